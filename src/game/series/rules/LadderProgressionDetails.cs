using System.Text.Json.Serialization;

namespace Wicketfold.Game.Series;

/// <summary>Where a match stands. A ladder marks a played match None; the bracket marks it Lock.</summary>
public enum Tournamnet_LadderLockstatus
{
    Lock,
    Unlock,
    None,
}

/// <summary>One rung of a ladder.</summary>
public sealed record LadderProgressionInfo(
    [property: JsonPropertyName("QPLTeam")] string oppTeamIndex,
    [property: JsonPropertyName("showPlayButton")] bool showPlayButton,
    [property: JsonPropertyName("cashReward")] int cashReward,
    [property: JsonPropertyName("QPL_LadderLockstatus")] Tournamnet_LadderLockstatus lockstatus,
    [property: JsonPropertyName("matchName")] string matchName,
    [property: JsonPropertyName("FinishedMatchText")] string finishedMatchText);

/// <summary>The player's team and its matches in playing order: a whole league, or the World Cup's qualifier.</summary>
public sealed record LadderProgressionDetails(
    [property: JsonPropertyName("tiledetails")] LadderProgressionInfo[] LadderInfo,
    [property: JsonPropertyName("QPLTeam")] string myTeamIndex)
{
    /// <summary>How many matches are behind the player, which is also the index of the next one.</summary>
    public int Played => LadderInfo.Count(tile => tile.lockstatus == Tournamnet_LadderLockstatus.None);

    public int MatchesLeft => LadderInfo.Length - Played;

    public static LadderProgressionDetails New(
        string myTeam, IEnumerable<string> opponents, Func<int, int> reward, Func<int, string> matchName) => new(
        [.. opponents.Select((opponent, i) => new LadderProgressionInfo(
            opponent, i == 0, reward(i), StatusOf(i, played: 0), matchName(i), Verdict.Placeholder))],
        myTeam);

    /// <summary>Enters the result of the next match and opens the one after it.</summary>
    public LadderProgressionDetails Advance(Verdict verdict) => this with
    {
        LadderInfo = [.. LadderInfo.Select((tile, i) => tile with
        {
            showPlayButton = i == Played + 1,
            lockstatus = StatusOf(i, Played + 1),
            finishedMatchText = i == Played ? verdict.Stored : tile.finishedMatchText,
        })],
    };

    /// <summary>Gives every team another name. The tiles that a damaged file lacks are dropped.</summary>
    public LadderProgressionDetails Renamed(Func<string, string> name) => new(
        [.. LadderInfo.Where(tile => tile is not null).Select(
            tile => tile with { oppTeamIndex = name(tile.oppTeamIndex) })],
        name(myTeamIndex));

    /// <summary>The player's team, then its opponents in order.</summary>
    public IEnumerable<string> Teams() => LadderInfo.Select(tile => tile.oppTeamIndex).Prepend(myTeamIndex);

    /// <summary>Whether a ladder read from a file is one that these teams could have played.</summary>
    public bool Fits(IEnumerable<string> teams) =>
        LadderInfo.All(tile => tile is not null)
        && Teams().Order().SequenceEqual(teams.Order())
        && LadderInfo.Index().All(tile =>
            tile.Item.lockstatus == StatusOf(tile.Index, Played)
            && tile.Item.showPlayButton == (tile.Index == Played)
            && tile.Item.cashReward >= 0
            && Verdict.Parse(tile.Item.finishedMatchText) is not null);

    private static Tournamnet_LadderLockstatus StatusOf(int index, int played) => (index - played) switch
    {
        < 0 => Tournamnet_LadderLockstatus.None,
        0 => Tournamnet_LadderLockstatus.Unlock,
        _ => Tournamnet_LadderLockstatus.Lock,
    };
}
