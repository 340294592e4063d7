namespace Wicketfold.Game.Match;

/// <summary>The bonus of the last seat standing, for the wickets and turns that it did not need.</summary>
public sealed record EarlyEnd(Player Seat, int TurnsRemaining)
{
    private const int RunsEach = 5;

    public int Bonus => RunsEach * (WicketsInHand + TurnsRemaining);

    /// <summary>The sum as the room's event carries it. Read it before the bonus is paid.</summary>
    public string Explanation =>
        $"{Seat.playerName} has obtained bonus runs. Current Runs : {Seat.RunsScored}\n" +
        $"{RunsEach} x {WicketsInHand} (Remaining Wickets)\n" +
        $"{RunsEach} x {TurnsRemaining} (Remaining Turns)\n" +
        $"Making a total of : {Seat.RunsScored + Bonus} Runs";

    /// <summary>The same sum for the end screen, in the player's language, naming the seat as it is shown.</summary>
    public Words SumFor(Words name) => Words.With(
        Txt.EarlyEndSum,
        name,
        Seat.RunsScored,
        RunsEach,
        WicketsInHand,
        TurnsRemaining,
        Seat.RunsScored + Bonus);

    private int WicketsInHand => Player.Batsmen - Seat.WicketsLost;

    /// <summary>Null unless the turn has reached the only seat that can still play.</summary>
    public static EarlyEnd? Of(Board board) =>
        board.JudgeTurn() == TurnOutcome.EarlyGameOver ? new(board.CurrentSeat, board.TurnsRemaining) : null;
}
