/*
 * Walks the start of the game from the Preloader scene through language, terms, login and offers
 * to the menu. Launch restarts the game and loads that scene. What was stored survives, so a
 * second Launch in one test acts as the player's next run. The server is switched off and on
 * through the platform's Http, and InstallGuest sets up a returning player.
 */
namespace Wicketfold.Game.Tests;

public sealed class PreloaderTests : IDisposable
{
    private readonly TestGame game = TestGame.WithServer();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_first_run_asks_for_everything_once_and_the_second_goes_straight_to_the_landing_page()
    {
        Launch();
        game.Wait(3.8f);
        Assert.False(game.CanTap("ok"));

        game.Tap("1");
        Assert.Contains("आपकी भाषा", game.Texts);
        // "accept" without "agree" must be refused, and nothing may be stored yet, or the next run
        // would skip the terms.
        game.Tap("ok", "accept");
        game.WaitFor(Txt.AcceptTermsFirst);
        Assert.False(game.App.Prefs.HasKey(Keys.WelcomeScreenClosed));

        game.Tap("yes", "agree", "accept", "guest");
        game.WaitFor(PanelType.ONBOARDING);
        game.Press(Key.Escape);
        game.Tap("yes", "claim");
        game.WaitFor(PanelType.DAILYCLAIM);
        game.CloseOffers();
        Assert.Equal(("10000", "10"), game.TopBarTotals);

        Launch();
        // No button is tapped on the way, so a question asked again would hold up the menu and
        // fail the wait.
        game.WaitFor(SceneName.MainMenu, seconds: 4.5f);
        game.WaitForQuiet();
        game.CloseOffers();
        Assert.True(game.CanTap("play vs ai"));
        Assert.Equal(LanguageName.HINDI, game.App.Texts.languageIndex);
        string[] once = ["Lang_Hin", "Accept_terms", "Language_1"];
        // The filter keeps repeats, so equality proves that each event was logged once over both
        // runs, and in this order.
        Assert.Equal(once, game.Platform.EventNames.Where(once.Contains));
    }

    [Fact]
    public void A_run_that_ended_at_the_terms_starts_there_again()
    {
        Launch();
        game.Tap("ok");

        // Only the language was confirmed, so this run must show the terms without asking for it
        // again.
        Launch();
        game.Tap("terms", "privacy");

        Assert.Equal(["/terms-of-use", "/privacy-policy"], game.Platform.Device.Opened.Select(uri => uri.AbsolutePath));
    }

    [Fact]
    public void With_the_server_down_a_new_player_is_told_so_and_can_log_in_once_it_is_back()
    {
        game.Platform.Http.IsServerDown = true;
        Launch();
        game.Tap("ok", "agree", "accept", "guest");
        game.WaitFor(Txt.ServerError);
        game.Tap("yes");

        game.Press(Key.Escape);
        game.WaitFor(Txt.QuitQuestion);
        // The server returns while the quit question is open. After "no", the same guest button
        // must work without a restart.
        game.Platform.Http.IsServerDown = false;
        game.Tap("no", "guest");

        game.WaitFor(PanelType.ONBOARDING);
    }

    [Fact]
    public void With_the_server_down_a_returning_player_gets_the_menu_and_the_stored_totals()
    {
        game.InstallGuest(cash: 1234, gold: 56);
        // This start with the server up gets the totals stored before the outage.
        game.OpenMenu();

        game.Platform.Http.IsServerDown = true;
        Launch();
        game.WaitFor(SceneName.MainMenu);
        game.WaitForQuiet();

        Assert.Equal(("1234", "56"), game.TopBarTotals);
        Assert.True(game.CanTap("pass and play"));
    }

    /// <summary>
    /// Only the part before the bar counts in "1|more". Data that is no number or is out of range
    /// falls back to the daily claim. 261 is 256 + 5, so cutting it down to a byte would wrongly
    /// open the wheel.
    /// </summary>
    [Theory]
    [InlineData("0", PanelType.ENERGY_COUNT)]
    [InlineData("1|more", PanelType.PLAY_WITH_FRIENDS)]
    [InlineData("4", PanelType.FREE_REWARDS)]
    [InlineData("5", PanelType.SPIN_WHEEL)]
    [InlineData("12", PanelType.QPL_LeagueSelection)]
    [InlineData("16", PanelType.DAILYCLAIM)]
    [InlineData("6", PanelType.LANDING_PAGE)]
    [InlineData("wheel", PanelType.DAILYCLAIM)]
    [InlineData("261", PanelType.DAILYCLAIM)]
    public void A_tapped_notification_opens_its_screen_in_place_of_the_daily_claim(string data, PanelType screen)
    {
        game.InstallGuest();
        // This has to be set before Launch, because the start reads it.
        game.Platform.TappedNotification = data;

        Launch();
        game.WaitFor(screen);
        game.WaitForQuiet();

        Assert.Equal(screen, game.App.Panels.currentPanel);
    }

    private void Launch()
    {
        game.Restart();
        game.App.LoadScene(SceneName.Preloader);
    }
}
