namespace Wicketfold.Tools;

/// <summary>The sounds of things: willow, stumps, the die, coins and notes.</summary>
internal sealed class Foley(Synth synth)
{
    public Signal Knock(double pitch, double decay = 0.018) => Signal.Mix(
        Synth.Ring(pitch, (1, 0.6, decay), (2.32, 0.35, decay * 0.6), (4.1, 0.18, decay * 0.35)).At(0),
        synth.Burst(Math.Min(pitch * 3, 7000), 1, 0.002).At(0, 0.35));

    public Signal Thud() =>
        Signal.Mix(Synth.Skin(230, 110, 0.015, 0.04).At(0), synth.Burst(600, 0.7, 0.018).At(0, 0.7));

    /// <summary>Leather on willow, from a nudge (0) to a hit that echoes off the stands (1).</summary>
    public Signal Bat(double power)
    {
        var crack = Signal.Mix(
            Synth.Ring(980 + 220 * power, (0.42, 0.5, 0.02), (1, 0.8, 0.016), (1.7, 0.5, 0.01), (2.9, 0.3, 0.006))
                .At(0),
            synth.Burst(2000 + 1500 * power, 0.6, 0.004 + 0.005 * power).At(0, 0.5 + 0.6 * power),
            Thud().At(0, 0.3)).Normalised();
        var echo = crack.Below(2200).At(0.17, 0.16 * power);
        return synth.Room(Signal.Mix(crack.At(0), echo), 0.8, 0.15 + 0.3 * power);
    }

    /// <summary>Three stumps knocked back, and the bails coming down.</summary>
    public Signal Stumps() => synth.Room(
        Signal.Mix(
            synth.Burst(2800, 0.6, 0.012).At(0, 0.9),
            Knock(620, 0.04).At(0),
            Knock(790, 0.035).At(0.035, 0.8),
            Knock(540, 0.04).At(0.085, 0.7),
            Bounces(1750, 0.12, 4).At(0.16, 0.4),
            Bounces(2150, 0.1, 4).At(0.23, 0.3)),
        0.6,
        0.25);

    /// <summary>Half a second of shaking, as long as the die tumbles in the air, then its fall on the tray.</summary>
    public Signal Die() => Signal.Mix([
        .. Enumerable.Range(0, 13).Select(i => Knock(synth.Between(1500, 2700), 0.007)
            .At(i * 0.038 + synth.Between(0, 0.016), synth.Between(0.3, 0.7))),
        Thud().At(0.78, 0.4),
        Bounces(1150, 0.14, 6).At(0.78)]);

    public Signal Coin(double pitch) => Signal.Mix(
        Synth.Ring(pitch, (1, 0.5, 0.08), (1.008, 0.25, 0.07), (1.73, 0.3, 0.05), (2.33, 0.25, 0.035), (3.9, 0.1, 0.02))
            .At(0),
        synth.Burst(6000, 1, 0.002).At(0, 0.3));

    /// <summary>A thumb run down a bundle of notes.</summary>
    public Signal Riffle(int notes) => Signal.Mix(Enumerable.Range(0, notes).Select(i =>
        synth.Burst(synth.Between(2200, 4200), 0.9, 0.012).Faded(0.004, 0.01).At(i * 0.045, synth.Between(0.6, 1))));

    public Signal Latch(double pitch) => Signal.Mix(
        Synth.Ring(pitch, (1, 0.4, 0.02), (1.47, 0.35, 0.03), (2.61, 0.3, 0.018), (3.8, 0.2, 0.01)).At(0),
        synth.Burst(4000, 0.8, 0.005).At(0, 0.6));

    /// <summary>A bubble: the rounded pop of something small and friendly.</summary>
    public Signal Pop(double pitch) =>
        Signal.Mix(Synth.Skin(pitch * 0.6, pitch * 1.2, 0.025, 0.024).At(0), Knock(pitch * 2, 0.005).At(0, 0.3));

    /// <summary>A pea whistle, warbling as the pea goes round.</summary>
    public Signal Whistle(double seconds) => Signal.Mix(
            Synth.Tone(seconds, t => 2250 + 110 * Math.Sin(Math.Tau * 38 * t) - 400 * Synth.Fall(t, 0.015), _ => 0.1)
                .Shaped(t => 0.7 + 0.3 * Math.Sin(Math.Tau * 38 * t))
                .At(0),
            synth.Noise(seconds).Around(2400, 2).At(0, 0.5))
        .Faded(0.012, 0.04);

    public Signal SlideWhistle(double seconds, double from, double to) => Signal.Mix(
            Synth.Tone(seconds, t => from * Math.Pow(to / from, t / seconds) * (1 + 0.012 * Math.Sin(50 * t)), _ => 0.2)
                .At(0),
            synth.Whoosh(seconds, from * 2, to * 2).At(0, 0.3))
        .Faded(0.02, seconds / 3);

    private Signal Bounces(double pitch, double firstGap, int count)
    {
        const double Kept = 0.68;
        return Signal.Mix(Enumerable.Range(0, count).Select(i => Knock(pitch * synth.Between(0.9, 1.2), 0.011)
            .At(firstGap * (1 - Math.Pow(Kept, i)) / (1 - Kept), Math.Pow(Kept, i))));
    }
}
