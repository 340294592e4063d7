/*
 * Defines the "sounds" command, which renders the cues of SoundSheet in parallel, then saves and
 * reports them one at a time.
 */
using System.CommandLine;
using NWaves.Utils;

namespace Wicketfold.Tools;

/// <summary>Synthesises every sound file and prints its length, peak and loudness.</summary>
internal static class SoundsCommand
{
    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--out")
        {
            Description = "The folder to write to.",
            DefaultValueFactory = _ => new DirectoryInfo("assets/sounds"),
        };
        var command = new Command("sounds", "Synthesise the game's sounds, the same on every run.") { folder };
        command.SetAction(arguments => Run(arguments.GetRequiredValue(folder)));
        return command;
    }

    private static void Run(DirectoryInfo folder)
    {
        folder.Create();
        Console.WriteLine($"{"name",-22} {"seconds",7} {"peak dB",8} {"LUFS",6}");
        // AsOrdered hands the results back in the sheet's order, whichever is finished first, so
        // the table reads the same on every run.
        foreach (var (cue, signal) in SoundSheet.Cues.AsParallel().AsOrdered().Select(cue => (cue, cue.Render())))
        {
            signal.Save(Path.Combine(folder.FullName, $"{cue.Name}.wav"));
            var peak = Scale.ToDecibel(signal.Peak);
            // Measured afresh from the rendered signal, not copied from the cue, so the table
            // shows how near the result came to its target.
            var loudness = Mastering.LoudnessOf(signal);
            var remark = cue.LoopSeconds is null ? "" : "  loop";
            Console.WriteLine($"{cue.Name,-22} {signal.Seconds,7:F2} {peak,8:F1} {loudness,6:F1}{remark}");
        }
    }
}
