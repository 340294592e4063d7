/*
 * Plays online matches between two or three test games and leaves the first one on the screen
 * wanted. Among brings the party together, lets it run for two seconds, runs the visit and returns
 * game 0, so the others serve only as its opponents. The visits disturb game 0's line, pause it,
 * or finish the match through End, on which the rematch stops build.
 */
using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Tools;

/// <summary>The online board, the ways in which it is covered, its results and the rematch.</summary>
internal sealed class OnlineStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        Among(3, "ONLINE_BOARD", party => party.Wait(1)),
        Among(2, "ONLINE_PAUSE", party => party.Tap(party[0], "pause")),
        Among(2, "ONLINE_SLOW_LINE", party =>
        {
            // This is ten times the delay that Among sets, enough to bring up a pop-up, which the
            // next line waits for.
            party[0].Platform.Line.Delay = 0.3;
            party.WaitUntil(() => party[0].App.PopUp.IsPopUpShowing);
        }),
        Among(2, "ONLINE_RECONNECTING", party =>
        {
            party[0].Platform.Line.Cut();
            party.WaitUntil(() => party[0].App.Online.Match!.Recovery.IsCovered);
        }),
        Among(2, "ONLINE_SYNCING", party =>
        {
            party[0].App.Pause();
            party[0].App.Resume();
        }),
        Among(2, "ONLINE_GIVEN_UP", party =>
        {
            party[0].Platform.Line.Cut();
            // The cut line is left down for 21 seconds, so the game gets past reconnecting and
            // gives up.
            party.Wait(21);
        }),
        Among(2, "ONLINE_WON", party => End(party, winner: 0)),
        Among(3, "ONLINE_LOST", party => End(party, winner: 1)),
        Among(2, "ONLINE_REMATCH_WAITING", party => AskForRematch(party, asker: 0)),
        Among(2, "ONLINE_REMATCH_QUESTION", party => AskForRematch(party, asker: 1)),
        Among(2, "ONLINE_REMATCH_DECLINED", party =>
        {
            AskForRematch(party, asker: 0);
            party.Tap(party[1], "no");
            party.Wait(1);
        }),
    ];

    public static Stop Among(int players, string name, Action<Party> visit) => new(name, options =>
    {
        // Two players meet in a TwoPlayer game; any other number, here three, meets in a
        // MultiPlayer one.
        var party = new Party(players, options).Meet(players == 2 ? GameType.TwoPlayer : GameType.MultiPlayer);
        party[0].Platform.Line.Delay = 0.03;
        party.Wait(2);
        visit(party);
        return party[0];
    });

    private static void End(Party party, int winner)
    {
        // Each game keeps its own board, so the scores are written into all of them; otherwise the
        // players would hold different results. The winning seat gets 57 and the others 34.
        foreach (var seat in party.Games.SelectMany(game => game.Match.Board.playerList))
        {
            seat.RunsScored = seat.Index == winner ? 57 : 34;
        }

        party[0].Match.GameManager.AnnounceGameOver();
        party.PlayToTheEnd(party.Games);
        party.Wait(3);
    }

    /// <summary>
    /// Asker 0 leaves the returned game waiting for an answer; asker 1 leaves it facing the
    /// question. Seat 0 wins the match either way.
    /// </summary>
    private static void AskForRematch(Party party, int asker)
    {
        End(party, winner: 0);
        party[asker].Tap("replay");
        party.Wait(1);
    }
}
