namespace Wicketfold.Rooms;

/// <summary>The room service as its host sees it, whether it keeps the rooms or reaches them elsewhere.</summary>
public interface IRoomService
{
    /// <summary>Takes a new connection. The user id is null when its token proved nobody.</summary>
    Guest Connect(string? userId, IPeer peer);

    /// <summary>Handles one frame; the next one from the same connection waits for this.</summary>
    ValueTask ReceiveAsync(Guest guest, byte[] frame);

    /// <summary>The connection has closed.</summary>
    void Disconnect(Guest guest);

    /// <summary>Finds the silent and the slow, and ends what has outlived its time.</summary>
    void Tick();

    /// <summary>The users of a room, counting those it waits for and all it took to its scene.</summary>
    Task<IReadOnlyList<string>> MembersOfAsync(string roomName);

    /// <summary>Null when there is no such room.</summary>
    Task<RoomRoll?> RollOfAsync(string roomName);
}
