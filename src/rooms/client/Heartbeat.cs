namespace Wicketfold.Rooms;

/// <summary>When a player's end of a connection pings, and when its silence means that the line is dead.</summary>
public sealed class Heartbeat
{
    public const double PingSeconds = 2;

    private double lastHeard;
    private double lastPinged;

    /// <summary>A connection just opened counts as heard, and pings at once.</summary>
    public void Begin(double now) => (lastHeard, lastPinged) = (now, now - PingSeconds);

    /// <summary>Whether a ping is due now; if so, it counts as sent.</summary>
    public bool IsPingDue(double now)
    {
        if (now - lastPinged < PingSeconds)
        {
            return false;
        }

        // Keeping the beat stops clients that were held up together from pinging together ever after.
        lastPinged = now - (now - lastPinged) % PingSeconds;
        return true;
    }

    public void Heard(double at) => lastHeard = at;

    public bool IsSilent(double now) => now - lastHeard > Limits.SilenceSeconds;
}
