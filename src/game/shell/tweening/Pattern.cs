namespace Wicketfold.Game.Shell;

/// <summary>The settings that the ready-made animations share.</summary>
public sealed record Pattern(float duration = 0.1f, float startdelay = 0)
{
    /// <summary>Uses <see cref="easeType"/>, or the animation's own curve, in place of the plain ease-out.</summary>
    public bool ease { get; init; }
    public Ease? easeType { get; init; }

    /// <summary>Hides the node at the end.</summary>
    public bool objhide { get; init; }

    /// <summary>Shows the node at the end.</summary>
    public bool objenable { get; init; }

    /// <summary>Ignores the time scale.</summary>
    public bool setUpdate { get; init; }
    public int setloops { get; init; }

    public Ease Curve(Ease own) => ease ? easeType ?? own : Ease.OutQuad;
}
