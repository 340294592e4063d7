namespace Wicketfold.Engine;

/// <summary>What a <see cref="Shape"/> paints with, in design units. Joins and caps are round.</summary>
public interface IPainter
{
    void Fill(Figure figure, Brush brush);

    /// <summary>Strokes the figure's edge; <paramref name="dash"/> is the length of each dash and each gap.</summary>
    void Stroke(Figure figure, Brush brush, float width, float dash = 0);

    /// <summary>Keeps what is painted inside the figure until the matching <see cref="EndClip"/>.</summary>
    void Clip(Figure figure);

    void EndClip();

    /// <summary>Paints a drawing into a box, without its ink, blur, halo or corners.</summary>
    void Draw(Art art, Rect box);

    /// <summary>Passes all that <paramref name="paint"/> paints through a transform.</summary>
    void Transformed(Matrix3x2 transform, Action paint);
}

/// <summary>An outline to fill or stroke.</summary>
public abstract record Figure;

/// <summary>A rectangle with round corners; a large radius makes a pill.</summary>
public sealed record RoundRect(Rect Box, float Radius) : Figure;

/// <summary>The ellipse that fills a box.</summary>
public sealed record Oval(Rect Box) : Figure;

/// <summary>A figure in SVG path syntax.</summary>
public sealed record Outline(string Data) : Figure
{
    public static Outline Of(FormattableString data) => new(FormattableString.Invariant(data));

    public static Outline Line(IEnumerable<Vector2> points) =>
        new("M" + string.Join('L', points.Select(point => FormattableString.Invariant($"{point.X} {point.Y}"))));

    public static Outline Polygon(IEnumerable<Vector2> corners) => new(Line(corners).Data + "Z");
}

/// <summary>How a brush's colours are spread over the figure's bounds.</summary>
public enum Spread
{
    Down,
    Across,
    Outwards,
}

/// <summary>One colour, or a gradient through evenly spaced colours.</summary>
public sealed record Brush(params Color[] Colors)
{
    public Spread Spread { get; init; }

    /// <summary>The deviation of a Gaussian blur: for shadows and glows.</summary>
    public float Blur { get; init; }

    public static implicit operator Brush(Color color) => new(color);
}
