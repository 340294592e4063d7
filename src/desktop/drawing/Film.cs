using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Wicketfold.Desktop;

/// <summary>The last frame, kept so that the next need only draw what differs.</summary>
internal sealed partial class Film : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBuffer = 0x4000;

    private RenderTexture2D target;

    public Texture2D Texture => target.Texture;

    /// <summary>Sends what is drawn to the film, until <see cref="End"/>. A new size leaves it blank.</summary>
    public void Begin(Viewport view)
    {
        if ((Texture.Width, Texture.Height) != (view.Width, view.Height))
        {
            Dispose();
            target = Load(view.Width, view.Height);
        }

        Rlgl.EnableFramebuffer(target.Id);
    }

    public void End() => Rlgl.DisableFramebuffer();

    /// <summary>
    /// Whether the window keeps what was put in it from one frame to the next, as a software renderer's does; a GPU
    /// may hand back an older buffer, or none.
    /// </summary>
    private bool? isWindowKept;

    /// <summary>Where the window keeps its back buffer, the areas of it that can be put on the screen alone.</summary>
    private PartialSwap? partialSwap;

    /// <summary>
    /// Copies the film to the window's back buffer: without a GPU, a copy is much cheaper than a drawing. Where the
    /// window keeps the rest, only the areas that changed are copied, and if it can, it shows them at once.
    /// </summary>
    /// <param name="areas">In pixels from the top left.</param>
    /// <param name="whole">The window is to be swapped whole, in case the display lost what it showed.</param>
    /// <returns>Whether the areas are on the screen already, and no swap is wanted.</returns>
    public bool Project(List<Rect> areas, bool whole)
    {
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        var (width, height) = (Texture.Width, Texture.Height);
        if (isWindowKept is null)
        {
            isWindowKept = OperatingSystem.IsLinux() && IsSoftware();
            partialSwap = isWindowKept == true ? PartialSwap.OfCurrentWindow() : null;
        }

        if (isWindowKept == false)
        {
            rlBlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBuffer);
        }
        else
        {
            foreach (var area in areas)
            {
                var (left, top, right, bottom) = Whole(area);
                var (from, to) = (height - bottom, height - top);
                rlBlitFramebuffer(left, from, right, to, left, from, right, to, ColorBuffer);
            }
        }

        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        if (whole || partialSwap is null)
        {
            return false;
        }

        foreach (var area in areas)
        {
            // An area may lie wholly outside the window, and the display refuses an empty one.
            var (left, top, right, bottom) = Whole(area);
            if (right > left && bottom > top)
            {
                partialSwap.Show(left, height - bottom, right - left, bottom - top);
            }
        }

        return true;
    }

    /// <summary>Copies an area of another film of the same size onto this one, which is being drawn on.</summary>
    public void Copy(Film from, Rect area)
    {
        var (left, top, right, bottom) = Whole(area);
        var (start, end) = (Texture.Height - bottom, Texture.Height - top);
        Rlgl.BindFramebuffer(ReadFramebuffer, from.target.Id);
        rlBlitFramebuffer(left, start, right, end, left, start, right, end, ColorBuffer);
        Rlgl.EnableFramebuffer(target.Id);
    }

    /// <summary>The film's pixels, bottom row first.</summary>
    public unsafe byte[] Pixels()
    {
        var image = Raylib.LoadImageFromTexture(Texture);
        var pixels = new ReadOnlySpan<byte>(image.Data, 4 * image.Width * image.Height).ToArray();
        Raylib.UnloadImage(image);
        return pixels;
    }

    public unsafe byte[] ToPng()
    {
        var image = Raylib.LoadImageFromTexture(Texture);
        Raylib.ImageFlipVertical(ref image);
        var format = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var pixels = new SKPixmap(format, (nint)image.Data);
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        Raylib.UnloadImage(image);
        return png.ToArray();
    }

    public void Dispose() => Raylib.UnloadRenderTexture(target);

    /// <summary>A film of colour alone: a flat drawing reads no depth, whose buffer weighs as much again.</summary>
    private static unsafe RenderTexture2D Load(int width, int height)
    {
        const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
        var frame = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(frame);
        var colour = Rlgl.LoadTexture(null, width, height, Format, 1);
        Rlgl.FramebufferAttach(
            frame, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        return new RenderTexture2D
        {
            Id = frame,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = Format },
        };
    }

    /// <summary>The whole pixels that an area touches, from the top left.</summary>
    private (int Left, int Top, int Right, int Bottom) Whole(Rect area) => (
        (int)Math.Max(0, area.X), (int)Math.Max(0, area.Y),
        (int)Math.Min(Texture.Width, MathF.Ceiling(area.Right)),
        (int)Math.Min(Texture.Height, MathF.Ceiling(area.Bottom)));

    private static unsafe bool IsSoftware()
    {
        const uint Renderer = 0x1F01;
        var name = Marshal.PtrToStringUTF8((nint)glGetString(Renderer)) ?? "";
        return name.Contains("llvmpipe", StringComparison.Ordinal)
            || name.Contains("softpipe", StringComparison.Ordinal);
    }

    // The binding's own declaration of this one takes no arguments.
    [LibraryImport("raylib")]
    private static partial void rlBlitFramebuffer(
        int fromX, int fromY, int fromEndX, int fromEndY, int toX, int toY, int toEndX, int toEndY, int buffers);

    [LibraryImport("libGL.so.1")]
    private static unsafe partial byte* glGetString(uint name);
}
