/*
 * Plays the daily calendar, the free reward videos and the wheel through the menu's buttons,
 * against a test server whose clock and answers the tests control. A test sets up its network
 * fault in Platform.Http before the tap that sends the request, waits for a text, a panel or
 * quiet, and then compares totals, items and stored preferences. Days go by when the server's
 * clock is advanced. The countdown test loads a scene of its own and needs no login.
 */
using System.Text;

namespace Wicketfold.Game.Tests;

public sealed class DailyRewardTests
{
    [Fact]
    public void The_calendar_pays_one_day_a_day_and_is_gone_after_the_seventh()
    {
        using var game = TestGame.LoggedIn(cash: 0, gold: 0);
        for (var day = 1; day <= 7; day++)
        {
            game.Tap("daily claim", "collect");
            // These two days put up one more screen, which must be dismissed before the calendar
            // is usable again.
            if (day is 3 or 7)
            {
                game.Tap("continue");
            }

            game.WaitUntil(() => !game.Shows("collect"));
            // After the seventh day there is no next one to count down to.
            Assert.Equal(day < 7, game.Shows("countdown"));
            game.Tap("close");
            game.WaitForQuiet();
            // The next pass starts from the landing page, where the button for the calendar is.
            game.App.Panels.PopPanelsTill(PanelType.LANDING_PAGE);
            game.Server.Time.Advance(TimeSpan.FromDays(1));
        }

        game.AssertTotals(7500, 13);
        Assert.True(game.App.Items.Owns(new(ItemKind.Emoji, 1)) && game.App.Items.Owns(new(ItemKind.Umpire, 4)));
        // Seven claims must log this event just once.
        Assert.Single(game.Platform.EventNames, "Daily_FO_Claim");
        Assert.False(game.Shows("daily claim"));
    }

    [Fact]
    public void Five_videos_pay_in_order_and_a_video_closed_early_or_a_failed_request_pays_nothing()
    {
        using var game = TestGame.LoggedIn(cash: 0, gold: 0);
        // The first video is closed early; the second runs through but its request is lost. The
        // zero totals below cover both.
        game.Tap("free rewards", "reward 0", "close advert");
        game.Platform.Http.DropRequest("/freereward/collect");
        game.Tap("reward 0");
        game.WaitFor(Txt.ServerError);
        game.Tap("yes");
        game.AssertTotals(0, 0);

        for (var slot = 0; slot < 5; slot++)
        {
            // The next slot stays shut until this one is collected; after the last there is no
            // further slot to tap.
            Assert.False(game.CanTap($"reward {slot + 1}"));
            Assert.Equal(slot == 4, game.Shows("countdown"));
            // The day is stored only once all five are collected, so it must still be unset before
            // each tap.
            Assert.NotEqual(game.App.Timer.Today, game.App.Prefs.GetString(RewardKeys.FreeRewardPopupDay));
            game.Tap($"reward {slot}", "continue");
        }

        // The five slots pay 50, 100 and 250 cash and 1 and 3 gold.
        game.AssertTotals(400, 4);
        Assert.Equal(game.App.Timer.Today, game.App.Prefs.GetString(RewardKeys.FreeRewardPopupDay));
    }

    [Fact]
    public void The_free_rewards_opened_with_no_list_fetch_it_first()
    {
        using var game = TestGame.LoggedIn();
        game.App.Menu!.Landing.FreeRewardsButton();
        game.WaitUntil(() => game.CanTap("reward 0"));
        game.Press(Key.Escape);
        Assert.Equal(PanelType.LANDING_PAGE, game.App.Panels.currentPanel);
    }

    /// <summary>
    /// Each case swaps one piece of a real answer, such as a number for a word or a known field
    /// name for another. The good text must occur in the answer, or nothing is garbled and the case
    /// fails.
    /// </summary>
    [Theory]
    [InlineData("daily claim", "/dailybonus/list", "500|3|1|2000|", "500|3|")]
    [InlineData("daily claim", "/dailybonus/list", "|5000|4", "|5000|18")]
    [InlineData("daily claim", "/dailybonus/list", "\"1|0\"", "\"8|0\"")]
    [InlineData("free rewards", "/freereward/list", "50|100", "50|many")]
    [InlineData("free rewards", "/freereward/list", "\"data\"", "\"other\"")]
    [InlineData("spin wheel", "/wheel/daily", "1|50|-1|", "")]
    [InlineData("spin wheel", "/wheel/daily", "12|20", "12|x")]
    public void A_short_or_garbled_list_ends_in_the_error_box(string button, string path, string good, string bad)
    {
        using var game = TestGame.LoggedIn();
        game.Platform.Http.Garble(path, answer =>
            answer with { Body = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(answer.Body).Replace(good, bad)) });
        game.Tap(button);
        game.WaitFor(Txt.ServerError);
        Assert.Equal((PanelType.LANDING_PAGE, false), (game.App.Panels.currentPanel, game.App.Loading.IsShowing));
    }

    [Fact]
    public void An_answer_that_comes_after_the_player_has_moved_on_opens_nothing()
    {
        using var game = TestGame.LoggedIn();
        game.Platform.Http.DelayAnswer("/wheel/daily", 2);
        game.Tap("spin wheel");
        // The player moves on while the answer is still two seconds away; the wait of three then
        // lets it arrive.
        game.App.Panels.ShowPanel(PanelType.SETTINGS, false);
        game.Wait(3);
        Assert.Equal((PanelType.SETTINGS, false), (game.App.Panels.currentPanel, game.App.Loading.IsShowing));
    }

    [Fact]
    public void A_day_whose_answer_was_lost_is_shown_collected_and_its_item_owned()
    {
        using var game = TestGame.LoggedIn(cash: 0, gold: 0);
        // The first two days are booked on the server directly, so after the clock moves on the
        // third is due.
        game.Server.Change(game.UserId, player =>
        {
            player.CollectCalendarDay(500);
            player.CollectCalendarDay(3);
        });
        game.Server.Time.Advance(TimeSpan.FromDays(1));
        // The server does receive this claim and books it; only the reply is lost, so the game has
        // to learn of it from the server afterwards.
        game.Platform.Http.DropAnswer("/dailybonus/collect");
        game.Tap("daily claim", "collect");
        game.WaitFor(Txt.ServerError);
        game.Tap("yes");
        game.WaitForQuiet();

        Assert.True(game.App.Items.Owns(new(ItemKind.Emoji, 1)));
        Assert.False(game.Shows("collect"));
        // Index 2 is the third day.
        Assert.Equal(RewardStatus.Collected, game.App.DailyClaim.Calendar[2].Status);
    }

    [Theory]
    [InlineData("daily claim", "collect", PanelType.DAILYCLAIM, 500)]
    [InlineData("free rewards", "reward 0", PanelType.FREE_REWARDS, 50)]
    public void A_screen_that_a_link_closed_during_its_video_pays_and_stays_closed(
        string door, string button, PanelType screen, int cash)
    {
        using var game = TestGame.LoggedIn(cash: 0, gold: 0);
        game.Tap(door, button);
        // The link closes the screen while the video is playing, and the wait then leaves time for
        // the video to end and the claim to be paid.
        game.App.Intents.Follow(game.App.Menu!.onClickedPassAndPlay);
        game.Wait(12);
        Assert.Equal((cash, false), (game.State.TotalCash, game.App.Panels.IsOnScreen(screen)));
    }

    [Fact]
    public void A_countdown_stops_at_zero()
    {
        using var game = new TestGame();
        // 125.5 seconds are shown as 2 minutes 5 seconds, the fraction dropped. Waiting 131 goes
        // past the end, where the text must stay at zero.
        game.Load(app => new TestScene(app, _ => [new Countdown(Txt.RefreshesIn) { Remaining = 125.5 }]));
        Assert.Contains("Refreshes in 00h:02m:05s", game.Texts);
        game.Wait(131);
        Assert.Contains("Refreshes in 00h:00m:00s", game.Texts);
    }
}
