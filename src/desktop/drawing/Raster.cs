using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wicketfold.Desktop;

/// <summary>A picture's pixels, premultiplied and cropped to its ink.</summary>
/// <param name="Area">Where the pixels lie in the picture's box, in design units.</param>
public sealed record Raster(SKBitmap Pixels, Rect Area, bool IsOpaque) : IDisposable
{
    public void Dispose() => Pixels.Dispose();

    /// <summary>The same pixels as Raylib sees them, valid until the raster is disposed.</summary>
    internal unsafe Raylib_cs.Image AsImage() => new()
    {
        Data = (void*)Pixels.GetPixels(),
        Width = Pixels.Width,
        Height = Pixels.Height,
        Mipmaps = 1,
        Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
    };

    internal static SKBitmap Blank(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Empty);
        return bitmap;
    }

    /// <summary>Cuts the ink out of a sheet whose box begins <paramref name="margin"/> pixels in.</summary>
    internal static Raster? Crop(SKBitmap sheet, int margin, float scale)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(sheet.GetPixelSpan());
        var ink = new SKRectI(sheet.Width, sheet.Height, 0, 0);
        var solid = 0;
        for (var y = 0; y < sheet.Height; y++)
        {
            var row = pixels.Slice(y * sheet.Width, sheet.Width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                var end = row.LastIndexOfAnyExcept(0u) + 1;
                ink = new(Math.Min(ink.Left, first), Math.Min(ink.Top, y), Math.Max(ink.Right, end), y + 1);
                solid += row[first..end].ContainsAnyInRange(0u, 0xFEFFFFFF) ? 0 : end - first;
            }
        }

        if (ink.Right == 0)
        {
            return null;
        }

        // A clear border keeps the edges smooth when the picture turns; a backdrop is cheaper without one.
        var isOpaque = solid == ink.Width * ink.Height;
        ink = isOpaque ? ink : SKRectI.Inflate(ink, 1, 1);
        var cropped = Blank(ink.Width, ink.Height);
        using var source = sheet.PeekPixels();
        source.ReadPixels(cropped.Info, cropped.GetPixels(), cropped.RowBytes, ink.Left, ink.Top);
        var corner = new Vector2(ink.Left - margin, ink.Top - margin);
        return new(cropped, new(corner / scale, new Vector2(ink.Width, ink.Height) / scale), isOpaque);
    }
}
