/*
 * These strings are what clients of a room share, so a changed one makes a client that uses the
 * old one miss the value. A key under a "Followed by" heading is only a prefix: the code that
 * reads or writes it appends the number, so seat 2's type lies under "playerType2". Some strings
 * differ from their constant's name, so search for both.
 */
namespace Wicketfold.Game.Online;

/// <summary>The keys of a room, but for those of the board snapshot.</summary>
public static class RoomProperty
{
    // The waiting room
    public const string ROOM_CREATED_TIME = "RT";
    public const string DIFFICULTY = "DIF";
    public const string OVERS = "OV";
    public const string BOT_ALLOWED_TIME = "BAT";
    public const string MASTER_PAUSED = "MP";
    public const string CustomLobby = "CustomLobby";
    public const string GameMode = "GameMode";
    public const string GameTurns = "GameTurns";
    public const string GameOvers = "GameOvers";
    public const string SettingsSet = "CustomRoomPropertiesSet";
    public const string BotNameSet = "botNameSet";

    // Of a player; in the room they follow the actor number
    public const string USER_ID = "UID";
    public const string USER_NAME = "UN";
    public const string USER_AVATAR_URL = "AURL";

    // Followed by the seat
    public const string UniqueId = "uniqueID";
    public const string EntryType = "EntryType";
    public const string PlayerImage = "playerImageURL";
    public const string Umpire = "UmpireSelected";
    public const string Dice = "DiceSelected";
    public const string Flag = "FlagURL";
    public const string BotName = "name";
    public const string PlayerType = "playerType";
    public const string PlayerTypeAtStart = "playerTypeAtStart";
    public const string PlayerLeft = "playerLeft";

    // Followed by the actor number
    public const string PlayerSeat = "playerCol";

    // The match
    public const string GameStarted = "gameStarted";
    /// <summary>
    /// Written in the same update as GameStarted, and set back to false for a rematch while
    /// GameStarted stays.
    /// </summary>
    public const string StartCompleted = "SetGameStarted";
    public const string DiceRollNumber = "diceRollNumber";
    /// <summary>
    /// A number, not a flag: 1 is written with a snapshot and 0 when a roll is announced.
    /// </summary>
    public const string CanSync = "canSync";
    public const string TurnTimerStartTime = "TurnTimerStartTime";
    public const string GameOverState = "GameOverState";
    public const string GameOverPlacements = "GameOverPlacements";
    public const string MatchId = "matchID";
    public const string MatchNumber = "matchNumber";
    /// <summary>
    /// Entries joined by "*", with new leavers added at the end.
    /// </summary>
    public const string DisconnectedScore = "disconnectedScore";
    /// <summary>
    /// Checkpoint.Read takes no snapshot unless this is set, so clearing it retires the old board
    /// without removing its keys.
    /// </summary>
    public const string HasSnapshot = "GameInfoUpdated";
}
