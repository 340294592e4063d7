/*
 * Drives a game through taps, keys and app calls, and checks what stops a match, what starts it
 * again and what ends it. Several checks read two things together: the panel stack, which is empty
 * while play goes on, and Clock.TimeScale, which is 0 in a pause and 1 once time runs again. xUnit
 * makes a new instance for each case, so each has its own TestGame, disposed of afterwards.
 */
namespace Wicketfold.Game.Tests.Match;

public sealed class PauseTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The clock is stopped first, so a countdown on game time would stick at its first number. The
    /// wait of 0.4 puts each look well inside its second, at about 0.4, 1.4 and 2.4, clear of the
    /// moments when the number changes.
    /// </summary>
    [Fact]
    public void The_countdown_shows_three_two_one_in_real_time_and_then_play_begins()
    {
        game.StartPassAndPlay();
        game.App.Clock.TimeScale = 0;
        game.Press(Key.Escape);
        game.Wait(0.4f);
        foreach (var number in new[] { "3", "2", "1" })
        {
            Assert.Equal(number, game.Find<Label>("count").Shown);
            Assert.False(game.Shows("die"));
            game.Wait(1);
        }

        Assert.True(game.App.Panels.IsStackEmpty);
        Assert.True(game.CanTap("die"));
    }

    /// <summary>
    /// A null button means leaving by the same key that opened the pause. Nothing here taps the
    /// die, so the roll awaited at the end comes by itself, and the long wait shows that a pause
    /// holds it back.
    /// </summary>
    [Theory]
    [InlineData("resume")]
    [InlineData("close")]
    [InlineData(null)]
    public void A_pause_freezes_the_match_until_it_is_left(string? button)
    {
        var match = game.StartAgainstBots();
        game.WaitUntil(() => game.CanTap("die"));
        game.Press(Key.Escape);
        game.Wait(120);
        Assert.False(match.GameManager.diceRolled);

        if (button is null)
        {
            game.Press(Key.Escape);
        }
        else
        {
            game.Tap(button);
        }

        Assert.True(game.App.Panels.IsStackEmpty);
        game.WaitUntil(() => match.GameManager.diceRolled);
    }

    [Theory]
    [InlineData("replay", SceneName.OneVsOneMode)]
    [InlineData("main menu", SceneName.MainMenu)]
    public void Giving_up_asks_first_and_lets_time_run_again(string button, SceneName next)
    {
        var match = game.StartPassAndPlay();
        game.Tap("pause", button, "no");
        Assert.Equal((match, 0), (game.App.Scene, game.App.Clock.TimeScale));

        game.Tap(button, "yes");
        game.WaitUntil(() => game.App.Scene != match);
        Assert.Equal((next, 1), (game.App.Scene!.SceneName, game.App.Clock.TimeScale));
    }

    [Fact]
    public void A_minimised_match_stands_still_and_a_paused_one_stays_paused()
    {
        var match = game.StartPassAndPlay();
        game.App.Pause();
        game.Wait(120);
        Assert.Equal(12, match.Board.TurnsRemaining);

        game.App.Resume();
        game.WaitUntil(() => match.GameManager.diceRolled);
        // Here the menu, not the app, has stopped the clock, so the app's own Resume must leave it
        // at 0.
        game.Tap("pause");
        game.App.Pause();
        game.App.Resume();
        Assert.Equal(0, game.App.Clock.TimeScale);
    }

    [Fact]
    public void The_back_key_cannot_hold_up_the_result_of_a_finished_match()
    {
        var match = game.StartAgainstBots();
        game.WaitUntil(() => game.CanTap("die"));
        match.GameManager.AnnounceGameOver();
        game.Press(Key.Escape);

        Assert.False(game.Shows("main menu"));
        game.WaitFor(PanelType.GAME_END_PANEL);
    }

    [Fact]
    public void A_match_that_is_given_up_leaves_no_banner_over_the_start_of_the_next()
    {
        var match = game.StartAgainstBots();
        // Without this wait the last check would pass even if no banner had ever come up.
        game.WaitUntil(() => game.Shows("advert banner"));
        game.Tap("pause", "replay", "yes");
        game.WaitUntil(() => game.App.Scene != match);

        Assert.False(game.Shows("advert banner"));
    }

    [Fact]
    public void With_no_energy_left_a_replay_is_offered_for_a_video()
    {
        game.StartAgainstBots();
        game.WaitUntil(() => game.CanTap("die"));
        game.State.AI_EnergyRemaining = 0;
        game.Tap("pause");

        Assert.Equal(Icons.Video, game.Find<SlabButton>("replay").Icon);
        Assert.DoesNotContain(game.App.Texts[Txt.TriesLeft], game.Texts);
    }

    [Fact]
    public void The_help_turns_to_its_last_page_and_leaves_the_match_paused()
    {
        game.StartPassAndPlay();
        game.Tap("pause", "help", "next", "previous");
        Assert.False(game.CanTap("previous"));

        // From the first page, seven taps of next run past the last one and close the help, back
        // to the pause menu.
        game.Tap(Enumerable.Repeat("next", 7));
        Assert.Equal((PanelType.PAUSE_MENU, 0), (game.App.Panels.currentPanel, game.App.Clock.TimeScale));
    }

    [Fact]
    public void Closing_the_window_in_a_match_pauses_it_first_and_closing_again_quits()
    {
        game.StartAgainstBots();
        game.WaitUntil(() => game.CanTap("die"));
        game.App.RequestQuit();
        game.Wait(0.5f);
        var app = game.App;
        Assert.Equal((PanelType.PAUSE_MENU, false, 0f), (app.Panels.currentPanel, app.HasQuit, app.Clock.TimeScale));

        // Resuming makes the next request a first one again: it does not quit, and the one after
        // it does.
        game.Tap("resume");
        game.App.RequestQuit();
        Assert.False(game.App.HasQuit);
        game.App.RequestQuit();
        Assert.True(game.App.HasQuit);
    }
}
