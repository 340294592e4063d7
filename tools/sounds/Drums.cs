namespace Wicketfold.Tools;

/// <summary>The band's dhol, tabla and hand percussion.</summary>
internal sealed class Drums(Synth synth)
{
    /// <summary>The tabla is tuned to the key note, D.</summary>
    private const double TablaPitch = 293.66;

    /// <summary>The dhol's heavy head.</summary>
    public Signal Boom() => Signal.Mix(
        Synth.Skin(150, 73, 0.025, 0.11).At(0, 0.8),
        Synth.Ring(118, (1, 0.25, 0.06), (1.45, 0.2, 0.05), (2.2, 0.14, 0.03)).At(0),
        synth.Burst(900, 0.7, 0.008).At(0, 0.3));

    /// <summary>The dhol's tight head, under a cane.</summary>
    public Signal Crack() => Signal.Mix(
        Synth.Ring(synth.Between(435, 445), (1, 0.4, 0.04), (1.59, 0.3, 0.03), (2.14, 0.25, 0.02), (2.9, 0.2, 0.02))
            .At(0),
        synth.Burst(3200, 0.8, 0.014).At(0, 0.55));

    /// <summary>The tabla's ringing rim stroke.</summary>
    public Signal Na() => Signal.Mix(
        Synth.Ring(TablaPitch, (2, 0.45, 0.11), (3, 0.35, 0.09), (4, 0.18, 0.06), (5.02, 0.1, 0.04)).At(0),
        synth.Burst(3500, 1, 0.003).At(0, 0.3));

    /// <summary>The tabla's damped stroke.</summary>
    public Signal Te() => Signal.Mix(
        Synth.Ring(TablaPitch, (1.1, 0.35, 0.014), (2.1, 0.25, 0.01)).At(0), synth.Burst(1900, 1, 0.006).At(0, 0.35));

    /// <summary>The tabla's bass, bent upwards by the wrist.</summary>
    public Signal Ge() => Signal.Mix(Synth.Skin(85, 147, 0.13, 0.14).At(0, 0.8), synth.Burst(500, 1, 0.005).At(0, 0.2));

    public Signal Shaker() => synth.Burst(7000, 1.4, 0.02).Faded(0.008, 0.02);

    public Signal Clap()
    {
        var pitch = synth.Between(1100, 1500);
        return Signal.Mix(
            synth.Burst(pitch, 1.5, 0.004).At(0, 0.6),
            synth.Burst(pitch, 1.5, 0.004).At(0.009, 0.7),
            synth.Burst(pitch, 1.2, 0.028).At(0.019));
    }

    public Signal Cymbal()
    {
        var modes = Enumerable.Range(0, 70).Select(_ => (synth.Between(1, 5), 0.025, synth.Between(0.1, 0.35)));
        return Signal.Mix(Synth.Ring(2200, [.. modes]).At(0), synth.Burst(6500, 0.7, 0.3).At(0, 0.6)).Normalised();
    }

    /// <summary>Cane strokes that grow louder.</summary>
    public Signal Roll(int strokes, double gap) =>
        Signal.Mix(Enumerable.Range(0, strokes).Select(i => Crack().At(i * gap, 0.3 + 0.7 * i / strokes)));
}
