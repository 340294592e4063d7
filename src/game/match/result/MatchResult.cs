namespace Wicketfold.Game.Match;

/// <summary>How a match ended for one seat. A tie with the winner counts as a win.</summary>
public sealed record MatchResult(Player Seat, MatchResult.Finish Kind, bool Tied)
{
    public enum Finish
    {
        Victory,
        Second,
        Third,
        Defeat,
    }

    public bool Won => Kind == Finish.Victory;

    public static MatchResult For(Player seat, Standings standings)
    {
        var (place, tied) = (standings.PlaceOf(seat), standings.isTie(seat));
        var kind = place == 1 || tied ? Finish.Victory
            : place == standings.Placements.Count ? Finish.Defeat
            : place == 2 ? Finish.Second
            : Finish.Third;
        return new(seat, kind, tied);
    }
}
