using System.ComponentModel;
using System.Diagnostics;

namespace Wicketfold.Desktop;

/// <summary>The desktop's own opener and notifier. Text reaches them as arguments, never through a shell.</summary>
public static class SystemPrograms
{
    /// <summary>False for any address but http, https and mailto, and where there is no opener.</summary>
    public static bool Open(Uri address) =>
        address is { IsAbsoluteUri: true, Scheme: "http" or "https" or "mailto" }
        && (OperatingSystem.IsWindows()
            ? Start("rundll32.exe", "url.dll,FileProtocolHandler", address.AbsoluteUri)
            : Start(OperatingSystem.IsMacOS() ? "open" : "xdg-open", address.AbsoluteUri));

    public static void Notify(Notification notification)
    {
        if (OperatingSystem.IsMacOS())
        {
            const string Script = "on run a\ndisplay notification (item 2 of a) with title (item 1 of a)\nend run";
            Start("osascript", "-e", Script, "--", notification.Title, notification.Text);
        }
        else if (OperatingSystem.IsLinux())
        {
            Start("notify-send", "--app-name=Wicketfold", "--", notification.Title, notification.Text);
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
