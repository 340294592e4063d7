namespace Wicketfold.Engine;

/// <summary>Starts routines, delayed calls and per-frame work on a node.</summary>
public static class Timing
{
    /// <summary>Runs the steps up to their first wait at once, and the rest as time passes.</summary>
    public static Routine Start(this Node node, IEnumerator<Wait> steps)
    {
        var routine = node.Run(new Routine(node, steps));
        routine.Tick(null);
        return routine;
    }

    public static Routine After(this Node node, Wait wait, Action action)
    {
        return node.Start(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    public static Routine After(this Node node, float seconds, Action action) =>
        node.After(Wait.Seconds(seconds), action);

    public static Routine Every(this Node node, Wait interval, Action action)
    {
        return node.Start(Steps());

        IEnumerator<Wait> Steps()
        {
            while (true)
            {
                yield return interval;
                action();
            }
        }
    }

    /// <summary>Calls back with the frame's duration, in every frame in which the node is visible.</summary>
    public static Activity OnUpdate(this Node node, Action<float> update, bool realtime = false) =>
        node.Run(new Update(node, update, realtime));

    private sealed class Update(Node owner, Action<float> update, bool realtime) : Activity(owner)
    {
        protected override void Advance(float delta, float realDelta)
        {
            if (Owner.IsVisible)
            {
                update(realtime ? realDelta : delta);
            }
        }
    }
}
