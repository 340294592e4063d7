namespace Wicketfold.Engine;

/// <summary>How a picture meets a box of other proportions. It is centred, and never drawn outside the box.</summary>
public enum Fit
{
    Contain,
    Cover,
    Stretch,
}

/// <summary>A vector picture, named by its path under assets/art without ".svg".</summary>
public sealed record Art(string Name) : Picture
{
    public Fit Fit { get; init; }

    /// <summary>Shows this region of the drawing in place of its own view box.</summary>
    public Rect? ViewBox { get; init; }

    /// <summary>Replaces one colour throughout the drawing.</summary>
    public (Color From, Color To)? Recolor { get; init; }

    /// <summary>Paints every pixel in this colour: for glyphs and silhouettes.</summary>
    public Color? Ink { get; init; }

    /// <summary>
    /// Ids, separated by blanks, of the only elements to draw: one limb of a rig. They are shown even when the file
    /// hides them, and the "rotate" transforms of named groups are dropped, so that a limb comes out at rest.
    /// </summary>
    public string? Only { get; init; }

    /// <summary>Ids, separated by blanks, of elements to leave out.</summary>
    public string? Without { get; init; }

    /// <summary>The deviation of a Gaussian blur, in design units.</summary>
    public float Blur { get; init; }

    /// <summary>An outline around the silhouette, in design units. It may reach outside the box.</summary>
    public (Color Color, float Width)? Halo { get; init; }

    /// <summary>The radius of the box's corners, in design units.</summary>
    public float Corner { get; init; }
}
