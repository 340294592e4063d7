namespace Wicketfold.Game.Series;

/// <summary>The box that offers to carry on with a series or to pay for a new one.</summary>
public sealed class SeriesInProgressView : Node
{
    private readonly Image badge = new();

    public SeriesInProgressView()
    {
        var stage = new Image(new Glow(Palette.Gold.Base)) { Size = new(560, 300), Children = [badge] };
        var others = new Row { Width = Fill, Spacing = 24, Children = [restartBtn, GiveUp] };
        Dialog = new Dialog(Txt.SeriesUnderWayTitle, close: () => { })
        {
            // Leaves room for the advert below.
            Y = -70,
            Children = [stage, description, continueBtn, others],
        };
        AddRange([Scenery.Veil(), Dialog]);
        badge.Breathes();
    }

    public Dialog Dialog { get; }

    public Label description { get; } = new(Fonts.Body);

    public SlabButton continueBtn { get; } = new("continue", Txt.SeriesContinue) { Width = Fill };

    public PricedButton restartBtn { get; } = new("restart", Txt.SeriesRestart) { Width = Fill, Hue = Palette.Teal };

    public SlabButton GiveUp { get; } = new("give up", Txt.SeriesGiveUp) { Width = 260, Hue = Palette.Crimson };

    public Picture Badge
    {
        set => badge.Picture = value;
    }
}
