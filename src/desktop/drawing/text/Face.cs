using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Wicketfold.Desktop;

/// <summary>A shaped glyph, in ems from the start of its run. Glyphs of one cluster are never parted.</summary>
internal readonly record struct PlacedGlyph(ushort Id, Vector2 At, float Advance, uint Cluster);

/// <summary>One font file, as Skia draws it and HarfBuzz shapes it. Safe on any thread.</summary>
internal sealed class Face
{
    private const int UnitsPerEm = 4096;

    private readonly Font shaper;

    public Face(SKTypeface typeface)
    {
        Typeface = typeface;
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, index);
        shaper = new Font(face);
        shaper.SetScale(UnitsPerEm, UnitsPerEm);
        shaper.SetFunctionsOpenType();
    }

    public SKTypeface Typeface { get; }

    public bool Has(int codePoint) => shaper.TryGetGlyph(codePoint, out _);

    /// <summary>Shapes text that is all in one script.</summary>
    public (PlacedGlyph[] Glyphs, bool RightToLeft) Shape(string text)
    {
        using var buffer = new Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var glyphs = new PlacedGlyph[infos.Length];
        var pen = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var at = new Vector2(pen + positions[i].XOffset, -positions[i].YOffset) / UnitsPerEm;
            var advance = positions[i].XAdvance / (float)UnitsPerEm;
            glyphs[i] = new((ushort)infos[i].Codepoint, at, advance, infos[i].Cluster);
            pen += positions[i].XAdvance;
        }

        return (glyphs, buffer.Direction == Direction.RightToLeft);
    }
}
