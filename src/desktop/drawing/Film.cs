using Raylib_cs;
using SkiaSharp;

namespace Wicketfold.Desktop;

/// <summary>The last frame, kept so that the next need only draw what differs.</summary>
internal sealed class Film : IDisposable
{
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
}
