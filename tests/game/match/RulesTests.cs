/*
 * Checks the rules of play on a bare board, with no scene or clock, from single squares to the
 * final ranking. A typical case puts tokens down with Stand, moves one with Play, which returns
 * whether the seat rolls again, and reads the scores. Positions count along each seat's own path,
 * so one tile has a different number for each seat: Red's Quarter + n is seat 1's n, and seat 3's
 * Quarter + n is Red's n. Each case gets a fresh board.
 */
using static Wicketfold.Game.Tests.Match.Boards;

namespace Wicketfold.Game.Tests.Match;

public sealed class RulesTests
{
    private readonly Board board = FourSeats();

    private Player Red => board.playerList[0];

    /// <summary>
    /// Only a plain Four or Six counts as a boundary: WideFour pays 5 runs yet leaves foursScored
    /// at 0. Lbw costs a wicket only when givenLbw is true, and that flag does nothing on Dot.
    /// </summary>
    [Theory]
    [InlineData(One, false, 1, 0, ExtraRoll.None)]
    [InlineData(Two, false, 2, 0, ExtraRoll.None)]
    [InlineData(Three, false, 3, 0, ExtraRoll.None)]
    [InlineData(Four, false, 4, 0, ExtraRoll.None)]
    [InlineData(Six, false, 6, 0, ExtraRoll.None)]
    [InlineData(Dot, true, 0, 0, ExtraRoll.None)]
    [InlineData(Quarter, false, 0, 0, ExtraRoll.None)]
    [InlineData(Wide, false, 1, 0, ExtraRoll.Wide)]
    [InlineData(WideFour, false, 5, 0, ExtraRoll.Wide)]
    [InlineData(NoBall, false, 1, 0, ExtraRoll.NoBall)]
    [InlineData(Lbw, false, 0, 0, ExtraRoll.None)]
    [InlineData(Lbw, true, 0, 1, ExtraRoll.None)]
    [InlineData(Caught, false, 0, 1, ExtraRoll.None)]
    [InlineData(RunOut, false, 0, 1, ExtraRoll.None)]
    [InlineData(Wicket, false, 0, 1, ExtraRoll.None)]
    [InlineData(Home, false, 20, 0, ExtraRoll.None)]
    public void A_square_pays_its_event(int square, bool givenLbw, int runs, int wickets, ExtraRoll extra)
    {
        // A seat's first turn earns a roll of its own, which would hide whether the square gave
        // one.
        Red.firstTurn = false;
        var again = board.Play(board.Stand(0, square - 1), 1, givenLbw);

        Assert.Equal((runs, wickets, extra), (Red.RunsScored, Red.WicketsLost, board.extraRollType));
        Assert.Equal(extra != ExtraRoll.None, again);
        Assert.Equal((square == Four ? 1 : 0, square == Six ? 1 : 0), (Red.foursScored, Red.sixesScored));
        board.AssertInvariants();
    }

    [Fact]
    public void Leaving_the_base_is_a_step_and_a_long_roll_stops_at_home()
    {
        Assert.Equal((Entry, Wide), (Red.NextBatsman!.LandingPosition(1), Red.NextBatsman.LandingPosition(6)));

        // The plays happen only when ToList walks the query, so the checks after it rely on that
        // single walk. Each arrival home pays 5 more than the last: 20, 25, 30, which leaves 35
        // for the next.
        var runs = Enumerable.Range(0, 3).Select(_ =>
        {
            board.Play(board.Stand(0, Wicket), 5);
            return Red.RunsScored;
        });

        Assert.Equal([20, 45, 75], runs.ToList());
        Assert.Equal((3, 35), (Red.centerBaseEntered, Red.HomeTriangleRuns));
        board.AssertInvariants();
    }

    [Fact]
    public void A_lone_batsman_waits_for_a_partner_unless_he_is_the_last()
    {
        var opener = board.Stand(0, One);
        Assert.Equal([Red.playerTokens[1]], Red.MovableTokens(3));

        // Two tokens of one seat close a tile to landing but not to passing. This pair stands on
        // Red's Two: a 3 from the base would end there, as would a 1 from One, while a 3 from One
        // goes over it.
        board.Stand(3, Quarter + Two);
        board.Stand(3, Quarter + Two);
        Assert.Empty(Red.MovableTokens(3));

        board.Dismiss(0, 10);
        Assert.Equal([opener], Red.MovableTokens(3));
        Assert.Empty(Red.MovableTokens(1));
    }

    [Theory]
    [InlineData(Two, false, 1, 0, true)]
    [InlineData(Entry, false, 0, 0, false)]
    [InlineData(Lbw, true, 1, 1, true)]
    public void Landing_on_an_opponent_takes_his_wicket_except_on_a_safe_square(
        int square, bool givenLbw, int taken, int lost, bool again)
    {
        Red.firstTurn = false;
        board.Stand(1, square);

        // Ends on Quarter + square, the tile that seat 1 calls square. On Lbw both sides lose a
        // wicket, and the capture still gives another roll.
        Assert.Equal(again, board.Play(board.Stand(0, Quarter + square - 3), 3, givenLbw));
        Assert.Equal((taken, taken, lost), (Red.wicketsTaken, board.playerList[1].WicketsLost, Red.WicketsLost));
        board.AssertInvariants();
    }

    [Fact]
    public void A_wide_saves_the_first_turn_roll_and_a_capture_does_not()
    {
        Assert.True(board.Play(Red.NextBatsman!, 6));
        Assert.True(Red.firstTurn);

        // This is Red's One, two steps from the base. The capture does not save the first turn as
        // the wide did: it is spent, and named as the reason for the roll.
        board.Stand(3, Quarter + One);
        Assert.True(board.Play(Red.NextBatsman!, 2));
        Assert.Equal((1, false, ExtraRoll.FirstTurn), (Red.wicketsTaken, Red.firstTurn, board.extraRollType));
        Assert.False(board.Play(Red.playerTokens[1], 1));
    }

    [Fact]
    public void Latecomers_on_a_safe_square_take_the_slots_in_order_of_arrival()
    {
        PlayerToken[] men = [board.Stand(1, 0), board.Stand(0, 9), board.Stand(3, 18), board.Stand(2, 27)];
        var tile = men[0].currentTile!;
        Assert.False(tile.isBlocked);

        // A man who leaves hands his slot to the one who has waited longest: men[2] takes that of
        // men[1], then men[3] that of men[0], and so is listed first.
        board.Play(men[1], 1);
        Assert.Equal([men[0], men[2], men[3]], tile.Occupants);
        board.Play(men[0], 2);
        Assert.Equal([men[3], men[2]], tile.Occupants);
        board.Play(men[3], 4);
        Assert.Equal((2, 3), (tile.TokenSlotOccupied(men[2]), tile.GetTokenID()));
    }

    /// <summary>
    /// The last column is the index of the token chosen. A capture adds worth, but not enough to
    /// lift Two over Six, and there is none on the safe Quarter. Equal squares, as in the fourth
    /// row, go to the first token.
    /// </summary>
    [Theory]
    [InlineData(Four, Home, false, 1)]
    [InlineData(Six, Quarter + Two, true, 0)]
    [InlineData(Six, Quarter + Six, true, 1)]
    [InlineData(Six, Quarter + Six, false, 0)]
    [InlineData(Dot, Quarter, true, 0)]
    [InlineData(Lbw, Quarter, true, 1)]
    [InlineData(Caught, Quarter + Lbw, false, 1)]
    public void The_bot_takes_the_better_square(int first, int second, bool opponentOnSecond, int chosen)
    {
        PlayerToken[] men = [board.Stand(0, first - 1), board.Stand(0, second - 1)];
        if (opponentOnSecond)
        {
            board.Stand(1, second - Quarter);
        }

        Assert.Same(men[chosen], BotChoice.CalculateTokenToMove(Red.MovableTokens(1), 1));
    }

    [Fact]
    public void The_bot_prefers_a_plain_move_to_a_capture_of_the_same_worth()
    {
        board.Stand(1, Two);
        board.Stand(0, Quarter + One);
        var toSafety = board.Stand(0, RunOut);

        Assert.Same(toSafety, BotChoice.CalculateTokenToMove(Red.MovableTokens(1), 1));
    }

    /// <summary>
    /// Passing from seat 3 to seat 0 uses up a turn, so 5 becomes 4. With only seat 0 still in,
    /// that is an early end, but when 1 becomes 0 the ordinary end comes first.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 5, TurnOutcome.Skip)]
    [InlineData(new[] { 1, 2 }, 5, TurnOutcome.Play)]
    [InlineData(new[] { 1, 2, 3 }, 5, TurnOutcome.EarlyGameOver)]
    [InlineData(new[] { 1, 2, 3 }, 1, TurnOutcome.GameOver)]
    [InlineData(new[] { 0, 1, 2, 3 }, 5, TurnOutcome.Play)]
    public void Coming_round_costs_a_turn_and_may_end_the_match(int[] allOut, int turns, TurnOutcome outcome)
    {
        Array.ForEach(allOut, seat => board.Dismiss(seat, Player.Batsmen));
        (board.currentPlayer, board.TurnsRemaining) = (3, turns);

        board.NextSeat();

        Assert.Equal((0, turns - 1, outcome), (board.currentPlayer, board.TurnsRemaining, board.JudgeTurn()));
    }

    /// <summary>
    /// Placements lists seat indexes from best to worst; on equal runs and wickets the later seat
    /// goes first. Only a tie for first place counts: in the third row seats 0 and 1 are equal
    /// behind 55, so tied is empty and tieCount is 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 40, 40, 35, 0 }, new[] { 3, 1, 0, 0 }, new[] { 1, 0, 2, 3 }, new int[0])]
    [InlineData(new[] { 40, 12, 40, 40 }, new[] { 1, 0, 1, 2 }, new[] { 2, 0, 3, 1 }, new[] { 0, 2 })]
    [InlineData(new[] { 40, 40, 55, 0 }, new[] { 1, 1, 0, 0 }, new[] { 2, 1, 0, 3 }, new int[0])]
    public void Seats_rank_by_runs_then_wickets(int[] runs, int[] wickets, int[] placements, int[] tied)
    {
        foreach (var seat in board.playerList)
        {
            (seat.RunsScored, seat.WicketsLost) = (runs[seat.Index], wickets[seat.Index]);
        }

        var standings = new Standings(board.playerList, Standings.GetPlayerPlacements(board.playerList));

        Assert.Equal(placements, standings.Placements);
        Assert.Equal(tied, board.playerList.Where(standings.isTie).Select(seat => seat.Index));
        Assert.Equal(Math.Max(1, tied.Length), standings.tieCount);
    }

    [Fact]
    public void The_early_end_bonus_can_lift_the_last_seat_standing()
    {
        (Red.RunsScored, Red.WicketsLost, board.playerList[2].RunsScored) = (10, 2, 69);
        // Red has lost 2 of 11 wickets, so the bonus is 45 + 15 = 60 and 10 becomes 70, one more
        // than seat 2's 69.
        var end = new EarlyEnd(Red, TurnsRemaining: 3);

        Assert.Equal([0, 2], Standings.GetPlayerPlacements(board.playerList, end)[..2]);
        Assert.Equal(
            "RED has obtained bonus runs. Current Runs : 10\n5 x 9 (Remaining Wickets)\n5 x 3 (Remaining Turns)\n" +
            "Making a total of : 70 Runs",
            end.Explanation);
    }

    [Fact]
    public void There_are_five_hundred_bot_names_that_fit_the_records()
    {
        var names = Enumerable.Range(0, 500).Select(AINameHandler.GetName).ToList();

        Assert.Distinct(names);
        Assert.All(names, name => Assert.Matches("^[A-Za-z0-9_ ]{2,14}$", name));
    }
}
