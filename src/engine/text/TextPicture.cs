namespace Wicketfold.Engine;

/// <summary>Text as a picture: wrapped, shrunk and aligned to the box that it is drawn in.</summary>
public sealed record TextPicture(string Text, bool IsMarkup, TextStyle Style) : Picture
{
    public IReadOnlyList<TextSpan> ToSpans() => IsMarkup ? Markup.Parse(Text) : [new TextSpan(Text)];
}

/// <summary>A stretch of text in one look. It may hold line breaks.</summary>
public readonly record struct TextSpan(string Text, Color? Color = null, bool Bold = false, float Scale = 1);

/// <summary>Measures text for layout.</summary>
public interface ITextMetrics
{
    /// <summary>The unshrunk size, trailing blanks included, wrapped at a width if the style wraps.</summary>
    Vector2 Measure(TextPicture text, float width);
}

/// <summary>Stands in for a font where nothing is drawn.</summary>
public sealed class EstimatedTextMetrics : ITextMetrics
{
    public Vector2 Measure(TextPicture text, float width)
    {
        var size = Vector2.Zero;
        foreach (var line in string.Concat(text.ToSpans().Select(span => span.Text)).Split('\n'))
        {
            var length = line.Length * text.Style.Size * 0.5f;
            var rows = text.Style.Wrap && width > 0 ? MathF.Max(1, MathF.Ceiling(length / width)) : 1;
            size = new(MathF.Max(size.X, length / rows), size.Y + rows * text.Style.Size * 1.25f);
        }

        return size;
    }
}
