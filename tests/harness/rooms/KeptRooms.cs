/*
 * Runs the rooms behind a relay in memory. Entering, handling a frame, leaving and ageing each
 * call into a RoomKeeper, which answers through lanes that only add numbered parcels to one shared
 * outbox. The call then flushes that outbox to the relay, so delivery starts after the keepers
 * have returned. Nothing here locks, so calls from several threads must not overlap.
 */
using Wicketfold.Rooms;

namespace Wicketfold.Harness;

/// <summary>
/// Rooms kept apart from the connections as a cluster keeps them, but here and on the caller's thread. What a room
/// sends in one call reaches the relay backwards, as a network may reorder it.
/// </summary>
public sealed class KeptRooms(TimeProvider time) : IRoomDirectory
{
    private readonly Dictionary<string, RoomKeeper> rooms = [];
    private readonly List<Parcel> outbox = [];
    private readonly KeyPool keys = new();

    public RoomRelay? Relay { get; set; }

    /// <summary>Which of the frames on their way back the network loses.</summary>
    public Func<Parcel, bool> Loses { get; set; } = _ => false;

    public int Count => rooms.Count;

    public Task<(string? Room, JoinFailure? Failure)> EnterAsync(
        string? room, string? lobby, long seat, string userId, byte[] hello, byte[] request)
    {
        // A lobby search tries the listed rooms oldest first. Without a lobby the named room is
        // the one candidate, made on the spot if missing, so room must not be null then.
        var candidates = lobby is not null
            ? rooms.Values.Where(kept => kept.IsListed && kept.Lobby == lobby).OrderBy(kept => kept.CreatedAt).ToList()
            : [rooms.TryGetValue(room!, out var named) ? named : rooms[room!] = new RoomKeeper(room!, time, keys)];
        var failure = lobby is null ? (JoinFailure?)JoinFailure.NoSuchRoom : JoinFailure.NoMatchFound;
        foreach (var kept in candidates)
        {
            // A refusal leads to the next candidate, so if all refuse, the caller gets the last
            // refusal. The starting value survives only when there was no candidate.
            failure = kept.Enter(seat, userId, hello, request, new Lane(this, seat));
            if (failure is null)
            {
                room = rooms.Single(pair => pair.Value == kept).Key;
                break;
            }
        }

        Flush();
        return Task.FromResult(failure is null ? (room, failure) : (null, failure));
    }

    public Task<bool?> HandleAsync(string room, long seat, byte[] frame)
    {
        var isWithinBounds = rooms.TryGetValue(room, out var kept) ? kept.Handle(seat, frame) : null;
        Flush();
        return Task.FromResult(isWithinBounds);
    }

    public void Leave(string room, long seat)
    {
        rooms.GetValueOrDefault(room)?.Leave(seat);
        Flush();
    }

    public Task<IReadOnlyList<string>> MembersOfAsync(string room) =>
        Task.FromResult(rooms.TryGetValue(room, out var kept) ? kept.Members : []);

    public Task<RoomRoll?> RollOfAsync(string room) =>
        Task.FromResult(rooms.TryGetValue(room, out var kept) ? kept.Roll : null);

    /// <summary>What each room's own timer does.</summary>
    public void Age()
    {
        foreach (var (name, kept) in rooms.ToList())
        {
            if (!kept.Age())
            {
                rooms.Remove(name);
            }
        }

        Flush();
    }

    private void Flush()
    {
        // The outbox is emptied before delivery, so a relay that calls back into the rooms flushes
        // only new parcels. Parcels added as 0, 1, 2 are delivered as 2, 1, 0.
        Parcel[] parcels = [.. outbox];
        outbox.Clear();
        Array.Reverse(parcels);
        foreach (var parcel in parcels.Where(parcel => !Loses(parcel)))
        {
            Relay?.Deliver(parcel);
        }
    }

    private sealed class Lane(KeptRooms rooms, long seat) : IPeer
    {
        private long sent;

        public bool TrySend(byte[] frame)
        {
            rooms.outbox.Add(new Parcel(seat, sent++, frame));
            return true;
        }

        /// <summary>
        /// Closing takes the next number as a frame does, with null in place of the bytes, so its
        /// place after the earlier frames can still be told when parcels arrive reordered.
        /// </summary>
        public void Close() => rooms.outbox.Add(new Parcel(seat, sent++, null));
    }
}
