/*
 * Rasterise draws a picture on a blank sheet with a margin around its box, then has the sheet
 * cropped to its ink. Paint picks the way to draw by the kind of picture: art and bitmaps are
 * fitted to a box in pixels, while shapes and text are drawn in design units on a scaled canvas.
 * The art library, the typesetter and the list of problems are shared by all calls on one
 * instance.
 */
using SkiaSharp;

namespace Wicketfold.Desktop;

/// <summary>Turns pictures into pixels. It needs no window and is safe on any thread.</summary>
public sealed class Rasteriser
{
    private const int LongestSide = 8192;
    private const int HaloCopies = 20;

    private readonly ArtLibrary library = new();

    public Rasteriser() => Typesetter = new Typesetter(Problems);

    public Problems Problems { get; } = new();
    public Typesetter Typesetter { get; }

    /// <summary>What the parsed drawings weigh, and Skia's own caches of glyphs and images.</summary>
    public long Bytes => library.Bytes + SKGraphics.GetFontCacheUsed() + SKGraphics.GetResourceCacheTotalBytesUsed();

    private static SKSamplingOptions Smooth => new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>Draws at <paramref name="scale"/> pixels to the unit; null if there is nothing to see.</summary>
    public Raster? Rasterise(Picture picture, Vector2 size, float scale)
    {
        var bleed = BleedOf(picture);
        // Keeps the sheet within the longest side, with 8 pixels spared for rounding and margins.
        // A side of 4000 units without bleed gets a scale of at most 8184 / 4000, about 2.05, even
        // if 3 was asked for.
        scale = MathF.Min(scale, (LongestSide - 8) / (MathF.Max(size.X, size.Y) + 2 * bleed));
        var margin = (int)MathF.Ceiling(bleed * scale) + 1;
        var box = Vector2.Max(Vector2.Round(size * scale), Vector2.One);
        try
        {
            using var sheet = Raster.Blank((int)box.X + 2 * margin, (int)box.Y + 2 * margin);
            using var canvas = new SKCanvas(sheet);
            canvas.Translate(margin, margin);
            Paint(canvas, picture, size, SKRect.Create(box.X, box.Y), scale);
            return Raster.Crop(sheet, margin, scale);
        }
        catch (Exception error)
        {
            // A failed drawing is reported and then looks to the caller just like a picture with
            // nothing to see.
            Problems.Report($"Cannot draw {(picture as Art)?.Name ?? picture.GetType().Name}: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// How far a picture may paint outside its box, in design units. Text of size 20 gets 12, which
    /// at a scale of 2 makes a margin of 25 pixels.
    /// </summary>
    private static float BleedOf(Picture picture) => picture switch
    {
        Shape shape => shape.Bleed,
        Art { Halo: var (_, width) } => width,
        TextPicture text => text.Style.Size * 0.6f,
        _ => 0,
    };

    private void Paint(SKCanvas canvas, Picture picture, Vector2 size, SKRect box, float scale)
    {
        switch (picture)
        {
            case Art art:
                PaintArt(canvas, art, box, scale);
                break;
            case Bitmap bitmap:
                PaintBitmap(canvas, bitmap, box, scale);
                break;
            case Shape shape:
                canvas.Scale(scale);
                shape.Paint(new SkiaPainter(canvas, library), new Rect(size));
                break;
            case TextPicture text:
                canvas.Scale(scale);
                Typesetter.Paint(canvas, text, size);
                break;
        }
    }

    private void PaintArt(SKCanvas canvas, Art art, SKRect box, float scale)
    {
        using var plain = PaintPlain(art, box, scale);
        if (art.Halo is var (color, width))
        {
            // The copies are drawn in the opaque halo colour, and the layer applies the colour's
            // own alpha once to them all. Otherwise a translucent halo would grow denser wherever
            // copies overlap.
            using var silhouette = SKColorFilter.CreateBlendMode(color.Alpha(1).ToSkia(), SKBlendMode.SrcIn);
            using var ink = new SKPaint { ColorFilter = silhouette };
            using var layer = new SKPaint { Color = color.ToSkia() };
            canvas.SaveLayer(layer);
            for (var i = 0; i < HaloCopies; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / HaloCopies);
                canvas.DrawImage(plain, cos * width * scale, sin * width * scale, Smooth, ink);
            }

            canvas.Restore();
        }

        var deviation = art.Blur * scale;
        using var blur = deviation > 0
            ? SKImageFilter.CreateBlur(deviation, deviation, SKShaderTileMode.Clamp, null, box)
            : null;
        using var paint = new SKPaint { ImageFilter = blur };
        // The clip comes after the halo, which lies partly outside the box and would be cut off by
        // it.
        ClipCorners(canvas, box, art.Corner * scale);
        canvas.DrawImage(plain, 0, 0, SKSamplingOptions.Default, paint);
    }

    private SKImage PaintPlain(Art art, SKRect box, float scale)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)box.Width, (int)box.Height, SKColorType.Rgba8888));
        var canvas = surface.Canvas;
        if (art is { Fit: Fit.Contain, Corner: > 0 })
        {
            // Contained art may fill only part of the box, so its corners are rounded where it
            // really lies; the box's corners could miss it.
            ClipCorners(canvas, box.Fitted(library.Load(art).CullRect.Size, art.Fit), art.Corner * scale);
        }

        new SkiaPainter(canvas, library).Draw(art, new Rect(0, 0, box.Width, box.Height));
        if (art.Ink is { } ink)
        {
            // Recolours what is drawn so far and keeps its alpha.
            canvas.DrawColor(ink.ToSkia(), SKBlendMode.SrcIn);
        }

        return surface.Snapshot();
    }

    private static void PaintBitmap(SKCanvas canvas, Bitmap bitmap, SKRect box, float scale)
    {
        // Empty or unreadable data gives no image, so nothing is drawn and the crop finds no ink.
        using var image = bitmap.Encoded is [] ? null : SKImage.FromEncodedData(bitmap.Encoded);

        // The bytes may come from another player, and a small file can unpack to gigabytes.
        if (image is { Width: <= LongestSide / 2, Height: <= LongestSide / 2 })
        {
            ClipCorners(canvas, box, bitmap.Corner * scale);
            canvas.DrawImage(image, box.Fitted(image.Info.Size, Fit.Cover), Smooth);
        }
    }

    private static void ClipCorners(SKCanvas canvas, SKRect box, float radius)
    {
        using var rounded = box.Rounded(radius);
        canvas.ClipRoundRect(rounded, antialias: radius > 0);
    }
}
