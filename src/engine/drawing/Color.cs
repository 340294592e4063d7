/*
 * Carries colours as plain floats that stay unclamped through blends and products; ToByte alone
 * brings them into range, and Hex, which leaves alpha out, goes through it.
 */
namespace Wicketfold.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Clear => default;

    /// <summary>The colour as "#RRGGBB".</summary>
    public string Hex => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    public static Color Rgb(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public static Color Lerp(Color from, Color to, float t) => new(
        float.Lerp(from.R, to.R, t),
        float.Lerp(from.G, to.G, t),
        float.Lerp(from.B, to.B, t),
        float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Adding 0.5 before the cast, which truncates, rounds to the nearest: 0.5 becomes 127.5, then
    /// 128.
    /// </summary>
    public static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);

    public Color Alpha(float alpha) => this with { A = alpha };
}
