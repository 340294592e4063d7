namespace Wicketfold.Rooms;

/// <summary>
/// One room of a service whose connections are held elsewhere, each known by its seat. Like the rest of the service,
/// it handles one thing at a time and has no socket and no timer of its own.
/// </summary>
/// <param name="keys">Where the room takes the keys of what it is told; each room keeps its own without.</param>
public sealed class RoomKeeper(string name, TimeProvider time, KeyPool? keys = null)
{
    private readonly Dictionary<long, Guest> seats = [];
    private Room? room;

    public bool IsOpen => room is not null;

    /// <summary>Whether a search may find a place here, as far as the room can tell without knowing who asks.</summary>
    public bool IsListed => room is { Options.IsVisible: true } && room.Refuses("") is null;

    public double CreatedAt { get; private set; }

    /// <summary>The lobby of the room, or of the last one kept here.</summary>
    public string Lobby { get; private set; } = "";

    public IReadOnlyList<string> Members => [.. room?.UserIds ?? []];

    public RoomRoll? Roll => room?.Roll;

    public IEnumerable<long> Seats => seats.Keys;

    public bool Holds(long seat) => seats.ContainsKey(seat);

    /// <summary>Shared by every node, so that a time one node tells a client means the same on another.</summary>
    private double Now => RoomRelay.ClockOf(time);

    /// <param name="peer">Where the room's frames to this seat go.</param>
    public JoinFailure? Enter(long seat, string userId, byte[] hello, byte[] request, IPeer peer)
    {
        if (Wire.DecodeRequest(hello) is not Hello introduction || Wire.DecodeRequest(request) is not { } entering)
        {
            return JoinFailure.NoSuchRoom;
        }

        var guest = new Guest(userId, peer, Now) { Introduction = introduction };
        var found = entering is JoinRandomRoom wanted
            ? room is not null && Rooms.Lobby.Fits(room, wanted, userId) ? room : null
            : room;
        var failure = Entrance.Enter(found, guest, introduction, entering, Open, Drop);
        if (guest.Room is not null)
        {
            seats[seat] = guest;
        }

        return failure;
    }

    /// <summary>False when the request breaks a bound; null for a seat that the room does not hold.</summary>
    public bool? Handle(long seat, byte[] frame)
    {
        if (!seats.TryGetValue(seat, out var guest) || guest.Room is not { } joined)
        {
            return null;
        }

        return joined.Handle(guest, frame);
    }

    /// <summary>The seat's connection has closed.</summary>
    public void Leave(long seat)
    {
        if (seats.Remove(seat, out var guest))
        {
            guest.Room?.Leave(guest, Now);
        }
    }

    /// <summary>Lets go of players who stayed away too long, and says whether the room lives on.</summary>
    public bool Age()
    {
        if (room is not null && !room.Age(Now))
        {
            foreach (var evicted in room.Guests.ToList())
            {
                Drop(evicted);
            }

            room = null;
        }

        return room is not null;
    }

    private Room Open(CreateRoom fresh)
    {
        (CreatedAt, Lobby) = (Now, fresh.Options.Lobby);
        return room = new Room(name, fresh.Options, CreatedAt, keys);
    }

    private void Drop(Guest guest)
    {
        foreach (var (seat, held) in seats)
        {
            if (held == guest)
            {
                seats.Remove(seat);
                guest.Room?.Leave(guest, Now);
                guest.HangUp(DisconnectCause.DisconnectByServerLogic);
                return;
            }
        }
    }
}
