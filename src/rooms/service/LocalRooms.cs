using System.Collections.Concurrent;

namespace Wicketfold.Rooms;

/// <summary>
/// The rooms of a server that runs alone, in its own memory. Each room handles one thing at a time behind a lock of
/// its own, so rooms never wait on each other; the lobbies' lists of rooms have locks apart.
/// </summary>
public sealed class LocalRooms : IRoomDirectory
{
    private readonly ConcurrentDictionary<string, Kept> rooms = new();
    private readonly ConcurrentDictionary<string, SortedSet<(double CreatedAt, string Room)>> lobbies = new();
    private readonly TimeProvider time;
    private readonly KeyPool keys = new();

    public LocalRooms(TimeProvider time, Random chance)
    {
        this.time = time;
        Service = new RoomRelay(time, chance, this);
    }

    /// <summary>The room service of the lone server: its connections, relayed to the rooms kept here.</summary>
    public RoomRelay Service { get; }

    public int Count => rooms.Count;

    public Task<(string? Room, JoinFailure? Failure)> EnterAsync(
        string? room, string? lobby, long seat, string userId, byte[] hello, byte[] request)
    {
        if (lobby is not null)
        {
            // Oldest first; the room itself has the last word, as the list may be behind it.
            foreach (var (_, name) in Listed(lobby))
            {
                if (rooms.TryGetValue(name, out var kept)
                    && kept.TryRun(this, keeper => keeper.Enter(seat, userId, hello, request, new Lane(this, seat)),
                        out var failure)
                    && failure is null)
                {
                    return Task.FromResult<(string?, JoinFailure?)>((name, null));
                }
            }

            return Task.FromResult<(string?, JoinFailure?)>((null, JoinFailure.NoMatchFound));
        }

        while (true)
        {
            var kept = rooms.GetOrAdd(room!, name => new Kept(name, new RoomKeeper(name, time, keys)));
            if (kept.TryRun(
                    this, keeper => keeper.Enter(seat, userId, hello, request, new Lane(this, seat)), out var failure))
            {
                return Task.FromResult(failure is null ? (room, failure) : (null, failure));
            }
        }
    }

    public Task<bool?> HandleAsync(string room, long seat, byte[] frame) =>
        Task.FromResult(rooms.TryGetValue(room, out var kept) ? kept.Run(this, keeper => keeper.Handle(seat, frame))
            : null);

    public void Leave(string room, long seat)
    {
        if (rooms.TryGetValue(room, out var kept))
        {
            kept.Run(this, keeper =>
            {
                keeper.Leave(seat);
                return true;
            });
        }
    }

    public Task<IReadOnlyList<string>> MembersOfAsync(string room) =>
        Task.FromResult(rooms.TryGetValue(room, out var kept) ? kept.Run(this, keeper => keeper.Members) ?? [] : []);

    public Task<RoomRoll?> RollOfAsync(string room) =>
        Task.FromResult(rooms.TryGetValue(room, out var kept) ? kept.Run(this, keeper => keeper.Roll) : null);

    public void Age()
    {
        foreach (var kept in rooms.Values)
        {
            kept.Run(this, keeper => keeper.Age());
        }
    }

    private List<(double CreatedAt, string Room)> Listed(string lobby)
    {
        if (!lobbies.TryGetValue(lobby, out var listed))
        {
            return [];
        }

        lock (listed)
        {
            return [.. listed];
        }
    }

    /// <summary>Brings the room's place in its lobby's list up to date; called with the room locked.</summary>
    private void List(Kept kept, RoomKeeper keeper)
    {
        var isListed = keeper.IsListed;
        if (isListed == kept.IsListed)
        {
            return;
        }

        var listed = lobbies.GetOrAdd(keeper.Lobby, _ => []);
        lock (listed)
        {
            if (isListed)
            {
                listed.Add((keeper.CreatedAt, kept.Name));
            }
            else
            {
                listed.Remove(kept.ListedAs);
            }
        }

        (kept.IsListed, kept.ListedAs) = (isListed, (keeper.CreatedAt, kept.Name));
    }

    private sealed class Kept(string name, RoomKeeper keeper)
    {
        /// <summary>Taken out of the directory: whoever still holds it must look the name up again.</summary>
        private bool isGone;

        public string Name => name;

        public bool IsListed { get; set; }

        public (double CreatedAt, string Room) ListedAs { get; set; }

        /// <summary>Does the work with the room locked; false, doing nothing, for a room already taken out.</summary>
        public bool TryRun<T>(LocalRooms rooms, Func<RoomKeeper, T> work, out T result)
        {
            lock (this)
            {
                if (isGone)
                {
                    result = default!;
                    return false;
                }

                result = work(keeper);
                rooms.List(this, keeper);
                if (!keeper.IsOpen && !keeper.Seats.Any())
                {
                    isGone = true;
                    rooms.rooms.TryRemove(new(name, this));
                }

                return true;
            }
        }

        public T? Run<T>(LocalRooms rooms, Func<RoomKeeper, T> work) => TryRun(rooms, work, out var result)
            ? result : default;
    }

    /// <summary>One seat's way back to the relay; frames leave in the room's order, with the room locked.</summary>
    private sealed class Lane(LocalRooms rooms, long seat) : IPeer
    {
        private long sent;

        public bool TrySend(byte[] frame)
        {
            rooms.Service.Deliver(new Parcel(seat, sent++, frame));
            return true;
        }

        public void Close() => rooms.Service.Deliver(new Parcel(seat, sent++, null));
    }
}
