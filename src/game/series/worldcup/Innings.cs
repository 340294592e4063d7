/*
 * Gives the points, wickets lost and runs that each side of a match adds to the table, read from
 * the player's result or drawn at random for other teams.
 */
namespace Wicketfold.Game.Series;

/// <summary>What one side takes from a qualifier match into the points table.</summary>
public readonly record struct Innings(int Points, int WicketsLost, int Runs)
{
    /// <summary>
    /// Points also tell the outcome to pointsDetails.After. Win minus a side's points gives the
    /// other's, so Tie must stay half of Win.
    /// </summary>
    public const int Win = 2;
    public const int Tie = 1;
    public const int Loss = 0;

    /// <summary>The two sides of the player's match.</summary>
    public static (Innings Mine, Innings Theirs) Of(MatchOutcome result)
    {
        var points = result.Tied ? Tie : result.Won ? Win : Loss;
        // "54|3|1|40" gives me 54 runs and 1 wicket lost, them 40 and 3. An unreadable figure
        // counts as 0; without exactly four, only the points count.
        int[] figures = [.. result.Points.Split('|').Select(text => ushort.TryParse(text, out var n) ? n : 0)];
        return figures is [var myRuns, var theirWickets, var myWickets, var theirRuns]
            ? (new(points, myWickets, myRuns), new(Win - points, theirWickets, theirRuns))
            : (new(points, 0, 0), new(Win - points, 0, 0));
    }

    /// <summary>Draws a match between two other countries.</summary>
    public static (Innings First, Innings Second) updateRandomvalueForUnplayedMatch(Random chance)
    {
        switch (chance.Next(0, 101))
        {
            case < 45:
                return (Strong(Win), Weak());
            case < 90:
                return (Weak(), Strong(Win));
            default:
                var first = Strong(Tie);
                return (first, first with { WicketsLost = chance.Next(0, first.WicketsLost) });
        }

        // Runs of 50 to 79 always beat Weak's 0 to 49.
        Innings Strong(int points) => new(points, chance.Next(0, 6), chance.Next(50, 80));

        Innings Weak() => new(Loss, chance.Next(0, 2), chance.Next(0, 50));
    }
}
