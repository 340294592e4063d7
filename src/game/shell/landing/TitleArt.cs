namespace Wicketfold.Game.Shell;

/// <summary>The logo between a batsman and the umpire, who stand on the bottom of the box.</summary>
public sealed class TitleArt : Node
{
    private static readonly IReadOnlyList<UmpireSignal> Signals =
        [UmpireSignal.Six, UmpireSignal.Rest, UmpireSignal.Four, UmpireSignal.Out];

    public TitleArt()
    {
        (Height, Anchor) = (640, Engine.Anchor.Top);

        var logo = new Puppet("logo", new(-400, -320, 800, 600), 0.87f) { Anchor = Engine.Anchor.Top, Y = 16 };
        logo.AllBut("die");
        logo.Part("die", 212, -196).Bobs(10, 1.1f).Rocks(12, 1.7f);
        Logo = logo;

        var batsman = new Image(Icons.Batsman(Palette.Blue))
        {
            Size = new(250, 300),
            Anchor = Engine.Anchor.BottomLeft,
            Pivot = Engine.Anchor.Bottom,
            X = 14,
        };
        var umpire = new UmpireFigure(0, 330, UmpireSignal.Out) { Anchor = Engine.Anchor.BottomRight, X = 22 };
        // A gesture in the poses of a cartoon, on the frames in which all else at rest here moves: drawn in every
        // frame, it doubled the frames that the home screen draws while it lasts.
        var given = 0;
        umpire.Every(
            Wait.Realtime(6), () => umpire.Give(Signals[given++ % Signals.Count]).Calm(Tween.CalmStepsPerSecond));

        AddRange([logo, batsman.Breathes(), umpire.Breathes(seconds: 1.7f)]);
    }

    public Node Logo { get; }
}
