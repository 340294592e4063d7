using Wicketfold.Rooms;

namespace Wicketfold.Game.Online;

/// <summary>Who sat where when the board was built. Seats beyond the players are bots'.</summary>
public sealed class RoomSeats(RoomState room)
{
    public IReadOnlyList<RoomPlayer> Players { get; } = [.. room.Players];

    public int Local { get; } = room.LocalIndex;

    public bool IsHeldBy(int seat, int actor) => Players.ElementAtOrDefault(seat)?.ActorNumber == actor;

    /// <summary>Whether the seat has no player, or one whom the room has stopped waiting for.</summary>
    public bool IsVacant(int seat, RoomState now) => seat >= Players.Count || !now.Holds(Players[seat].ActorNumber);
}
