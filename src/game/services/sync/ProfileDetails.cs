namespace Wicketfold.Game.Services;

/// <summary>A player's record: sent with what was earned since the last synchronisation, received as totals.</summary>
internal sealed record ProfileDetails(
    int Wins, int Runs, int Wickets, int Sixes, int Fours, int Matches, string Gender, string Country)
{
    private const int Counters = 6;

    /// <summary>Null when the record is short, or a counter is no number.</summary>
    public static ProfileDetails? Parse(string? record)
    {
        var fields = record?.Split('|') ?? [];
        var counters = fields.Take(Counters).Select(Json.ParseInt).OfType<int>().ToList();
        return fields is [_, _, _, _, _, _, var gender, var country, ..]
            && counters is [var wins, var runs, var wickets, var sixes, var fours, var matches]
                ? new(wins, runs, wickets, sixes, fours, matches, gender, country)
                : null;
    }

    public override string ToString() =>
        FormattableString.Invariant($"{Wins}|{Runs}|{Wickets}|{Sixes}|{Fours}|{Matches}|{Gender}|{Country}");
}
