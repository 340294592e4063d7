using System.Runtime.InteropServices;

namespace Wicketfold.Desktop;

/// <summary>
/// Puts only some areas of the window's back buffer on the screen. A software renderer's swap copies the whole window
/// to the display, which for a frame in which a small thing moved is most of what it costs.
/// </summary>
internal sealed unsafe partial class PartialSwap
{
    private const string Gl = "libGL.so.1";

    private readonly nint display;
    private readonly nint drawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copy;

    private PartialSwap(nint display, nint drawable, nint copy)
    {
        this.display = display;
        this.drawable = drawable;
        this.copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy;
    }

    /// <summary>The current window's, if the system can copy a part of it.</summary>
    public static PartialSwap? OfCurrentWindow()
    {
        var (display, drawable) = (glXGetCurrentDisplay(), glXGetCurrentDrawable());
        if (display == 0 || drawable == 0)
        {
            return null;
        }

        var extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
        var copy = extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer")
            ? glXGetProcAddressARB("glXCopySubBufferMESA")
            : 0;
        return copy == 0 ? null : new PartialSwap(display, drawable, copy);
    }

    /// <summary>Shows an area, in pixels from the bottom left as OpenGL counts them.</summary>
    public void Show(int left, int bottom, int width, int height) =>
        copy(display, drawable, left, bottom, width, height);

    [LibraryImport(Gl)]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(Gl)]
    private static partial nint glXGetCurrentDrawable();

    [LibraryImport(Gl)]
    private static partial nint glXQueryExtensionsString(nint display, int screen);

    [LibraryImport(Gl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddressARB(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);
}
