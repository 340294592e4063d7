namespace Wicketfold.Rooms;

/// <summary>
/// The waits of online play, in seconds. The service and every game count with these, so that what one side gives up
/// on, the other has given up on too.
/// </summary>
public static class Timeouts
{
    /// <summary>Both ends give up on a connection that has been quiet for this long.</summary>
    public const double Silence = Limits.SilenceSeconds;

    /// <summary>How long the room keeps the seat of a player who has dropped, from the moment it notices.</summary>
    public const int PlayerTimeToLive = 20;

    /// <summary>How long a room that everybody has left stays open for them to come back.</summary>
    public const int EmptyRoomTimeToLive = 10;

    /// <summary>The waiting room keeps a player who drops only for a moment.</summary>
    public const int WaitingTimeToLive = 1;

    /// <summary>Between two attempts to reconnect and rejoin.</summary>
    public const float Retry = 0.5f;

    /// <summary>The master rolls for a player whose time is up after this.</summary>
    public const float OutOfTimeRoll = 0.5f;

    /// <summary>The master waits this long for the move of a player whose time is up: it may be on its way.</summary>
    public const float MoveGrace = 5;

    /// <summary>A board that has come back waits this long before it looks at the room.</summary>
    public const float Settle = 5;

    /// <summary>How long a board that has come back waits for the room's board to rest, before starting over.</summary>
    public const float CanSync = 30;

    /// <summary>A player paused for longer has left the match.</summary>
    public const double LongestPause = 60;

    /// <summary>The next player takes over a master who has not launched the match by then.</summary>
    public const float LaunchWatchdog = 10;

    /// <summary>Between two reports to the game server that went unanswered.</summary>
    public const float ReportRetry = 10;

    /// <summary>The longest the master waits for the players to reach the board before it reports the start.</summary>
    public const float StartSeating = 45;

    /// <summary>A search for a room gives up after this.</summary>
    public const float Matchmaking = 30;

    /// <summary>How long to wait for the service to answer a connection.</summary>
    public const float Connect = 10;

    /// <summary>The longest that a player who has not been heard from holds a seat, as the service counts.</summary>
    public const double SeatKept = Silence + PlayerTimeToLive;
}
