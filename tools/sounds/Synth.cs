using NWaves.Filters.BiQuad;
using NWaves.Operations;
using NWaves.Signals;

namespace Wicketfold.Tools;

/// <summary>The raw stuff of every sound: ringing bodies, gliding tones, noise and reverberation.</summary>
internal sealed class Synth(Random chance)
{
    private const double HighestPartial = Signal.Rate * 0.45;

    /// <summary>After this many decay times a sound is over 50 dB down.</summary>
    private const double Lifetimes = 6;

    /// <summary>A struck body, as the sum of its modes.</summary>
    public static Signal Ring(double pitch, params (double Ratio, double Gain, double Decay)[] modes) =>
        Signal.Mix(modes.Where(mode => pitch * mode.Ratio < HighestPartial).Select(mode => Signal
                .Of(mode.Decay * Lifetimes, t => Math.Sin(Math.Tau * pitch * mode.Ratio * t) * Fall(t, mode.Decay))
                .At(0, mode.Gain)))
            .Faded(0.0005, 0.005);

    /// <summary>A tone whose pitch moves; each harmonic is <paramref name="brightness"/> times the last.</summary>
    public static Signal Tone(double seconds, Func<double, double> pitch, Func<double, double> brightness)
    {
        var phase = 0.0;
        return Signal.Of(seconds, t =>
        {
            phase += Math.Tau * pitch(t) / Signal.Rate;
            var ratio = brightness(t);

            // The closed form of that geometric series of sines.
            return (1 - ratio * ratio) * Math.Sin(phase) / (1 - 2 * ratio * Math.Cos(phase) + ratio * ratio);
        });
    }

    /// <summary>A drum skin, whose pitch settles as it dies away.</summary>
    public static Signal Skin(double from, double to, double glide, double decay) =>
        Tone(decay * Lifetimes, t => to + (from - to) * Fall(t, glide), t => 0.15 + 0.4 * Fall(t, decay / 2))
            .Shaped(t => Fall(t, decay))
            .Faded(0.001, 0.01);

    public static double Fall(double time, double decay) => Math.Exp(-time / decay);

    /// <summary>Rises smoothly to 1 at <paramref name="top"/> and sinks to 0 at <paramref name="end"/>.</summary>
    public static double Swell(double time, double top, double end)
    {
        var height = time < top ? time / top : Math.Max(0, (end - time) / (end - top));
        return height * height * (3 - 2 * height);
    }

    public double Between(double low, double high) => low + (high - low) * chance.NextDouble();

    public T OneOf<T>(IReadOnlyList<T> choices) => choices[chance.Next(choices.Count)];

    public Signal Noise(double seconds) => Signal.Of(seconds, _ => Between(-1, 1));

    /// <summary>The snap of one thing meeting another.</summary>
    public Signal Burst(double pitch, double q, double decay) =>
        Noise(decay * Lifetimes).Shaped(t => Fall(t, decay)).Around(pitch, q).Faded(0.0003, decay).Normalised();

    public Signal Whoosh(double seconds, double from, double to)
    {
        var band = new BandPassFilter(from / Signal.Rate, 2);
        return Signal.Of(seconds, t =>
        {
            band.Change(from * Math.Pow(to / from, t / seconds) / Signal.Rate, 2);
            return band.Process((float)Between(-1, 1)) * Swell(t, seconds * 0.6, seconds);
        }).Normalised();
    }

    /// <summary>Adds a reverberation that lasts <paramref name="seconds"/> and loses its treble first.</summary>
    public Signal Room(Signal dry, double seconds, double wet)
    {
        var response = Signal.Mix(
            Noise(seconds).Below(1500).Shaped(t => Fall(t, seconds / 7)).At(0.018),
            Noise(seconds).Below(6000).Shaped(t => Fall(t, seconds / 12)).At(0.012, 0.7)).Above(200);
        var strength = Math.Sqrt(response.Samples.Sum(sample => sample * sample));
        var echoes = Operation.Convolve(
            new DiscreteSignal(Signal.Rate, dry.Samples), new DiscreteSignal(Signal.Rate, response.Samples));
        return Signal.Mix(dry.At(0), new Signal(echoes.Samples).At(0, wet / strength));
    }
}
