/*
 * Gives nodes their ready-made tweens and the means to end them. Each property tween passes a
 * reader and a writer to the generic Tween, which runs a ValueTween on the node. The reader is
 * called when the tween begins, not when it is created, so a delayed or sequenced one sets out
 * from the value of that moment.
 */
namespace Wicketfold.Engine;

/// <summary>Starts tweens on a node. Unless told otherwise they ease out.</summary>
public static class Tweens
{
    /// <summary>
    /// It is running from here on, so add its steps before the next frame: while empty its length
    /// is 0, and its first tick would end it.
    /// </summary>
    public static Sequence Sequence(this Node node) => node.Run(new Sequence(node));

    /// <summary>Calls back with the eased progress, from 0 to 1.</summary>
    public static Tween Tween(this Node node, float seconds, Action<float> show) =>
        node.Tween(seconds, static () => 0, (_, t) => show(t));

    /// <summary>Calls back with what <paramref name="read"/> gave at the start, and the eased progress.</summary>
    public static Tween Tween<T>(this Node node, float seconds, Func<T> read, Action<T, float> show) =>
        node.Run(new ValueTween<T>(node, seconds, read, show));

    public static Tween MoveTo(this Node node, Vector2 to, float seconds) =>
        node.Tween(seconds, () => node.Position, (from, t) => node.Position = Vector2.Lerp(from, to, t));

    /// <summary>
    /// Curves such as OutBack give a t above 1, which float.Lerp does not clamp, so the node passes
    /// its target and comes back.
    /// </summary>
    public static Tween MoveX(this Node node, float to, float seconds) =>
        node.Tween(seconds, () => node.X, (from, t) => node.X = float.Lerp(from, to, t));

    public static Tween MoveY(this Node node, float to, float seconds) =>
        node.Tween(seconds, () => node.Y, (from, t) => node.Y = float.Lerp(from, to, t));

    public static Tween ScaleTo(this Node node, Vector2 to, float seconds) =>
        node.Tween(seconds, () => node.Scale, (from, t) => node.Scale = Vector2.Lerp(from, to, t));

    public static Tween ScaleTo(this Node node, float to, float seconds) => node.ScaleTo(new Vector2(to), seconds);

    /// <summary>
    /// Degrees are blended as plain numbers, not by the shorter way: from 350 to 10 it turns back
    /// through 340.
    /// </summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        node.Tween(seconds, () => node.Rotation, (from, t) => node.Rotation = float.Lerp(from, degrees, t));

    public static Tween FadeTo(this Node node, float alpha, float seconds) =>
        node.Tween(seconds, () => node.Alpha, (from, t) => node.Alpha = float.Lerp(from, alpha, t));

    public static Tween TintTo(this Node node, Color to, float seconds) =>
        node.Tween(seconds, () => node.Tint, (from, t) => node.Tint = Color.Lerp(from, to, t));

    public static Tween FillTo(this Image image, float to, float seconds) =>
        image.Tween(seconds, () => image.FillAmount, (from, t) => image.FillAmount = float.Lerp(from, to, t));

    /// <summary>Rattles the node about its place, ever less.</summary>
    public static Tween Shake(this Node node, float seconds, float strength, int vibrations = 10) =>
        node.Tween(seconds, () => node.Position, (rest, t) =>
        {
            // Ten vibrations are ten half swings, spread evenly only because the curve is linear.
            var phase = t * vibrations * MathF.PI;
            // The factor 1 - t reaches 0 at the end, which leaves the node exactly at rest.
            node.Position = rest + new Vector2(MathF.Sin(phase), MathF.Sin(phase * 1.7f) / 2) * strength * (1 - t);
        }).Ease(Ease.Linear);

    /// <summary>Stops the node's own tweens, or just those with an id.</summary>
    public static void StopTweens(this Node node, string? id = null)
    {
        foreach (var tween in TweensOf(node, id))
        {
            // Completion actions do not run, and the value stays where it is.
            tween.Stop();
        }
    }

    public static void RewindTweens(this Node node, string? id = null)
    {
        // Backwards, so that of two tweens on one value the earlier in the list restores last. If
        // one began at 0 and the next at 4, the value returns to 0.
        foreach (var tween in TweensOf(node, id).Reverse())
        {
            tween.Rewind();
        }
    }

    /// <summary>
    /// Finished tweens are left out and so cannot be rewound here, nor can a sequence's steps,
    /// which it stopped on taking them over.
    /// </summary>
    private static Tween[] TweensOf(Node node, string? id) =>
        [.. node.Activities.OfType<Tween>()
            .Where(tween => tween.Owner == node && tween.IsRunning && (id is null || tween.Id == id))];
}
