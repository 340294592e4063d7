namespace Wicketfold.Game.Shell;

/// <summary>The game's text styles. Vary one with a <c>with</c> expression.</summary>
public static class Fonts
{
    public static readonly TextStyle Score = Outlined(156);
    public static readonly TextStyle Hero = Outlined(90);
    public static readonly TextStyle Title = Outlined(64);
    public static readonly TextStyle Button = Outlined(48);
    public static readonly TextStyle Label = Outlined(36);

    /// <summary>Sentences on paper.</summary>
    public static readonly TextStyle Body = Dark(44) with { Heavy = false, Wrap = true };

    /// <summary>Small print on paper.</summary>
    public static readonly TextStyle Note = Body with { Size = 34, Color = Palette.Note };

    /// <summary>White with a navy outline, for text on colour.</summary>
    public static TextStyle Outlined(float size) => new(size, Color.White) { Outline = Palette.Navy };

    /// <summary>Gold with a navy outline, for prizes and headings.</summary>
    public static TextStyle Golden(float size) => Outlined(size) with { Color = Palette.Gold.Base };

    /// <summary>Navy, for text on paper.</summary>
    public static TextStyle Dark(float size) => new(size, Palette.Navy);

    /// <summary>Plain white, for text in a well.</summary>
    public static TextStyle Light(float size) => new(size, Color.White);

    /// <summary>The style that reads well on a slab of a hue.</summary>
    public static TextStyle On(Hue hue, float size) =>
        hue == Palette.Gold || hue == Palette.Paper ? new(size, Palette.Charcoal) : Outlined(size);
}
