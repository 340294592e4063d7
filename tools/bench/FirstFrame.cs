using System.Diagnostics;

namespace Wicketfold.Tools;

/// <summary>Starts the real program as a new player would, and times it from outside.</summary>
internal static class FirstFrame
{
    private const string Signal = "shown";

    /// <param name="program">An assembly for dotnet to run, or a program of its own.</param>
    public static TimeSpan Time(string program)
    {
        using var installation = new Installation();
        var isAssembly = program.EndsWith(".dll");
        string[] arguments =
        [
            .. isAssembly ? [Path.GetFullPath(program)] : (string[])[],
            "--data", installation.Folder, installation.PortSetting, $"--Window:FirstFrameLine={Signal}",
        ];
        var start = new ProcessStartInfo(isAssembly ? "dotnet" : Path.GetFullPath(program), arguments)
        {
            RedirectStandardOutput = true,
        };
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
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
