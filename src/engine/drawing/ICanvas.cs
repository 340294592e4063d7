namespace Wicketfold.Engine;

/// <summary>Composes a frame, back to front, in design units.</summary>
public interface ICanvas
{
    void Draw(Picture picture, in Placement at);

    /// <summary>Whether the picture, drawn here, would leave nothing drawn before it showing in the window.</summary>
    bool Hides(Picture picture, in Placement at) => false;

    /// <summary>Tells that, in this frame, what the first picture hides is left out rather than drawn.</summary>
    void LeavesOutHidden()
    {
    }

    /// <summary>Fills a convex polygon that changes from frame to frame, such as the silhouette of a solid.</summary>
    void Fill(ReadOnlySpan<Vector2> polygon, in Matrix3x2 transform, Color color);

    /// <summary>Confines what is drawn next to an area of the stage, in place of the last one.</summary>
    void Clip(Rect area);
}

/// <summary>Where and how a picture is drawn.</summary>
/// <param name="Transform">From the picture's box, whose top left corner is the origin, to the stage.</param>
/// <param name="Size">The size of the box, at which the picture is rasterised.</param>
/// <param name="Tint">Multiplies the picture's colours.</param>
public readonly record struct Placement(Matrix3x2 Transform, Vector2 Size, Color Tint)
{
    /// <summary>The part of the box that shows, in fractions of it; it stays where it lies in the whole.</summary>
    public Rect? Crop { get; init; }

    /// <summary>The part of a full turn that shows, from twelve o'clock: clockwise unless negative.</summary>
    public float? Sweep { get; init; }
}
