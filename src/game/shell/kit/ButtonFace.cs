/*
 * Draws a button from the state handed to Show, which picks the hue, slab, text style, padding and
 * icon afresh on each call. Setting Icon, Inset or FontSize alone changes nothing on screen until
 * Show runs again, so the owning control calls it when its state changes, as Choice does. The sunk
 * flag carries over between calls, so the press motion starts only when the button goes down or
 * comes up.
 */
namespace Wicketfold.Game.Shell;

/// <summary>The slab, icon and label of a chunky button, following its states.</summary>
public sealed class ButtonFace : Node
{
    private const float Travel = 8;

    private readonly Image slab = new();
    private readonly Image icon = new() { Active = false };
    private readonly Row content;
    private Hue hue = Palette.Gold;
    private bool sunk;

    public ButtonFace(Words text)
    {
        Label = new Label(text, Fonts.Button);
        content = new Row { Size = new(Fill), Margin = new(Bottom: 10), Spacing = 12, Children = [icon, Label] };
        AddRange([slab, content]);
    }

    public Label Label { get; }
    public Picture? Icon { get; set; }
    public float Inset { get; set; } = 20;

    /// <summary>By default in proportion to the button's height.</summary>
    public float? FontSize { get; set; }

    public void Show(Control state, Hue wanted)
    {
        // A height that is not yet positive counts as 112, so the sizes below never come out as
        // zero.
        var height = state.Height > 0 ? state.Height : 112;
        var wasSunk = sunk;
        // Set before the slab is built, because Lit and Shaded read this field.
        hue = state.Interactable ? wanted : Palette.Disabled;
        sunk = state is { IsPressed: true, Interactable: true };
        var raised = new Slab(state is { IsHovered: true, Interactable: true } ? Lit : hue, MathF.Min(34, height / 3));
        slab.Picture = sunk ? raised with { Hue = Shaded, Lip = 4, Gloss = false, Shadow = false } : raised;
        slab.Margin = new(Top: sunk ? Travel : 0);
        // A height of 112 gives a size of about 48; the limits take over below about 70 and above
        // about 140.
        Label.Style = Fonts.On(hue, FontSize ?? Math.Clamp(height * 0.43f, 30, 60));
        Label.Active = !Label.Text.IsEmpty;
        content.Padding = Edges.Of(Label.Active ? Inset : 0, 0);
        icon.Active = Icon is not null;
        // Only art that already has an ink takes the label's colour; other pictures keep their
        // own.
        icon.Picture = Icon is Art { Ink: not null } glyph ? glyph with { Ink = Label.Style.Color } : Icon;
        icon.Size = new(height * (Icon is Sign ? 0.4f : 0.54f));
        if (sunk != wasSunk)
        {
            content.MoveY(sunk ? Travel : 0, sunk ? 0.06f : 0.18f).Ease(Ease.OutBack).Realtime().Named("press");
        }
    }

    private Hue Lit => hue with { Base = Color.Lerp(hue.Base, hue.Light, 0.4f) };

    private Hue Shaded => new(hue.Base, Color.Lerp(hue.Base, hue.Lip, 0.25f), hue.Lip);
}
