/*
 * Checks timers, routines, sequences and tweens by stepping the stage's clock by hand and reading
 * the calls made or the positions reached. Most tests use frames of a hundredth of a second, so
 * expected values can be worked out from duration and elapsed time.
 */
namespace Wicketfold.Engine.Tests;

public class TimeTests : StageTest
{
    [Fact]
    public void Only_real_time_passes_while_the_game_is_paused()
    {
        List<string> calls = [];
        Stage.Root.After(1, () => calls.Add("scaled"));
        Stage.Root.After(Wait.Realtime(2), () => calls.Add("real"));
        Stage.Clock.TimeScale = 0;
        Pass(2);
        Stage.Clock.TimeScale = 1;
        // The two paused seconds did not count for the scaled timer, so it is still a hundredth
        // short of its one second here.
        Pass(0.99f);
        Assert.Equal(["real"], calls);
        Pass(0.01f);
        Assert.Equal(["real", "scaled"], calls);
    }

    [Fact]
    public void A_routine_ends_with_its_node_or_when_it_throws_and_the_rest_go_on()
    {
        var (faults, ticks) = (0, 0);
        Stage.Faulted += _ => faults++;
        Stage.Root.Every(Wait.Frame, () => throw new InvalidOperationException());
        var parent = Add(new Node());
        parent.Add(new Node()).Every(Wait.Frame, () => ticks++);
        Pass(0.05f);
        parent.Destroy();
        // A child added to a destroyed node must not run either: the count stays at the five
        // frames passed before the destruction.
        parent.Add(new Node()).Every(Wait.Frame, () => ticks++);
        Pass(1);
        Assert.Equal((1, 5), (faults, ticks));
    }

    /// <summary>
    /// Both rows pass seven seconds. A loop lasts 2.5, the longer move and the wait, so two loops
    /// end at 5. A frame of 3.5 seconds goes through the whole first loop and into the second, and
    /// must still make the calls between in order.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 700)]
    [InlineData(3.5f, 2)]
    public void A_looped_sequence_makes_every_call_at_any_frame_rate(float frame, int frames)
    {
        var (node, calls) = (Add(new Node()), "");
        node.Sequence()
            .Call(() => calls += "a")
            .Then(node.MoveX(100, 1)).With(node.MoveY(50, 2))
            .Wait(0.5f)
            .Call(() => calls += "b")
            .Loops(2).Realtime().OnComplete(() => calls += "!");
        for (var i = 0; i < frames; i++)
        {
            Stage.Tick(frame);
        }

        Assert.Equal(("abab!", new Vector2(100, 50)), (calls, node.Position));
    }

    [Fact]
    public void A_yoyo_comes_back_and_a_named_tween_is_replaced_and_rewound()
    {
        var node = Add(new Node());
        node.MoveX(100, 1).Ease(Ease.Linear).Forever(yoyo: true).Smooth().Named("sway");
        Pass(1.75f);
        // After one second out to 100, three quarters of the way back leaves 25.
        Assert.Equal(25, node.X, 0.01);

        node.MoveX(500, 1).Named("sway");
        Pass(0.5f);
        // The second tween began at 25, so rewinding returns there. The following second shows
        // that neither it nor the replaced sway still moves the node.
        node.RewindTweens("sway");
        Pass(1);
        Assert.Equal(25, node.X, 0.01);
    }

    [Fact]
    public void Endless_motions_step_together_and_seldom_but_keep_their_pace()
    {
        var (turning, swaying, gliding) = (Add(new Node()), Add(new Node()), Add(new Node()));
        turning.RotateTo(360, 30).Ease(Ease.Linear).Forever();
        swaying.MoveX(100, 0.7f).Forever(yoyo: true).Calm(6);
        gliding.MoveY(100, 2).Ease(Ease.Linear);
        var (changed, before) = (0, (turning.Rotation, swaying.X));
        for (var frame = 0; frame < 100; frame++)
        {
            Stage.Tick(0.01f);
            // The two endless motions are compared as a pair: if they stepped in different frames,
            // the count would exceed the limit below.
            changed += (turning.Rotation, swaying.X) == before ? 0 : 1;
            before = (turning.Rotation, swaying.X);
        }

        // The first frame and each twelfth of a second; a motion with an end moves in every frame.
        Assert.InRange(changed, Tween.CalmStepsPerSecond, Tween.CalmStepsPerSecond + 1);
        // 360 degrees in 30 seconds is 12 in one; the tolerance allows for a last step not yet
        // taken.
        Assert.Equal(12, turning.Rotation, 1.5);
        Assert.Equal(50, gliding.Y, 0.01);
    }

    [Fact]
    public void A_calm_motion_with_an_end_steps_seldom_and_still_ends_on_time()
    {
        var node = Add(new Node());
        node.MoveX(100, 0.55f).Ease(Ease.Linear).Calm(Tween.CalmStepsPerSecond);
        var (changed, before) = (0, node.X);
        for (var frame = 0; frame < 60; frame++)
        {
            Stage.Tick(0.01f);
            changed += node.X == before ? 0 : 1;
            before = node.X;

            // It lags by a step at most.
            var smooth = MathF.Min(100, 100 * (frame + 1) * 0.01f / 0.55f);
            // One step covers 100 / 0.55 / 12, about 15 units, which is the furthest the node may
            // trail the smooth motion.
            Assert.InRange(smooth - node.X, -0.01f, 100 / 0.55f / Tween.CalmStepsPerSecond + 0.01f);
        }

        // 0.55 seconds hold 6.6 steps, and the end may add one of its own.
        Assert.InRange(changed, 6, 8);
        Assert.Equal(100, node.X);
    }

    [Fact]
    public void No_easing_jumps()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Neighbouring samples lie a thousandth apart, so an ease may be steep but may not
            // leap by more than 0.03.
            Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(ease.At(i / 1e3f), ease.At((i + 1) / 1e3f), 0.03));
        }
    }

    [Fact]
    public void A_tween_can_be_stopped_before_its_node_is_on_the_stage()
    {
        var node = new Node();
        node.MoveX(100, 1);
        // The tween is stopped while its node has no stage, and adding the node must not revive
        // it.
        node.StopTweens();
        Add(node);
        Pass(1);
        Assert.Equal(0, node.X);
    }
}
