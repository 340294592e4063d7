namespace Wicketfold.Engine;

/// <summary>Plays tweens, pauses and calls on one time line.</summary>
public sealed class Sequence(Node owner) : Tween(owner)
{
    private readonly List<(double Start, Tween Tween)> steps = [];
    private double end;
    private double lastStart;
    private double shown = -1;

    protected override double Duration => end;

    /// <summary>Plays a tween after all that came before.</summary>
    public Sequence Then(Tween tween) => Insert(end, tween);

    /// <summary>Plays a tween together with the last.</summary>
    public Sequence With(Tween tween) => Insert(lastStart, tween);

    public Sequence Call(Action action) => Then(Owner.Tween(0, _ => { }).OnComplete(action));

    public Sequence Wait(float seconds)
    {
        lastStart = end;
        end += seconds;
        return this;
    }

    protected override void Show(double time)
    {
        var before = shown;
        shown = time;
        var (early, late) = (Math.Min(before, time), Math.Max(before, time));
        var wasRunning = IsRunning;
        for (var i = 0; i < steps.Count && IsRunning == wasRunning; i++)
        {
            var (start, tween) = steps[time >= before ? i : steps.Count - 1 - i];
            var stop = start + tween.Length;
            if (start <= late && stop >= early)
            {
                tween.Seek(time >= stop ? tween.Length : time - start);
            }
        }
    }

    private Sequence Insert(double start, Tween tween)
    {
        // From here on the sequence drives it, not the stage.
        tween.Stop();
        steps.Add((start, tween));
        (lastStart, end) = (start, Math.Max(end, start + tween.Length));
        return this;
    }
}
