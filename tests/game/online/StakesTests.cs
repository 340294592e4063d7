/*
 * Checks what online matches cost and pay when requests are lost, players leave or a rematch is
 * asked for. The tests gather players in a Party, cut the line or spoil chosen requests, play on,
 * and compare the cash a game shows (State.TotalCash) with the cash the server holds (CashOf). The
 * sums rest on a purse of 10,000, a fee of 1000 and a prize of 2000, so a settled match of two
 * leaves 20,000 between them. AskForRematch only asks, and the test must answer for the other
 * player.
 */
namespace Wicketfold.Game.Tests.Online;

public sealed class StakesTests
{
    [Fact]
    public void A_rematch_is_a_new_match_with_its_own_fee_and_prize()
    {
        using var party = new Party(2).Meet();
        party.PlayToTheEnd(party.Games);
        var first = party[0].State.MatchID;
        // Sorted, because either player may win: the loser has 10,000 - 1000 = 9000 and the winner
        // 9000 + 2000 = 11,000.
        Assert.Equal([9000, 11_000], party.Games.Select(game => game.State.TotalCash).Order());
        Assert.Single(party.Games, game => game.Shows("prize"));

        AskForRematch(party, party[1]);
        party[0].Tap("yes");
        party.WaitUntil(() => party.Games.All(game => game.Match.GameManager.Awaits == Awaited.Roll));
        Assert.All(party.Games, game => Assert.Equal(first + 1, game.State.MatchID));
        // Only the total is known whoever won: 20,000 less two new fees of 1000. A rematch played
        // under the old match's fee would leave 20,000 here.
        Assert.Equal(18_000, party.Games.Sum(game => party.Server.CashOf(game.UserId)));

        party.PlayToTheEnd(party.Games);
        Assert.Equal(20_000, party.Games.Sum(game => party.Server.CashOf(game.UserId)));

        // The prize is paid once both reports are in, and the winner's game asks again until it is.
        party.WaitUntil(() => party.Games.All(game => party.Server.CashOf(game.UserId) == game.State.TotalCash));
    }

    /// <summary>
    /// The purse is tested on both sides of the fee: 1000 just covers it, so the player is asked,
    /// while 999 declines without a question.
    /// </summary>
    [Theory]
    [InlineData(1000, true)]
    [InlineData(999, false)]
    public void A_rematch_is_declined_by_the_player_or_by_an_empty_purse(int cash, bool isAsked)
    {
        using var party = new Party(2).Meet();
        party.PlayToTheEnd(party.Games);
        // The first prize must have settled on both sides before the balance is overwritten, or it
        // could still change the sum set below.
        party.WaitUntil(() => party.Games.All(game => party.Server.CashOf(game.UserId) == game.State.TotalCash));
        party.Server.SetBalance(party[0].UserId, cash);
        // The game keeps its own copy of the cash, so it is set along with the server's balance.
        party[0].State.TotalCash = cash;
        AskForRematch(party, party[1]);
        Assert.Equal(isAsked, party[0].App.PopUp.IsPopUpShowing);
        if (isAsked)
        {
            Assert.True(party[0].CanTap("cancel"));
            party[0].Tap("no");
        }

        party.WaitUntil(() => party[1].App.PopUp.Current?.message == Txt.RematchDeclined, seconds: 1);
        // Games are listed in party order: the one who declined keeps the room service running,
        // and the asker's has stopped.
        Assert.Equal([true, false], party.Games.Select(game => game.App.Online.isRoomServiceActive()));
        Assert.False(party[0].CanTap("replay"));
    }

    [Fact]
    public void One_who_leaves_as_the_rematch_is_accepted_is_not_charged_for_it()
    {
        using var party = new Party(2).Meet();
        party.PlayToTheEnd(party.Games);
        party.Wait(3);
        // Read only after the wait, when the first match has been settled, so the later comparison
        // holds whether this player won or lost.
        var cash = party.Server.CashOf(party[1].UserId);
        AskForRematch(party, party[1]);
        party[0].Tap("yes");
        // Nothing is waited for between the yes and the quit, so the asker is gone before the
        // rematch can begin for him.
        party[1].App.Quit();

        party.WaitUntil(() => party[0].Match.GameManager.Awaits == Awaited.Roll);
        // A late charge gets time to arrive; without this wait the check below could pass too
        // early.
        party.Wait(60);
        Assert.Equal(cash, party.Server.CashOf(party[1].UserId));
        Assert.Equal(Player.PlayerTypes.BOT, party[0].Match.Board.playerList[1].playerType);
    }

    [Fact]
    public void A_refused_end_report_pays_nothing()
    {
        using var party = new Party(2).Meet();
        foreach (var game in party.Games)
        {
            game.Platform.Http.Answer("/match/end", """{"status":500}""", status: 500);
            // With the sync requests lost as well, the refused report is not made good by a
            // balance fetched from the server.
            game.Platform.Http.DropRequest("/users/sync", times: 99);
        }

        party.PlayToTheEnd(party.Games);
        // Both games stay at 10,000 - 1000, the winner's too, since the 2000 is not added on a
        // refused report.
        Assert.All(party.Games, game => Assert.Equal(9000, game.State.TotalCash));
    }

    [Fact]
    public void A_prize_outlives_a_lost_request_and_a_lost_answer_and_is_paid_once()
    {
        using var party = new Party(2).Meet();
        foreach (var game in party.Games)
        {
            // The two faults differ: a dropped request never reaches the server, while a dropped
            // answer follows a report the server has already taken. The second makes the game
            // repeat a report that was heard.
            game.Platform.Http.DropRequest("/match/end");
            game.Platform.Http.DropAnswer("/match/end");
        }

        party.PlayToTheEnd(party.Games);
        party.Wait(30);
        // An unpaid prize would leave 18,000 and one paid twice 22,000.
        Assert.Equal(20_000, party.Games.Sum(game => party.Server.CashOf(game.UserId)));
        Assert.All(party.Games, game => Assert.Equal(party.Server.CashOf(game.UserId), game.State.TotalCash));
    }

    [Fact]
    public void A_player_who_is_lost_on_the_way_to_the_board_pays_nothing()
    {
        using var party = new Party(2);
        foreach (var game in party.Games)
        {
            game.App.Online.OnClickedLobby(GameSettings.GameType.TwoPlayer, 2, 2);
            party.Wait(1);
        }

        // The cut has to fall after the start was announced to the second player but before he
        // reaches the board.
        party.WaitUntil(() => party[1].App.Online.Waiting.isGameStarted);
        party[1].Platform.Line.Cut(silently: true);
        party.Wait(35);
        Assert.Equal(2, party[0].App.Online.Match!.Seats.Players.Count);
        // Not sorted, since the position matters: the first player pays 1000 and the lost one
        // keeps his 10,000, although the match still counts two players in its seats.
        Assert.Equal([9000, 10_000], party.Games.Select(game => party.Server.CashOf(game.UserId)));
    }

    /// <summary>The server hears the start only after the leaver's seat has been let go of.</summary>
    [Fact]
    public void One_who_plays_and_leaves_before_the_start_is_heard_pays_as_his_game_did()
    {
        using var party = new Party(2);
        party.Games.ToList().ForEach(game => game.Platform.Http.DropRequest("/match/start", times: 999));
        party.Meet();
        // The master client is picked as the leaver, so the room has to go on without the client
        // that led it.
        var (leaver, stayer) = party[0].App.Online.Client.IsMasterClient ? (party[0], party[1]) : (party[1], party[0]);
        party.Playing.UnionWith(party.Games);
        // The match must be truly under way, at least two rolls past the first, so that the leaver
        // counts as having played.
        party.WaitUntil(() => leaver.App.Online.Match!.LockStep.diceRollNumber > LockStep.FirstRollNumber + 1);
        leaver.App.Quit();
        party.Wait(40);
        // The server has not heard of the match yet, so it has taken no fee even though the leaver
        // has played and gone.
        Assert.Equal(10_000, party.Server.CashOf(leaver.UserId));

        // Only the stayer's connection is mended. His repeated start report is what gets the match
        // its id and lets the server charge both players.
        stayer.Platform.Http.Heal();
        party.WaitUntil(() => stayer.State.MatchID > 0);
        Assert.Equal(
            [(9000, 9000), (9000, 9000)],
            party.Games.Select(game => (game.State.TotalCash, party.Server.CashOf(game.UserId))));
    }

    [Fact]
    public void A_match_that_the_server_never_heard_start_shows_no_fee_and_no_prize()
    {
        using var party = new Party(2);
        foreach (var game in party.Games)
        {
            game.Platform.Http.DropRequest("/match/start", times: 999);
        }

        party.Meet().PlayToTheEnd(party.Games);
        party.Wait(5);
        Assert.All(party.Games, game =>
        {
            // Without a start the server takes no fee, so the game must show 10,000 as well, for
            // winner and loser alike.
            Assert.Equal((10_000, 10_000), (game.State.TotalCash, party.Server.CashOf(game.UserId)));
            Assert.False(game.Shows("prize"));
        });
    }

    [Fact]
    public void A_match_whose_start_never_reached_the_server_reports_under_no_earlier_id()
    {
        using var party = new Party(1);
        // An id left from an earlier match; if the game failed to clear it, the end would be
        // reported under 41 instead of -1.
        party[0].State.MatchID = 41;
        party[0].Platform.Http.DropRequest("/match/start", times: 999);
        party.Meet().PlayToTheEnd(party[0]);
        Assert.Contains("match_id=-1&", party[0].Platform.Http.Calls.Single(call => call.Url.EndsWith("/match/end"))
            .Body?.Text);
    }

    /// <summary>With every answer to the start lost, the ends are reported by the room's count of its matches; with
    /// those held up too, the first match waits beside the rematch for them.</summary>
    [Theory]
    [InlineData(false, 20_000)]
    [InlineData(true, 18_000)]
    public void A_rematch_after_a_match_whose_start_went_unanswered_is_a_match_of_its_own(bool endsLost, int cash)
    {
        using var party = new Party(2);
        foreach (var game in party.Games)
        {
            // The server hears the start and takes the fees, but the games never learn the match
            // id.
            game.Platform.Http.DropAnswer("/match/start", times: 999);
            if (endsLost)
            {
                game.Platform.Http.DropRequest("/match/end", times: 999);
            }
        }

        party.Meet().PlayToTheEnd(party.Games);
        party.Wait(30);
        // Both fees are taken in either case, leaving 18,000; the prize of 2000 comes on top only
        // if the ends got through.
        Assert.Equal(cash, party.Games.Sum(game => party.Server.CashOf(game.UserId)));
        Assert.Equal(!endsLost, party.Games.Any(game => game.Shows("prize")));
        party.Games.ToList().ForEach(game => game.Platform.Http.Heal());

        AskForRematch(party, party[1]);
        party[0].Tap("yes");
        party.WaitUntil(() => party.Games.All(game => game.Match.GameManager.Awaits == Awaited.Roll));
        var matches = party.Server.Query(tables => tables.Matches.OrderBy(match => match.Id).ToList());
        // The start reports repeated for want of an answer must not have made further matches: one
        // for the first match and one for the rematch.
        Assert.Equal(2, matches.Count);
        Assert.All(party.Games, game => Assert.Equal(matches[1].Id, game.State.MatchID));
        // Both cases meet at the same sum. With the ends heard it is 20,000 - 2000 in new fees;
        // with the ends held up it is 18,000 + 2000 for the late first prize - 2000.
        Assert.Equal(18_000, party.Games.Sum(game => party.Server.CashOf(game.UserId)));

        party.PlayToTheEnd(party.Games);
        party.WaitUntil(() => party.Games.All(game => party.Server.CashOf(game.UserId) == game.State.TotalCash));
        Assert.Equal(20_000, party.Games.Sum(game => party.Server.CashOf(game.UserId)));
        // Shows that the first prize was booked on the first match, which the total alone could
        // not tell.
        Assert.Equal(2000, party.Server.Query(tables => tables.Matches.Find(matches[0].Id)!.PrizePaid));
    }

    [Fact]
    public void A_winner_who_closes_the_game_while_the_end_waits_for_the_internet_is_paid_at_the_next_start()
    {
        using var party = new Party(2).Meet();
        party.Games.ToList().ForEach(game => game.Platform.Device.IsOnline = false);
        party.PlayToTheEnd(party.Games);
        var first = Standings.GetPlayerPlacements(party[0].Match.Board.playerList)[0];
        var (winner, loser) = party[0].App.GameSettings.playerID == first ? (party[0], party[1]) : (party[1], party[0]);
        // The line above takes the second game as winner whenever the first is not, so this
        // confirms that the choice matches the standings.
        Assert.Equal(first, winner.App.GameSettings.playerID);
        winner.App.Quit();
        loser.Platform.Device.IsOnline = true;
        party.Wait(120);
        // The loser's report alone pays nobody; the winner's is still kept on his own device.
        Assert.Equal((9000, 9000), (party.Server.CashOf(winner.UserId), party.Server.CashOf(loser.UserId)));

        winner.Platform.Device.IsOnline = true;
        // The kept report must survive the restart and be sent once the menu opens, raising 9000
        // to 11,000.
        winner.Restart();
        winner.OpenMenu();
        party.Wait(5);
        Assert.Equal(11_000, party.Server.CashOf(winner.UserId));
        Assert.Equal(11_000, winner.State.TotalCash);
        Assert.All(party.Games, game => Assert.False(game.App.Prefs.HasKey("KeptEndReports")));
    }

    /// <summary>
    /// Taps replay for the asker and leaves the answer to the caller. The first wait lets the end
    /// of the match settle, the second lets the question reach the other player.
    /// </summary>
    private static void AskForRematch(Party party, TestGame asker)
    {
        party.Wait(3);
        asker.Tap("replay");
        party.Wait(1);
    }
}
