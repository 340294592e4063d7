namespace Wicketfold.Game.Match;

/// <summary>A picture that runs once along a cubic curve, and is then put away.</summary>
public sealed class Follow(Picture picture) : Image(picture)
{
    /// <summary>The share of the curve covered in a second.</summary>
    public float speedModifier { get; init; } = 1;

    public Tween Run(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        (Position, Active) = (p0, true);
        return this.Tween(1 / speedModifier, t =>
        {
            var u = 1 - t;
            Position = u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
        }).Ease(Ease.Linear).Named(nameof(Run)).OnComplete(() => Active = false);
    }
}
