namespace Wicketfold.Engine;

/// <summary>Where lines lie across their box. Down the box, text is always centred.</summary>
public enum Align
{
    Center,
    Left,
    Right,
}

/// <summary>How text is set.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    /// <summary>The heavy weight for headings and buttons; sentences use the lighter one.</summary>
    public bool Heavy { get; init; } = true;

    /// <summary>An outline behind the letters, with a copy a little lower. It may reach outside the box.</summary>
    public Color? Outline { get; init; }

    public Align Align { get; init; }

    public bool Wrap { get; init; }

    /// <summary>How far text may shrink to fit its box. Text that still does not fit is cut with an ellipsis.</summary>
    public float MinScale { get; init; } = 0.6f;
}
