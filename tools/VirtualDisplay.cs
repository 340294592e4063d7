using System.ComponentModel;
using System.Diagnostics;
using Wicketfold.Desktop;

namespace Wicketfold.Tools;

/// <summary>Gives a tool that needs a window somewhere to open it.</summary>
internal static class VirtualDisplay
{
    private const string Marker = "WICKETFOLD_UNDER_XVFB";

    /// <summary>Runs the work here if there is a display, or else this whole command again on an X server.</summary>
    public static int Run(Func<int> work)
    {
        if (Display.IsAvailable() || Environment.GetEnvironmentVariable(Marker) is not null)
        {
            return work();
        }

        // The server takes a free display and names it, so two tools started at once never race for the same one.
        // It stays as it is when its last client leaves: a server that resets then drops a client that came as the
        // last one left, and the tool asks for the display several times, each time once it has let go.
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1920x1200x24", "-nolisten", "tcp", "-noreset"];
        var start = new ProcessStartInfo("Xvfb", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Process server;
        try
        {
            server = Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            Console.Error.WriteLine("There is no display, and no Xvfb to make one. Run .ci/install-display.");
            return 1;
        }

        using (server)
        {
            var said = new System.Collections.Concurrent.ConcurrentQueue<string>();
            server.ErrorDataReceived += (_, line) =>
            {
                if (line.Data is { Length: > 0 } text)
                {
                    said.Enqueue(text);
                }
            };
            server.BeginErrorReadLine();
            try
            {
                if (server.StandardOutput.ReadLine() is not { Length: > 0 } number)
                {
                    Console.Error.WriteLine("Xvfb did not start.");
                    return 1;
                }

                using var again = Process.Start(new ProcessStartInfo("dotnet", Environment.GetCommandLineArgs())
                {
                    Environment = { [Marker] = "1", ["DISPLAY"] = $":{number}" },
                })!;
                again.WaitForExit();
                if (again.ExitCode != 0)
                {
                    // A display that failed the tool says here why, if its server knows.
                    var state = server.HasExited ? $"exited with {server.ExitCode}" : "still running";
                    Console.Error.WriteLine($"Xvfb on :{number}, {state}, said: {string.Join(" / ", said)}");
                }

                return again.ExitCode;
            }
            finally
            {
                server.Kill();
                server.WaitForExit();
            }
        }
    }
}
