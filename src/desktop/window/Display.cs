using System.Runtime.InteropServices;

namespace Wicketfold.Desktop;

/// <summary>No window can be opened. The message is one line for the player.</summary>
public sealed class NoDisplayException()
    : Exception("Wicketfold needs a display with OpenGL, and none could be opened.");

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

        var hasLibraries = NativeLibrary.TryLoad(X11, out _) && NativeLibrary.TryLoad("libGL.so.1", out _);
        var connection = hasLibraries ? XOpenDisplay(0) : 0;
        if (connection == 0)
        {
            return false;
        }

        var hasOpenGl = XQueryExtension(connection, "GLX", out _, out _, out _) != 0;
        _ = XCloseDisplay(connection);
        return hasOpenGl;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(
        nint connection, string name, out int code, out int events, out int errors);

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint connection);
}
