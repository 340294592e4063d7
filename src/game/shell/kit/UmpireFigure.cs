/*
 * Builds an umpire from layers of one artwork: a trunk without arms, and two arms that each carry
 * a forearm as a child. Setting Umpire dresses all the layers in a costume, while a signal is
 * turned by PoseOf into angles and a hand for each arm. Hold applies them at once; Give animates
 * towards them through Arm.Move, which calls Arm.Hold at each step.
 */
namespace Wicketfold.Game.Shell;

/// <summary>What an umpire can signal.</summary>
public enum UmpireSignal
{
    Rest,
    Six,
    Out,
    Wide,
    NoBall,
    Four,

    /// <summary>A wide that ran to the boundary: one arm out wide, the other waving the four.</summary>
    WideBoundary,
}

/// <summary>An umpire on the rig that all of them share, standing on the bottom of his box.</summary>
public sealed class UmpireFigure : Node
{
    /// <summary>
    /// The artwork's own coordinates, in which the joints below are given. Costumes must share it,
    /// or the arms would turn about the wrong points.
    /// </summary>
    private static readonly Rect ViewBox = new(-220, -430, 440, 450);

    /// <summary>
    /// The position is the umpire's number, so reordering changes who is shown. Number 0 adds
    /// nothing to the name, and so does a number outside the list.
    /// </summary>
    private static readonly IReadOnlyList<string> Costumes =
    [
        "", "-royal", "-pro", "-pirate", "-astro", "-chef", "-wizard", "-cowboy", "-robot",
        "-viking", "-diver", "-rockstar", "-knight", "-detective", "-drummer", "-snowman", "-ringmaster", "-beekeeper",
    ];

    private readonly Image trunk = new();
    private readonly Arm left = new("left", -48);
    private readonly Arm right = new("right", 48);

    public UmpireFigure(int umpire, float height, UmpireSignal signal = UmpireSignal.Rest)
    {
        Size = ViewBox.Size * height / ViewBox.Height;
        Pivot = Engine.Anchor.Bottom;
        AddRange([trunk, left, right]);
        // Must come before posing: Hold dresses an arm only when its hand changes, so an umpire at
        // rest would otherwise have no arm pictures.
        Umpire = umpire;
        Hold(signal);
    }

    /// <summary>The umpire's number in the store; an unknown one shows the first.</summary>
    public int Umpire
    {
        set
        {
            var art = ArtOf(value);
            trunk.Picture = art with { Without = "arm-left arm-right" };
            left.Dress(art);
            right.Dress(art);
        }
    }

    /// <summary>The whole umpire at rest, as one picture.</summary>
    public static Art ArtOf(int umpire) => new($"umpire{Costumes.ElementAtOrDefault(umpire)}");

    /// <summary>Takes a pose at once.</summary>
    public void Hold(UmpireSignal signal)
    {
        // A running Give would go on overwriting the pose.
        this.StopTweens(nameof(Give));
        var (leftPose, rightPose) = PoseOf(signal);
        left.Hold(leftPose);
        right.Hold(rightPose);
    }

    /// <summary>Winds up, snaps into the pose and holds it; a four, wide or not, sweeps the arm to and fro.</summary>
    public Tween Give(UmpireSignal signal)
    {
        var (leftPose, rightPose) = PoseOf(signal);
        var motion = this.Sequence()
            .Then(left.Move(new Pose(6, -40, "fist"), 0.12f))
            .With(right.Move(new Pose(-6, 40, "fist"), 0.12f))
            .Then(left.Move(leftPose, 0.2f).Ease(Ease.OutBack))
            .With(right.Move(rightPose, 0.2f).Ease(Ease.OutBack));
        if (signal is UmpireSignal.Four or UmpireSignal.WideBoundary)
        {
            // Six passes of the elbow, from 142 to -40 and back three times; an even count ends in
            // the signalled pose.
            motion.Then(right.Move(rightPose with { Elbow = -40 }, 0.22f).Ease(Ease.InOutSine).Loops(6, yoyo: true));
        }

        return motion.Realtime().Named(nameof(Give));
    }

    /// <summary>
    /// Angles are in degrees from a hanging arm, and mirrored poses have opposite signs. The elbow
    /// adds to the shoulder because the forearm hangs on the arm: in Six, 122 + 42 = 164, almost
    /// straight up. Rest and unknown values take the last case.
    /// </summary>
    private static (Pose Left, Pose Right) PoseOf(UmpireSignal signal) => signal switch
    {
        UmpireSignal.Six => (new(122, 42, "point"), new(-122, -42, "point")),
        UmpireSignal.Out => (new(42, -92, "fist"), new(-110, -62, "point")),
        UmpireSignal.Wide => (new(88, 4, "open"), new(-88, -4, "open")),
        UmpireSignal.NoBall => (new(18, -14, "fist"), new(-90, 0, "open")),
        UmpireSignal.Four => (new(18, -14, "fist"), new(-48, 142, "open")),
        UmpireSignal.WideBoundary => (new(88, 4, "open"), new(-48, 142, "open")),
        _ => (new(18, -14, "fist"), new(-18, 14, "fist")),
    };

    private readonly record struct Pose(float Shoulder, float Elbow, string Hand);

    private sealed class Arm : Image
    {
        private readonly string side;
        private readonly Image forearm;
        private Art art = ArtOf(0);
        private string hand = "fist";

        public Arm(string side, float x)
        {
            this.side = side;
            // Turns a joint into a fraction of the box: the left shoulder is at (172 / 440, 242 /
            // 450), about (0.39, 0.54).
            Pivot = (new Vector2(x, -188) - ViewBox.Corner) / ViewBox.Size;
            forearm = Add(new Image { Pivot = (new Vector2(x, -132) - ViewBox.Corner) / ViewBox.Size });
        }

        public void Dress(Art costume)
        {
            art = costume;
            Picture = art with { Only = $"arm-{side}", Without = $"forearm-{side}" };
            // For any hand but the fist, the fist is excluded by name so that the two do not show
            // together.
            forearm.Picture = art with
            {
                Only = $"forearm-{side} hand-{side}-{hand}",
                Without = hand == "fist" ? null : $"hand-{side}-fist",
            };
        }

        public void Hold(Pose pose)
        {
            (Rotation, forearm.Rotation) = (pose.Shoulder, pose.Elbow);
            // Runs at each step of a move, so pictures are rebuilt only when the hand differs.
            if (hand != pose.Hand)
            {
                hand = pose.Hand;
                Dress(art);
            }
        }

        /// <summary>
        /// The hand changes at the first step, while the angles blend: halfway from 18 to 6 the
        /// shoulder is at 12. float.Lerp does not clamp, so an ease that passes 1 overshoots the
        /// pose and returns.
        /// </summary>
        public Tween Move(Pose to, float seconds) => this.Tween(
            seconds,
            () => new Vector2(Rotation, forearm.Rotation),
            (from, t) => Hold(new(float.Lerp(from.X, to.Shoulder, t), float.Lerp(from.Y, to.Elbow, t), to.Hand)));
    }
}
