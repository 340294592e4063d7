namespace Wicketfold.Game.Shell;

/// <summary>What lies behind and around a screen.</summary>
public static class Scenery
{
    private static readonly Color Turf = Color.Rgb(0x0C3446).Alpha(0.8f);

    /// <summary>The stadium, sharp, filling the window.</summary>
    public static Node Stadium() => new Image(Icons.Stadium) { CoversWindow = true, BlocksPointer = true };

    /// <summary>The stadium blurred and veiled, behind a board or a list.</summary>
    public static Node Backdrop() => new Image(Icons.Stadium with { Blur = 6 })
    {
        CoversWindow = true,
        BlocksPointer = true,

        // A tint in place of a veil saves drawing the whole window twice.
        Tint = new Color(0.42f, 0.48f, 0.64f),
    };

    /// <summary>
    /// The lit turf at the foot of a screen, which goes on down to the bottom of a tall window instead of the
    /// stadium's dark edge.
    /// </summary>
    public static Image Floor(float height) => new(new Plate(Turf.Alpha(0), Radius: 0) { Fade = Turf })
    {
        Size = new(4000, height),
        Anchor = Anchor.Bottom,
        ReachesWindowBottom = true,
    };

    /// <summary>Dims and blocks all that lies behind.</summary>
    public static Image Veil(float strength = 0.72f) =>
        new(new Solid()) { Tint = Palette.Navy.Alpha(strength), CoversWindow = true, BlocksPointer = true };

    /// <summary>Slowly turning rays, to lie behind a prize.</summary>
    public static Image Rays(float size) => new Image(new Sunburst(0.5f)) { Size = new(size), Floats = true }.Turns();

    /// <summary>Rays behind a whole screen, which reach past the canvas in a wide window.</summary>
    public static Node WideRays(float size, float y = 0) =>
        new() { Size = new(size), Y = y, Unclipped = true, Children = [ScreenRays(size)] };

    /// <summary>
    /// Rays as large as the screen turn more slowly, in few steps: each step draws again all that lies over them.
    /// </summary>
    public static Image ScreenRays(float size) =>
        new Image(new Sunburst(0.5f)) { Size = new(size), Floats = true }.Turns(120, steps: 3);

    /// <summary>Confetti that falls over the whole canvas for a while, whenever it is shown or set going.</summary>
    public static Particles Confetti(float rate = 16) => new()
    {
        Pictures = [new Plate(Color.White, 4), new Plate(Color.White), Icons.Sparkle],
        Colors = [Palette.Gold.Base, Palette.Pink.Light, Palette.Cyan, Palette.Green.Light, Color.White],
        ParticleSize = new(30, 22),
        Anchor = Anchor.Top,
        Height = 1,
        Rate = rate,
        Life = 4,
        Direction = 180,
        Cone = 70,
        Speed = 420,
        Gravity = 90,
        PourSeconds = 6,

        // Each step draws again much of the window.
        StepsPerSecond = Tween.FilmStepsPerSecond,
    };

    /// <summary>Stars that twinkle inside their box.</summary>
    public static Particles Sparkles(float rate = 3) =>
        new()
        {
            Pictures = [Icons.Sparkle],
            ParticleSize = new(56),
            Rate = rate,
            Life = 0.9f,
            Speed = 30,
            Spin = 60,
            StepsPerSecond = Tween.CalmStepsPerSecond,
        };
}
