namespace Wicketfold.Game.Match;

/// <summary>A line, in SVG path syntax, that ends in an arrowhead.</summary>
internal sealed record Arrow(string Path, Vector2 End, Vector2 Heading) : Shape
{
    private const float Head = 30;

    public override float Bleed => 2 * Head;

    /// <summary>A seat's way from its entry square to its home, for a box as large as the board's.</summary>
    public static Arrow Along(Player seat)
    {
        // The line runs along the outer edge of the squares, so that their labels can still be read.
        Vector2[] points = [.. seat.playerTokens[0].fullPath.Select(BoardGrid.PlaceOf)];
        Vector2[] line = [.. points.Select((point, i) => point + Aside(points, i) + new Vector2(Stage.Width / 2))];
        return new(Outline.Line(line).Data, line[^1], Vector2.Normalize(points[^1] - points[^2]));
    }

    public override void Paint(IPainter painter, Rect box)
    {
        var across = new Vector2(-Heading.Y, Heading.X) * Head * 0.8f;
        var head = Outline.Polygon([End + Heading * Head, End - Heading * 8 + across, End - Heading * 8 - across]);
        painter.Stroke(new Outline(Path), Palette.Navy, 19);
        painter.Stroke(head, Palette.Navy, 10);
        painter.Stroke(new Outline(Path), Palette.Cyan, 10);
        painter.Fill(head, Palette.Cyan);
    }

    private static Vector2 Aside(Vector2[] points, int index)
    {
        var (before, after) = (Math.Max(index - 1, 0), Math.Min(index + 1, points.Length - 1));
        var heading = Vector2.Clamp(points[after] - points[before], -Vector2.One, Vector2.One);
        return new Vector2(heading.Y, -heading.X) * 40;
    }
}
