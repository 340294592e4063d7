/*
 * Turns words and a style into a text picture when one is first needed, and keeps it with its
 * measured size. Changing the text or style drops the picture, and a change of the stage's
 * language is noticed at the next read. Layout and drawing both go through the same property, so
 * they see the same picture.
 */
namespace Wicketfold.Engine;

/// <summary>Shows text. With no size it is as large as its text, and shrinks when its room is smaller.</summary>
public class Label(Words text, TextStyle style) : Node
{
    private TextPicture? picture;
    private ILanguage? language;
    /// <summary>
    /// Keyed by the wrapping width, since another width can change the height; text that does not
    /// wrap uses 0.
    /// </summary>
    private (float Width, Vector2 Size)? measured;

    public Label(TextStyle style) : this("", style)
    {
    }

    public Words Text
    {
        get;
        set => picture = Change(ref field, value) ? null : picture;
    } = text;

    public TextStyle Style
    {
        get;
        set => picture = Change(ref field, value) ? null : picture;
    } = style;

    /// <summary>The text as a player reads it.</summary>
    public string Shown => string.Concat(Picture.ToSpans().Select(span => span.Text));

    private TextPicture Picture
    {
        get
        {
            if (picture is null || language != Stage?.Language)
            {
                language = Stage?.Language;
                var words = Text.In(language);
                picture = new TextPicture(language?.Rewrite(words) ?? words, Text.IsMarkup, Style);
                measured = null;
            }

            return picture;
        }
    }

    protected internal override void Draw(ICanvas canvas, in Placement at)
    {
        if (Picture.Text != "")
        {
            canvas.Draw(Picture, at);
        }
    }

    protected override Vector2 NaturalSize(Vector2 room)
    {
        // Reads the picture before the test below, because rebuilding it clears the stored
        // measurement.
        var (current, width) = (Picture, Style.Wrap ? room.X : 0);
        if (measured?.Width != width)
        {
            var size = Stage?.TextMetrics.Measure(current, width) ?? default;
            measured = (width, new Vector2(Style.Wrap ? Fill : MathF.Ceiling(size.X), MathF.Ceiling(size.Y)));
        }

        // Negative room is raised to zero so that it cannot pass for a wish to fill, while the
        // real one, from wrapped text, survives the minimum.
        return Vector2.Min(measured.Value.Size, Vector2.Max(room, Vector2.Zero));
    }
}
