using System.ComponentModel;
using System.Diagnostics;
using Wicketfold.Desktop;

namespace Wicketfold.Tools;

/// <summary>Gives a tool that needs a window somewhere to open it.</summary>
internal static class VirtualDisplay
{
    private const string Marker = "WICKETFOLD_UNDER_XVFB";

    /// <summary>Runs the work here if there is a display, or else this whole command again in Xvfb.</summary>
    public static int Run(Func<int> work)
    {
        if (Display.IsAvailable() || Environment.GetEnvironmentVariable(Marker) is not null)
        {
            return work();
        }

        string[] arguments = ["-a", "-s", "-screen 0 1920x1200x24", "dotnet", .. Environment.GetCommandLineArgs()];
        try
        {
            using var again = Process.Start(new ProcessStartInfo("xvfb-run", arguments)
            {
                Environment = { [Marker] = "1" },
            })!;
            again.WaitForExit();
            return again.ExitCode;
        }
        catch (Win32Exception)
        {
            Console.Error.WriteLine("There is no display, and no xvfb-run to make one. Run .ci/install-display.");
            return 1;
        }
    }
}
