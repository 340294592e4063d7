/*
 * Lays out shaped text in a box and paints it. Measure and Paint share the shaping, wrapping and
 * height rules, so a box of the measured size holds the text. Paint first lets Fit find the
 * largest scale at which the text fits, cutting it with an ellipsis at the smallest, then places
 * each run on its baseline and draws outlines before fills. Layout stays in unscaled units
 * throughout: the box is divided by the scale, and the canvas is multiplied by it.
 */
using SkiaSharp;

namespace Wicketfold.Desktop;

/// <summary>Wraps, shrinks, aligns and paints text. It needs no window and is safe on any thread.</summary>
public sealed class Typesetter(Problems problems) : ITextMetrics
{
    // In ems.
    private const float LineHeight = 1.25f;
    private const float DevanagariLineHeight = 1.4f;
    private const float CapHeight = 0.61f;
    /// <summary>
    /// The share of the first line's size by which the line box may exceed the height, as that part
    /// is empty leading.
    /// </summary>
    private const float SpareLeading = 0.3f;
    private const float OutlineWidth = 0.2f;
    private const float Drop = 0.08f;

    /// <summary>
    /// In units, not ems: it takes over from OutlineWidth above size 80.
    /// </summary>
    private const float WidestOutline = 16;
    private const float ShrinkStep = 0.02f;

    /// <summary>Layout rounds sizes; text must not shrink or wrap for a fraction of a unit.</summary>
    private const float Tolerance = 0.5f;

    private readonly TextShaper shaper = new(problems);

    /// <summary>
    /// A width of zero or less means no wrapping. There is always a line to take the maximum of, as
    /// even empty text has one paragraph.
    /// </summary>
    public Vector2 Measure(TextPicture text, float width)
    {
        var lines = Wrap(shaper.Shape(text), text.Style, width);
        return new(lines.Max(line => line.Width), HeightOf(lines));
    }

    internal void Paint(SKCanvas canvas, TextPicture text, Vector2 box)
    {
        var (lines, scale) = Fit(text, box);
        // The scale stays on the canvas afterwards, so a caller that draws on has to save and
        // restore around this.
        canvas.Scale(scale);
        var placed = Place(lines, text.Style.Align, box / scale);

        // Every outline lies under every fill, or it would bite into the neighbouring letter.
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (text.Style.Outline is { } outline)
        {
            paint.Color = outline.ToSkia();
            paint.Style = SKPaintStyle.StrokeAndFill;
            foreach (var (run, origin) in placed)
            {
                paint.StrokeWidth = MathF.Min(run.Size * OutlineWidth, WidestOutline);
                // A second outline, slightly lower, serves as a shadow: at size 50 it lies 4 units
                // down.
                Draw(canvas, run, origin + new Vector2(0, run.Size * Drop), paint);
                Draw(canvas, run, origin, paint);
            }
        }

        paint.Style = SKPaintStyle.Fill;
        foreach (var (run, origin) in placed)
        {
            paint.Color = run.Color.ToSkia();
            Draw(canvas, run, origin, paint);
        }
    }

    /// <summary>
    /// Shapes once and wraps anew at each scale, as a smaller scale leaves room for more words in a
    /// line. At scale 0.5 a box 200 wide has room for 400 units.
    /// </summary>
    private (List<TextLine> Lines, float Scale) Fit(TextPicture text, Vector2 box)
    {
        var (paragraphs, style) = (shaper.Shape(text), text.Style);
        for (var scale = 1f; ; scale = MathF.Max(style.MinScale, scale - ShrinkStep))
        {
            var room = box / scale + new Vector2(Tolerance);
            var lines = Wrap(paragraphs, style, box.X / scale);
            if (lines.TrueForAll(line => line.Width <= room.X) && FitsDown(lines, room.Y))
            {
                return (lines, scale);
            }

            // The last try is at MinScale, or near 0.04 if that is lower, so the scale never
            // reaches zero. With MinScale 1 only full size is tried.
            if (scale <= MathF.Max(style.MinScale, 2 * ShrinkStep))
            {
                problems.Report($"\"{text.Text.ReplaceLineEndings(" ")}\" overflows its box of {box.X:0} x {box.Y:0}.");
                // Without wrapping, these lines are the shaped paragraphs themselves, so cutting
                // changes them; nothing reads them after this.
                Cut(lines, room, shaper.Shape(new TextSpan("…"), style).Single());
                return (lines, scale);
            }
        }
    }

    private static void Cut(List<TextLine> lines, Vector2 room, GlyphRun ellipsis)
    {
        var whole = lines.Count;
        while (lines.Count > 1 && !FitsDown(lines, room.Y))
        {
            lines.RemoveAt(lines.Count - 1);
        }

        // Too wide a line is cut on its own account. The last one also gets an ellipsis when lines
        // below it were dropped, even if it is short.
        foreach (var line in lines.Where(line => line.Width > room.X || (line == lines[^1] && lines.Count < whole)))
        {
            line.CutTo(room.X, ellipsis);
        }
    }

    private static List<TextLine> Wrap(List<TextLine> paragraphs, TextStyle style, float width) =>
        style.Wrap && width > 0 ? [.. paragraphs.SelectMany(line => line.Wrap(width + Tolerance))] : paragraphs;

    /// <summary>
    /// A single line of size 40 is 50 high, but fits into 38.
    /// </summary>
    private static bool FitsDown(List<TextLine> lines, float height) =>
        HeightOf(lines) - lines[0].Size * SpareLeading <= height;

    /// <summary>Hindi needs more room between lines only, so a single line is as tall in either language.</summary>
    private static float HeightOf(List<TextLine> lines) =>
        lines.Sum(line => line.Size) * PitchOf(lines) - lines[0].Size * (PitchOf(lines) - LineHeight);

    /// <summary>
    /// One Devanagari line sets the pitch for all, so that the lines stay evenly spaced.
    /// </summary>
    private static float PitchOf(List<TextLine> lines) =>
        lines.Exists(line => line.HasDevanagari) ? DevanagariLineHeight : LineHeight;

    private static List<(GlyphRun Run, Vector2 Origin)> Place(List<TextLine> lines, Align align, Vector2 box)
    {
        List<(GlyphRun, Vector2)> placed = [];
        var pitch = PitchOf(lines);
        // Text taller than the box gets a negative top and sticks out equally above and below.
        var top = (box.Y - lines.Sum(line => line.Size) * pitch) / 2;
        foreach (var line in lines)
        {
            // The capitals are centred, not the font's lopsided line box.
            var indent = (box.X - line.Width) * align switch { Align.Left => 0, Align.Right => 1, _ => 0.5f };
            // The baseline lies half a capital's height below the middle of the line. At size 40
            // in a box 60 high, top is 5 and the baseline 42.2, so capitals reach from 17.8 to
            // 42.2, around the middle at 30.
            var pen = new Vector2(indent, top + line.Size * (pitch + CapHeight) / 2);
            foreach (var run in line.InVisualOrder())
            {
                placed.Add((run, pen));
                pen.X += run.Width;
            }

            top += line.Size * pitch;
        }

        return placed;
    }

    /// <summary>
    /// Glyphs go exactly where HarfBuzz put them, hence no hinting and subpixel positions. Stretch
    /// is not applied here: it widens blanks only, through the pen in Place.
    /// </summary>
    private static void Draw(SKCanvas canvas, GlyphRun run, Vector2 origin, SKPaint paint)
    {
        using var font = new SKFont(run.Face.Typeface, run.Size) { Subpixel = true, Hinting = SKFontHinting.None };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(
            [.. run.Glyphs.Select(glyph => glyph.Id)],
            font,
            [.. run.Glyphs.Select(glyph => (SKPoint)(glyph.At * run.Size))]);
        using var blob = builder.Build();
        if (blob is not null)
        {
            canvas.DrawText(blob, origin.X, origin.Y, paint);
        }
    }
}
