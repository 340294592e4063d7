namespace Wicketfold.Engine;

/// <summary>Throws small pictures out of its box, in bursts or in a steady stream.</summary>
public sealed class Particles : Node
{
    private readonly List<Particle> alive = [];
    private float owed;
    private float poured;
    private float unshown;
    private long step = -1;

    public Particles()
    {
        this.OnUpdate(Advance, realtime: true);
        VisibilityChanged += visible => poured = visible ? 0 : poured;
    }

    public required IReadOnlyList<Picture> Pictures { get; init; }
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];
    public Vector2 ParticleSize { get; init; } = new(32);

    /// <summary>Particles a second.</summary>
    public float Rate
    {
        get;
        set => (field, poured) = (value, 0);
    }

    /// <summary>How long a stream goes on once it is shown or its rate is set; with none, while it is shown.</summary>
    public float? PourSeconds { get; init; }

    /// <summary>
    /// With some, the particles move only so often, as endless tweens do: for ones that barely move, or so many
    /// that a step costs much. A multiple of <see cref="Tween.CalmStepsPerSecond"/> shares their frames.
    /// </summary>
    public int StepsPerSecond { get; init; }
    public float Life { get; init; } = 1.5f;

    /// <summary>The greatest speed; the least is a third of it.</summary>
    public float Speed { get; init; } = 600;

    /// <summary>In degrees clockwise from straight up.</summary>
    public float Direction { get; init; }
    public float Cone { get; init; } = 360;
    public float Gravity { get; init; }

    /// <summary>The greatest turn, in degrees a second.</summary>
    public float Spin { get; init; } = 360;

    public void Burst(int count)
    {
        for (var i = 0; i < count && Stage is { Cosmetic: var chance }; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction + chance.Range(-Cone, Cone) / 2));
            alive.Add(new Particle(
                chance.Pick(Pictures),
                chance.Pick(Colors),
                new Vector2(chance.NextSingle(), chance.NextSingle()),
                new Vector2(sin, -cos) * chance.Range(Speed / 3, Speed),
                float.DegreesToRadians(chance.Range(-Spin, Spin)),
                chance.Range(0.6f, 1)));
        }
    }

    protected internal override void Draw(ICanvas canvas, in Placement at)
    {
        foreach (var (picture, color, start, velocity, spin, scale, age) in alive)
        {
            var transform = Matrix3x2.CreateTranslation(-ParticleSize / 2)
                * Matrix3x2.CreateScale(scale * MathF.Min(1, age * 8))
                * Matrix3x2.CreateRotation(spin * (age + 1));
            transform.Translation += start * at.Size + (velocity + new Vector2(0, Gravity * age / 2)) * age;
            var tint = color.Alpha(color.A * MathF.Min(1, (1 - age / Life) * 4)) * at.Tint;
            canvas.Draw(picture, new Placement(transform * at.Transform, ParticleSize, tint));
        }
    }

    private void Advance(float seconds)
    {
        unshown += seconds;
        if (StepsPerSecond > 0 && Stage?.Clock.EntersStep(StepsPerSecond, ref step) == false)
        {
            return;
        }

        var delta = unshown;
        unshown = 0;
        for (var i = alive.Count - 1; i >= 0; i--)
        {
            alive[i] = alive[i] with { Age = alive[i].Age + delta };
            if (alive[i].Age >= Life)
            {
                alive.RemoveAt(i);
            }
        }

        poured += delta;
        owed += poured <= (PourSeconds ?? float.PositiveInfinity) ? Rate * MathF.Min(delta, Life) : 0;
        Burst((int)owed);
        owed %= 1;
    }

    private readonly record struct Particle(
        Picture Picture, Color Color, Vector2 Start, Vector2 Velocity, float Spin, float Scale, float Age = 0);
}
