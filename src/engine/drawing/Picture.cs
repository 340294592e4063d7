namespace Wicketfold.Engine;

/// <summary>
/// Describes something to draw. A canvas rasterises equal pictures of equal size once, so a picture never changes:
/// to animate one, move, scale, tint or crop its node.
/// </summary>
public abstract record Picture;

/// <summary>Fills the whole box with the tint.</summary>
public sealed record Solid : Picture;

/// <summary>An encoded PNG or JPEG that covers its box. One that cannot be decoded draws nothing.</summary>
public sealed record Bitmap(byte[] Encoded) : Picture
{
    /// <summary>The radius of the corners in design units; a large one makes a disc.</summary>
    public float Corner { get; init; }
}

/// <summary>A picture that is painted to measure.</summary>
public abstract record Shape : Picture
{
    /// <summary>How far shadows and glows reach outside the box.</summary>
    public virtual float Bleed => 0;

    /// <summary>
    /// The share of the window's resolution that is worth rasterising: a shape without edges looks the same
    /// stretched from fewer pixels, and its texture weighs the square of this.
    /// </summary>
    public virtual float Detail => 1;

    /// <summary>May run on any thread.</summary>
    public abstract void Paint(IPainter painter, Rect box);
}
