using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Game.Match;

/// <summary>
/// What a match is, fixed when its board is made. The menus leave their choices in <see cref="GameSettings"/>, and
/// the board reads them once, here, so that nothing written there later changes the match under way.
/// </summary>
public sealed record MatchDescription(
    GameType Type,
    GameMode Mode,
    bool IsOnline,
    int LocalSeat,
    int Overs,
    int Turns,
    EntryFee EntryFee)
{
    public bool IsSeries => Type is GameType.QPLseries or GameType.WorldCupSeries;

    /// <summary>Offline, the player at this device holds the first seat.</summary>
    public static MatchDescription Of(GameSettings settings, bool isOnline) => new(
        settings.gameType,
        settings.gameMode,
        isOnline,
        isOnline ? settings.playerID : 0,
        settings.gameOvers,
        settings.gameTurns,
        settings.isEntryFeeBy);
}
