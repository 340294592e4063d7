/*
 * Gives screens their common art under fixed names, and makes the art that varies by name, number
 * or hue on request. The fixed ones are shared instances, so a screen that needs a variant takes a
 * copy using a with expression.
 */
namespace Wicketfold.Game.Shell;

/// <summary>Pictures that many screens share.</summary>
public static class Icons
{
    public static readonly Art Cash = new("cash");
    public static readonly Art Gold = new("gold");
    public static readonly Art Energy = new("energy");
    public static readonly Art Video = new("icon-video");
    public static readonly Art Lock = new("icon-lock");
    public static readonly Art Ball = new("icon-ball");
    public static readonly Art Clock = new("icon-clock");
    public static readonly Art Trophy = new("trophy");
    public static readonly Art Chest = new("chest");
    public static readonly Art Sparkle = new("sparkle");
    public static readonly Art Logo = new("logo");
    public static readonly Art Stadium = new("stadium") { Fit = Fit.Cover };

    /// <summary>A white control glyph; the build copies those listed in assets/Vendor.targets.</summary>
    public static Art Glyph(string name) => new($"glyphs/{name}") { Ink = Color.White };

    /// <summary>
    /// The number becomes part of the asset's path: 3 gives "emoji/3".
    /// </summary>
    public static Art Emoji(int number) => new($"emoji/{number}") { Halo = (Palette.Navy, 4) };

    /// <summary>
    /// Swaps the drawing's red for the base colour of the given hue, so one picture serves
    /// different seats.
    /// </summary>
    public static Art Batsman(Hue seat) => new("batsman") { Recolor = (Palette.Red.Base, seat.Base) };
}
