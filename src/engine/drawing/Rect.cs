/*
 * Works out where boxes lie and meet, without changing the box it starts from. Stage narrows clips
 * with Intersect and skips far-off nodes with Transform, Shrink and Overlaps, while Input tests
 * the pointer with Contains.
 */
namespace Wicketfold.Engine;

/// <summary>An upright rectangle; y grows downwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 corner, Vector2 size) : this(corner.X, corner.Y, size.X, size.Y)
    {
    }

    public Rect(Vector2 size) : this(Vector2.Zero, size)
    {
    }

    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Corner => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Corner + Size / 2;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>
    /// The right and bottom edges are left out, so a point on the line between two adjoining boxes
    /// falls in only one.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public bool Overlaps(Rect other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    /// <summary>
    /// Negative edges grow the box: -80 turns X 0, width 100 into X -80, width 260.
    /// </summary>
    public Rect Shrink(Edges by) => new(Corner + by.Corner, Size - by.Size);

    public Rect Move(float x, float y) => this with { X = X + x, Y = Y + y };

    /// <summary>The point of the inscribed ellipse that lies a part of a turn clockwise from the top.</summary>
    public Vector2 OnEllipse(float turn) =>
        Center + new Vector2(MathF.Sin(turn * MathF.Tau), -MathF.Cos(turn * MathF.Tau)) * Size / 2;

    public Rect Intersect(Rect other)
    {
        var corner = Vector2.Max(Corner, other.Corner);
        var end = Vector2.Min(Corner + Size, other.Corner + other.Size);
        // Boxes that lie apart put end before corner: spans 0 to 10 and 20 to 30 give 10 - 20,
        // raised to a width of 0.
        return new(corner, Vector2.Max(end - corner, Vector2.Zero));
    }

    public Rect Union(Rect other)
    {
        var corner = Vector2.Min(Corner, other.Corner);
        return new(corner, Vector2.Max(Corner + Size, other.Corner + other.Size) - corner);
    }

    /// <summary>The smallest upright rectangle that holds this one after a transform.</summary>
    public Rect Transform(in Matrix3x2 by)
    {
        var across = new Vector2(by.M11, by.M12) * Width;
        var down = new Vector2(by.M21, by.M22) * Height;
        // A quarter turn of a 100 by 50 box makes its sides (0, 100) and (-50, 0), whose absolute
        // values add up to 50 by 100.
        return Around(Vector2.Transform(Center, by), Vector2.Abs(across) + Vector2.Abs(down));
    }
}
