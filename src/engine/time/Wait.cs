namespace Wicketfold.Engine;

/// <summary>What a timed routine yields. Yielding a tween or another routine waits for its end.</summary>
public readonly record struct Wait(float Duration, bool IsRealtime, Func<bool>? Condition, IEnumerator<Wait>? Steps)
{
    public static Wait Frame => default;

    public static Wait Seconds(float seconds) => new(seconds, false, null, null);

    public static Wait Realtime(float seconds) => new(seconds, true, null, null);

    /// <summary>Asks once a frame, from the next one on.</summary>
    public static Wait Until(Func<bool> condition) => new(0, false, condition, null);

    /// <summary>Runs other steps as a part of this routine, so that stopping it stops them.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(0, false, null, steps);

    public static implicit operator Wait(Activity activity) => Until(() => !activity.IsRunning);
}
