/*
 * Drives the landing page and what its buttons lead to through a logged-in TestGame with 500 cash
 * and 2 gold. xUnit builds a new instance for each case, so no case sees the money or panels of
 * another. The tests tap buttons by name, wait for a screen or scene, and then read the panel
 * stack, the stored preferences or the top bar.
 */
using static Wicketfold.Game.Common.GameSettings.PlayerType;
using static Wicketfold.Game.Common.PanelType;

namespace Wicketfold.Game.Tests;

public sealed class LandingPageTests : IDisposable
{
    private readonly TestGame game = TestGame.LoggedIn(cash: 500, gold: 2);

    private MainMenuManager Menu => game.App.Menu!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("play", PLAY_ONLINE, "Playonline_Click", true)]
    [InlineData("play with friends", PLAY_WITH_FRIENDS, "PWF_Click", true)]
    [InlineData("pass and play", PASS_AND_PLAY_PANEL, "PNP_Click", false)]
    [InlineData("store", STORE, "Store_Click", true)]
    [InlineData("add gold", FREE_REWARDS, "Gold _Click", true)]
    [InlineData("spin wheel", SPIN_WHEEL, "Spinwheel_Click", true)]
    [InlineData("free rewards", FREE_REWARDS, "Rewards_Click", true)]
    [InlineData("friends", FRIENDS_LIST_PANEL, "Frnd_Click", true)]
    [InlineData("profile", PLAYER_PROFILE, "Profile_Click", false)]
    [InlineData("settings", SETTINGS, "Settings_Click", false)]
    [InlineData("leagues", QPL_LeagueSelection, null, false)]
    [InlineData("ai settings", PlayerSettings, null, false)]
    [InlineData("daily claim", DAILYCLAIM, null, true)]
    public void A_button_opens_its_screen_and_back_returns(string button, PanelType screen, string? logged, bool online)
    {
        // Buttons that need a connection are first tapped offline. That must bring the no-internet
        // notice, and its "yes" has to be tapped before the button can be tried again.
        if (online)
        {
            game.Platform.Device.IsOnline = false;
            game.Tap(button);
            game.WaitFor(Txt.NoInternet);
            game.Tap("yes");
        }

        game.Platform.Device.IsOnline = online;
        game.Tap(button);
        game.WaitFor(screen);
        // A null name means that the row makes no claim about a logged event.
        Assert.True(logged is null || game.Platform.EventNames.Contains(logged));
        // The landing page's own button must be out of reach while the other screen is open.
        Assert.False(game.CanTap("play vs ai"));

        // Some screens hold the key off while they open.
        game.Wait(3);
        game.Press(Key.Escape);
        Assert.Equal(LANDING_PAGE, game.App.Panels.currentPanel);
        Assert.True(game.CanTap("play vs ai") && game.CanTap("settings"));
    }

    [Fact]
    public void The_seats_and_length_chosen_for_a_match_against_bots_are_played_and_one_rival_stays()
    {
        // Seats 0, 1 and 2 are all asked to be empty, yet seat 2 is a bot in the result, which is
        // the rival that stays. Seat 1 is then given to a human.
        game.Tap("ai settings", "seat 0 empty", "seat 1 empty", "seat 2 empty", "seat 1 human", "turns 30");
        Assert.Equal([EMPTY, HUMAN, BOT, BOT], game.App.GameSettings.playersType);
        game.Press(Key.Escape);
        Assert.Equal(LANDING_PAGE, game.App.Panels.currentPanel);

        game.Tap("play vs ai");
        game.WaitFor(SceneName.ThreeBoardGame);
        var board = game.Match.Board;
        // One empty seat of four leaves three players, and the match starts with the 30 turns
        // chosen.
        Assert.Equal((3, 30), (board.playerList.Count, board.TurnsRemaining));
    }

    [Fact]
    public void Back_asks_before_quitting_and_never_closes_the_page()
    {
        // The first press raises the question and the second dismisses it, so two presses leave
        // the game running with its menu in reach.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        Assert.True(game.CanTap("play vs ai") && !game.App.HasQuit);

        game.Press(Key.Escape);
        game.Tap("yes");
        Assert.True(game.App.HasQuit);
    }

    [Fact]
    public void The_free_rewards_are_offered_after_the_first_match_of_a_day_only()
    {
        // The first round expects the rewards on return from the match, the second the bare
        // landing page.
        foreach (var expected in new[] { FREE_REWARDS, LANDING_PAGE })
        {
            game.Tap("play vs ai");
            game.WaitFor(SceneName.ThreeBoardGame);
            Assert.Equal(4, game.Match.Board.playerList.Count);

            game.Match.UIManager.ReturnToMainMenuButton();
            game.WaitFor(SceneName.MainMenu);
            game.WaitForQuiet();
            Assert.Equal(expected, game.App.Panels.currentPanel);
            Assert.Equal(GameSettings.GameType.None, game.App.GameSettings.gameType);
            // The rewards panel of the first round has to go, or "play vs ai" could not be tapped
            // in the second.
            game.App.Panels.PopPanelsTill(LANDING_PAGE);
        }

        Assert.Contains("3/5", game.Texts);
    }

    [Fact]
    public void The_daily_claim_opens_at_every_start_until_it_is_collected()
    {
        game.Restart();
        game.OpenMenu();
        Assert.True(game.App.Panels.IsOnScreen(DAILYCLAIM) && Menu.Landing.Offers.dailyClaimAvailable);

        game.App.DailyClaim.ProcessClaim(1, _ => { });
        // The claim has to settle before the restart, or the next start could still find it open.
        game.WaitForQuiet();
        game.Restart();
        game.OpenMenu();
        Assert.False(game.App.Panels.IsOnScreen(DAILYCLAIM) || Menu.Landing.Offers.dailyClaimAvailable);
    }

    /// <summary>
    /// The player holds 500 cash and 2 gold, so each row sits on a limit. A price of 500 is met in
    /// cash, but 501 is not. Video then wins even where 1 gold would do, 2 gold is just enough
    /// without a video, and 3 is too much.
    /// </summary>
    [Theory]
    [InlineData(500, 9, true, Payment.Cash)]
    [InlineData(501, 1, true, Payment.Video)]
    [InlineData(501, 2, false, Payment.Gold)]
    [InlineData(501, 3, false, Payment.None)]
    public void An_entry_is_paid_in_cash_or_else_by_video_or_else_in_gold(int cash, int gold, bool video, Payment way)
    {
        // The index is the same 4 that is passed as the last argument below.
        game.State.RV_Show[4] = video;

        Assert.Equal(way, Menu.Landing.returnCurrentPossibleResourceToUnlock(cash, gold, 4));
    }

    [Fact]
    public void The_top_bar_follows_the_totals_which_never_go_below_zero()
    {
        // With the server down, no answer from it can correct the totals, so the local arithmetic
        // is what gets tested.
        game.Platform.Http.IsServerDown = true;
        // Spending 50 more than is held must end at 0, not at -50. The coins go from 2 to 7 by
        // adding 5.
        game.App.Wallet.SpendCash(game.State.TotalCash + 50);
        game.App.Wallet.AddCoins(7 - game.State.TotalCoins);

        Assert.Equal(("0", "7"), game.TopBarTotals);
        // The default of -1 tells a stored zero from a key that was never written.
        Assert.Equal((0, 7), (game.App.Prefs.GetInt(Keys.TotalCash, -1), game.App.Prefs.GetInt(Keys.TotalCoins)));
    }

    [Fact]
    public void Only_a_developer_has_the_developer_buttons()
    {
        Assert.False(game.Shows("get rich"));

        // A second game runs beside the first. From 5 and 5, the button adds 1000 cash and 10
        // gold.
        using var developer = TestGame.LoggedIn(cash: 5, gold: 5, new TestOptions { IsDeveloper = true });
        developer.Tap("get rich");
        developer.WaitForQuiet();
        Assert.Equal(("1005", "15"), developer.TopBarTotals);

        developer.Tap("go broke");
        developer.WaitForQuiet();
        // The balance is read from the server, so a change made only on the screen would fail.
        Assert.Equal(0, developer.Server.CashOf(developer.UserId));
    }
}
