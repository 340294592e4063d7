/*
 * Keeps the game's colours in one place, as static values that are built once and shared by
 * whatever paints with them. Things with depth take a whole Hue: a Slab, for one, fills its face
 * from Light down to Base and shows Lip beneath it. Flat parts, outlines and text take a single
 * Color. A change here therefore reaches every shape or screen that names the colour.
 */
namespace Wicketfold.Game.Shell;

/// <summary>The three shades in which anything chunky is painted.</summary>
public sealed record Hue(Color Light, Color Base, Color Lip)
{
    /// <summary>
    /// All three arguments are plain integers, so a swapped order still compiles and merely paints
    /// wrongly: light, then base, then lip.
    /// </summary>
    public static Hue Of(int light, int @base, int lip) => new(Color.Rgb(light), Color.Rgb(@base), Color.Rgb(lip));
}

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Hue Gold = Hue.Of(0xFFEE8A, 0xF7D036, 0xC9820A);
    public static readonly Hue Teal = Hue.Of(0x1FC0C4, 0x01828A, 0x034F62);
    public static readonly Hue Indigo = Hue.Of(0x3A4BB0, 0x222E82, 0x121A56);
    public static readonly Hue Crimson = Hue.Of(0xFF6A5A, 0xD81E2C, 0x820A24);
    public static readonly Hue Disabled = Hue.Of(0xA9B2CC, 0x8590B2, 0x566088);
    public static readonly Hue Paper = Hue.Of(0xFFFBEF, 0xFCE9C4, 0xC9A66B);

    public static readonly Hue Red = Hue.Of(0xFF5A4A, 0xCA0405, 0x7A0420);
    public static readonly Hue Green = Hue.Of(0x9BDC3C, 0x62A518, 0x2C6A14);
    public static readonly Hue Blue = Hue.Of(0x3FA4FF, 0x0563DD, 0x0A2F92);
    public static readonly Hue Yellow = Hue.Of(0xFFCB3A, 0xE79704, 0xA85404);

    public static readonly Hue Orange = Hue.Of(0xFFA83A, 0xF0561E, 0x9A2410);
    public static readonly Hue Pink = Hue.Of(0xFF7AB8, 0xD62A82, 0x7C1250);
    public static readonly Hue Purple = Hue.Of(0xA078FF, 0x6334D8, 0x321684);

    /// <summary>
    /// Shapes outline themselves in this, and with a lower alpha it also serves for shadows, wells
    /// and veils.
    /// </summary>
    public static readonly Color Navy = Color.Rgb(0x06143C);
    public static readonly Color Charcoal = Color.Rgb(0x282828);
    public static readonly Color Note = Color.Rgb(0x7A5A3A);
    public static readonly Color Cyan = Color.Rgb(0x6FF7FF);

    /// <summary>A row or an inset on paper.</summary>
    public static readonly Color Sand = Color.Rgb(0xF3DDB2);
}
