/*
 * Draws a title on an arched band. Ribbon is the node: it fixes the size, picks the hue and lays
 * the label over the picture. RibbonShape does the painting from back to front, first the tails
 * and their folds, then the band, then the stitches, so that the band hides the inner ends of the
 * tails.
 */
namespace Wicketfold.Game.Shell;

/// <summary>A stitched ribbon with a title on it.</summary>
public sealed class Ribbon : Image
{
    public Ribbon(Words title, Hue? hue = null) : base(new RibbonShape(hue ?? Palette.Crimson))
    {
        Size = new(760, 170);
        // The larger bottom margin puts the label's centre at 69 of 170, above the box's middle,
        // because the band sits high and arches upwards.
        Title = Add(new Label(title, Fonts.Title) { Size = new(Fill), Margin = new(116, 14, 116, 46) });
    }

    public Label Title { get; }
}

/// <summary>An arched band whose tails fold behind it.</summary>
public sealed record RibbonShape(Hue Hue) : Shape
{
    public override float Bleed => 24;

    public override void Paint(IPainter painter, Rect box)
    {
        var (w, h) = (box.Width, box.Height);
        // At a height of 170 these are 78.2, 17, 132.6 and 34. A quadratic curve rises only
        // halfway to its control point, so the band's top climbs 17 and just touches the box's
        // top.
        var (tail, top, bottom, arch) = (h * 0.46f, h * 0.1f, h * 0.78f, h * 0.2f);
        // One set of points serves both tails: x counts tail widths inwards from either edge, and
        // the sign mirrors it.
        foreach (var (edge, inwards) in new[] { (0f, 1), (w, -1) })
        {
            Vector2 At(float x, float y) => new(edge + inwards * x * tail, y * h);
            Piece(painter, Color.Lerp(Hue.Base, Hue.Lip, 0.5f),
                Outline.Polygon([At(0, 0.3f), At(1.8f, 0.3f), At(1.8f, 0.98f), At(0, 0.98f), At(0.42f, 0.64f)]));
            Piece(painter, Color.Lerp(Hue.Lip, Palette.Navy, 0.35f),
                Outline.Polygon([At(1, 0.78f), At(1.8f, 0.7f), At(1.8f, 0.98f)]));
        }

        var (left, middle, right) = (tail, w / 2, w - tail);
        var upper = Outline.Of($"M{left} {top}Q{middle} {top - arch} {right} {top}");
        // Starts with V, not M, because it carries on from the right end of the upper edge; the
        // two join into one closed path only in this order.
        var lower = Outline.Of($"V{bottom}Q{middle} {bottom - arch} {left} {bottom}Z");
        var band = new Outline(upper.Data + lower.Data);
        painter.Stroke(band, new Brush(Palette.Navy.Alpha(0.3f)) { Blur = 6 }, 10);
        Piece(painter, new Brush(Hue.Light, Hue.Base), band);
        // The stitches use the same arch as the band's edges and so run parallel to them.
        foreach (var y in new[] { top + 13, bottom - 15 })
        {
            var seam = Outline.Of($"M{left + 14} {y}Q{middle} {y - arch} {right - 14} {y}");
            painter.Stroke(seam, Palette.Paper.Base.Alpha(0.8f), 3, dash: 11);
        }
    }

    private static void Piece(IPainter painter, Brush brush, Figure figure)
    {
        painter.Fill(figure, brush);
        painter.Stroke(figure, Palette.Navy, 5);
    }
}
