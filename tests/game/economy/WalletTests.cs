/*
 * Checks how cash and gold are counted on the device, held as pending amounts and brought into
 * line with the server. Changes go through the wallet, a reward or a purchase, and the HTTP layer
 * is made to fail, delay or reorder answers along the way. AssertOwnTotals is used where the
 * server may be behind the device, and AssertTotals where the two should have settled. The later
 * cases cover how amounts are shown: the counter's steps, the flight of coins over a board and the
 * welcome bonus.
 */
namespace Wicketfold.Game.Tests;

public sealed class WalletTests
{
    private const string Sync = "/users/sync";

    [Fact]
    public void What_the_server_has_not_yet_counted_is_stored_under_names_that_a_rename_leaves_alone()
    {
        using var game = new TestGame();
        // The values 1 to 10 are assigned in the same order as the names below, so each key is
        // matched to its own amount.
        var s = game.State;
        (s.EarnedWins, s.EarnedRuns, s.EarnedWickets, s.EarnedSixes, s.EarnedFours) = (1, 2, 3, 4, 5);
        (s.EarnedCash, s.SpendCash, s.EarnedCoins, s.SpendCoins, s.EarnedTotMatches) = (6, 7, 8, 9, 10);
        // The keys are written out as text on purpose: if one changed along with a property,
        // amounts pending on a device would no longer be found. SpendCoins is stored under
        // "SpendCoin", without the last letter.
        var names = "EarnedWins EarnedRuns EarnedWickets EarnedSixes EarnedFours EarnedCash SpendCash EarnedCoins "
            + "SpendCoin EarnedTotMatches";
        Assert.Equal(Enumerable.Range(1, 10), names.Split(' ').Select(name => game.App.Prefs.GetInt(name)));
    }

    [Fact]
    public void Failed_operations_of_every_kind_count_at_once_report_success_and_reach_the_server_later()
    {
        using var game = TestGame.LoggedIn(cash: 1000, gold: 100);
        var (wallet, answers) = (game.App.Wallet, new List<bool>());
        game.Platform.Http.IsServerDown = true;
        wallet.AddCash(500, answer => answers.Add(answer.isSuccess));
        wallet.AddCash(50, answer => answers.Add(answer.isSuccess));
        wallet.SpendCash(200, answer => answers.Add(answer.isSuccess));
        wallet.SpendCoins(30, answer => answers.Add(answer.isSuccess));
        game.WaitForQuiet();
        Assert.Equal([true, true, true, true], answers);
        // 1000 + 500 + 50 - 200 gives 1350 cash, and 100 - 30 gives 70 gold. Both additions must
        // be kept, not just the latest.
        game.AssertOwnTotals(1350, 70);

        game.Platform.Http.IsServerDown = false;
        // The restart drops what was in memory, so the amounts that now reach the server come from
        // storage.
        game.Restart();
        game.OpenMenu();
        game.AssertTotals(1350, 70);
    }

    /// <summary>The server only ever adds here, so a total that falls or passes the server's is a fault.</summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(0, 5)]
    public void Answers_that_cross_never_show_what_the_server_does_not_hold(float syncDelay, float rewardDelay)
    {
        using var game = TestGame.LoggedIn(cash: 0);
        var http = game.Platform.Http;
        // One row holds back the sync answer and the other the reward answer, so each gets its
        // turn to arrive late with an older balance.
        http.DelayAnswer(Sync, syncDelay);
        http.DelayAnswer("/freereward/collect", rewardDelay);
        game.App.Wallet.AddCash(100);
        game.App.FreeRewards.callAfterRewarededVideo(0, _ => { });
        for (var (frame, shown) = (0, 0); frame < 300; frame++)
        {
            game.Step();
            // The lower bound is the total of the previous frame and the upper bound is what the
            // server holds now.
            Assert.InRange(game.State.TotalCash, shown, game.Server.CashOf(game.UserId));
            shown = game.State.TotalCash;
        }

        // 100 from the wallet and 50 from the reward.
        game.AssertTotals(150, 10);
    }

    [Fact]
    public void When_the_login_ends_in_a_purchase_the_overlay_comes_off_and_both_halves_stay_pending()
    {
        using var game = TestGame.LoggedIn(cash: 0, gold: 10);
        game.Platform.Http.Answer(Sync, """{"status":403,"code":3}""", 403);
        game.Tap("store", "cash pack 0", "yes");
        game.WaitFor(Txt.SessionExpired);
        Assert.False(game.App.Loading.IsShowing);
        // Pack 0 gives 10,000 cash for 10 gold. Keeping only one half would give the cash away or
        // take the gold for nothing.
        Assert.Equal((10_000, 10), (game.State.EarnedCash, game.State.SpendCoins));
    }

    [Fact]
    public void A_purchase_does_not_bring_back_gold_whose_spending_is_still_pending()
    {
        using var game = TestGame.LoggedIn(cash: 0, gold: 20);
        // The request is lost before it arrives, so the server still counts the 15 gold as unspent
        // when the dice are bought.
        game.Platform.Http.DropRequest(Sync);
        game.App.Wallet.SpendCoins(15);
        game.Tap("store", "dice", "dice 1", "price", "yes", "continue");
        // 20 - 15 - 3 leaves 2. Taking over a server balance of 17 without subtracting the pending
        // 15 would bring the spent gold back.
        game.AssertOwnTotals(0, 2);
    }

    /// <summary>
    /// 500 over 30 steps is about 16.7 each, so the first value is 17. A distance of 7 takes 7
    /// steps of one, and counting down from 100 takes 25 steps of 4.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 17, 30)]
    [InlineData(0, 7, 1, 7)]
    [InlineData(100, 0, 96, 25)]
    public void A_counter_steps_evenly_and_stops_on_its_target(int from, int to, int first, int steps)
    {
        var shown = CoinAndCashAnimation.Count(from, to).ToList();
        Assert.Equal((first, to, steps), (shown[0], shown[^1], shown.Count));
    }

    [Fact]
    public void On_a_board_the_flight_brings_its_own_bar_and_ends_with_the_scene()
    {
        using var game = TestGame.LoggedIn(cash: 800);
        var (board, landed) = (game.StartPassAndPlay(), 0);
        game.App.RewardFlight.Play(Currency.Cash, board, 500, () => landed++);
        // The bar opens at 800 - 500, because the balance already includes the reward and the
        // flight only counts up to it.
        Assert.Equal("300", game.Find<Label>("cash").Shown);
        game.Wait(1.6f);
        Assert.Equal((1, false), (landed, game.Shows("cash")));

        game.App.RewardFlight.Play(Currency.Cash, board, 500, () => landed++);
        // The scene is replaced in mid-flight. The count stays at 1, so the callback of an
        // abandoned flight is not called.
        game.StartPassAndPlay();
        game.Wait(1.6f);
        Assert.Equal((1, false), (landed, game.Shows("cash")));
    }

    [Theory]
    [InlineData(10_000, 10, "Here's 10,000 Cash and 10 Gold to")]
    [InlineData(10_000, 0, "Here's 10,000 Cash to")]
    [InlineData(0, 5, "Here's 5 Gold to")]
    public void The_welcome_bonus_names_its_amounts_and_the_back_key_claims_it_once(int cash, int gold, string words)
    {
        using var game = TestGame.LoggedIn();
        game.App.Prefs.SetInt(ServerConfigHandler.WelcomeCashKey, cash);
        game.App.Prefs.SetInt(ServerConfigHandler.WelcomeGoldKey, gold);
        game.App.Panels.ShowPanel(PanelType.WELCOME_BONUS_PANEL, false);
        Assert.Contains(game.Texts, text => text.Contains(words));

        // The second press comes while the first claim is under way and must not log the event or
        // claim again.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        game.Wait(3);
        Assert.False(game.App.Panels.IsOnScreen(PanelType.WELCOME_BONUS_PANEL));
        Assert.Single(game.Platform.EventNames, "Welcome_Bonus");
        // These are the amounts the login starts with, so the panel announces a bonus without
        // adding it to the balance.
        game.AssertTotals(10_000, 10);
    }
}
