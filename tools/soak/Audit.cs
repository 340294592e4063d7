using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Tools;

/// <summary>Compares what the players saw with each other, and with the server's books.</summary>
internal sealed class Audit(TestServer server, List<SoakPlayer> players, GameType type)
{
    private readonly ILookup<(string Room, int Round), Sitting> matches =
        players.SelectMany(player => player.Sittings).ToLookup(sitting => sitting.Key);

    public int Finishers => matches.Sum(match => match.Count(sitting => sitting.Result is not null));

    public int Corrections => matches.Sum(match => match.Sum(sitting => sitting.Match.LockStep.Corrections));

    private int Fee => type == GameType.PlayWithFriend ? 0 : 1000;

    private int Prize => type == GameType.PlayWithFriend ? 0 : 2000;

    public string? Divergence(bool wasInterrupted)
    {
        // A snapshot would hide a split, so it may put a board right only after somebody has been away.
        if (Corrections > 0 && !wasInterrupted)
        {
            return "a board was corrected though every player heard every event";
        }

        foreach (var ends in matches.Select(match => match.Where(sitting => sitting.Result is not null).ToList()))
        {
            if (ends.Exists(end => !BoardOf(end).IsSameAs(BoardOf(ends[0]))))
            {
                return "the final boards differ";
            }

            if (ends.Exists(end => !end.Result!.Placements.SequenceEqual(
                Standings.GetPlayerPlacements(end.Match.Scene.Board.playerList))))
            {
                return "the placements do not follow from the final board";
            }
        }

        return null;
    }

    /// <summary>A player whom nothing kept away for long must have seen every match of theirs end.</summary>
    public string? Desertion() => players.Index()
        .Where(player => !player.Item.IsExcused && player.Item.Sittings.Exists(sitting => sitting.Result is null))
        .Select(player => $"player {player.Index} was thrown out: {player.Item.Game}")
        .FirstOrDefault();

    public string? MoneyError()
    {
        foreach (var (index, player) in players.Index())
        {
            var id = player.UserId;
            var books = (Cash: server.CashOf(id), Gold: server.GoldOf(id));

            // A match that everybody left, or that this player left at once, may have gone uncharged. One who was
            // lost on the way to a first match pays nothing; one who agreed to a rematch may pay without seeing it.
            var mustPay = player.Sittings.Count(sitting =>
                sitting.Match.LockStep.diceRollNumber > LockStep.FirstRollNumber
                && matches[sitting.Key].Any(other => other.Result is not null));
            var mayPay = player.Sittings is [var first, ..] ? matches.Count(m => m.Key.Room == first.Key.Room) : 0;
            mayPay = Math.Max(mayPay, player.Sittings.Count + (player.AgreedToRematch ? 1 : 0));
            // A game closed at the end screen keeps an end report still waiting for the internet for its next start.
            var won = player.Sittings.Sum(Winnings);
            int[] prizes = player.LeftAtTheEnd ? [0, won] : [won];
            var expected = Enumerable.Range(mustPay, mayPay - mustPay + 1)
                .SelectMany(entries => prizes.Select(prize => (
                    player.Purse.Cash + prize - (player.Entry == EntryFee.Cash ? entries * Fee : 0),
                    player.Purse.Gold - (player.Entry == EntryFee.Gold ? entries : 0))))
                .Distinct()
                .ToList();
            if (!expected.Contains(books))
            {
                return $"player {index} ({player.Entry}) has {books} in the books, not {string.Join(" or ", expected)}";
            }

            var shown = (player.Game.State.TotalCash, player.Game.State.TotalCoins);
            // A game that was closed shows nothing, and learns its totals at its next start.
            if (player.Sittings is [.., { Result: not null }] && !player.LeftAtTheEnd && shown != books)
            {
                return $"player {index} is shown {shown} but has {books}";
            }
        }

        return null;
    }

    private static BoardSnapshot BoardOf(Sitting sitting) => BoardSnapshot.Capture(sitting.Match.Scene.Board);

    private int Winnings(Sitting sitting)
    {
        var me = sitting.Match.Scene.Board.playerList[sitting.Match.Seats.Local];
        return sitting.Result is { } result && (result.Winner == me || result.isTie(me)) ? Prize / result.tieCount : 0;
    }
}
