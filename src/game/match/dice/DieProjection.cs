namespace Wicketfold.Game.Match;

/// <summary>A die as the viewer sees it, in the die's own units and about its middle.</summary>
/// <param name="Rotation">From the die's space to the viewer's, who looks along z.</param>
internal readonly record struct DieProjection(Quaternion Rotation)
{
    public const int OutlinePoints = 64;
    public const float OutlineWidth = 0.075f;

    /// <summary>A face's picture reaches a little way round the edges.</summary>
    private const float FaceReach = 0.885f;

    private static Vector3 Light => Vector3.Normalize(new(-0.25f, -0.75f, -0.6f));

    /// <summary>From a face's picture, of the size given, to the view; null if it is turned away.</summary>
    public Matrix3x2? Place(DiceSide side, float size)
    {
        var normal = Vector3.Transform(side.Normal, Rotation);
        var across = Flat(side.Across) * FaceReach;
        var down = Flat(side.Down) * FaceReach;
        var corner = normal.AsVector2() - across - down;

        // Seen from outside, the face's own axes are a mirror image; swapping them sets its picture right.
        (across, down) = (down * 2 / size, across * 2 / size);
        return normal.Z < -0.04f ? new(across.X, across.Y, down.X, down.Y, corner.X, corner.Y) : null;
    }

    /// <summary>How deep in shadow a face lies, from 0 to 1.</summary>
    public float Shade(DiceSide side) =>
        Math.Clamp((0.8f - Vector3.Dot(Vector3.Transform(side.Normal, Rotation), Light)) * 0.9f, 0, 1);

    /// <summary>The silhouette, grown by a margin: that of the corner balls, walked round once.</summary>
    public Span<Vector2> Silhouette(float margin, Span<Vector2> points)
    {
        Span<Vector2> corners = stackalloc Vector2[8];
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = Flat(RigidCube.Corner(i));
        }

        for (var i = 0; i < points.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / points.Length);
            var (outwards, farthest) = (new Vector2(cos, sin), corners[0]);
            foreach (var corner in corners)
            {
                farthest = Vector2.Dot(corner - farthest, outwards) > 0 ? corner : farthest;
            }

            points[i] = farthest + outwards * (RigidCube.EdgeRadius + margin);
        }

        return points;
    }

    private Vector2 Flat(Vector3 onDie) => Vector3.Transform(onDie, Rotation).AsVector2();
}
