/*
 * Draws the opening screen and starts its animations in the constructor: the logo springs up, and
 * Roll drives the ball and the fill of its track for the given seconds. Both run on real time, as
 * does the wait in SplashScreenPage. That page also writes Status when loading begins.
 */
namespace Wicketfold.Game.Shell;

/// <summary>The logo over the stadium, and a ball that rolls along a track while the splash lasts.</summary>
public sealed class SplashView : Node
{
    private const float TrackLength = 720;

    public SplashView(float seconds)
    {
        var title = new TitleArt { Y = 400, Height = 820 };
        // The default scale is zero, so the logo grows from nothing.
        title.Logo.Scale = default;
        title.Logo.ScaleTo(1.26f, 0.7f).Ease(Ease.OutBack).Realtime();

        var level = new Image(new Plate(Palette.Gold.Light) { Fade = Palette.Yellow.Base }) { Margin = 7 };
        var ball = new Image(Icons.Ball) { Size = new(100) };
        // Puts the ball at the left end before the tween takes its first step.
        Roll(0);
        this.Tween(seconds, Roll).Ease(Ease.InOutSine).Realtime();

        AddRange(
        [
            Scenery.Stadium(),
            Scenery.WideRays(1500, y: -290),
            title,
            new Label(Txt.Tagline, Fonts.Title) { Y = 420, Margin = Edges.Of(60, 0) }.Rises(order: 8),
            new Image(new Well(Depth: 0.85f)) { Size = new(TrackLength, 52), Y = 620, Children = [level, ball] },
            Status,
            new Label(CONTROLLER.VersionString, Fonts.Light(30)) { Anchor = Engine.Anchor.Bottom, Y = -40 },
        ]);

        // For t from 0 to 1 the ball goes from -360 to 360. At 0.75 the track is three quarters
        // full, X is 180 and the rotation 675.
        void Roll(float t) => (level.FillAmount, ball.X, ball.Rotation) = (t, (t - 0.5f) * TrackLength, t * 900);
    }

    public Label Status { get; } = new(Fonts.Button) { Y = 720 };
}
