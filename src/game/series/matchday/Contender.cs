/*
 * Stacks a glow, a star emitter and a figure, and animates them on request. Nothing glows or
 * bursts until startAnimation is called; Versus builds the sign between two teams from the same
 * parts, so it can be animated the same way.
 */
namespace Wicketfold.Game.Series;

/// <summary>A team presented on a match day: its badge, with a glow and a burst of stars in its colour.</summary>
public sealed class Contender : Node
{
    private readonly Image glow;
    private readonly Particles stars;

    /// <summary>
    /// The reach sets both the width of the glow and the speed of the stars, so the two effects
    /// grow together.
    /// </summary>
    public Contender(Node figure, Hue hue, float reach)
    {
        glow = new Image(new Glow(hue.Light)) { Size = new(reach), Alpha = 0 };
        stars = new Particles
        {
            Pictures = [Icons.Sparkle],
            Colors = [hue.Light, hue.Base, Color.White],
            ParticleSize = new(72),
            Size = new(1),
            Speed = reach,
            Life = 0.9f,
        };
        AddRange([glow, stars, figure]);
    }

    /// <summary>
    /// Both delays count from this call, not one after the other, and run in real time. The figure
    /// pops at the moment the stars burst.
    /// </summary>
    public void startAnimation(float glowDelay, float burstDelay)
    {
        glow.FadeTo(1, 0.4f).Delay(glowDelay).Realtime();
        this.After(Wait.Realtime(burstDelay), () =>
        {
            stars.Burst(22);
            this.PopIn(from: 1.12f);
        });
    }

    public static Contender Versus(float size, float reach) => new(
        new Image(new Rosette(Palette.Crimson, 12, 0.22f))
        {
            Size = new(size),
            Rotation = -8,
            Children = [new Label(Txt.SeriesVersus, Fonts.Golden(size * 0.42f)) { Margin = size * 0.16f }],
        },
        Palette.Gold,
        reach)
    { Size = new(size) };
}
