using System.Runtime.InteropServices;

namespace Wicketfold.Desktop;

/// <summary>No window can be opened. The message is one line for the player.</summary>
public sealed class NoDisplayException() : Exception("Wicketfold needs a display, and none could be opened.");

/// <summary>Asks whether there is a display, since Raylib crashes where there is none.</summary>
public static partial class Display
{
    private const string X11 = "libX11.so.6";

    public static bool IsAvailable()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        var connection = NativeLibrary.TryLoad(X11, out _) ? XOpenDisplay(0) : 0;
        return connection != 0 && XCloseDisplay(connection) == 0;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint connection);
}
