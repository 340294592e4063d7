namespace Wicketfold.Game.Shell;

/// <summary>A dark hollow for a score, a track or a total.</summary>
public sealed record Well(float Radius = 999, float Depth = 0.7f) : Shape
{
    public override float Bleed => 4;

    public override void Paint(IPainter painter, Rect box)
    {
        painter.Fill(new RoundRect(box, Radius), Palette.Navy.Alpha(Depth));
        var white = Color.White.Alpha(0);
        painter.Stroke(new RoundRect(box.Shrink(-1), Radius), new Brush(white, white, white.Alpha(0.25f)), 3);
    }
}

/// <summary>A flat rounded plate, such as a row on paper; with a large radius, a pill or a disc.</summary>
public sealed record Plate(Color Color, float Radius = 999) : Shape
{
    /// <summary>The colour at the bottom, for a gradient.</summary>
    public Color? Fade { get; init; }
    public Color Rim { get; init; } = Palette.Navy;
    public float RimWidth { get; init; }

    public override float Bleed => RimWidth;

    public override void Paint(IPainter painter, Rect box)
    {
        painter.Fill(new RoundRect(box, Radius), new Brush(Color, Fade ?? Color));
        if (RimWidth > 0)
        {
            painter.Stroke(new RoundRect(box, Radius), Rim, RimWidth);
        }
    }
}

/// <summary>A soft light that fades from the middle to the edge.</summary>
public sealed record Glow(Color Color) : Shape
{
    public override float Detail => 0.25f;

    public override void Paint(IPainter painter, Rect box) => painter.Fill(
        new Oval(box),
        new Brush(Color, Color.Alpha(Color.A * 0.4f), Color.Alpha(0)) { Spread = Spread.Outwards });
}

/// <summary>A light around a rounded box, to lie behind what is chosen.</summary>
public sealed record Aura(Color Color, float Radius = 40) : Shape
{
    public override float Bleed => 56;

    public override void Paint(IPainter painter, Rect box) =>
        painter.Fill(new RoundRect(box.Shrink(-12), Radius + 12), new Brush(Color) { Blur = 14 });
}

/// <summary>White rays around a glow, fading outwards.</summary>
public sealed record Sunburst(float Strength = 0.34f) : Shape
{
    private const int Count = 16;

    /// <summary>The rays turn, and blur a little as they do.</summary>
    public override float Detail => 0.5f;

    public override void Paint(IPainter painter, Rect box)
    {
        var corners = Enumerable.Range(0, Count * 2).SelectMany(edge => edge % 2 == 0
            ? new[] { box.Center, box.OnEllipse(edge / (Count * 2f)) }
            : [box.OnEllipse(edge / (Count * 2f))]);
        var light = new Brush(Color.White.Alpha(Strength), Color.White.Alpha(0)) { Spread = Spread.Outwards };
        painter.Fill(Outline.Polygon(corners), light);
        new Glow(Color.White.Alpha(Strength * 1.4f)).Paint(painter, Rect.Around(box.Center, box.Size * 0.6f));
    }
}

/// <summary>A spiky sticker for an offer or a word of praise.</summary>
public sealed record Rosette(Hue Hue, int Points = 16, float Dent = 0.14f) : Shape
{
    public override float Bleed => 4;

    public override void Paint(IPainter painter, Rect box)
    {
        var inner = Rect.Around(box.Center, box.Size * (1 - Dent));
        var star = Outline.Polygon(
            Enumerable.Range(0, Points * 2).Select(i => (i % 2 == 0 ? box : inner).OnEllipse(i / (Points * 2f))));
        painter.Fill(star, new Brush(Hue.Light, Hue.Base));
        painter.Stroke(star, Palette.Navy, 5);
    }
}

/// <summary>A white sign with a navy outline, drawn as one stroke through points of the box.</summary>
public sealed record Sign(string Strokes) : Shape
{
    public static readonly Sign Cross = new("1 1 9 9,9 1 1 9");
    public static readonly Sign Plus = new("5 1 5 9,1 5 9 5");
    public static readonly Sign Tick = new("1 5 4 8 9 2");
    public static readonly Sign Back = new("9 5 1 5,5 1 1 5 5 9");
    public static readonly Sign Down = new("1 3 5 7 9 3");

    public override float Bleed => 12;

    public override void Paint(IPainter painter, Rect box)
    {
        var figure = new Outline(string.Concat(Strokes.Split(',').Select(stroke => Outline.Line(
            stroke.Split(' ').Select(int.Parse).Chunk(2).Select(p => new Vector2(p[0], p[1]) * box.Size / 10)).Data)));
        painter.Stroke(figure, Palette.Navy.Alpha(0.75f), box.Width * 0.2f + 7);
        painter.Stroke(figure, Color.White, box.Width * 0.2f);
    }
}
