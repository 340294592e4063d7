/*
 * Tests the daily allowance of matches against bots: five free tries, five more for a video each,
 * then only a countdown. The tests start matches through a test game and compare the server's
 * record of tries used with the game's own count and the panel on screen. To use up the tries
 * without playing, a test changes the server's record and calls GetRemainingAITries, because the
 * game keeps its own count until it hears from the server.
 */
namespace Wicketfold.Game.Tests;

public sealed class EnergyTests
{
    [Fact]
    public void Five_tries_and_five_videos_start_matches_and_then_only_the_countdown_is_left()
    {
        using var game = TestGame.LoggedIn();
        for (var match = 1; match <= 10; match++)
        {
            game.StartAgainstBots();
            // From the sixth match on, the free tries are gone and a video has to buy the entry.
            if (match > 5)
            {
                game.Tap("watch video");
            }

            game.WaitFor(PanelType.GAME_START_COUNTDOWN);
            Assert.Equal(match, game.Server.Read(game.UserId).Allowance.TriesUsed);
            // The third match leaves 2. After the fifth the count stays at 0, as a video's try is
            // spent at once, while the server counts on to 10.
            Assert.Equal(Math.Max(0, 5 - match), game.App.Prefs.GetInt(Keys.AI_EnergyRemaining));
            // Played keeps earlier sounds, so once the fifth match has drained the last try this
            // stays true.
            Assert.Equal(match >= 5, game.Audio.Played.Contains("ENERGY_DRAIN_FINAL"));
        }

        game.StartAgainstBots();
        Assert.False(game.Shows("watch video"));
        // Only the start is compared, so the minutes and seconds that the matches took do not
        // matter.
        Assert.StartsWith("Refreshes in 14h:5", game.Find<Label>("countdown").Shown);
        game.Press(Key.Escape);
        game.WaitFor(SceneName.MainMenu);
    }

    [Fact]
    public void No_video_is_played_for_a_try_that_the_server_is_not_there_to_give()
    {
        using var game = TestGame.LoggedIn();
        for (var match = 1; match <= 5; match++)
        {
            game.StartAgainstBots();
            game.WaitFor(PanelType.GAME_START_COUNTDOWN);
        }

        game.StartAgainstBots();
        // The server goes away only after the match has been refused, so the tap on the video is
        // what meets the failure.
        game.Platform.Http.IsServerDown = true;
        game.Tap("watch video");
        game.WaitFor(Txt.RewardServerUnreachable);
        Assert.False(game.Shows("video"));

        game.Platform.Http.IsServerDown = false;
        game.Tap("yes", "watch video");
        game.WaitFor(PanelType.GAME_START_COUNTDOWN);
    }

    [Fact]
    public void A_video_buys_no_match_that_the_server_did_not_grant()
    {
        using var game = TestGame.LoggedIn();
        game.Server.Change(game.UserId, player => player.Allowance.TriesUsed = 5);
        game.App.Energy.GetRemainingAITries();
        game.WaitForQuiet();
        // This request turns a watched video into a try. With it lost, the server still counts
        // five and no match may begin.
        game.Platform.Http.DropRequest("/offlinemodeentry/additionalEntryCollect");
        game.StartAgainstBots();
        game.Tap("watch video");
        game.WaitFor(Txt.ServerError);
        // Gives a match that was wrongly started time to show itself.
        game.Wait(5);
        Assert.False(game.App.Panels.IsOnScreen(PanelType.GAME_START_COUNTDOWN));
        Assert.Equal((5, 0), (game.Server.Read(game.UserId).Allowance.TriesUsed, game.State.AI_EnergyRemaining));
    }

    [Fact]
    public void A_refill_that_is_due_is_asked_for_and_the_match_goes_ahead()
    {
        using var game = TestGame.LoggedIn();
        game.Server.Change(game.UserId, player => player.Allowance.TriesUsed = 5);
        game.App.Energy.GetRemainingAITries();
        game.WaitForQuiet();
        game.StartAgainstBots();
        game.WaitFor(PanelType.NO_ENERGY);
        // Zero makes the refill due in the game, and the advanced clock makes the server grant it.
        // The waiting match then starts without another tap, and the new day's count is 1.
        game.State.AIRefreshTime = 0;
        game.Server.Time.Advance(TimeSpan.FromDays(1));
        game.WaitFor(PanelType.GAME_START_COUNTDOWN);
        Assert.Equal(1, game.Server.Read(game.UserId).Allowance.TriesUsed);
    }

    [Fact]
    public void Play_again_with_no_try_left_offers_the_video_at_once_and_its_try_starts_the_next_match()
    {
        using var game = TestGame.LoggedIn();
        BoardScene match = null!;
        // Uses up the free tries and keeps the scene of the last match for the comparisons below.
        foreach (var _ in Enumerable.Range(0, Energy.DailyTries))
        {
            match = game.StartAgainstBots();
            game.WaitFor(PanelType.GAME_START_COUNTDOWN);
        }

        match.GameManager.AnnounceGameOver();
        game.WaitFor(PanelType.GAME_END_PANEL);
        game.Tap("replay");
        // The offer must open over the finished match, before any new scene is loaded.
        Assert.Equal((PanelType.NO_ENERGY, match), (game.App.Panels.currentPanel, game.App.Scene));

        game.Press(Key.Escape);
        Assert.Equal(PanelType.GAME_END_PANEL, game.App.Panels.currentPanel);

        game.Tap("replay", "watch video");
        game.WaitFor(PanelType.GAME_START_COUNTDOWN);
        Assert.NotSame(match, game.App.Scene);
        // The five free tries and the one that the video bought.
        Assert.Equal(Energy.DailyTries + 1, game.Server.Read(game.UserId).Allowance.TriesUsed);
    }

    /// <summary>
    /// An error status, an answer without data and one that is not JSON. The first carries a count
    /// of 0, which must not be believed.
    /// </summary>
    [Theory]
    [InlineData(500, """{"status":500,"data":{"remaining_entry_allow":0}}""")]
    [InlineData(200, """{"status":200}""")]
    [InlineData(200, "<html>")]
    public void A_bad_answer_leaves_the_tries_as_they_were(int status, string body)
    {
        using var game = TestGame.LoggedIn();
        game.Platform.Http.Answer("/offlinemodeentry/claim", body, status);
        game.StartAgainstBots();
        game.WaitForQuiet();
        // The game takes the one try off its five by itself, without a usable answer.
        Assert.Equal(4, game.State.AI_EnergyRemaining);
    }

    [Fact]
    public void The_back_key_pauses_the_drain_and_later_the_match()
    {
        using var game = TestGame.LoggedIn();
        game.StartAgainstBots();
        // Pressed while the drain is still showing; the five seconds then prove that it does not
        // run on behind the pause menu.
        game.Press(Key.Escape);
        game.Wait(5);
        Assert.Equal(PanelType.PAUSE_MENU, game.App.Panels.currentPanel);

        game.Press(Key.Escape);
        game.WaitUntil(() => game.State.isUserInBoardPlay);
        Assert.True(game.App.Panels.IsStackEmpty);
        Assert.False(game.App.Panels.IsOnScreen(PanelType.ENERGY_COUNT));
    }

    [Fact]
    public void A_game_left_running_overnight_has_its_tries_back_in_the_menu()
    {
        using var game = TestGame.LoggedIn();
        game.StartAgainstBots();
        game.WaitForQuiet();
        Assert.Equal(4, game.State.AI_EnergyRemaining);

        // Moving the server's clock tells the game nothing; the sync and the return to the menu
        // bring the new count.
        game.Server.Time.Advance(TimeSpan.FromDays(1));
        game.App.Server.User_Sync();
        game.WaitForQuiet();
        game.OpenMenu();
        Assert.Equal(5, game.State.AI_EnergyRemaining);
    }
}
