namespace Wicketfold.Game.Match;

/// <summary>A hand that taps at the middle of its own box.</summary>
public sealed class HandHint : Node
{
    public HandHint()
    {
        (Name, Size, Active) = ("hand", new(1), false);
        Add(new Image(new Art("hand")) { Size = new(124), Position = new(66, 70) }.Bobs(by: 18, seconds: 0.4f));
    }

    public void PointAt(Vector2 place, bool fromAbove) =>
        (Position, Rotation, Active) = (place, fromAbove ? 180 : 0, true);
}
