using SkiaSharp;

namespace Wicketfold.Desktop;

/// <summary>The engine's values as Skia's.</summary>
internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));

    public static SKRect ToSkia(this Rect rect) => new(rect.X, rect.Y, rect.Right, rect.Bottom);

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>Where something of another size lies when it is fitted to a box.</summary>
    public static SKRect Fitted(this SKRect box, SKSize size, Fit fit) => fit switch
    {
        Fit.Contain => box.AspectFit(size),
        Fit.Cover => box.AspectFill(size),
        _ => box,
    };

    public static SKRoundRect Rounded(this SKRect box, float radius) =>
        new(box, MathF.Min(radius, MathF.Min(box.Width, box.Height) / 2));
}
