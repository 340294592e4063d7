namespace Wicketfold.Engine;

/// <summary>A margin or padding. A single number stands for all four sides.</summary>
public readonly record struct Edges(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public Vector2 Corner => new(Left, Top);
    public Vector2 Size => new(Left + Right, Top + Bottom);

    public static Edges Of(float x, float y) => new(x, y, x, y);

    public static implicit operator Edges(float all) => Of(all, all);
}
