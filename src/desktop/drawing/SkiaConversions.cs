using SkiaSharp;

namespace Wicketfold.Desktop;

/// <summary>The engine's values as Skia's.</summary>
internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));

    public static SKRect ToSkia(this Rect rect) => new(rect.X, rect.Y, rect.Right, rect.Bottom);

    public static SKRoundRect Rounded(this SKRect box, float radius) =>
        new(box, MathF.Min(radius, MathF.Min(box.Width, box.Height) / 2));
}
