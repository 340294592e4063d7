namespace Wicketfold.Rooms;

/// <summary>
/// Rooms kept elsewhere, each handling one message at a time. A seat is one connection's place in one room; what the
/// room sends it arrives through <see cref="RoomRelay.Deliver"/>, numbered.
/// </summary>
public interface IRoomDirectory
{
    /// <summary>Enters the named room, or one that the lobby's search finds: the room's name, or why not.</summary>
    Task<(string? Room, JoinFailure? Failure)> EnterAsync(
        string? room, string? lobby, long seat, string userId, byte[] hello, byte[] request);

    /// <summary>False when the request breaks a bound; null when the room has lost the seat, as when it died.</summary>
    Task<bool?> HandleAsync(string room, long seat, byte[] frame);

    void Leave(string room, long seat);

    Task<IReadOnlyList<string>> MembersOfAsync(string room);

    Task<RoomRoll?> RollOfAsync(string room);

    /// <summary>Lets go of players who stayed away too long and ends rooms that have outlived their time.</summary>
    void Age();
}

/// <summary>A frame for one seat, numbered from 0 in the order the room sent it; no frame means hang up.</summary>
public readonly record struct Parcel(long Seat, long Number, byte[]? Frame);
