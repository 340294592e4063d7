/*
 * Holds the shaped runs of one line in reading order and fits them to a width. Wrap leaves its own
 * line as it is and yields new ones, while WidenBlanks and CutTo change the line in place. Visual
 * order is worked out on a copy, just before placing, since wrapping and cutting go by reading
 * order.
 */
namespace Wicketfold.Desktop;

/// <summary>Runs that stand side by side.</summary>
internal sealed class TextLine(float emptySize)
{
    public List<GlyphRun> Runs { get; init; } = [];

    public float Width => Runs.Sum(run => run.Width);

    /// <summary>The size of the largest letters.</summary>
    public float Size => Runs.Count == 0 ? emptySize : Runs.Max(run => run.Size);

    public bool HasDevanagari => Runs.Exists(run => run.IsDevanagari);

    /// <summary>Breaks the line between words. A word that is too long gets a line of its own.</summary>
    public IEnumerable<TextLine> Wrap(float width)
    {
        var line = new TextLine(emptySize);
        for (var start = 0; start < Runs.Count;)
        {
            var blanks = Runs.Skip(start).TakeWhile(run => run.IsBlank).ToList();
            // A word may be several runs, where its font or script changes, so it reaches to the
            // next blank.
            var word = Runs.Skip(start + blanks.Count).TakeWhile(run => !run.IsBlank).ToList();
            start += blanks.Count + word.Count;
            if (line.Runs.Count > 0 && word.Count > 0 && line.Width + blanks.Concat(word).Sum(run => run.Width) > width)
            {
                // The blanks at the break are dropped. At width 100, words of 60 and 40 with a
                // blank of 10 need 110, so the second word starts a new line without the blank.
                yield return line;
                line = new TextLine(emptySize);
                blanks.Clear();
            }

            line.Runs.AddRange([.. blanks, .. word]);
        }

        // An empty paragraph still yields a line, whose height comes from emptySize.
        yield return line;
    }

    public void WidenBlanks(float factor)
    {
        for (var i = 0; i < Runs.Count; i++)
        {
            Runs[i] = Runs[i] with { Stretch = Runs[i].IsBlank ? factor : 1 };
        }
    }

    public void CutTo(float width, GlyphRun ellipsis)
    {
        // Blanks go as well, so that the ellipsis follows a letter. It is added even if it alone
        // is too wide.
        while (Runs.Count > 0 && (Runs[^1].IsBlank || Width + ellipsis.Width > width))
        {
            Runs[^1] = Runs[^1].Shortened();
            Runs.RemoveAll(run => run.Glyphs is []);
        }

        Runs.Add(ellipsis);
    }

    /// <summary>The runs from left to right: neighbouring words of a right-to-left script change places.</summary>
    public List<GlyphRun> InVisualOrder()
    {
        List<GlyphRun> runs = [.. Runs];
        for (var start = 0; start < runs.Count; start++)
        {
            if (runs[start].RightToLeft)
            {
                var stretch = runs.Skip(start).TakeWhile(run => run.RightToLeft || run.IsBlank).ToList();
                var last = stretch.FindLastIndex(run => run.RightToLeft);
                // Blanks after the last right-to-left run stay put: R1, blank, R2, blank becomes
                // R2, blank, R1, blank.
                runs.Reverse(start, last + 1);
                start += last;
            }
        }

        return runs;
    }
}
