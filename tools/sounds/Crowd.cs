/*
 * Builds crowd noise out of single voices, claps and whistles. Voice shapes a wavering tone and
 * some noise around three resonances, and Shout scatters many such voices; the cries differ in
 * length, vowels and pitch curve. Applause gathers claps from Clapper, and Chatter lays short
 * voices in an even stream. These and the whistles go through Stands, which gives them their space
 * and level.
 */
namespace Wicketfold.Tools;

/// <summary>The people in the stands, built up one throat and one pair of hands at a time.</summary>
internal sealed class Crowd(Synth synth)
{
    private const int Throats = 90;

    private static readonly Vowel Ah = new(760, 1250, 2700);
    private static readonly Vowel Aw = new(580, 900, 2550);
    private static readonly Vowel Eh = new(580, 1800, 2600);
    private static readonly Vowel Oo = new(360, 780, 2400);
    private static readonly Vowel Ee = new(330, 2150, 2900);

    /// <summary>A roar that swells, with applause and whistles in it.</summary>
    public Signal Cheer(double seconds) => Signal.Mix([
        Shout(seconds, [Ah, Ah, Eh], part => 1.45 + 0.5 * Synth.Swell(part, 0.25, 1.2)).At(0),
        Applause(seconds).At(0.15, 0.55),
        .. Enumerable.Range(0, (int)seconds).Select(_ => Whistle().At(synth.Between(0.15, 0.5) * seconds, 0.07))]);

    public Signal Groan(double seconds) => Shout(seconds, [Aw, Aw, Oo], part => 1.55 - 0.75 * part);

    public Signal Gasp(double seconds) => Shout(seconds, [Oo], part => 1.1 + 0.6 * Synth.Swell(part, 0.45, 1.1));

    public Signal Hey() => Shout(0.42, [Eh], part => 1.8 - 0.35 * part);

    public Signal Applause(double seconds) => Stands(
        Signal.Mix(Enumerable.Range(0, 36).SelectMany(_ => Clapper(seconds)))
            .Shaped(t => Synth.Swell(t, seconds * 0.2, seconds)));

    /// <summary>Talk that keeps one level when wrapped at <paramref name="seconds"/>.</summary>
    public Signal Chatter(double seconds, double excitement) => Stands(
        Signal.Mix(Enumerable.Range(0, (int)(seconds * 150)).Select(i =>
        {
            var lilt = synth.Between(-0.3, 0.2);
            // Excitement counts twice: at 1.5 the range of 0.12 to 0.35 seconds becomes 0.27 to
            // 0.79. With 150 starts a second, the voices sounding together grow from some 35 to
            // some 80.
            var length = synth.Between(0.12, 0.35) * excitement * excitement;
            return Voice(length, synth.OneOf([Ah, Aw, Eh, Oo, Ee]), part => excitement * (1 + lilt * part))
                .At(i / 150.0, synth.Between(0.2, 1));
        })).Below(2200 * excitement));

    /// <summary>
    /// Voices start within the first 12% of the time and last 50 to 95% of it, so the latest can
    /// end 7% past the length asked for.
    /// </summary>
    private Signal Shout(double seconds, Vowel[] vowels, Func<double, double> tune) => Stands(
        Signal.Mix(Enumerable.Range(0, Throats).Select(_ =>
            Voice(seconds * synth.Between(0.5, 0.95), synth.OneOf(vowels), tune)
                .At(synth.Between(0, 0.12) * seconds, synth.Between(0.3, 1)))));

    /// <summary>One vowel; <paramref name="tune"/> scales the speaking pitch as the vowel goes from 0 to 1.</summary>
    private Signal Voice(double seconds, Vowel vowel, Func<double, double> tune)
    {
        var register = synth.Between(0, 1);
        // Squaring leans the crowd towards low voices: a register of 0.5 gives 137.5 Hz, though
        // the middle of the range is 170.
        var pitch = 105 + 130 * register * register;
        var mouth = synth.Between(0.9, 1.08) + 0.15 * register;
        var waver = synth.Between(15, 45);
        var tremor = 0.0;
        var throat = Synth.Tone(
            seconds,
            t =>
            {
                // A random walk carried from call to call. The 0.998 keeps drawing it back to
                // zero; without that the pitch would wander off.
                tremor = 0.998 * tremor + synth.Between(-0.002, 0.002);
                return pitch * tune(t / seconds) * (1 + 0.015 * Math.Sin(waver * t) + tremor);
            },
            _ => 0.86);
        var breath = Signal.Mix(throat.At(0), synth.Noise(seconds).At(0, 0.5));
        return Signal.Mix(
                breath.Around(vowel.First * mouth, 5).At(0),
                breath.Around(vowel.Second * mouth, 7).At(0, 0.8),
                breath.Around(vowel.Third * mouth, 8).At(0, 0.5))
            .Shaped(t => Synth.Swell(t, seconds * 0.2, seconds));
    }

    private IEnumerable<Layer> Clapper(double seconds)
    {
        var palm = synth.Between(900, 2600);
        var pace = synth.Between(0.17, 0.28);
        var nearness = synth.Between(0.2, 1);
        // A random start within one pace keeps the clappers out of step.
        for (var t = synth.Between(0, pace); t < seconds; t += pace * synth.Between(0.9, 1.1))
        {
            yield return synth.Burst(palm, 1.6, 0.007).At(t, nearness);
        }
    }

    private Signal Whistle()
    {
        var top = synth.Between(2000, 2900);
        var seconds = synth.Between(0.35, 0.7);
        var call = Synth.Tone(seconds, t => top * (0.7 + 0.3 * Synth.Swell(t, 0.12, seconds * 1.4)), _ => 0.05);
        return Stands(call.Faded(0.05, 0.15));
    }

    /// <summary>
    /// Normalising comes last, so the level a caller gives to At means the same for ninety throats
    /// as for one whistle.
    /// </summary>
    private Signal Stands(Signal near) => synth.Room(near.Below(5500), 1.3, 0.9).Normalised();

    /// <summary>The three resonances of the mouth by which a vowel is known.</summary>
    private readonly record struct Vowel(double First, double Second, double Third);
}
