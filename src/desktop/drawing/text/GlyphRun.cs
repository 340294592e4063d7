namespace Wicketfold.Desktop;

/// <summary>Part of a word in one font, script and look; or the blanks between words.</summary>
internal sealed record GlyphRun(Face Face, PlacedGlyph[] Glyphs, float Size, Color Color)
{
    public bool IsBlank { get; init; }
    public bool IsDevanagari { get; init; }
    public bool RightToLeft { get; init; }
    public float Stretch { get; init; } = 1;

    public float Width => Glyphs.Sum(glyph => glyph.Advance) * Size * Stretch;

    /// <summary>The run without its last cluster.</summary>
    public GlyphRun Shortened() =>
        this with { Glyphs = [.. Glyphs.TakeWhile(glyph => glyph.Cluster != Glyphs[^1].Cluster)] };
}
