namespace Wicketfold.Engine;

/// <summary>Something that goes on over several frames. It belongs to a node and ends with it.</summary>
public abstract class Activity(Node owner)
{
    private bool stopped;

    public Node Owner => owner;
    public bool IsRunning => !stopped && !owner.IsDestroyed;

    public void Stop() => stopped = true;

    internal void Tick(Clock? clock)
    {
        try
        {
            if (IsRunning)
            {
                Advance(clock?.Delta ?? 0, clock?.RealDelta ?? 0);
            }
        }
        catch (Exception error) when (owner.Stage is { CanReport: true })
        {
            Stop();
            owner.Stage.Report(error);
        }
    }

    protected abstract void Advance(float delta, float realDelta);
}
