/*
 * Loads the wav file of every cue in the sound sheet and measures its peak, its loudness and its
 * ends. Looped cues must also have the exact sample count and a smooth seam.
 */
using Wicketfold.Tools;

namespace Wicketfold.Game.Tests.Sounds;

public sealed class SoundFileTests
{
    [Fact]
    public void Every_sound_is_shipped_unclipped_at_its_loudness_and_ends_cleanly() =>
        Assert.All(SoundSheet.Cues, cue =>
        {
            var sound = Signal.Load(Path.Combine(AppContext.BaseDirectory, "assets", "sounds", $"{cue.Name}.wav"));

            Assert.InRange(sound.Peak, 0.1, 0.8);
            Assert.InRange(Mastering.LoudnessOf(sound), cue.Loudness - 1, cue.Loudness + 1);
            if (cue.LoopSeconds is { } seconds)
            {
                Assert.Equal(Signal.Count(seconds), sound.Samples.Length);
                AssertJoins(sound.Samples);
            }
            else
            {
                // The first and last samples share one allowance of 0.001, so a one-shot starts
                // and ends near silence.
                Assert.InRange(Math.Abs(sound.Samples[0]) + Math.Abs(sound.Samples[^1]), 0, 0.001);
            }
        });

    /// <summary>The seam is neither a click (a jump unlike those before it) nor a hole (a drop in level).</summary>
    private static void AssertJoins(float[] loop)
    {
        var moment = Signal.Count(0.05);
        var before = loop[^moment..];
        // Pairs each sample with its successor, which makes the loop's own last 0.05 s the measure
        // for the seam.
        var largestStep = before.Zip(before[1..], (a, b) => Math.Abs(a - b)).Max();

        Assert.InRange(Math.Abs(loop[0] - loop[^1]), 0, largestStep + 0.001);
        Assert.InRange(loop[..moment].Average(Math.Abs), before.Average(Math.Abs) / 2, 1);
    }
}
