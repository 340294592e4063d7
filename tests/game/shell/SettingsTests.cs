/*
 * Tests the settings panel, opened by the constructor, and the feedback, credits, help and policy
 * screens reached from it. The tests work the real controls and then read the audio, the saved
 * state, the visible texts and the recorded requests.
 */
namespace Wicketfold.Game.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly TestGame game = TestGame.LoggedIn();

    public SettingsTests() => OpenSettings();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Volume_language_and_notifications_change_at_once_and_outlive_a_restart()
    {
        var slider = game.Find<Slider>("music");
        // The track is the slider without its padding. A tap at 0.456 of the track's width sets
        // that volume, shown rounded as 46%.
        var track = slider.StageBounds.Shrink(slider.Padding);
        game.TapAt(new(track.X + track.Width * 0.456f, track.Center.Y));
        game.Tap("notifications", "1");
        game.Wait(2);
        AssertChanged();

        game.Restart();
        game.OpenMenu();
        OpenSettings();
        // The tune fades in again after a restart, so its volume is read once it is full.
        game.Wait(2);
        AssertChanged();

        // The same check runs before and after the restart, so a value held only in memory fails
        // the second time.
        void AssertChanged()
        {
            Assert.Equal(0.456f, game.Audio.Playing("MENU_TRACK")!.Volume, 0.001f);
            Assert.Equal((1, false), (game.State.SfxVolume, game.State.isNotificationShow));
            Assert.Superset(new HashSet<string> { "46%", "सूचनाएँ बंद", "ऑनलाइन खेलें" }, game.Texts.ToHashSet());
        }
    }

    [Fact]
    public void Feedback_needs_sixteen_characters_and_is_kept_until_it_has_arrived()
    {
        game.Tap("feedback");
        // This is 15 characters, one too few. The "!" typed later is added to it and makes 16.
        game.Type("message", "Fifteen letters");
        game.Tap("send");
        game.WaitFor(Txt.FeedbackTooShort);
        Assert.DoesNotContain("/feedback/submit", game.Platform.Http.Paths);

        game.Tap("yes");
        game.Type("message", "!");
        // The first valid send is lost. The second follows without typing, so it succeeds only if
        // the message was kept.
        game.Platform.Http.DropRequest("/feedback/submit");
        game.Tap("send");
        game.WaitFor(Txt.FeedbackFailed);

        game.Tap("yes", "send");
        game.WaitFor(Txt.FeedbackSent);
        game.Tap("yes", "feedback");
        Assert.Equal("", game.Find<TextField>("message").Text);
    }

    [Fact]
    public void The_credits_roll_unless_they_are_held_and_start_over_at_the_end()
    {
        game.Tap("credits");
        var roll = game.Find<ScrollView>("roll");
        // Half the way in 25 seconds makes a full roll 50 seconds long.
        game.Wait(25);
        Assert.Equal(0.5f, roll.Offset / roll.MaxOffset, 0.01f);

        game.App.Stage.Input.PointerDown(roll.StageBounds.Center);
        game.Wait(10);
        game.App.Stage.Input.PointerUp(roll.StageBounds.Center);
        // The 10 seconds under the pointer do not count, so 25 + 30 = 55 seconds have rolled. That
        // is 5 into the next round, or 0.1. Counting the hold would give 0.3.
        game.Wait(30);
        Assert.Equal(0.1f, roll.Offset / roll.MaxOffset, 0.01f);

        game.Tap("close");
        Assert.Equal(PanelType.SETTINGS, game.App.Panels.currentPanel);
    }

    [Fact]
    public void The_other_buttons_lead_to_the_help_the_policy_and_the_clipboard()
    {
        game.Tap("help");
        game.WaitFor(PanelType.GAMEHELP);
        game.Press(Key.Escape);
        game.Tap("privacy", "policy", "close", "share");

        // Single also proves that help and share opened no page.
        Assert.StartsWith("/privacy", game.Platform.Device.Opened.Single().AbsolutePath);
        Assert.Matches("^Hey, here is .* Try it out: http", game.App.Stage.Clipboard.Text);

        // With no address of their own set, they would lead nowhere.
        Assert.DoesNotContain(["support", "twitter-logo", "facebook-logo", "instagram-logo"], game.Shows);
    }

    private void OpenSettings()
    {
        game.CloseOffers();
        game.Tap("settings");
        game.Wait(0.5f);
    }
}
