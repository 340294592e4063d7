using NWaves.Filters.BiQuad;
using NWaves.Utils;

namespace Wicketfold.Tools;

/// <summary>Brings a mix to its loudness and holds its peaks under the ceiling.</summary>
public static class Mastering
{
    /// <summary>2 dB under full scale, which leaves room for resampling.</summary>
    public const double Ceiling = 0.79;

    /// <summary>About as long as the ear takes to judge loudness; a longer window would underrate a click.</summary>
    private const double WindowSeconds = 0.2;

    public static Signal Finish(Signal mix, double loudness, double? loopSeconds)
    {
        var clean = mix.Above(35);
        var whole = loopSeconds is { } seconds ? clean.Wrapped(seconds) : Trimmed(clean);

        // Limiting takes a little loudness away, so the gain is found in a few rounds.
        var gain = 1.0;
        var result = whole;
        for (var round = 0; round < 5; round++)
        {
            gain *= Scale.FromDecibel(loudness - LoudnessOf(result));
            result = Limited(whole.Times(gain));
        }

        return result;
    }

    /// <summary>The level of the loudest moment in LUFS, weighted as the ear hears it.</summary>
    public static double LoudnessOf(Signal signal)
    {
        var heard = signal.Through(new HighShelfFilter(1500.0 / Signal.Rate, 1, 4)).Above(60).Samples;
        var window = Signal.Count(WindowSeconds);
        var energy = 0.0;
        var most = 0.0;
        for (var i = 0; i < heard.Length; i++)
        {
            var leaving = i < window ? 0 : heard[i - window];
            energy += heard[i] * heard[i] - leaving * leaving;
            most = Math.Max(most, energy);
        }

        return Scale.ToDecibelPower(most / window) - 0.691;
    }

    private static Signal Trimmed(Signal signal)
    {
        var floor = signal.Peak * Scale.FromDecibel(-44);
        var end = Array.FindLastIndex(signal.Samples, sample => Math.Abs(sample) > floor);
        var kept = new Signal(signal.Samples[..end]);
        return kept.Faded(0.0003, kept.Seconds / 10);
    }

    /// <summary>Ducks just before each peak and recovers after it. It goes round twice, for a loop's sake.</summary>
    private static Signal Limited(Signal signal)
    {
        var count = signal.Samples.Length;
        var cut = Array.ConvertAll(signal.Samples, sample => Math.Max(0, 1 - Ceiling / Math.Abs(sample)));
        var release = Synth.Fall(1.0 / Signal.Rate, 0.012);
        var attack = Synth.Fall(1.0 / Signal.Rate, 0.001);
        for (var i = 1; i < 2 * count; i++)
        {
            cut[i % count] = Math.Max(cut[i % count], cut[(i - 1) % count] * release);
        }

        for (var i = 2 * count - 2; i >= 0; i--)
        {
            cut[i % count] = Math.Max(cut[i % count], cut[(i + 1) % count] * attack);
        }

        return new([.. signal.Samples.Select((sample, i) => (float)(sample * (1 - cut[i])))]);
    }
}
