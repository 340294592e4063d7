namespace Wicketfold.Game.Match;

/// <summary>A veil with yellow-framed holes, whose places are measured from the middle of its box.</summary>
internal sealed record Spotlight(IReadOnlyList<Rect> Holes) : Shape
{
    private const float Radius = 24;

    public override void Paint(IPainter painter, Rect box)
    {
        Rect[] holes = [.. Holes.Select(hole => hole.Move(box.Center.X, box.Center.Y).Shrink(-6))];
        var veil = Outline.Of($"M0 0H{box.Width}V{box.Height}H0Z").Data + string.Concat(holes.Select(Cutout));
        painter.Fill(new Outline(veil), Palette.Navy.Alpha(0.5f));
        foreach (var hole in holes)
        {
            painter.Stroke(new RoundRect(hole, Radius), Palette.Navy, 16);
            painter.Stroke(new RoundRect(hole, Radius), Palette.Gold.Base, 9);
        }
    }

    /// <summary>Runs against the veil's own outline, which makes it a hole; the frame hides its cut corners.</summary>
    private static string Cutout(Rect hole) => Outline.Polygon(
    [
        new(hole.X + 12, hole.Y), new(hole.X, hole.Y + 12),
        new(hole.X, hole.Bottom - 12), new(hole.X + 12, hole.Bottom),
        new(hole.Right - 12, hole.Bottom), new(hole.Right, hole.Bottom - 12),
        new(hole.Right, hole.Y + 12), new(hole.Right - 12, hole.Y),
    ]).Data;
}
