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
            target = Raylib.LoadRenderTexture(view.Width, view.Height);
        }

        Rlgl.EnableFramebuffer(target.Id);
    }

    public void End() => Rlgl.DisableFramebuffer();

    /// <summary>Copies the film to the window as it is: without a GPU, a copy is much cheaper than a drawing.</summary>
    public void Project()
    {
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        rlBlitFramebuffer(0, 0, Texture.Width, Texture.Height, 0, 0, Texture.Width, Texture.Height, ColorBuffer);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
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

    // The binding's own declaration of this one takes no arguments.
    [LibraryImport("raylib")]
    private static partial void rlBlitFramebuffer(
        int fromX, int fromY, int fromWidth, int fromHeight, int toX, int toY, int toWidth, int toHeight, int buffers);
}
