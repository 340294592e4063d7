/*
 * Joins a client to the room service through two queues per connection, one each way, whose frames
 * carry the time they fall due. Nothing moves by itself: Deliver passes due frames up to the
 * service, and the client takes due frames down with TryReceive, which calls Deliver first.
 * Connections stay listed until they are cut, or until a hang-up has been delivered. The clock and
 * the seeded random source decide each arrival.
 */
using System.Diagnostics.CodeAnalysis;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Time.Testing;
using Wicketfold.Rooms;
using Wicketfold.Server;

namespace Wicketfold.Harness;

/// <summary>One device's way to the real room service, on simulated time, with delays and breaks to order.</summary>
public sealed class SimulatedLine(IRoomService service, UserOfToken userOf, TimeProvider time, Random chance)
    : ILine
{
    private readonly List<Connection> connections = [];

    /// <summary>A frame takes between half of this and all of it, in seconds, and never overtakes another.</summary>
    public double Delay { get; set; }

    public bool IsUp { get; private set; } = true;

    public bool IsInUse => connections.Count > 0;

    private double Now => time.GetTimestamp() / (double)time.TimestampFrequency;

    /// <summary>With no server, the line leads to rooms that know no token.</summary>
    public static SimulatedLine To(IServiceProvider? server, int seed)
    {
        var time = server?.GetRequiredService<TimeProvider>() ?? new FakeTimeProvider();
        var rooms = server?.GetRequiredService<IRoomService>() ?? new LocalRooms(time, new Random(seed)).Service;
        var userOf = server?.GetRequiredService<UserOfToken>() ?? (_ => Task.FromResult<string?>(null));
        return new(rooms, userOf, time, new Random(seed));
    }

    public IRoomConnection Connect(string token)
    {
        var connection = new Connection(this);
        if (IsUp)
        {
            // The service gets the connection as its peer before Guest is set, and may send on it
            // at once. It is listed only afterwards, because Deliver needs the Guest.
            connection.Guest = service.Connect(userOf(token).GetAwaiter().GetResult(), connection);
            connections.Add(connection);
        }
        else
        {
            // This connection is never listed and the service never hears of it; the client finds
            // the cause as its only frame, after the usual delay.
            connection.Break(DisconnectCause.ExceptionOnConnect);
        }

        return connection;
    }

    public void Cut(bool silently = false)
    {
        IsUp = false;
        foreach (var connection in connections)
        {
            // Breaking comes before disconnecting, so whatever the service sends in response is
            // dropped and the client finds only the cause.
            connection.Break(silently ? null : DisconnectCause.Exception);
            if (!silently)
            {
                service.Disconnect(connection.Guest!);
            }
        }

        // Frames still on their way up are lost with the list. Mend does not bring these
        // connections back; the client must connect again.
        connections.Clear();
    }

    public void Mend() => IsUp = true;

    /// <summary>Hands the service the frames that have reached it.</summary>
    public void Deliver()
    {
        // Runs backwards because a connection may be removed at its index.
        for (var i = connections.Count - 1; i >= 0; i--)
        {
            var connection = connections[i];
            while (connection.Up.TryTake(out var frame))
            {
                service.ReceiveAsync(connection.Guest!, frame).AsTask().GetAwaiter().GetResult();
            }

            // A hang-up waits for the frames sent before it, so the service receives those first
            // and only then the disconnection.
            if (connection.HasHungUp && connection.Up.Count == 0)
            {
                service.Disconnect(connection.Guest!);
                connections.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// With a Delay of 0.2 and a draw of 0.5, a frame arrives 0.2 * 1.5 / 2 = 0.15 seconds from
    /// now.
    /// </summary>
    private double NextArrival() => Now + Delay * (1 + chance.NextDouble()) / 2;

    private sealed class Lane(SimulatedLine line) : Queue<(double Due, byte[] Frame)>
    {
        public void Put(byte[] frame) => Enqueue((line.NextArrival(), frame));

        public bool TryTake([NotNullWhen(true)] out byte[]? frame)
        {
            // Only the head is looked at, which keeps the order: if the first frame is due at 1.20
            // and the second at 1.12, both wait until 1.20.
            frame = TryPeek(out var next) && next.Due <= line.Now ? Dequeue().Frame : null;
            return frame is not null;
        }
    }

    private sealed class Connection(SimulatedLine line) : IRoomConnection, IPeer
    {
        private readonly Lane down = new(line);
        private bool isBroken;

        public Lane Up { get; } = new(line);
        public Guest? Guest { get; set; }
        public bool HasHungUp { get; private set; }

        public void Send(byte[] frame) => Up.Put(frame);

        public bool TryReceive([NotNullWhen(true)] out byte[]? frame)
        {
            line.Deliver();
            return down.TryTake(out frame);
        }

        public void Dispose()
        {
            HasHungUp = true;
            line.Deliver();
        }

        public bool TrySend(byte[] frame)
        {
            if (!isBroken)
            {
                down.Put(frame);
            }

            // The frame is queued even when this returns false, which tells the service that the
            // client has fallen too far behind. A broken connection's queue takes no more frames
            // from the service.
            return down.Count <= Limits.SendQueue;
        }

        public void Close()
        {
            // The service's last frame tells the client.
        }

        public void Break(DisconnectCause? reported)
        {
            isBroken = true;
            down.Clear();
            if (reported is { } cause)
            {
                down.Put(Wire.Encode(new Disconnected(cause)));
            }
        }
    }
}
