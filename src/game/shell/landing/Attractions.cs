/*
 * Builds the landing page's animated pictures, a new node tree for each call. Most methods split
 * one artwork into named parts with a Puppet, so that some can move while AllBut draws the
 * remainder still. Layers added later lie over earlier ones, which makes the order of the calls
 * matter. Timed shows are put together as a tween and handed to Repeat, while simple motions such
 * as Bobs or Turns are set on the part itself.
 */
namespace Wicketfold.Game.Shell;

/// <summary>The landing page's pictures, each with the little show that it repeats to catch the eye.</summary>
public static class Attractions
{
    private static readonly Rect CardBox = new(-200, -160, 400, 320);
    private static readonly Rect IconBox = new(-76, -76, 152, 152);

    public static Node Online()
    {
        var scene = new Puppet("mode-online", CardBox, 1.14f);
        scene.AllBut("pins bats left-batsman right-batsman clash");
        scene.Part("pins").Bobs(6, 0.7f);
        scene.Part("bats", 0, 150).Breathes(0.025f, 0.9f);
        scene.Part("left-batsman right-batsman");
        var clash = scene.Part("clash", 0, 92);
        // Four passes are two swells and returns, 0.56 seconds, so the clash ends at its own size
        // and the loop has no jump.
        Repeat(clash.Sequence().Wait(2.2f).Then(clash.ScaleTo(1.3f, 0.14f).Loops(4, yoyo: true)));
        return scene;
    }

    public static Node Friends()
    {
        var scene = new Puppet("mode-friends", CardBox, 0.8f);
        scene.AllBut("bubble");
        scene.Part("bubble", 4, -62).Breathes(0.08f, 0.5f);

        var signal = scene.Add(new Puppet("menu/signal", CardBox, 0.8f));
        var (near, far) = (signal.Part("near"), signal.Part("far"));
        // One signal picture shows for the first second and the other for the next; the linear
        // ease keeps the halves equal.
        Repeat(signal.Tween(2, t => (near.Alpha, far.Alpha) = t < 0.5f ? (1, 0) : (0, 1)).Ease(Ease.Linear));

        var sparkles = scene.Add(Scenery.Sparkles());
        // Here t * 3.5 is the time in seconds: stars come at a rate of 2 for 3 seconds, then none
        // for the last half second.
        Repeat(sparkles.Tween(3.5f, t => sparkles.Rate = t * 3.5f < 3 ? 2 : 0).Ease(Ease.Linear));
        return scene;
    }

    public static Node Bot()
    {
        var scene = new Puppet("mode-ai", CardBox, 0.8f);
        scene.AllBut("head die");
        var head = scene.Part("head", 0, 60, without: "eyes").Rocks(4, 1.3f);
        // The eyes hang on the head to rock with it, and the head is drawn without them so that
        // they can blink alone.
        var eyes = head.Add(scene.Part("eyes"));
        Repeat(eyes.Sequence().Wait(2.6f).Then(eyes.ScaleTo(new Vector2(1, 0.1f), 0.09f).Loops(2, yoyo: true)));

        var die = scene.Part("die", -130, -10);
        // Hop and spin both last 0.6 seconds. A full turn looks the same as none, so starting over
        // is not noticeable.
        Repeat(die.Sequence()
            .Wait(3.4f)
            .Then(die.MoveY(-34, 0.3f).Loops(2, yoyo: true))
            .With(die.RotateTo(360, 0.6f).Ease(Ease.InOutSine)));
        return scene;
    }

    public static Node PassAndPlay()
    {
        var scene = new Puppet("mode-pass-and-play", CardBox, 0.8f);
        var arrow = scene.Part("hand-over");
        var phone = scene.Part("phone", 0, 150);
        // Comes after the parts, so that the rest of the picture lies over the phone and the
        // arrow.
        scene.AllBut("hand-over phone");
        // The show ends at this same angle, so each round starts without a jump.
        phone.Rotation = 9;
        Repeat(scene.Sequence()
            .Wait(3.5f)
            .Then(phone.RotateTo(-9, 0.5f).Ease(Ease.OutBack))
            .With(arrow.ScaleTo(new Vector2(-1, 1), 0.3f))
            .Wait(3)
            .Then(phone.RotateTo(9, 0.5f).Ease(Ease.OutBack))
            .With(arrow.ScaleTo(1, 0.3f)));
        return scene;
    }

    public static Node Cup(string picture, float delay)
    {
        var scene = new Puppet(picture, CardBox, 0.74f);
        scene.AllBut("cup");
        var cup = scene.Part("cup", 0, 150);
        var glint = scene.Add(new Image(Icons.Sparkle) { Size = new(72), Position = new(-44, -62), Scale = default });
        // The delay is taken off the closing wait, so a round lasts 5.84 seconds whatever its
        // value, and cups started together keep their offsets. It must not exceed 5.
        Repeat(scene.Sequence()
            .Wait(delay)
            .Then(cup.ScaleTo(new Vector2(1.06f, 0.93f), 0.14f))
            .Then(cup.ScaleTo(1, 0.7f).Ease(Ease.OutElastic))
            .With(glint.ScaleTo(1, 0.35f).Loops(2, yoyo: true))
            .With(glint.RotateTo(180, 0.7f))
            .Wait(5 - delay));
        return scene;
    }

    public static Node Wheel()
    {
        var icon = new Puppet("icon-wheel", IconBox, 1);
        // The pointer is a part of its own so that it stays still while the wheel turns.
        icon.AllBut("pointer").Turns(12);
        icon.Part("pointer");
        return icon;
    }

    public static Node Gift()
    {
        var gift = new Image(new Art("icon-gift")) { Size = IconBox.Size };
        Repeat(gift.Sequence().Wait(4).Then(gift.Shake(0.5f, strength: 5, vibrations: 20)));
        return gift;
    }

    /// <summary>The stall, from behind which an umpire, a die and an emoji peep in turn.</summary>
    public static Node Store()
    {
        Art[] wares =
        [
            UmpireFigure.ArtOf(0) with { Only = "head", ViewBox = new(-110, -410, 220, 220) },
            new Art("logo") { Only = "die", ViewBox = new(142, -266, 140, 140) },
            Icons.Emoji(0),
        ];
        var stall = new Node { Size = IconBox.Size };
        var show = stall.Sequence();
        // Select is lazy: a ware joins the stall as the loop reaches it, and going through the
        // query twice would add them twice. Wares start at scale zero, unseen.
        foreach (var ware in wares.Select(picture => stall.Add(new Image(picture) { Size = new(72), Scale = default })))
        {
            // A ware takes 3 seconds: 1 waiting, 0.4 rising, 0.8 wobbling, 0.5 resting and 0.3
            // sinking. The steps are appended to one sequence, so the three take turns in a round
            // of 9.
            show.Wait(1).Then(ware.MoveY(-68, 0.4f).Ease(Ease.OutBack)).With(ware.ScaleTo(1, 0.3f))
                .Then(ware.RotateTo(12, 0.2f).Loops(4, yoyo: true))
                .Wait(0.5f).Then(ware.MoveY(0, 0.3f).Ease(Ease.InBack)).With(ware.ScaleTo(0, 0.3f).Ease(Ease.InQuad));
        }

        Repeat(show);
        // Added last, to cover the wares while they are down.
        stall.Add(new Image(new Art("icon-store")));
        return stall;
    }

    /// <summary>
    /// Wraps the finished sequence, so its waits repeat along with its moves.
    /// </summary>
    private static void Repeat(Tween show) => show.Forever().Realtime();
}
