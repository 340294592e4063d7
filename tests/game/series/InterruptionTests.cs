/*
 * Kills and restarts the game during a series, at turn switches and while cash is being exchanged,
 * and checks that nothing is lost or counted twice. Begin seeds a series with matches already won
 * and opens it, HoldUpTheWallet stalls the sync with the server, and Reopen restarts and walks
 * back in. State is compared as JSON text from BoardOf and TablesOf, taken before and after the
 * restart.
 */
using System.Text.Json;

namespace Wicketfold.Game.Tests.Series;

/// <summary>The game is killed at the worst moments, and started again.</summary>
public sealed class InterruptionTests
{
    private static readonly string[] League = ["leagues", "1", "continue"];
    private static readonly string[] WorldCup = ["world cup", "continue"];

    public static TheoryData<string[], int, string[]> Matches => new()
    {
        { League, 2, ["play"] },
        { WorldCup, 2, ["yes", "matches", "play"] },
        { WorldCup, 7, ["yes", "continue", "play"] },
    };

    [Theory]
    [MemberData(nameof(Matches))]
    public void Every_turn_switch_and_the_result_screen_survive_a_restart(string[] entry, int won, string[] toBoard)
    {
        using var game = Begin(entry, won);
        game.Tap(toBoard);
        var restarts = 0;

        // PlayOneTurn stops at the switch, the restart follows, and the next round goes on from
        // the restored board. It returns null in the last turn, which ends the loop.
        while (PlayOneTurn(game) is { } atSwitch)
        {
            Reopen(game, entry);
            game.WaitFor(PanelType.QPL_STARTMATCH);
            // After the restart the entry taps alone lead to the start screen, and the board there
            // must equal the one noted at the switch.
            Assert.Equal(atSwitch, BoardOf(game) + TablesOf(game));
            Assert.Contains("Continue match", game.Texts);
            restarts++;
        }

        game.EndMatch(10);
        game.WaitUntil(() => game.CanTap("home"));
        var afterResult = TablesOf(game);
        Reopen(game, entry);
        game.Wait(1);

        // Two sides with Turns turns each make 2 * Turns turns, with a switch after all but the
        // last. With 3 turns a side that would be 5 restarts.
        Assert.Equal(2 * QPLgameInfo.Turns - 1, restarts);
        Assert.Equal((SceneName.MainMenu, afterResult), (game.App.Scene!.SceneName, TablesOf(game)));
    }

    /// <summary>
    /// A lead above zero plays a league match worth 400, one below zero a World Cup defeat worth
    /// 50. Both are tried with the server having heard the request and not.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 400)]
    [InlineData(true, 10, 400)]
    [InlineData(false, -10, 50)]
    [InlineData(true, -10, 50)]
    public void A_result_whose_cash_is_on_its_way_counts_once(bool serverHeard, int lead, int cash)
    {
        var entry = lead > 0 ? League : WorldCup;
        using var game = Begin(entry, won: 2);
        game.Tap(lead > 0 ? ["play"] : ["yes", "matches", "play"]);
        game.PlayFirstTurn();
        HoldUpTheWallet(game, serverHeard);
        game.EndMatch(lead);
        game.Wait(1);
        // Proves that the result is still waiting for the wallet when the game is killed.
        Assert.True(game.App.Loading.IsShowing);

        Reopen(game, entry);
        // The second restart would show a result that is credited again at every start.
        Reopen(game, entry);

        Assert.Equal((5000 + cash, 5000 + cash), (game.State.TotalCash, game.Server.CashOf(game.UserId)));
        // Two matches were skipped as won and this one makes three; the saved match is gone, so it
        // cannot be played again.
        Assert.Equal((3, null), (game.Series.Ladder.Played, game.Series.SavedMatch));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fee_on_its_way_is_charged_once_and_buys_the_series(bool serverHeard)
    {
        // The fee question is answered with yes while the wallet is stalled, so the restart falls
        // between paying and choosing a team.
        using var game = TestGame.LoggedIn(cash: 5000);
        HoldUpTheWallet(game, serverHeard);
        game.Tap("leagues", "1", "yes");

        Reopen(game, "leagues", "1");

        game.WaitFor(PanelType.QPL_TEAMSELECTION);
        Assert.Equal(5000 - game.App.Leagues.FeeOf(listOfLeague.Ppl).Cash, game.Server.CashOf(game.UserId));
    }

    private static TestGame Begin(string[] entry, int won)
    {
        var game = TestGame.LoggedIn(cash: 5000);
        // The arrays are compared by content, so the entry need not be the same object as the
        // League field.
        Tournament series = entry.SequenceEqual(League) ? game.App.Leagues[listOfLeague.Ppl] : game.App.WorldCup;
        series.Skip(team: 3, [.. Enumerable.Repeat(12, won)]);
        game.Tap(entry);
        return game;
    }

    private static void HoldUpTheWallet(TestGame game, bool serverHeard)
    {
        if (serverHeard)
        {
            // The server has acted and only its answer is late; in the other branch the request
            // itself has not arrived.
            game.Platform.Http.DelayAnswer("/users/sync", seconds: 10_000);
        }
        else
        {
            game.Platform.Http.DelayRequest("/users/sync", seconds: 10_000);
        }
    }

    private static void Reopen(TestGame game, params string[] taps)
    {
        game.Restart();
        game.OpenMenu();
        game.CloseOffers();
        game.Tap(taps);
    }

    /// <summary>Plays up to the next turn switch and describes the game there; null in the last turn.</summary>
    private static string? PlayOneTurn(TestGame game)
    {
        string? atSwitch = null;
        game.Tap("start");
        // The last turn belongs to the second side with one turn remaining. It is not played here,
        // since no switch follows it, and the caller ends the match instead.
        if (game.Match.Board is { TurnsRemaining: 1, currentPlayer: 1 })
        {
            return null;
        }

        // Described inside the event, at the very moment of the switch, before the game can move
        // on.
        game.Match.GameManager.TurnSwitched += () => atSwitch = BoardOf(game) + TablesOf(game);
        game.PlayUntil(() => atSwitch is not null, seconds: 120);
        return atSwitch;
    }

    private static string BoardOf(TestGame game) => JsonSerializer.Serialize(new
    {
        Board = BoardSnapshot.Capture(game.Match.Board),
        game.Match.View.Seats[1].Umpire,
        game.Match.Board.playerList[1].playerName,
    });

    private static string TablesOf(TestGame game) =>
        JsonSerializer.Serialize(new { game.Series.Ladder, game.App.WorldCup.Table, game.App.WorldCup.Bracket });
}
