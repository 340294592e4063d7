namespace Wicketfold.Rooms;

/// <summary>A player's end of the room service. It does nothing except when its owner pumps it.</summary>
public sealed class RoomClient(IRoomTransport transport, Func<double> clock) : IDisposable
{
    private readonly Heartbeat beat = new();
    private IRoomConnection? connection;
    private double lastEmpty;
    private double clockOffset;
    private double bestRoundTrip;

    public bool IsDisconnected => connection is null;

    public RoomState? Room { get; private set; }

    public bool IsMasterClient => Room is { } room && room.MasterActor == room.LocalActor;

    /// <summary>The service's clock, in seconds.</summary>
    public double ServerTime => clock() + clockOffset;

    /// <summary>
    /// When this client last sent anything, by the clock given: the service counts its silence from then. What the
    /// client last heard says less, for a client that was frozen reads what queued up meanwhile.
    /// </summary>
    public double LastSent { get; private set; }

    /// <summary>The last round trip, in milliseconds.</summary>
    public int Ping { get; private set; }

    public void Connect(string token, Hello hello)
    {
        Disconnect();
        connection = transport.Connect(token);
        bestRoundTrip = double.MaxValue;
        beat.Begin(clock());
        Send(hello);
    }

    /// <summary>Hangs up, with no notice. The room keeps the player, as inactive, for its time-to-live.</summary>
    public void Disconnect()
    {
        connection?.Dispose();
        (connection, Room) = (null, null);
    }

    public void Dispose() => Disconnect();

    /// <summary>Does nothing without a connection.</summary>
    public void Send(Request request)
    {
        if (connection is not null)
        {
            connection.Send(Wire.Encode(request));
            LastSent = clock();
        }
    }

    /// <summary>Gives up the master's role. It ends here at once, so that nothing is decided without it.</summary>
    public void HandOver()
    {
        if (IsMasterClient && Room is { Successor.ActorNumber: var next })
        {
            Send(new SetMaster(next));
            Room.MasterActor = next;
        }
    }

    /// <summary>The next notice, already applied to <see cref="Room"/>; null when there is none for now.</summary>
    public Notice? Pump()
    {
        if (connection is null)
        {
            return null;
        }

        var now = clock();
        if (beat.IsPingDue(now))
        {
            Send(new Ping(now));
        }

        if (connection.TryReceive(out var frame))
        {
            beat.Heard(now);
            return Apply(Wire.DecodeNotice(frame) ?? new Disconnected(DisconnectCause.Exception), now);
        }

        lastEmpty = now;
        return beat.IsSilent(now) ? Apply(new Disconnected(DisconnectCause.ClientTimeout), now) : null;
    }

    private Notice Apply(Notice notice, double now)
    {
        switch (notice)
        {
            case Welcome welcome:
                clockOffset = welcome.ServerTime - now;
                break;
            case Pong pong:
                // It came at some time since the last look, and a slow frame is not a slow line.
                Ping = (int)(Math.Max(0, lastEmpty - pong.SentAt) * 1000);
                SetClock(now - pong.SentAt, pong.ServerTime - now);
                break;
            case JoinedRoom joined:
                Room = new RoomState(joined);
                break;
            case Disconnected:
                Disconnect();
                break;
            default:
                Room?.Apply(notice);
                break;
        }

        return notice;
    }

    private void SetClock(double roundTrip, double offset)
    {
        // The quickest answer says most about the other clock.
        if (roundTrip <= bestRoundTrip)
        {
            (bestRoundTrip, clockOffset) = (roundTrip, offset + roundTrip / 2);
        }
    }
}
