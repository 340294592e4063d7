namespace Wicketfold.Server;

/// <summary>A player's statistics, or what was added to them.</summary>
public sealed record Career(int Wins, int Runs, int Wickets, int Sixes, int Fours, int Matches)
{
    public static Career None => new(0, 0, 0, 0, 0, 0);

    /// <summary>The first six fields of the profile-details record.</summary>
    internal string Record => $"{Wins}|{Runs}|{Wickets}|{Sixes}|{Fours}|{Matches}";

    /// <summary>Adds what was reported, less the part of it that was counted before.</summary>
    internal Career Add(Career reported, Career counted)
    {
        int Sum(Func<Career, int> of) => Player.Bounded((long)of(this) + of(reported) - of(counted));

        return new(
            Sum(career => career.Wins),
            Sum(career => career.Runs),
            Sum(career => career.Wickets),
            Sum(career => career.Sixes),
            Sum(career => career.Fours),
            Sum(career => career.Matches));
    }
}
