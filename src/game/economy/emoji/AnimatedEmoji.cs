namespace Wicketfold.Game.Economy;

/// <summary>An emoji that can act for two seconds: it hops, wobbles, throbs or shivers, by its number.</summary>
public sealed class AnimatedEmoji : Node
{
    public const float Seconds = 2;

    private const float Beats = 4;

    private readonly int number;
    private readonly Image face;

    public AnimatedEmoji(int number)
    {
        this.number = number;
        face = Add(new Image(Icons.Emoji(number)) { Pivot = new(0.5f, 0.75f) });
    }

    /// <summary>The emoji of a pack, in two rows.</summary>
    public static Grid GridOf(int pack, float cell) => new(4, new(cell))
    {
        Children =
        [
            .. EmojiPackGenerator.NumbersOf(pack).Select(number =>
                new AnimatedEmoji(number) { Size = new(cell * 0.7f * EmojiPackGenerator.ScaleOf(number)) }),
        ],
    };

    /// <summary>Acts as an animated sticker does, in a few poses a second, and so redraws no more often.</summary>
    public Tween Play() =>
        face.Tween(Seconds, Pose).Ease(Ease.Linear).Realtime().Calm(Tween.CalmStepsPerSecond).Named(nameof(Play));

    public void Rest() => face.RewindTweens(nameof(Play));

    private void Pose(float t)
    {
        var strength = MathF.Min(1, 5 * MathF.Sin(t * MathF.PI));
        var beat = t * Beats * MathF.PI;
        var (swing, pulse) = (MathF.Sin(beat) * strength, MathF.Abs(MathF.Sin(beat)) * strength);
        var squash = MathF.Cos(2 * beat) * strength * 0.1f;
        (face.Y, face.Rotation, face.Scale) = ((number + number / 4) % 4) switch
        {
            0 => (-Bounds.Height * 0.2f * pulse, 0f, new Vector2(1 + squash, 1 - squash)),
            1 => (0, 20 * swing, new Vector2(1 + 0.08f * strength)),
            2 => (0, 0, new Vector2(1 + 0.24f * pulse)),
            _ => (0, 9 * MathF.Sin(5 * beat) * pulse, new Vector2(1 + 0.12f * strength)),
        };
    }
}
