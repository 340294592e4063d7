/*
 * Shows one line of text near the bottom edge, which slides to its resting place, waits, fades and
 * deactivates itself. The constructor builds the row once, inactive; each Show refills it and runs
 * Steps anew.
 */
namespace Wicketfold.Game.Services;

/// <summary>A line that rises at the bottom of the screen, and goes by itself.</summary>
public sealed class Toast : Row
{
    private const float Seconds = 3;
    private const float RestY = -250;

    private readonly Label text = new(Fonts.Dark(40));
    private Routine? showing;

    public Toast()
    {
        (Name, Active, Anchor, Height) = ("toast", false, Engine.Anchor.Bottom, 124);
        (Spacing, Padding, Margin) = (20, new(32, 0, 48, 12), Edges.Of(32, 0));
        var tick = new Image(new Plate(Palette.Green.Light) { Fade = Palette.Green.Base, RimWidth = 5 })
        {
            Size = new(64),
            Children = [new Image(Sign.Tick) { Size = new(30) }],
        };
        AddRange([new Image(new Slab(Palette.Paper, 56)) { Floats = true }, tick, text]);
    }

    public void Show(Words words)
    {
        // An old routine left running would fade and hide the new words too early.
        showing?.Stop();
        this.StopTweens();
        (text.Text, Active, Alpha, Y) = (words, true, 1, RestY + 70);
        showing = this.Start(Steps());
    }

    private IEnumerator<Wait> Steps()
    {
        // Not awaited, so its 0.26 seconds pass within the 3 of the wait.
        this.MoveY(RestY, 0.26f).Ease(Ease.OutBack).Realtime();
        yield return Wait.Realtime(Seconds);
        yield return this.FadeTo(0, 0.25f).Realtime();
        Active = false;
    }
}
