namespace Wicketfold.Engine;

/// <summary>
/// A cube with rounded edges, two units across and of unit mass, that falls along z onto the ground at z = 0.
/// </summary>
public sealed class RigidCube
{
    public const float EdgeRadius = 0.26f;

    private const float Gravity = 28;
    private const float Inertia = 2 / 3f;
    private const float Bounciness = 0.62f;
    private const float Friction = 0.2f;
    private const float AngularDrag = 0.05f;
    private const int ContactPasses = 4;

    /// <summary>Slower than this a contact does not bounce, or the cube would chatter for ever.</summary>
    private const float BounceSpeed = 2.4f;

    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second about the world's axes.</summary>
    public Vector3 Spin { get; set; }

    /// <summary>One on each axis along which the cube may move, zero where it is frozen.</summary>
    public Vector3 Freedom { get; set; } = Vector3.One;

    public bool IsStill => Position.Z > -1.02f && Velocity.LengthSquared() + Spin.LengthSquared() < 0.05f;

    /// <summary>The middle of one of the eight balls that round the corners, in the cube's own space.</summary>
    public static Vector3 Corner(int index) =>
        (new Vector3(index & 1, index >> 1 & 1, index >> 2) * 2 - Vector3.One) * (1 - EdgeRadius);

    public void Step(float seconds)
    {
        Velocity = (Velocity + Vector3.UnitZ * Gravity * seconds) * Freedom;
        Spin *= 1 - AngularDrag * seconds;
        Collide();
        Position += Velocity * seconds;
        if (Spin.Length() is > 0 and var speed)
        {
            Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Spin / speed, speed * seconds) * Rotation);
        }
    }

    private void Collide()
    {
        const float touching = -0.01f;
        Span<(Vector3 Arm, float Rebound)> contacts = stackalloc (Vector3, float)[8];
        var (count, deepest) = (0, 0f);
        for (var corner = 0; corner < 8; corner++)
        {
            var arm = Vector3.Transform(Corner(corner), Rotation) + Vector3.UnitZ * EdgeRadius;
            if (Position.Z + arm.Z > touching)
            {
                var approach = VelocityAt(arm).Z;
                contacts[count++] = (arm, approach > BounceSpeed ? approach * Bounciness : 0);
                deepest = MathF.Max(deepest, Position.Z + arm.Z);
            }
        }

        Position -= Vector3.UnitZ * deepest;
        for (var pass = 0; pass < ContactPasses; pass++)
        {
            foreach (var (arm, rebound) in contacts[..count])
            {
                var pressure = Resist(arm, Vector3.UnitZ, MathF.Max(0, VelocityAt(arm).Z + rebound), float.MaxValue);
                var slide = VelocityAt(arm) with { Z = 0 };
                if (slide.Length() is > 0 and var speed)
                {
                    Resist(arm, slide / speed, speed, pressure * Friction);
                }
            }
        }
    }

    private Vector3 VelocityAt(Vector3 arm) => Velocity + Vector3.Cross(Spin, arm);

    /// <summary>Takes speed along a direction from a point of the cube, and returns the impulse that it took.</summary>
    private float Resist(Vector3 arm, Vector3 direction, float speed, float limit)
    {
        var lever = Vector3.Cross(arm, direction);
        var impulse = MathF.Min(limit, speed / (1 + lever.LengthSquared() / Inertia));
        Velocity -= direction * impulse * Freedom;
        Spin -= lever * impulse / Inertia;
        return impulse;
    }
}
