/*
 * Tells the player how the qualifier ended, in one of two forms that share a dialog and a trophy.
 * Show sets the texts and picks the form: the good news has glow, confetti and Continue, the bad
 * news a priced slot and a close button. The popup handles none of these clicks itself; its owner
 * wires the three buttons and hides it by clearing Active.
 */
namespace Wicketfold.Game.Series;

/// <summary>The news at the end of the qualifier: through to the knockout, or a wild card for sale.</summary>
public sealed class QualifierPopup : Node
{
    private readonly Image cup = new() { Size = new(340) };
    private readonly Image glow = new(new Glow(Palette.Gold.Base)) { Width = 620 };
    private readonly Label content = new(Fonts.Body);
    private readonly Particles confetti = Scenery.Confetti();
    private readonly Dialog dialog;

    public QualifierPopup()
    {
        var stage = new Node { Height = 340, Children = [glow, cup] };
        dialog = new Dialog(Txt.QualifiedTitle, close: () => { }) { Children = [stage, content, Unlock] };
        Continue.Add(new Label(Txt.SeriesTapToContinue, Fonts.Button) { Y = 520 }.Bobs());
        AddRange([Scenery.Veil(), dialog, confetti, Continue]);
        Active = false;
    }

    /// <summary>Covers the whole screen.</summary>
    public Button Continue { get; } = new("continue");

    public PricedButton Unlock { get; } = new("wild card", Txt.SeriesWildCard) { Width = 640 };

    public SlabButton Close => dialog.CloseButton;

    /// <summary>
    /// Continue.Active keeps the last form shown, so Active is tested too: a closed popup reports
    /// false.
    /// </summary>
    public bool ShowsQualified => Active && Continue.Active;

    public void Show(Art trophy, bool qualified)
    {
        dialog.Title = qualified ? Txt.QualifiedTitle : Txt.NotQualifiedTitle;
        content.Text = qualified ? Txt.Qualified : Txt.NotQualified;
        // The tint goes on a copy, so the caller's art is unchanged.
        cup.Picture = qualified ? trophy : trophy with { Ink = Palette.Paper.Lip };
        glow.Active = confetti.Active = Continue.Active = qualified;
        Unlock.Active = Close.Active = !qualified;
        Active = true;
    }
}
