using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wicketfold.Desktop;

/// <summary>A picture's pixels, premultiplied and cropped to its ink.</summary>
/// <param name="Area">Where the pixels lie in the picture's box, in design units.</param>
/// <param name="Core">An upright part that is opaque throughout, in design units; empty when there is none.</param>
public sealed record Raster(SKBitmap Pixels, Rect Area, bool IsOpaque, Rect Core = default) : IDisposable
{
    /// <summary>A core is looked for only in pictures so large that hiding what lies under them pays.</summary>
    private const int LeastCorePixels = 48;

    /// <summary>Rows whose opaque run is narrower than this share of the middle row's are its rounded ends.</summary>
    private const float CoreRowShare = 0.9f;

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
        var area = new Rect(corner / scale, new Vector2(ink.Width, ink.Height) / scale);
        var core = isOpaque ? new Rect(ink.Left, ink.Top, ink.Width, ink.Height) : CoreOf(pixels, sheet.Width, ink);
        core = core.Move(-margin, -margin);
        return new(cropped, area, isOpaque, new(core.Corner / scale, core.Size / scale));
    }

    /// <summary>
    /// The opaque run through the middle of the ink on each row, and of those rows the ones about as wide as the
    /// middle one: what they all share. A panel with rounded corners gives all but its corners.
    /// </summary>
    private static Rect CoreOf(ReadOnlySpan<uint> pixels, int width, SKRectI ink)
    {
        var (x, y) = (ink.MidX, ink.MidY);
        if (Math.Min(ink.Width, ink.Height) < LeastCorePixels || Run(pixels, width, x, y) is not { } middle)
        {
            return default;
        }

        var (top, bottom, left, right) = (y, y + 1, middle.Left, middle.Right);
        var least = (int)(CoreRowShare * (middle.Right - middle.Left));
        foreach (var step in (ReadOnlySpan<int>)[-1, 1])
        {
            for (var row = y + step; row >= ink.Top && row < ink.Bottom; row += step)
            {
                if (Run(pixels, width, x, row) is not { } run || run.Right - run.Left < least)
                {
                    break;
                }

                (left, right) = (Math.Max(left, run.Left), Math.Min(right, run.Right));
                (top, bottom) = (Math.Min(top, row), Math.Max(bottom, row + 1));
            }
        }

        return new(left, top, right - left, bottom - top);
    }

    /// <summary>The opaque pixels of a row on either side of a column, if it is opaque there.</summary>
    private static (int Left, int Right)? Run(ReadOnlySpan<uint> pixels, int width, int x, int row)
    {
        var line = pixels.Slice(row * width, width);
        var end = line[x..].IndexOfAnyInRange(0u, 0xFEFFFFFF);
        return end == 0 ? null : (line[..x].LastIndexOfAnyInRange(0u, 0xFEFFFFFF) + 1, end < 0 ? width : x + end);
    }
}
