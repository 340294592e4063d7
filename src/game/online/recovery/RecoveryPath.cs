namespace Wicketfold.Game.Online;

/// <summary>A way by which online play got over something that went wrong. A game notes each one it takes.</summary>
public enum RecoveryPath
{
    /// <summary>The next player launched the match for a master who did not.</summary>
    LaunchRelieved,
    Reconnected,

    /// <summary>The room no longer held the seat, and said so.</summary>
    SeatRefused,
    ReconnectTimedOut,
    Resynchronised,

    /// <summary>Back in a room with nobody else in it, the board simply went on.</summary>
    AloneInRoom,

    /// <summary>The room's board did not come to rest in time, and the resynchronisation started over.</summary>
    RestAwaitedInVain,
    OfflineAfterResync,
    AwayTooLong,
    HandedOver,
    TookCharge,
    SeatToBot,

    /// <summary>Nobody knew how the roll under way ended, so it was thrown again.</summary>
    RollThrownAgain,
    BoardCorrected,
    EndFromRoom,
    EndReportRepeated,
    RematchAccepted,
    RematchDeclined,
    RematchOpponentGone,
}
