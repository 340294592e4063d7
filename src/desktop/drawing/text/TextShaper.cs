/*
 * Turns styled text into lines of shaped runs that can be measured and painted. The text is split
 * into paragraphs at line breaks, and each span into runs wherever the face, the script or
 * blankness changes. A letter's face is the game's own if that has the glyph, or else a fallback
 * from the font library. Each finished run goes to HarfBuzz as a whole, so kerning and joining
 * work within a run but not across two.
 */
using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace Wicketfold.Desktop;

/// <summary>Shapes text in runs of one font and script: HarfBuzz guesses one script for a buffer.</summary>
internal sealed class TextShaper(Problems problems)
{
    /// <summary>The font's blank is so narrow that Hindi words, joined by their headline, run together.</summary>
    private const float HindiBlank = 1.4f;

    private readonly FontLibrary fonts = new();

    /// <summary>A line for each paragraph of the text.</summary>
    public List<TextLine> Shape(TextPicture text)
    {
        List<TextLine> paragraphs = [new(text.Style.Size)];
        foreach (var span in text.ToSpans())
        {
            foreach (var (index, line) in span.Text.ReplaceLineEndings("\n").Split('\n').Index())
            {
                // Only a line break starts a paragraph; a new span continues the last one. Spans
                // "a\nb" and "c" give the paragraphs "a" and "bc".
                if (index > 0)
                {
                    paragraphs.Add(new(text.Style.Size));
                }

                paragraphs[^1].Runs.AddRange(Shape(span with { Text = line }, text.Style));
            }
        }

        // Has to wait until all spans are in, as a later span may bring the first Devanagari to a
        // line.
        paragraphs.FindAll(line => line.HasDevanagari).ForEach(line => line.WidenBlanks(HindiBlank));
        return paragraphs;
    }

    public IEnumerable<GlyphRun> Shape(TextSpan span, TextStyle style)
    {
        var own = fonts.Own(style.Heavy || span.Bold);
        var pending = new StringBuilder();
        var current = (Face: own, Script: Script.Common, IsBlank: false);
        // Control characters such as tabs become spaces, and so places where a line may break.
        foreach (var letter in span.Text.EnumerateRunes().Select(rune => Rune.IsControl(rune) ? new Rune(' ') : rune))
        {
            var script = UnicodeFunctions.Default.GetScript(letter.Value);
            // Combining marks and format characters, such as joiners, must stay with the letter
            // before them, whatever their own script or font.
            var joins = script == Script.Inherited || Rune.GetUnicodeCategory(letter) == UnicodeCategory.Format;

            // Digits and punctuation stay with Latin letters, so that they are kerned against them.
            script = script == Script.Common ? Script.Latin : script;
            // Only the plain space is blank. A no-break space counts as a letter, so no line
            // breaks there.
            var next = joins ? current : (FaceFor(letter, own), script, letter.Value == ' ');
            if (next != current && pending.Length > 0)
            {
                yield return Flush();
            }

            current = next;
            pending.Append(letter.ToString());
        }

        if (pending.Length > 0)
        {
            yield return Flush();
        }

        GlyphRun Flush()
        {
            // Shapes with the key of the letters gathered so far, which is why the loop flushes
            // before it replaces current.
            var (glyphs, rightToLeft) = current.Face.Shape(pending.ToString());
            pending.Clear();
            return new(current.Face, glyphs, style.Size * span.Scale, span.Color ?? style.Color)
            {
                IsBlank = current.IsBlank,
                IsDevanagari = current.Script == Script.Devanagari,
                RightToLeft = rightToLeft,
            };
        }
    }

    private Face FaceFor(Rune letter, Face own)
    {
        if (own.Has(letter.Value))
        {
            return own;
        }

        // Reported even when a fallback is found. Without one, the game's face shows its
        // missing-glyph mark.
        problems.Report($"The game's font has no glyph for '{letter}' (U+{letter.Value:X4}).");
        return fonts.Fallback(letter.Value) ?? own;
    }
}
