namespace Wicketfold.Rooms;

/// <summary>
/// The room service of a server that runs alone, with no socket and no timer: its host hands it frames, from any
/// thread, and ticks it. It handles one thing at a time.
/// </summary>
public sealed class RoomService(TimeProvider time, Random chance) : IRoomService
{
    private readonly Lock gate = new();
    private readonly HashSet<Guest> guests = [];
    private readonly Lobby lobby = new();
    private readonly long started = time.GetTimestamp();

    public int RoomCount
    {
        get
        {
            lock (gate)
            {
                return lobby.Count;
            }
        }
    }

    /// <summary>Clients take a time of 0 for "not set", so the clock starts above it.</summary>
    private double Now => 1 + time.GetElapsedTime(started).TotalSeconds;

    /// <summary>The users of a room, counting those it waits for and all it took to its scene.</summary>
    public IReadOnlyList<string> MembersOf(string roomName)
    {
        lock (gate)
        {
            return [.. lobby[roomName]?.UserIds ?? []];
        }
    }

    /// <summary>Takes a new connection. The user id is null when its token proved nobody.</summary>
    public Guest Connect(string? userId, IPeer peer)
    {
        lock (gate)
        {
            var guest = new Guest(userId ?? "", peer, Now);
            if (userId is null || guests.Count >= Limits.Connections)
            {
                guest.HangUp(userId is null ? DisconnectCause.InvalidAuthentication : DisconnectCause.MaxCcuReached);
            }
            else
            {
                guests.Add(guest);
            }

            return guest;
        }
    }

    public ValueTask ReceiveAsync(Guest guest, byte[] frame)
    {
        Receive(guest, frame);
        return ValueTask.CompletedTask;
    }

    public Task<IReadOnlyList<string>> MembersOfAsync(string roomName) => Task.FromResult(MembersOf(roomName));

    public Task<RoomRoll?> RollOfAsync(string roomName)
    {
        lock (gate)
        {
            return Task.FromResult(lobby[roomName]?.Roll);
        }
    }

    public void Receive(Guest guest, byte[] frame)
    {
        var request = frame.Length <= Limits.RequestBytes ? Wire.DecodeRequest(frame) : null;
        lock (gate)
        {
            if (guests.Contains(guest) && !(guest.Hear(Now) && request is not null && Handle(guest, request)))
            {
                Drop(guest, DisconnectCause.DisconnectByOperationLimit);
            }
        }
    }

    /// <summary>The connection has closed.</summary>
    public void Disconnect(Guest guest)
    {
        lock (gate)
        {
            Drop(guest, DisconnectCause.DisconnectByClientLogic);
        }
    }

    /// <summary>Finds the silent and the slow, and ends what has outlived its time.</summary>
    public void Tick()
    {
        lock (gate)
        {
            var now = Now;
            foreach (var lost in guests.Where(guest => guest.IsLost(now)).ToList())
            {
                Drop(lost, DisconnectCause.ServerTimeout);
            }

            foreach (var evicted in lobby.Sweep(now).SelectMany(room => room.Guests).ToList())
            {
                Drop(evicted, DisconnectCause.DisconnectByServerLogic);
            }
        }
    }

    private bool Handle(Guest guest, Request request)
    {
        switch (request, guest)
        {
            case (Ping ping, _):
                guest.Send(new Pong(ping.SentAt, Now));
                break;
            case (_, { Room: { } room }):
                return room.Handle(guest, request);
            case (Hello hello, _):
                guest.Introduction = hello;
                guest.Send(new Welcome(Now));
                break;
            case (_, { Introduction: { } hello }) when Enter(guest, hello, request) is { } failure:
                guest.Send(new JoinFailed(failure));
                break;
        }

        return true;
    }

    private JoinFailure? Enter(Guest guest, Hello hello, Request request)
    {
        var room = request is JoinRandomRoom any ? lobby.Find(any, guest.UserId)
            : Entrance.NameIn(request) is { } name ? lobby[name] : null;
        return Entrance.Enter(
            room, guest, hello, request, Open, former => Drop(former, DisconnectCause.DisconnectByServerLogic));
    }

    private Room Open(CreateRoom fresh) => lobby.Open(fresh.Name is "" ? FreshName() : fresh.Name, fresh.Options, Now);

    private string FreshName() => chance.GetHexString(24, lowercase: true);

    private void Drop(Guest guest, DisconnectCause cause)
    {
        if (guests.Remove(guest))
        {
            guest.Room?.Leave(guest, Now);
            guest.HangUp(cause);
        }
    }
}
