namespace Wicketfold.Game.Match;

/// <summary>A face of the die, and the value that the die shows when this face lies on the ground.</summary>
public readonly record struct DiceSide(int sideValue, Vector3 Across, Vector3 Down)
{
    public static IReadOnlyList<DiceSide> All { get; } =
    [
        new(1, Vector3.UnitX, Vector3.UnitY),
        new(2, Vector3.UnitZ, Vector3.UnitX),
        new(3, Vector3.UnitY, Vector3.UnitZ),
        new(4, Vector3.UnitZ, Vector3.UnitY),
        new(5, Vector3.UnitX, Vector3.UnitZ),
        new(6, Vector3.UnitY, Vector3.UnitX),
    ];

    public Vector3 Normal => Vector3.Cross(Across, Down);

    /// <summary>Opposite faces add up to seven.</summary>
    public int Pips => 7 - sideValue;

    /// <summary>The orientation that shows a value. Its angles apply about z first, then x, then y.</summary>
    public static Quaternion Showing(int value)
    {
        var degrees = value switch
        {
            1 => new Vector3(0, 0, 180),
            2 => new Vector3(270, 180, 0),
            3 => new Vector3(90, 270, 0),
            4 => new Vector3(90, 90, 0),
            5 => new Vector3(90, 180, 0),
            6 => new Vector3(0, 180, 0),
            _ => throw new ArgumentOutOfRangeException(nameof(value), value, "A die shows 1 to 6."),
        };
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The face that is turned most towards the ground; there always is one.</summary>
    public static DiceSide OnGround(Quaternion rotation) =>
        All.MaxBy(side => Vector3.Transform(side.Normal, rotation).Z);
}
