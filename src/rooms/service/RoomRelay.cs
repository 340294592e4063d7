using System.Collections.Concurrent;

namespace Wicketfold.Rooms;

/// <summary>
/// The room service of one node among several: it holds this node's connections, answers what needs no room, and
/// carries the rest to rooms that may be kept on any node. It handles each connection's frames in order.
/// </summary>
public sealed class RoomRelay(TimeProvider time, Random chance, IRoomDirectory rooms) : IRoomService
{
    private static readonly DateTimeOffset Epoch = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly ConcurrentDictionary<Guest, Seat> guests = new();
    private readonly ConcurrentDictionary<long, Seat> seats = new();

    private double Now => ClockOf(time);

    /// <summary>The service's time, alike on every node: clients compare times that other nodes told theirs.</summary>
    public static double ClockOf(TimeProvider time) => (time.GetUtcNow() - Epoch).TotalSeconds;

    public Guest Connect(string? userId, IPeer peer)
    {
        var guest = new Guest(userId ?? "", peer, Now);
        if (userId is null || guests.Count >= Limits.Connections)
        {
            guest.HangUp(userId is null ? DisconnectCause.InvalidAuthentication : DisconnectCause.MaxCcuReached);
            return guest;
        }

        long id;
        lock (chance)
        {
            id = chance.NextInt64();
        }

        var seat = new Seat(id, guest);
        seats[id] = seat;
        guests[guest] = seat;
        return guest;
    }

    public async ValueTask ReceiveAsync(Guest guest, byte[] frame)
    {
        if (!guests.TryGetValue(guest, out var seat))
        {
            return;
        }

        // A seated player's frames are the room's to read: the relay reads only those that it answers itself.
        var isTooLong = frame.Length > Limits.RequestBytes;
        var isForRoom = !isTooLong && seat.Room is not null && !Wire.IsPing(frame);
        var request = isTooLong || isForRoom ? null : Wire.DecodeRequest(frame);
        bool isAllowed;
        lock (seat)
        {
            isAllowed = guest.Hear(Now);
        }

        bool? outcome = false;
        try
        {
            outcome = !isAllowed ? false
                : isForRoom ? await rooms.HandleAsync(seat.Room!, seat.Id, frame).ConfigureAwait(false)
                : request is not null ? await HandleAsync(seat, request, frame).ConfigureAwait(false)
                : false;
        }
        catch (Exception)
        {
            // The room could not be reached: the client will try to come back, and learn what became of it.
            outcome = null;
        }

        if (outcome is not true)
        {
            Drop(seat, outcome is null ? DisconnectCause.DisconnectByServerLogic
                : DisconnectCause.DisconnectByOperationLimit);
        }
    }

    public void Disconnect(Guest guest)
    {
        if (guests.TryGetValue(guest, out var seat))
        {
            Drop(seat, DisconnectCause.DisconnectByClientLogic);
        }
    }

    public void Tick()
    {
        var now = Now;
        foreach (var seat in seats.Values.Where(seat => seat.Guest.IsLost(now)))
        {
            Drop(seat, DisconnectCause.ServerTimeout);
        }

        // A frame that the room sent can be lost between nodes, and what follows it would wait for ever: the client
        // comes back and hears the room from there.
        foreach (var seat in seats.Values.Where(seat => IsStalled(seat, now)))
        {
            Drop(seat, DisconnectCause.DisconnectByServerLogic);
        }

        rooms.Age();
    }

    /// <summary>
    /// Asks each room that seats players here whether it still does, as a room that died with its node does not, and
    /// hangs up on those it has lost: a player who only listens would not find out otherwise.
    /// </summary>
    public Task RecheckAsync()
    {
        var ping = Wire.Encode(new Ping(0));
        return Task.WhenAll(seats.Values.Where(seat => seat.Room is not null).GroupBy(seat => seat.Room!)
            .Select(async room =>
            {
                bool? isHeld;
                try
                {
                    // A ping changes nothing in a room.
                    isHeld = await rooms.HandleAsync(room.Key, room.First().Id, ping).ConfigureAwait(false);
                }
                catch (Exception)
                {
                    isHeld = null;
                }

                foreach (var seat in isHeld is null ? room : Enumerable.Empty<Seat>())
                {
                    Drop(seat, DisconnectCause.DisconnectByServerLogic);
                }
            }));
    }

    public Task<IReadOnlyList<string>> MembersOfAsync(string roomName) => rooms.MembersOfAsync(roomName);

    public Task<RoomRoll?> RollOfAsync(string roomName) => rooms.RollOfAsync(roomName);

    /// <summary>Takes what a room sent, putting each seat's frames back in the order they were sent.</summary>
    public void Deliver(Parcel parcel)
    {
        if (!seats.TryGetValue(parcel.Seat, out var seat))
        {
            return;
        }

        lock (seat)
        {
            // Nearly every frame comes in order, and goes on without a stop in the seat's table: the table lives
            // long, and each frame written into it is one more place for a young collection to look.
            if (parcel.Number == seat.Next && seat.Waiting.Count == 0)
            {
                seat.Next++;
                Pass(seat, parcel.Frame);
            }
            else
            {
                seat.Waiting[parcel.Number] = parcel.Frame;
            }

            while (seat.Waiting.Remove(seat.Next, out var frame))
            {
                seat.Next++;
                Pass(seat, frame);
            }

            seat.WaitingSince = seat.Waiting.Count == 0 ? null : seat.WaitingSince ?? Now;
        }
    }

    private async Task<bool?> HandleAsync(Seat seat, Request request, byte[] frame)
    {
        switch (request, seat)
        {
            case (Ping ping, _):
                Send(seat, new Pong(ping.SentAt, Now));
                return true;
            case (_, { Room: { } room }):
                return await rooms.HandleAsync(room, seat.Id, frame).ConfigureAwait(false);
            case (Hello hello, _):
                (seat.Guest.Introduction, seat.Hello) = (hello, frame);
                Send(seat, new Welcome(Now));
                return true;
            case (JoinRandomRoom or JoinRoom or RejoinRoom or CreateRoom, { Hello: { } introduction }):
                await EnterAsync(seat, request, introduction).ConfigureAwait(false);
                return true;
            default:
                return true;
        }
    }

    private async Task EnterAsync(Seat seat, Request request, byte[] hello)
    {
        if (request is CreateRoom { Name: "" } unnamed)
        {
            lock (chance)
            {
                request = unnamed with { Name = chance.GetHexString(24, lowercase: true) };
            }
        }

        var (name, lobby) = request is JoinRandomRoom wanted
            ? ((string?)null, wanted.Lobby) : (Entrance.NameIn(request), (string?)null);
        var frame = Wire.Encode(request);
        var (room, failure) = await rooms.EnterAsync(name, lobby, seat.Id, seat.Guest.UserId, hello, frame)
            .ConfigureAwait(false);
        if (room is null)
        {
            Send(seat, new JoinFailed(failure ?? JoinFailure.NoSuchRoom));
            return;
        }

        seat.Room = room;
        if (!seats.ContainsKey(seat.Id))
        {
            // Dropped while it was being seated.
            rooms.Leave(room, seat.Id);
        }
    }

    private void Send(Seat seat, Notice notice)
    {
        lock (seat)
        {
            seat.Guest.Send(notice);
        }
    }

    /// <summary>A frame from the room, or its word to hang up, which its last frame has explained.</summary>
    private void Pass(Seat seat, byte[]? frame)
    {
        if (frame is not null)
        {
            seat.Guest.Send(frame);
        }
        else if (Forget(seat))
        {
            seat.Guest.Close();
        }
    }

    private void Drop(Seat seat, DisconnectCause cause)
    {
        if (Forget(seat))
        {
            if (seat.Room is { } room)
            {
                rooms.Leave(room, seat.Id);
            }

            lock (seat)
            {
                seat.Guest.HangUp(cause);
            }
        }
    }

    private static bool IsStalled(Seat seat, double now)
    {
        lock (seat)
        {
            return now - seat.WaitingSince > Limits.SilenceSeconds || seat.Waiting.Count > Limits.SendQueue;
        }
    }

    private bool Forget(Seat seat) => seats.TryRemove(seat.Id, out _) && guests.TryRemove(seat.Guest, out _);

    private sealed class Seat(long id, Guest guest)
    {
        public long Id => id;
        public Guest Guest => guest;
        public byte[]? Hello { get; set; }
        public string? Room { get; set; }
        public long Next { get; set; }
        public Dictionary<long, byte[]?> Waiting { get; } = [];

        /// <summary>Since when a frame of the room has been missing, with later ones waiting behind it.</summary>
        public double? WaitingSince { get; set; }
    }
}
