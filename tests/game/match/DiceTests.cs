/*
 * Throws the die on a stage without a game and checks which numbers it reports and how it moves.
 * The constructor puts the die on the stage and collects what Settled reports, and Run advances
 * the stage's clock so that a throw can play out. Other cases work below that level, on the sides
 * of the die and on the steered flight of a cube. Random sources are seeded, so the same throws
 * come up in every run.
 */
namespace Wicketfold.Game.Tests.Match;

public sealed class DiceTests
{
    private readonly Stage stage = new(new EstimatedTextMetrics(), new PrivateClipboard(), new Random(1));
    private readonly DiceScript die = new();
    private readonly List<int> reported = [];

    public DiceTests()
    {
        stage.Root.Add(die);
        die.Settled += reported.Add;
    }

    /// <summary>
    /// The frames range from a small fraction of a throw to 30 seconds, where a single tick covers
    /// the whole throw and must still report it once.
    /// </summary>
    [Theory]
    [InlineData(1 / 500f)]
    [InlineData(1 / 60f)]
    [InlineData(1 / 7f)]
    [InlineData(30)]
    public void Every_throw_reports_its_number_once_at_any_frame_rate(float frame)
    {
        for (var number = 1; number <= 6; number++)
        {
            die.RollDice(number);
            Run(3, frame);
        }

        Assert.Equal([1, 2, 3, 4, 5, 6], reported);
    }

    [Fact]
    public void The_face_on_top_has_as_many_pips_as_the_number() => Assert.All(Enumerable.Range(1, 6), number =>
    {
        // Up is towards negative Z, so the side on top is the one whose turned normal has the
        // smallest Z.
        var top = DiceSide.All.MinBy(side => Vector3.Transform(side.Normal, DiceSide.Showing(number)).Z);
        Assert.Equal(number, top.Pips);
    });

    [Fact]
    public void A_roll_is_ignored_in_the_air_and_a_throw_that_is_put_back_reports_nothing()
    {
        die.RollDice(2);
        Run(0.7f);
        // The throw of 2 is still in the air after 0.7 seconds, so the 5 is dropped and not
        // queued.
        die.RollDice(5);
        Run(3);
        die.RollDice(6);
        Run(0.7f);
        // Putting the die back cancels the 6 for good, yet leaves the die ready for the 3.
        die.ResetDicePosition();
        Run(3);
        die.RollDice(3);
        Run(3);

        Assert.Equal([2, 3], reported);
    }

    [Fact]
    public void A_throw_bounces_and_comes_to_rest_by_itself_from_any_start()
    {
        var chance = new Random(4);
        for (var i = 0; i < 200; i++)
        {
            var start = Quaternion.CreateFromYawPitchRoll(chance.Range(0, 7), chance.Range(0, 7), chance.Range(0, 7));
            var body = new RigidCube { Position = new(0, 0, -2.3f), Rotation = start };
            var target = DiceSide.Showing(i % 6 + 1);
            var flight = new SteeredThrow(body, new Vector3(8), target);
            // The rotation is saved before each step, so at the end it holds the pose just before
            // landing. A die that was turned to its number only in the last step would differ from
            // the target there.
            var (rose, last) = (false, start);
            while (!flight.HasLanded)
            {
                (rose, last) = (rose || body.Velocity.Z < -1, body.Rotation);
                flight.Advance(1 / 240f);
            }

            Assert.True(rose, $"Throw {i} did not bounce.");
            // The absolute value is needed because a quaternion and its negative are the same
            // rotation. 0.9995 allows about 3.6 degrees.
            Assert.True(MathF.Abs(Quaternion.Dot(last, target)) > 0.9995f, $"Throw {i} was snapped into place.");
        }
    }

    [Fact]
    public void A_number_flies_the_same_on_every_device_whatever_its_frame_rate_or_its_last_throw()
    {
        // The second die differs in seed, in frame rate and in its past: its throw of 6 is cut
        // short after 0.4 seconds, while the first die finishes its own.
        var other = new Stage(new EstimatedTextMetrics(), new PrivateClipboard(), new Random(2));
        var theirs = new DiceScript();
        other.Root.Add(theirs);
        theirs.RollDice(6);
        other.Tick(0.4f);
        theirs.ResetDicePosition();
        die.RollDice(6);
        Run(3);

        // Four of this device's frames to one of theirs: the poses must meet at every frame of theirs.
        die.RollDice(4);
        theirs.RollDice(4);
        var (flight, steps) = (new List<(Vector3, Quaternion)>(), 0);
        while (!theirs.hasLanded)
        {
            for (var i = 0; i < 4; i++)
            {
                stage.Tick(1 / 240f);
            }

            other.Tick(1 / 60f);
            Assert.Equal(die.Pose, theirs.Pose);
            flight.Add(theirs.Pose);
            steps++;
        }

        Assert.True(die.hasLanded);
        // Two dice that stood still would also agree at each frame, so more than half of the poses
        // have to be different.
        Assert.True(flight.Distinct().Count() > steps / 2, "The die hardly moved.");
    }

    /// <summary>
    /// Ticks until the stage's clock has passed the given time, so a long frame overshoots and at
    /// least one tick is made.
    /// </summary>
    private void Run(float seconds, float frame = 1 / 60f)
    {
        for (var end = stage.Clock.Time + seconds; stage.Clock.Time < end;)
        {
            stage.Tick(frame);
        }
    }
}
