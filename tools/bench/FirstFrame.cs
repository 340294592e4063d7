using System.Diagnostics;

namespace Wicketfold.Tools;

/// <summary>Starts the real program as a new player would, and times it from outside.</summary>
internal static class FirstFrame
{
    private const string Shown = "shown";
    private const string Whole = "whole";

    /// <param name="program">An assembly for dotnet to run, or a program of its own.</param>
    /// <returns>Until the first frame, and until the first that lacks none of its pictures.</returns>
    public static (TimeSpan First, TimeSpan Whole) Time(string program)
    {
        using var installation = new Installation();
        var isAssembly = program.EndsWith(".dll");
        string[] arguments =
        [
            .. isAssembly ? [Path.GetFullPath(program)] : (string[])[],
            "--data", installation.Folder, installation.PortSetting, $"--Window:FirstFrameLine={Shown}",
            $"--Window:WholeFrameLine={Whole}",
        ];
        var start = new ProcessStartInfo(isAssembly ? "dotnet" : Path.GetFullPath(program), arguments)
        {
            RedirectStandardOutput = true,
        };
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        TimeSpan? first = null, whole = null;
        while (first is null || whole is null)
        {
            switch (game.StandardOutput.ReadLine())
            {
                case null:
                    throw new InvalidOperationException("The game ended before its first whole frame.");
                case Shown:
                    first = watch.Elapsed;
                    break;
                case Whole:
                    whole = watch.Elapsed;
                    break;
            }
        }

        game.Kill();
        game.WaitForExit();
        return (first.Value, whole.Value);
    }
}
