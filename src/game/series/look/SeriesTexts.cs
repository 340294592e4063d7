using System.Collections.Frozen;
using System.Text.RegularExpressions;

namespace Wicketfold.Game.Series;

/// <summary>Turns what the series store into words of the player's language.</summary>
public static partial class SeriesTexts
{
    private static readonly FrozenDictionary<string, int> TextOfTeam = StoredTeams.All.Index()
        .DistinctBy(stored => TeamName.Squeezed(stored.Item))
        .ToFrozenDictionary(stored => TeamName.Squeezed(stored.Item), stored => stored.Index);

    /// <summary>A team's name, from any of the spellings in which it is stored.</summary>
    public static Words Team(string team) =>
        TextOfTeam.TryGetValue(TeamName.Squeezed(team), out var index) ? Txt.TeamLucknowLeopards + index : team;

    public static Words Capitals(string team) => Team(team) with { Change = name => name.ToUpperInvariant() };

    /// <summary>A club's town, and under it the rest of its name.</summary>
    public static Words[] Lines(string club) =>
    [
        Team(club) with { Change = name => name.ToUpperInvariant().Split(' ')[0] },
        Team(club) with { Change = name => name.ToUpperInvariant().Split(' ')[^1] },
    ];

    public static Words LeagueNameLocaized(listOfLeague league) =>
        Words.Rich("{0} {1}", Txt.IndianLeague + (int)league, Txt.League);

    public static Words NameOf(Tournament series) =>
        series is LeagueSeries league ? LeagueNameLocaized(league.League.Id) : Txt.WorldCup;

    /// <summary>What the box that asks for the fee says of a series.</summary>
    public static Txt Pitch(Tournament series) => (series as LeagueSeries)?.League.Id switch
    {
        listOfLeague.QPL => Txt.IndianLeagueEntry,
        listOfLeague.Ppl => Txt.PakistanLeagueEntry,
        listOfLeague.Apl => Txt.AustraliaLeagueEntry,
        listOfLeague.Bpl => Txt.BangladeshLeagueEntry,
        listOfLeague.Spl => Txt.SriLankaLeagueEntry,
        _ => Txt.WorldCupEntry,
    };

    /// <summary>Fills in a match name. In the bracket "_" stands for the quarter-final, else for "Match".</summary>
    public static Words Title(string matchName, bool inBracket = false)
    {
        object[] pieces = [.. Placeholder().Split(matchName).Select(object (piece) => piece switch
        {
            "_" when inBracket => Txt.WorldCupQuarterFinal,
            "_" or "362 " => Txt.Match,
            "<qf>" => Txt.QuarterFinal,
            "<sf>" => Txt.SemiFinal,
            "<gf>" => Txt.GrandFinal,
            "<f>" => Txt.WorldCupFinal,
            _ => piece,
        })];
        return Words.Rich(string.Concat(pieces.Select((_, i) => $"{{{i}}}")), pieces);
    }

    public static Words Title(Tournament series, Fixture fixture) =>
        Title(fixture.matchName, series is WorldCupT20DataManager && fixture.Round != Round.Group);

    /// <summary>Who won and by how much; on a tile the winner has a line to himself.</summary>
    public static Words Result(Verdict verdict, bool onTile = false) => verdict.Winner is null
        ? Txt.MatchTied
        : Words.Rich(
            onTile ? "<color=yellow>{0}</color><br>{1}{2}{3}" : "{0}{1}{2}{3}",
            Capitals(verdict.Winner),
            Txt.WonBy,
            verdict.Margin,
            verdict.Margin < 2 ? Txt.MarginRun : Txt.MarginRuns);

    [GeneratedRegex("(^362 |_|<(?:qf|sf|gf|f)>)")]
    private static partial Regex Placeholder();
}
