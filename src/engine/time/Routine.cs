namespace Wicketfold.Engine;

/// <summary>Steps with waits between them. It runs on while its node is hidden.</summary>
public sealed class Routine : Activity
{
    /// <summary>Frame times do not add up exactly; without this a wait of 1 s could take 61 frames.</summary>
    private const float Tolerance = 1e-4f;

    private readonly Stack<IEnumerator<Wait>> calls = [];
    private Wait wait;
    private double waited;

    internal Routine(Node owner, IEnumerator<Wait> steps) : base(owner) => calls.Push(steps);

    protected override void Advance(float delta, float realDelta)
    {
        waited += wait.IsRealtime ? realDelta : delta;
        if (waited < wait.Duration - Tolerance || wait.Condition?.Invoke() == false)
        {
            return;
        }

        while (IsRunning && calls.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                calls.Pop();
            }
            else if (steps.Current.Steps is { } inner)
            {
                calls.Push(inner);
            }
            else
            {
                (wait, waited) = (steps.Current, 0);
                return;
            }
        }

        Stop();
    }
}
