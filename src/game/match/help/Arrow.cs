namespace Wicketfold.Game.Match;

/// <summary>A line, in SVG path syntax, that ends in an arrowhead.</summary>
internal sealed record Arrow(string Path, Vector2 End, Vector2 Heading) : Shape
{
    private const float Head = 24;

    public override float Bleed => 2 * Head;

    public override void Paint(IPainter painter, Rect box)
    {
        var across = new Vector2(-Heading.Y, Heading.X) * Head * 0.9f;
        var head = Outline.Polygon([End + Heading * Head, End + across, End - across]);
        painter.Stroke(new Outline(Path), Palette.Navy, 23);
        painter.Stroke(head, Palette.Navy, 10);
        painter.Stroke(new Outline(Path), Palette.Cyan, 13);
        painter.Fill(head, Palette.Cyan);
    }
}

/// <summary>A seat's way home, as an arrow from each square to the next. Its box is the board's.</summary>
internal sealed record Route(SeatColor Seat) : Shape
{
    public override void Paint(IPainter painter, Rect box)
    {
        var path = new Board([Seat], 0).playerList[0].playerTokens[0].fullPath;
        var step = new Arrow("M-13 0H-4", new(-4, 0), Vector2.UnitX);
        Vector2[] places = [.. path.Select(tile => box.Center + BoardGrid.PlaceOf(tile))];
        foreach (var (from, to) in places.Zip(places.Skip(1)))
        {
            var heading = MathF.Atan2(to.Y - from.Y, to.X - from.X);
            var place = Matrix3x2.CreateScale(0.75f) * Matrix3x2.CreateRotation(heading);
            painter.Transformed(place with { Translation = (from + to) / 2 }, () => step.Paint(painter, box));
        }
    }
}
