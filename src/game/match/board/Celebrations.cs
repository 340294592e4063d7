/*
 * Holds the effects that play over the board and starts them on demand. The bonus and the two
 * banners are built hidden, and Swell shows one, grows it, shrinks it and hides it again. A
 * boundary instead sends the ball along a curve while a second tween turns, scales and fades it.
 * The confetti emitter is shared by boundaries and the home bonus, so both move it before they
 * fire it.
 */
namespace Wicketfold.Game.Match;

/// <summary>What bursts over the whole board: a boundary, a home bonus, and the banners of the match.</summary>
public sealed class Celebrations : Node
{
    /// <summary>
    /// At 0.9 of the curve a second, a run lasts 1 / 0.9, or about 1.11 seconds.
    /// </summary>
    private readonly Follow ball = new(Icons.Ball) { Size = new(120), speedModifier = 0.9f, Active = false };
    private readonly Label bonusRuns = new(Fonts.Golden(170)) { Size = new(330, 250), Y = 8 };
    private readonly Node bonus;
    private readonly Node finalTurn = Banner(Txt.FinalTurn, Palette.Orange, Icons.Ball);
    private readonly Node gameOver = Banner(Txt.GameOver, Palette.Crimson, new Art("board/bowled"));

    private readonly Particles stars = new()
    {
        Pictures = [Icons.Sparkle],
        Size = new(20),
        ParticleSize = new(54),
        Speed = 520,
        Life = 0.7f,
    };

    private readonly Particles confetti = new()
    {
        Pictures = [new Plate(Color.White, 4), new Plate(Color.White), new Art("board/star")],
        Colors = [Palette.Gold.Base, Palette.Pink.Light, Palette.Cyan, Palette.Green.Light, Color.White],
        Size = new(20),
        ParticleSize = new(30, 24),
        Speed = 1300,
        Cone = 200,
        Gravity = 1300,
    };

    public Celebrations()
    {
        bonus = new Node
        {
            Active = false,
            Children =
            [
                new Image(new Glow(Palette.Gold.Base)) { Size = new(1100) },
                Scenery.Rays(1100),
                new Image(new Rosette(Palette.Pink)) { Size = new(420), Children = [bonusRuns] },
                new Ribbon(Txt.HomeBonus, Palette.Teal) { Y = -210, Width = 680 },
            ],
        };
        // Later children lie over earlier ones, which puts the banners in front of the confetti
        // and the ball.
        AddRange([stars, ball, bonus, confetti, finalTurn, gameOver]);
    }

    public void Sparkle(Vector2 square)
    {
        stars.Position = square;
        stars.Burst(10);
    }

    /// <summary>Hits the ball across the board and over the far rope: a six high, a four along the ground.</summary>
    public void Boundary(Vector2 square, bool six)
    {
        // Goes 940 from the square, through the middle and out on the other side: from (376, 0)
        // the ball ends at (-564, 0). The square must not be the middle itself, since a zero
        // vector has no direction.
        var far = square - Vector2.Normalize(square) * 940;
        var lift = new Vector2(0, six ? -300 : 0);
        // Lifting both inner control points by 300 raises the curve by three quarters of that at
        // halfway, so a six peaks 225 above the straight line. A four has no lift and runs
        // straight.
        ball.Run(square, Vector2.Lerp(square, far, 0.4f) + lift, Vector2.Lerp(square, far, 0.7f) + lift, far);
        // Lasts exactly as long as Run, so the ball's looks and its path end together.
        ball.Tween(1 / ball.speedModifier, t =>
        {
            // A six swells from 0.5 to 1.6 at halfway and back, as if it came nearer; a four
            // merely bobs between 0.5 and 0.65. The fade below begins in the last sixth of the
            // run, where 6 * (1 - t) drops under 1.
            ball.Scale = new(0.5f + (six ? 1.1f * MathF.Sin(t * MathF.PI) : 0.15f * MathF.Abs(MathF.Sin(t * 14))));
            (ball.Rotation, ball.Alpha) = (900 * t, MathF.Min(1, 6 * (1 - t)));
        }).Ease(Ease.Linear);
        confetti.Position = square;
        confetti.Burst(six ? 44 : 18);
    }

    public void AnimateHomeTrianlgeBonusRuns(int runs)
    {
        (bonusRuns.Text, confetti.Position) = ($"+{runs}", Vector2.Zero);
        confetti.Burst(80);
        Swell(bonus, from: 0, seconds: 0.8f);
    }

    public void FinalTurnAnim() => Swell(finalTurn, from: 0.4f, seconds: 1);

    public Tween GameOverAnim()
    {
        // The last-turn banner may still be shrinking, and would show together with this one.
        finalTurn.Active = false;
        // Handed back so that the caller can follow the end of the banner.
        return Swell(gameOver, from: 0, seconds: 1);
    }

    /// <summary>Grows to full size within a second, and takes another to shrink away.</summary>
    private static Tween Swell(Node node, float from, float seconds)
    {
        (node.Scale, node.Active) = (new(from), true);
        // Growth and wait add up to one second whatever the speed: 0.8 growing leaves 0.2 waiting,
        // then one second shrinking. Seconds must therefore not exceed 1, or the wait would be
        // negative.
        return node.Sequence()
            .Then(node.ScaleTo(1, seconds).Ease(Ease.OutBack))
            .Wait(1 - seconds)
            .Then(node.ScaleTo(0, 1).Ease(Ease.InBack))
            .Named(nameof(Swell))
            .OnComplete(() => node.Active = false);
    }

    private static Node Banner(Txt text, Hue hue, Art emblem)
    {
        var ribbon = new Ribbon(text, hue) { Size = new(1000, 250), Y = 70 };
        (ribbon.Title.Style, ribbon.Title.Margin) = (Fonts.Outlined(116), new(150, 10, 150, 60));
        return new Node
        {
            Active = false,
            Children =
            [
                new Image(new Glow(Palette.Navy)) { Size = new(2200, 1700), Unclipped = true },
                new Image(new Glow(hue.Light)) { Size = new(1100) },
                Scenery.Rays(1200),
                new Image(emblem) { Size = new(380), Y = -170 },
                ribbon,
            ],
        };
    }
}
