using System.Diagnostics;

namespace Wicketfold.Tools;

/// <summary>Starts the real program as a new player would, and times it from outside.</summary>
internal static class FirstFrame
{
    private const string Signal = "shown";

    public static TimeSpan Time()
    {
        using var installation = new Installation();
        string[] arguments =
        [
            Repository.PathOf("artifacts/bin/Wicketfold.Desktop/release/wicketfold.dll"),
            "--data", installation.Folder, installation.PortSetting, $"--Window:FirstFrameLine={Signal}",
        ];
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        while (game.StandardOutput.ReadLine() is var line and not Signal)
        {
            _ = line ?? throw new InvalidOperationException("The game ended before its first frame.");
        }

        watch.Stop();
        game.Kill();
        game.WaitForExit();
        return watch.Elapsed;
    }
}
