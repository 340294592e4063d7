namespace Wicketfold.Engine;

/// <summary>A change over time. It starts by itself in the next frame; an endless one rests while hidden.</summary>
public abstract class Tween(Node owner) : Activity(owner)
{
    /// <summary>
    /// An endless tween moves something that is otherwise at rest. It takes a step at most this often, in the same
    /// frames as every other, so that a window with nothing else to do draws only so many frames.
    /// </summary>
    public const int CalmStepsPerSecond = 12;

    /// <summary>As on film: enough for a quick motion that the eye follows, in half the frames of a window.</summary>
    public const int FilmStepsPerSecond = 2 * CalmStepsPerSecond;

    private Action? completed;
    private double elapsed;
    private float delay;
    private int loops = 1;
    private int lap;
    private bool yoyo;
    private bool realtime;
    private int? stepsPerSecond;
    private long calmStep = -1;
    private bool begun;
    private bool done;

    public string? Id { get; private set; }

    internal double Length => delay + (loops < 0 ? double.PositiveInfinity : Duration * loops);

    protected Ease Curve { get; private set; } = Engine.Ease.OutQuad;

    protected abstract double Duration { get; }

    public Tween Ease(Ease curve) => Set(() => Curve = curve);

    public Tween Delay(float seconds) => Set(() => delay = seconds);

    /// <summary>Plays this many times, every other time backwards if <paramref name="yoyo"/>.</summary>
    public Tween Loops(int count, bool yoyo = false) => Set(() => (loops, this.yoyo) = (count, yoyo));

    public Tween Forever(bool yoyo = false) => Loops(-1, yoyo);

    /// <summary>Ignores the time scale.</summary>
    public Tween Realtime() => Set(() => realtime = true);

    /// <summary>Shows every frame of an endless tween too, for a quick motion or one that the eye follows.</summary>
    public Tween Smooth() => Set(() => stepsPerSecond = 0);

    /// <summary>
    /// Makes an endless tween take fewer steps, for a motion so slow that more would not show; or one with an end
    /// take so many, for a motion drawn as a cartoon is. One with an end still ends on time.
    /// </summary>
    /// <param name="stepsPerSecond">A whole part of <see cref="CalmStepsPerSecond"/>.</param>
    public Tween Calm(int stepsPerSecond) => CalmStepsPerSecond % stepsPerSecond == 0
        ? Set(() => this.stepsPerSecond = stepsPerSecond)
        : throw new ArgumentOutOfRangeException(nameof(stepsPerSecond));

    public Tween OnComplete(Action action) => Set(() => completed += action);

    /// <summary>Names the tween, and stops the node's earlier one of that name.</summary>
    public Tween Named(string id)
    {
        Owner.StopTweens(id);
        Id = id;
        return this;
    }

    /// <summary>Stops, and puts back what the tween changed.</summary>
    public void Rewind()
    {
        Stop();
        Seek(-1);
    }

    internal void Seek(double time)
    {
        if (!begun && time < delay)
        {
            return;
        }

        if (!begun)
        {
            begun = true;
            Begin();
        }

        var wasDone = done;
        done = time >= Length;
        ShowLap(time - delay);
        if (done && !wasDone)
        {
            Stop();
            completed?.Invoke();
        }
    }

    protected virtual void Begin()
    {
    }

    /// <summary>Shows a moment of one lap; a negative time is before the start.</summary>
    protected abstract void Show(double time);

    protected override void Advance(float delta, float realDelta)
    {
        if (loops >= 0 || Owner.IsVisible)
        {
            elapsed += realtime ? realDelta : delta;
            var clock = Owner.Stage?.Clock;
            var steps = stepsPerSecond ?? (loops < 0 ? CalmStepsPerSecond : 0);
            if (steps == 0 || elapsed >= Length || clock?.EntersStep(steps, ref calmStep) != false)
            {
                Seek(elapsed);
            }
        }
    }

    private void ShowLap(double time)
    {
        var now = done ? loops - 1 : time <= 0 || Duration <= 0 ? 0 : (int)(time / Duration);
        if (now > lap)
        {
            Show(yoyo && lap % 2 == 1 ? 0 : Duration);
            if (!yoyo)
            {
                Show(-1);
            }
        }

        lap = now;
        var within = done ? Duration : time - lap * Duration;
        Show(yoyo && lap % 2 == 1 ? Duration - within : within);
    }

    private Tween Set(Action change)
    {
        change();
        return this;
    }
}

/// <summary>Takes one value from what it is when the tween begins to a target.</summary>
internal sealed class ValueTween<T>(Node owner, float seconds, Func<T> read, Action<T, float> write) : Tween(owner)
{
    private T? from;

    protected override double Duration => seconds;

    protected override void Begin() => from = read();

    protected override void Show(double time) =>
        write(from!, time >= seconds ? 1 : time <= 0 ? 0 : Curve.At((float)(time / seconds)));
}
