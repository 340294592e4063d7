/*
 * Plays the tutorial and checks how it is finished, passed over or skipped, and where the player
 * lands afterwards. State.PlayTutorial stays true while the lesson runs, and each call of
 * FollowTutorial takes it a step further. Each case has its own TestGame.
 */
namespace Wicketfold.Game.Tests.Match;

public sealed class TutorialTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_lesson_scores_what_the_coach_says_and_ends_in_the_menu()
    {
        var energy = game.State.AI_EnergyRemaining;
        var me = game.StartTutorial().LocalSeat;
        List<(int Runs, int Wickets)> scores = [];
        // Scores are noted before each step, so many repeat. Distinct keeps the first of each in
        // order, and the list then reads as the lesson's course: 6, 1 and 2 runs, a wicket, then
        // 20 runs.
        while (game.State.PlayTutorial)
        {
            Assert.False(game.Shows("pause"));
            scores.Add((me.RunsScored, me.WicketsLost));
            game.FollowTutorial();
        }

        Assert.Equal([(0, 0), (6, 0), (7, 0), (9, 0), (9, 1), (29, 1)], scores.Distinct());
        Assert.Equal(energy, game.State.AI_EnergyRemaining);
        game.WaitFor(SceneName.MainMenu);
    }

    [Fact]
    public void A_new_player_on_a_device_that_has_had_the_lesson_goes_straight_to_the_welcome()
    {
        // The mark is kept in the device's preferences, and the lesson must be passed over before
        // it reports its start.
        game.App.Prefs.SetInt(Keys.PlayedTutorial, 1);
        game.StartTutorial();

        game.WaitFor(PanelType.WELCOME_BONUS_PANEL);
        Assert.DoesNotContain("Tutorial_Start", game.Platform.EventNames);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Skipping_in_the_middle_of_a_throw_goes_to_the_menu_and_its_welcome(bool byKey)
    {
        game.StartTutorial();
        game.FollowTutorial();
        game.FollowTutorial();
        game.Tap("target");
        var input = game.App.Stage.Input;
        var button = "skip";
        if (byKey)
        {
            // Back asks first, for skipping is for good.
            game.Press(Key.Escape);
            game.Tap("no");
            Assert.True(game.State.PlayTutorial && game.Shows("skip"));
            game.Press(Key.Escape);
            // The press below goes straight to the input and waits for nothing, so the button must
            // be ready first.
            game.WaitUntil(() => game.CanTap("yes"));
            button = "yes";
        }

        // With no frame after it, for the menu takes the flag down as it starts.
        var at = game.Find<Button>(button).StageBounds.Center;
        input.PointerDown(at);
        input.PointerUp(at);

        var state = game.State;
        Assert.Equal((false, false, true), (state.PlayTutorial, state.EnteredGame, state.FirstTimeTutorialComplete));
        game.WaitFor(SceneName.MainMenu);
    }
}
