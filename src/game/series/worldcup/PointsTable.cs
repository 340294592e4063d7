using System.Text.Json.Serialization;

namespace Wicketfold.Game.Series;

/// <summary>A country's row of the points table. The figures are text, and "-" before its first result.</summary>
public sealed record pointsDetails(
    [property: JsonPropertyName("teamName")] string teamName,
    [property: JsonPropertyName("wins")] string wins,
    [property: JsonPropertyName("loss")] string loss,
    [property: JsonPropertyName("draw")] string draw,
    [property: JsonPropertyName("wickets")] string wickets,
    [property: JsonPropertyName("runs")] string runs,
    [property: JsonPropertyName("points")] string points)
{
    private const string NoResult = "-";

    public static pointsDetails Blank(string team) =>
        new(team, NoResult, NoResult, NoResult, NoResult, NoResult, NoResult);

    public static int Number(string cell) => cell == NoResult ? 0 : int.Parse(cell);

    public pointsDetails After(Innings innings) => new(
        teamName,
        Add(wins, innings.Points == Innings.Win ? 1 : 0),
        Add(loss, innings.Points == Innings.Loss ? 1 : 0),
        Add(draw, innings.Points == Innings.Tie ? 1 : 0),
        Add(wickets, innings.WicketsLost),
        Add(runs, innings.Runs),
        Add(points, innings.Points));

    public bool Fits() =>
        new[] { wins, loss, draw, wickets, runs, points }.All(cell => cell == NoResult || ushort.TryParse(cell, out _));

    private static string Add(string cell, int increment) => $"{Number(cell) + increment}";
}

/// <summary>The standings of the player's group.</summary>
public sealed record PointsTable([property: JsonPropertyName("pointsDetails")] pointsDetails[] Rows)
{
    public const int Qualifiers = 4;

    public static PointsTable Blank(IEnumerable<string> teams) => new([.. teams.Select(pointsDetails.Blank)]);

    /// <summary>A team's place, from 1.</summary>
    public int RankOf(string team) => Array.FindIndex(Rows, row => row.teamName == team) + 1;

    /// <summary>How many matches of a team the table holds.</summary>
    public int ResultsOf(string team) => Rows.Where(row => row.teamName == team)
        .Sum(row => pointsDetails.Number(row.wins) + pointsDetails.Number(row.loss) + pointsDetails.Number(row.draw));

    public string[] TopFour() => [.. Rows.Take(Qualifiers).Select(row => row.teamName)];

    /// <summary>Enters the player's match and drawn results for the other rows, paired in order; then ranks.</summary>
    public PointsTable AfterRound(Fixture fixture, MatchOutcome result, Random chance)
    {
        Dictionary<string, Innings> round = [];
        (round[fixture.MyTeam], round[fixture.Opponent]) = Innings.Of(result);
        foreach (var pair in Rows.Select(row => row.teamName).Except([fixture.MyTeam, fixture.Opponent]).Chunk(2))
        {
            (round[pair[0]], round[pair[1]]) = Innings.updateRandomvalueForUnplayedMatch(chance);
        }

        return new PointsTable([.. Rows.Select(row => row.After(round[row.teamName]))]).findTopFourTeamInPoitnsTable();
    }

    /// <summary>Ranks by points, then runs, then fewest wickets lost; level rows keep their order.</summary>
    public PointsTable findTopFourTeamInPoitnsTable() => new(
        [.. Rows
            .OrderByDescending(row => pointsDetails.Number(row.points))
            .ThenByDescending(row => pointsDetails.Number(row.runs))
            .ThenBy(row => pointsDetails.Number(row.wickets))]);

    public bool Fits(IEnumerable<string> teams) =>
        Rows.All(row => row is not null && row.Fits())
        && Rows.Select(row => row.teamName).Order().SequenceEqual(teams.Order());
}
