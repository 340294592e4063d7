namespace Wicketfold.Rooms;

/// <summary>A connected user, as the service knows them.</summary>
public sealed class Guest
{
    private readonly IPeer peer;
    private double allowance = Limits.RequestBurst;
    private double lastHeard;
    private bool isBacklogged;

    internal Guest(string userId, IPeer peer, double now) => (UserId, this.peer, lastHeard) = (userId, peer, now);

    internal string UserId { get; }
    internal Hello? Introduction { get; set; }
    internal Room? Room { get; set; }

    internal bool IsLost(double now) => isBacklogged || now - lastHeard > Limits.SilenceSeconds;

    /// <summary>Counts a request, and says whether it is within the rate allowed.</summary>
    internal bool Hear(double now)
    {
        allowance = Math.Min(Limits.RequestBurst, allowance + (now - lastHeard) * Limits.RequestsPerSecond) - 1;
        lastHeard = now;
        return allowance >= 0;
    }

    internal void Send(Notice notice) => Send(Wire.Encode(notice));

    /// <summary>Nothing follows a frame that did not fit: a client must never hear a room with a gap in it.</summary>
    internal void Send(byte[] frame) => isBacklogged = isBacklogged || !peer.TrySend(frame);

    internal void HangUp(DisconnectCause cause)
    {
        Send(new Disconnected(cause));
        Close();
    }

    /// <summary>Hangs up after what is queued, which already says why.</summary>
    internal void Close() => peer.Close();
}
