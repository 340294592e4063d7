namespace Wicketfold.Rooms;

/// <summary>
/// A room as its server's own calls see it: what kind of room it is, whether it has gone to its scene, and its
/// members now, each with what they introduced themselves with; one who dropped and is kept for a while is inactive.
/// Those who went to the scene with it and have left for good since are departed: they had the board. The room's own
/// properties are a copy, as they stood then.
/// </summary>
public sealed record RoomRoll(
    byte MaxPlayers,
    bool IsVisible,
    bool HasGoneToScene,
    RoomPlayer[] Members,
    RoomPlayer[] Departed,
    Properties Properties);
