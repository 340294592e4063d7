namespace Wicketfold.Game.Common;

/// <summary>What the next board is to play: filled by a menu, a room or a series before the board loads.</summary>
public sealed class GameSettings
{
    public const int TurnsPerOver = 6;

    public enum GameType : byte
    {
        TwoPlayer,
        MultiPlayer,
        PlayWithFriend,
        SinglePlayer,
        PassAndPlay,
        QPLseries,
        WorldCupSeries,
        None,
    }

    public enum GameMode
    {
        VS_AI,
        ONEvONE,
    }

    public enum PlayerType : byte
    {
        EMPTY,
        HUMAN,
        BOT,
    }

    public enum EntryFee : byte
    {
        Cash,
        Gold,
        Video,
    }

    public GameMode gameMode { get; set; }
    public GameType gameType { get; set; } = GameType.None;
    public bool isMultiplayer { get; set; }

    /// <summary>The local seat: of the board as the menus write it, of the seat list once a match is set up.</summary>
    public int playerID { get; set; }
    public int gameTurns { get; set; } = 12;
    public int gameOvers { get; set; } = 2;

    /// <summary>True from the moment a board wakes up until the player leaves it.</summary>
    public bool gameStarted { get; set; }

    /// <summary>By board seat: red, green, blue, yellow.</summary>
    public PlayerType[] playersType { get; set; } = new PlayerType[4];
    public EntryFee isEntryFeeBy { get; set; }

    public bool IsSeries => gameType is GameType.QPLseries or GameType.WorldCupSeries;

    public void SetOvers(int overs) => (gameOvers, gameTurns) = (overs, overs * TurnsPerOver);
}
