namespace Wicketfold.Tools;

/// <summary>Plays one note, held for some seconds. A struck instrument rings for as long as it will.</summary>
internal delegate Signal Instrument(double pitch, double seconds);

/// <summary>The band's tuned instruments.</summary>
internal sealed class Instruments(Synth synth)
{
    public Signal Marimba(double pitch, double seconds)
    {
        var decay = 0.2 * Math.Sqrt(440 / pitch);
        return Signal.Mix(
            Synth.Ring(pitch, (1, 0.75, decay), (4, 0.28, decay / 4), (9.9, 0.08, decay / 12)).At(0),
            synth.Burst(pitch * 2, 1, 0.004).At(0, 0.14));
    }

    public Signal Chime(double pitch, double seconds) =>
        Synth.Ring(pitch, (1, 0.5, 0.26), (1.003, 0.2, 0.22), (2.76, 0.2, 0.09), (5.4, 0.08, 0.04));

    /// <summary>A pair of wire strings, slightly apart in pitch and plucked near the bridge.</summary>
    public Signal Pluck(double pitch, double seconds)
    {
        var place = synth.Between(0.11, 0.15);
        var modes = Enumerable.Range(1, 14)
            .Select(n => (n * (1 + 0.0001 * n * n), Math.Sin(Math.PI * n * place) / n, 0.3 / (1 + 0.3 * n)))
            .ToArray();
        return Signal.Mix(Synth.Ring(pitch * 0.999, modes).At(0), Synth.Ring(pitch * 1.001, modes).At(0.003, 0.6))
            .Shaped(t => Synth.Fall(Math.Max(0, t - seconds), 0.12))
            .Normalised();
    }

    /// <summary>Bright enough at the start to be heard on a laptop's speakers.</summary>
    public Signal Bass(double pitch, double seconds) =>
        Synth.Tone(seconds, _ => pitch, t => 0.3 + 0.35 * Synth.Fall(t, 0.08))
            .Shaped(t => Synth.Fall(t, 0.5))
            .Faded(0.006, 0.04);

    /// <summary>A bamboo flute: it slides up into a note, and wavers once the note is held.</summary>
    public Signal Flute(double pitch, double seconds)
    {
        var length = seconds + 0.05;
        var tone = Synth.Tone(length, t => pitch * (1 - 0.035 * Synth.Fall(t, 0.035) + Vibrato(t)), _ => 0.24);
        return Signal.Mix(tone.At(0, 0.8), synth.Noise(length).Around(pitch * 2, 4).At(0, 0.22))
            .Shaped(t => 0.7 + 0.3 * Synth.Swell(t, length * 0.4, length))
            .Faded(0.04, 0.09);
    }

    /// <summary>Three horns, whose tone opens as they blow.</summary>
    public Signal Brass(double pitch, double seconds)
    {
        return Signal.Mix(Horn(1).At(0, 0.5), Horn(0.996).At(0.008, 0.25), Horn(1.005).At(0.014, 0.25)).Below(5000);

        Signal Horn(double tuning) => Synth.Tone(
                seconds + 0.04,
                t => pitch * tuning * (1 - 0.03 * Synth.Fall(t, 0.02) + Vibrato(t) / 2),
                t => 0.66 + 0.1 * Synth.Fall(t, 0.25) - 0.5 * Synth.Fall(t, 0.025))
            .Faded(0.015, 0.05 + seconds / 4);
    }

    /// <summary>A muted trombone that opens and shuts on each note, and sags.</summary>
    public Signal Wah(double pitch, double seconds) => Synth.Tone(
            seconds,
            t => pitch * (1 - 0.03 * t + 3 * Vibrato(t)),
            t => 0.35 + 0.47 * Synth.Swell(t, seconds * 0.35, seconds))
        .Below(2600)
        .Faded(0.03, 0.08);

    private static double Vibrato(double t) => 0.007 * Math.Min(1, t * t * 5) * Math.Sin(Math.Tau * 5.5 * t);
}
