/*
 * Plays random moves on bare boards, captures snapshots along the way and restores them into a
 * second board, which must then hold the same state. A separate case checks that Fits turns down
 * snapshots that do not match a board. The random source has a fixed seed, so a failure can be
 * repeated.
 */
using System.Text.Json;
using static Wicketfold.Game.Tests.Match.Boards;

namespace Wicketfold.Game.Tests.Match;

public sealed class BoardSnapshotTests
{
    [Fact]
    public void A_snapshot_turns_any_board_into_the_one_it_was_taken_of()
    {
        var chance = new Random(1);
        // One copy serves all ten matches, so a restore has to clear whatever the previous
        // position left behind.
        var copy = FourSeats();
        for (var match = 0; match < 10; match++)
        {
            var board = FourSeats(turns: 120);
            while (board.JudgeTurn() is TurnOutcome.Play or TurnOutcome.Skip)
            {
                var roll = chance.Next(1, 7);
                var movable = board.CurrentSeat.MovableTokens(roll);
                if (movable.Count == 0 || !board.Play(movable[chance.Next(movable.Count)], roll, chance.Next(2) == 1))
                {
                    board.NextSeat();
                }

                // About one position in four is captured, so the copy often jumps over several
                // moves at once.
                if (chance.Next(4) > 0)
                {
                    continue;
                }

                BoardSnapshot.Capture(board).Restore(copy);
                copy.AssertInvariants();
                Assert.Equal(Json(board), Json(copy));
            }
        }
    }

    [Fact]
    public void A_snapshot_of_another_board_or_with_a_batsman_off_his_path_does_not_fit()
    {
        var board = FourSeats();
        var good = BoardSnapshot.Capture(board);
        var seat = good.Seats[0];
        // Position 36 is one past Home, the last position on a path at 35.
        var astray = seat.Tokens[0] with { inPlay = true, tilePositon = 36 };

        Assert.True(good.Fits(board));
        // Each entry spoils one thing: the current seat, the squares, the number of seats, the
        // number of batsmen or a batsman's position.
        Assert.All(
            [
                good with { currentPlayer = 4 },
                good with { Squares = [] },
                good with { Seats = [seat, seat] },
                good with { Seats = [seat, seat, seat, seat with { Tokens = [.. seat.Tokens.Skip(1)] }] },
                good with { Seats = [seat, seat, seat, seat with { Tokens = [astray, .. seat.Tokens.Skip(1)] }] },
            ],
            snapshot => Assert.False(snapshot.Fits(board)));
    }

    private static string Json(Board board) => JsonSerializer.Serialize(BoardSnapshot.Capture(board));
}
