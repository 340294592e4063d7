namespace Wicketfold.Game.Shell;

/// <summary>The motions that screens share. They run in real time, so that they go on over a paused match.</summary>
public static class Motion
{
    /// <summary>Runs an action every time the node comes on screen.</summary>
    public static T OnShown<T>(this T node, Action action) where T : Node
    {
        node.VisibilityChanged += visible =>
        {
            if (visible)
            {
                action();
            }
        };
        return node;
    }

    public static Tween PopIn(this Node node, float from = 0.8f, float delay = 0)
    {
        node.Scale = new(from);
        return node.ScaleTo(1, 0.26f).Ease(Ease.OutBack).Delay(delay).Realtime().Named(nameof(PopIn));
    }

    /// <summary>A short swell, as when a total changes.</summary>
    public static Tween Punch(this Node node) => node.PopIn(from: 1.25f);

    /// <summary>Rises into place, a beat after the card before it, whenever it is shown.</summary>
    public static T Rises<T>(this T node, int order = 0) where T : Node
    {
        var rest = node.Y;
        return node.OnShown(() =>
        {
            Show(0);
            node.Tween(0.3f, Show).Ease(Ease.OutBack).Delay(order * 0.05f).Realtime().Named(nameof(Rises));
        });

        void Show(float t) => (node.Y, node.Alpha) = (rest + 70 * (1 - t), MathF.Min(1, t * 1.5f));
    }

    /// <summary>Swells a little and back, in few steps: each is a fraction of a pixel.</summary>
    public static T Breathes<T>(this T node, float by = 0.02f, float seconds = 1.4f) where T : Node =>
        Sways(node, node.ScaleTo(node.Scale * (1 + by), seconds).Calm(by > 0.03f ? 12 : 6));

    public static T Bobs<T>(this T node, float by = 12, float seconds = 0.8f) where T : Node =>
        Sways(node, node.MoveY(node.Y - by, seconds));

    public static T Rocks<T>(this T node, float degrees = 4, float seconds = 1.2f) where T : Node
    {
        node.Rotation -= degrees;
        return Sways(node, node.RotateTo(node.Rotation + 2 * degrees, seconds));
    }

    /// <param name="steps">A step of the turn a second, at most; none for a spinner, which must turn smoothly.</param>
    public static T Turns<T>(this T node, float seconds = 30, int steps = Tween.CalmStepsPerSecond) where T : Node
    {
        var turn = node.RotateTo(node.Rotation + 360, seconds).Ease(Ease.Linear).Forever().Realtime();
        _ = steps == 0 ? turn.Smooth() : turn.Calm(steps);
        return node;
    }

    private static T Sways<T>(T node, Tween tween)
    {
        tween.Ease(Ease.InOutSine).Forever(yoyo: true).Realtime();
        return node;
    }
}
