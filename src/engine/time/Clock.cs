namespace Wicketfold.Engine;

/// <summary>Time as the game sees it: it passes only when a frame is ticked.</summary>
public sealed class Clock
{
    /// <summary>After a stall, play resumes where it was instead of leaping ahead.</summary>
    private const float LongestStep = 1 / 3f;

    public float TimeScale { get; set; } = 1;
    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }

    /// <summary>Whether real time has come into another step since the one noted, which is then noted.</summary>
    /// <remarks>Steps of every rate that divides a common one begin in the same frames.</remarks>
    public bool EntersStep(int stepsPerSecond, ref long step)
    {
        var now = (long)(RealTime * stepsPerSecond);
        (var last, step) = (step, now);
        return now != last;
    }

    internal void Advance(float seconds)
    {
        RealDelta = seconds;
        Delta = MathF.Min(seconds, LongestStep) * TimeScale;
        RealTime += RealDelta;
        Time += Delta;
    }
}
