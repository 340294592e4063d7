using System.Diagnostics;

namespace Wicketfold.Tools;

/// <summary>Where a Windows program starts on this system.</summary>
internal static class Wine
{
    /// <summary>Installs Wine if it is missing, and makes its prefix the first time.</summary>
    /// <returns>What a program needs in its environment to start under Wine.</returns>
    public static Dictionary<string, string> Prepare()
    {
        var began = Stopwatch.StartNew();
        var start = new ProcessStartInfo(Repository.PathOf(".ci/install-wine")) { RedirectStandardOutput = true };
        using var script = Process.Start(start)!;
        var prefix = script.StandardOutput.ReadToEnd().Trim();
        script.WaitForExit();
        Console.WriteLine($"Wine was ready in {began.Elapsed.TotalSeconds:F0} s.");
        return script.ExitCode == 0
            ? new()
            {
                ["WINEPREFIX"] = prefix,
                ["WINEDEBUG"] = "-all",

                // Under Wine, code that the runtime maps twice, once writable and once executable, ends in a crash
                // at an early collection. Windows itself needs no such setting.
                ["DOTNET_EnableWriteXorExecute"] = "0",
            }
            : throw new InvalidOperationException("Wine could not be set up.");
    }
}
