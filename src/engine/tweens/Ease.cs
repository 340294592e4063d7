/*
 * Maps a tween's linear progress to eased progress. At works out from the enum's numbers which
 * family and variant a curve is, and In holds one formula per family.
 */
namespace Wicketfold.Engine;

/// <summary>The curves along which a tween moves.</summary>
public enum Ease
{
    Linear,
    /// <summary>
    /// From here each family takes three numbers in the order In, Out, InOut, on which At relies.
    /// </summary>
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,

    // A single flash is a plain quadratic.
    InFlash = InQuad,
    OutFlash = OutQuad,
    InOutFlash = InOutQuad,
}

/// <summary>Evaluates the curves. Each family is its "in" curve, mirrored for the other two.</summary>
public static class Easing
{
    public static float At(this Ease ease, float t)
    {
        // Elastic does not start at exactly 0, and Linear has no family, so both are settled here.
        if (ease == Ease.Linear || t is <= 0 or >= 1)
        {
            return Math.Clamp(t, 0, 1);
        }

        // OutQuad is 5: (5 - 1) % 3 = 1, which leaves 4, InQuad, and variant 1.
        var family = ease - (int)(ease - 1) % 3;
        return (ease - family) switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
        Ease.InBack => t * t * (2.70158f * t - 1.70158f),
        _ => 1 - Bounce((1 - t) * 2.75f),
    };

    /// <summary>
    /// Four parabolas that meet at height 1, where x is 1, 2 and 2.5.
    /// </summary>
    private static float Bounce(float x) => x switch
    {
        < 1 => x * x,
        < 2 => (x - 1.5f) * (x - 1.5f) + 0.75f,
        < 2.5f => (x - 2.25f) * (x - 2.25f) + 0.9375f,
        _ => (x - 2.625f) * (x - 2.625f) + 0.984375f,
    };
}
