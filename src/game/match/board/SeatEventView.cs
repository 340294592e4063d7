/*
 * Opens a window over the pitch for a set time, with an optional umpire and a rosette that carries
 * the call. ShowRuns and ShowOut both go through Open, which clears what an earlier call left
 * running, then through Call, which dresses the rosette, and animate it last. That order matters,
 * because Open stops the tweens of the rosette and the glow. The window closes by its own timer
 * and not when the animation ends.
 */
namespace Wicketfold.Game.Match;

/// <summary>The window over a seat's pitch in which its umpire signals and the runs are called.</summary>
public sealed class SeatEventView : Node
{
    private static readonly Art Spotlight = new("board/spotlight");

    private readonly Image backdrop = new();
    private readonly Image glow = new(new Glow(Palette.Gold.Light)) { Size = new(300) };
    private readonly Image burst = new() { Size = new(160) };
    private readonly Label figure = new(Fonts.Golden(120)) { Size = new(124, 190) };
    private Routine? closing;

    public SeatEventView()
    {
        (Size, Active) = (SeatView.PitchSize, false);
        burst.Add(figure);

        // The umpire may break the top edge with his hat and hands, but not the bottom one.
        var window = new Node { Margin = new(-20, -40, 0, 4), Masks = true, Children = [Umpire] };
        AddRange([backdrop, glow, window, burst]);
    }

    public UmpireFigure Umpire { get; } = new(0, 262) { Anchor = Engine.Anchor.TopLeft, Position = new(-10, 2) };

    /// <summary>Calls the runs; the umpire appears only for what has a signal.</summary>
    public void ShowRuns(int runs, UmpireSignal? signal, float seconds)
    {
        Open(Spotlight, signal, seconds);
        Call(Amount.Format(runs), 120, signal is UmpireSignal.Four or UmpireSignal.Six ? Palette.Pink : Palette.Teal);
        AnimateBoundaryImage();
    }

    /// <summary>
    /// The glow is left as Open set it, at zero size, so an out shows the rosette without it.
    /// </summary>
    public void ShowOut(float seconds)
    {
        Open(Spotlight with { Recolor = (Color.Rgb(0xFF8A1E), Palette.Purple.Base) }, UmpireSignal.Out, seconds);
        Call(Txt.OutCall, 50, Palette.Crimson);
        EventCard.WicketImageAnimation(burst, peak: 1.3f);
    }

    private void AnimateBoundaryImage()
    {
        (burst.Scale, burst.Alpha) = (new(1.5f), 0);
        // These steps take 0.2 + 0.6 + 0.6 + 0.3, or 1.7 seconds; a window opened for less closes
        // before the rosette has shrunk.
        burst.Sequence()
            .Then(burst.ScaleTo(1, 0.2f)).With(burst.FadeTo(1, 0.2f))
            .Then(burst.ScaleTo(1.2f, 0.6f))
            .Then(burst.ScaleTo(1, 0.6f))
            .Then(burst.ScaleTo(0, 0.3f)).With(burst.FadeTo(0, 0.1f));
        // Keeps the same beats as the rosette. The glow grows while still transparent and becomes
        // visible in the second step.
        glow.Sequence()
            .Then(glow.ScaleTo(0.9f, 0.2f))
            .Then(glow.FadeTo(1, 0.6f))
            .Then(glow.FadeTo(0.3f, 0.6f))
            .Then(glow.ScaleTo(0, 0.3f)).With(glow.FadeTo(0, 0.1f));
    }

    private void Open(Art light, UmpireSignal? signal, float seconds)
    {
        // Otherwise the timer of an earlier call would close this one too soon.
        closing?.Stop();
        closing = this.After(seconds, () => Active = false);
        (Active, Alpha, backdrop.Picture, Umpire.Active) = (true, 0, light, signal is not null);
        this.FadeTo(1, 0.12f);
        burst.StopTweens();
        glow.StopTweens();
        (glow.Scale, glow.Alpha) = (Vector2.Zero, 0);
        // With an umpire on the left the rosette moves right to make room; alone it sits in the
        // middle.
        glow.X = burst.X = Umpire.Active ? 104 : 0;
        if (signal is { } pose)
        {
            // Going back to rest first lets the signal start from the same pose even when the last
            // one is repeated.
            Umpire.Hold(UmpireSignal.Rest);
            Umpire.Give(pose);
        }
    }

    private void Call(Words call, float size, Hue hue) =>
        (figure.Text, figure.Style, burst.Picture) = (call, Fonts.Golden(size), new Rosette(hue, 14, 0.22f));
}
