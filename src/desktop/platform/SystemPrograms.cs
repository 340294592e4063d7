using System.ComponentModel;
using System.Diagnostics;

namespace Wicketfold.Desktop;

/// <summary>The desktop's own opener and notifier. Text reaches them as arguments, never through a shell.</summary>
public static class SystemPrograms
{
    private const string ClickAction = "default";

    /// <summary>False for any address but http, https and mailto, and where there is no opener.</summary>
    public static bool Open(Uri address) =>
        address is { IsAbsoluteUri: true, Scheme: "http" or "https" or "mailto" }
        && (OperatingSystem.IsWindows()
            ? Start("rundll32.exe", "url.dll,FileProtocolHandler", address.AbsoluteUri)
            : Start(OperatingSystem.IsMacOS() ? "open" : "xdg-open", address.AbsoluteUri));

    /// <returns>Whether the player clicked it, where the notifier can tell.</returns>
    public static async Task<bool> Notify(Notification notification)
    {
        if (OperatingSystem.IsMacOS())
        {
            const string Script = "on run a\ndisplay notification (item 2 of a) with title (item 1 of a)\nend run";
            Start("osascript", "-e", Script, "--", notification.Title, notification.Text);
        }
        else if (OperatingSystem.IsLinux())
        {
            string[] plain = ["--app-name=Wicketfold", "--", notification.Title, notification.Text];

            // It waits for the click and names the action; an older one knows no actions, and is asked again.
            var (exit, said) = await Run("notify-send", ["--wait", $"--action={ClickAction}=Open", .. plain]);
            if (exit is not 0 && said == "")
            {
                Start("notify-send", plain);
            }

            return said.Trim() == ClickAction;
        }

        return false;
    }

    private static async Task<(int? Exit, string Output)> Run(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, UseShellExecute = false };
        try
        {
            using var process = Process.Start(start)!;
            var output = await process.StandardOutput.ReadToEndAsync();
            await process.WaitForExitAsync();
            return (process.ExitCode, output);
        }
        catch (Win32Exception)
        {
            return (null, "");
        }
    }

    private static bool Start(string program, params string[] arguments)
    {
        try
        {
            Process.Start(program, arguments).Dispose();
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
