namespace Wicketfold.Game.Match;

/// <summary>The finishing order of a match, and who is level with the winner.</summary>
public sealed class Standings(IReadOnlyList<Player> seats, int[] placements)
{
    /// <summary>Seat indices, first place first.</summary>
    public IReadOnlyList<int> Placements => placements;

    public Player Winner => seats[placements[0]];

    /// <summary>The number of seats that share first place.</summary>
    public int tieCount => seats.Count(IsLevelWithWinner);

    /// <summary>Ranks the seats: most runs, then fewest wickets lost, then the later seat.</summary>
    public static int[] GetPlayerPlacements(IReadOnlyList<Player> seats, EarlyEnd? unpaid = null) =>
        [.. seats
            .OrderByDescending(seat => seat.RunsScored + (seat == unpaid?.Seat ? unpaid.Bonus : 0))
            .ThenBy(seat => seat.WicketsLost)
            .ThenByDescending(seat => seat.Index)
            .Select(seat => seat.Index)];

    /// <summary>The seat's place, from 1.</summary>
    public int PlaceOf(Player seat) => Array.IndexOf(placements, seat.Index) + 1;

    public bool isTie(Player seat) => tieCount > 1 && IsLevelWithWinner(seat);

    private bool IsLevelWithWinner(Player seat) =>
        seat.RunsScored == Winner.RunsScored && seat.WicketsLost == Winner.WicketsLost;
}
