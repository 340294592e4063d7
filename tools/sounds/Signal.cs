using NWaves.Audio;
using NWaves.Filters.Base;
using NWaves.Filters.BiQuad;
using NWaves.Signals;

namespace Wicketfold.Tools;

/// <summary>A stretch of mono sound. Times are in seconds and pitches in hertz; no operation alters it.</summary>
public sealed class Signal(float[] samples)
{
    public const int Rate = 32_000;

    public float[] Samples => samples;

    public double Seconds => (double)samples.Length / Rate;

    public double Peak => samples.Max(Math.Abs);

    public static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Samples a function of time, in order, so that the function may keep a phase of its own.</summary>
    public static Signal Of(double seconds, Func<double, double> wave)
    {
        var result = new float[Count(seconds)];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = (float)wave((double)i / Rate);
        }

        return new(result);
    }

    public static Signal Mix(params IEnumerable<Layer> layers)
    {
        var all = layers.ToList();
        var result = new float[all.Max(layer => Count(layer.Start) + layer.Signal.Samples.Length)];
        foreach (var (signal, start, gain) in all)
        {
            var offset = Count(start);
            for (var i = 0; i < signal.Samples.Length; i++)
            {
                result[offset + i] += (float)(signal.Samples[i] * gain);
            }
        }

        return new(result);
    }

    public static Signal Load(string path)
    {
        using var file = File.OpenRead(path);
        return new(new WaveFile(file).Signals.Single().Samples);
    }

    public void Save(string path)
    {
        using var file = File.Create(path);
        new WaveFile(new DiscreteSignal(Rate, samples)).SaveTo(file);
    }

    public Layer At(double start, double gain = 1) => new(this, start, gain);

    public Signal Times(double gain) => Shaped(_ => gain);

    public Signal Normalised() => Times(1 / Peak);

    public Signal Shaped(Func<double, double> gain) =>
        new([.. samples.Select((sample, i) => (float)(sample * gain((double)i / Rate)))]);

    /// <summary>Ramps both ends to silence, so that neither clicks.</summary>
    public Signal Faded(double rise, double fall) =>
        Shaped(t => Math.Min(1, t / rise) * Math.Min(1, (Seconds - t) / fall));

    public Signal Through(IOnlineFilter filter) => new([.. samples.Select(sample => filter.Process(sample))]);

    public Signal Below(double pitch) => Through(new LowPassFilter(pitch / Rate, 0.7));

    public Signal Above(double pitch) => Through(new HighPassFilter(pitch / Rate, 0.7));

    public Signal Around(double pitch, double q) => Through(new BandPassFilter(pitch / Rate, q));

    /// <summary>Lays whatever rings on past the end over the beginning, so that a loop has no seam.</summary>
    public Signal Wrapped(double seconds)
    {
        var result = new float[Count(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            result[i % result.Length] += samples[i];
        }

        return new(result);
    }
}

/// <summary>A signal's place and level in a mix.</summary>
public readonly record struct Layer(Signal Signal, double Start, double Gain);
