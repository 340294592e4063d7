namespace Wicketfold.Game.Series;

/// <summary>The box that offers to carry on with a series or to pay for a new one.</summary>
public sealed class SeriesInProgressView : Node
{
    private readonly Image badge = new();

    public SeriesInProgressView()
    {
        var stage = new Image(new Glow(Palette.Gold.Base)) { Size = new(560, 300), Children = [badge] };
        Dialog = new Dialog(Txt.SeriesUnderWayTitle, close: () => { })
        {
            // Leaves room for the advert below.
            Y = -70,
            Children = [stage, description, continueBtn, restartBtn],
        };
        AddRange([Scenery.Veil(), Dialog]);
        badge.Breathes();
    }

    public Dialog Dialog { get; }

    public Label description { get; } = new(Fonts.Body);

    public SlabButton continueBtn { get; } = new("continue", Txt.SeriesContinue) { Width = 640 };

    public PricedButton restartBtn { get; } = new("restart", Txt.SeriesRestart) { Width = 640, Hue = Palette.Teal };

    public Picture Badge
    {
        set => badge.Picture = value;
    }
}
