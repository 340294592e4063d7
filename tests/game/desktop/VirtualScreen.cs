/*
 * Runs an Xvfb server and offers mouse, keyboard, pixels and window closing on its display. The
 * constructor returns once the server has reported its display number, so Name is ready for the
 * game, xdotool and Xlib. The folder belongs to the caller and must outlive the server, which
 * keeps its frame buffer there.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wicketfold.Game.Tests.Desktop;

/// <summary>An X display of its own, with a real mouse and keyboard and pixels that can be read.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private const string X11 = "libX11.so.6";

    private readonly Process server;
    private readonly string frameBuffer;

    public VirtualScreen(string folder)
    {
        frameBuffer = Path.Combine(folder, "Xvfb_screen0");
        // The server picks a free display and writes its number to standard output. Without
        // -noreset it would reset whenever its last client left, and each xdotool call is a client
        // that comes and goes.
        string[] arguments = ["-displayfd", "1", "-screen", "0", "800x1000x24", "-fbdir", folder, "-noreset"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        Name = $":{server.StandardOutput.ReadLine()}";
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    public string Xdotool(params IEnumerable<object> arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments.Select(argument => $"{argument}"))
        {
            Environment = { ["DISPLAY"] = Name },
            RedirectStandardOutput = true,
        })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>Reads from the server's own memory, which it keeps as a file in the XWD format.</summary>
    public Color PixelAt(int x, int y)
    {
        using var file = File.OpenHandle(frameBuffer, share: FileShare.ReadWrite);
        // Header fields are big-endian, the pixels little-endian. At 3200 bytes a line, pixel (10,
        // 2) lies 2 * 3200 + 10 * 4 = 6440 bytes past the palette.
        var (headerSize, bytesPerLine, paletteSize) = (Field(0), Field(48), Field(76) * 12);
        var pixel = Read(headerSize + paletteSize + y * bytesPerLine + x * 4);
        return Color.Rgb(BinaryPrimitives.ReadInt32LittleEndian(pixel));

        int Field(int offset) => BinaryPrimitives.ReadInt32BigEndian(Read(offset));

        byte[] Read(int offset)
        {
            var bytes = new byte[4];
            RandomAccess.Read(file, bytes, offset);
            return bytes;
        }
    }

    /// <summary>Does what a window manager's close button does; xdotool can only destroy a window outright.</summary>
    public void AskToClose(long window)
    {
        const long ClientMessage = 33, Format = 32;
        var display = XOpenDisplay(Name);
        var (kind, request) = (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        // An X event is 24 longs on 64-bit Linux: the eight given here and sixteen zeros.
        XSendEvent(display, window, 0, 0, [ClientMessage, 0, 0, 0, window, kind, Format, request, .. new long[16]]);
        // Closing the display also flushes the event, which may still wait in the client's buffer.
        XCloseDisplay(display);
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    private static extern long XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern void XSendEvent(nint display, long window, int propagate, long mask, long[] message);

    [DllImport(X11)]
    private static extern void XCloseDisplay(nint display);
}
