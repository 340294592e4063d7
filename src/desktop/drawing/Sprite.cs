using Raylib_cs;

namespace Wicketfold.Desktop;

/// <summary>One picture at one size, on its way from a worker's pixels to a texture.</summary>
internal sealed class Sprite(Picture picture, Vector2 size, float scale)
{
    public Picture Picture => picture;
    public Vector2 Size => size;
    public float Scale => scale;

    /// <summary>Left here by the worker until it is uploaded.</summary>
    public Raster? Raster { get; set; }

    /// <summary>Set when nobody wants the sprite any more, so that no worker starts on it.</summary>
    public bool IsAbandoned { get; set; }

    public bool IsReady { get; private set; }
    public Texture2D Texture { get; private set; }
    public Rect Area { get; private set; }
    public bool IsOpaque { get; private set; }

    /// <summary>An upright part that is opaque throughout, as <see cref="Area"/> is given; it may be empty.</summary>
    public Rect Core { get; private set; }
    public double LastUsed { get; set; }

    /// <summary>Since when the sprite has been missed on screen, or has been fading in after that.</summary>
    public double? LateSince { get; set; }

    public long Bytes => 4L * Texture.Width * Texture.Height;

    /// <summary>Whether the texture is read texel by texel, as it may be where each texel falls on a pixel.</summary>
    public bool IsSharp { get; private set; }

    /// <summary>Where the pixels lie in a box that the sprite is stretched to.</summary>
    public Rect AreaIn(Vector2 box) => In(Area, box);

    public Rect CoreIn(Vector2 box) => In(Core, box);

    private Rect In(Rect part, Vector2 box) => new(part.Corner * (box / size), part.Size * (box / size));

    public void Upload()
    {
        using var raster = Raster;
        (Raster, IsReady) = (null, true);
        if (raster is null || IsAbandoned)
        {
            return;
        }

        (Area, IsOpaque, Core) = (raster.Area, raster.IsOpaque, raster.Core);
        Texture = Raylib.LoadTextureFromImage(raster.AsImage());
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    /// <summary>Reads the texture texel by texel, or smoothed. Smoothing costs much without a GPU.</summary>
    public void Sharpen(bool sharp)
    {
        if (sharp != IsSharp)
        {
            IsSharp = sharp;
            Raylib.SetTextureFilter(Texture, sharp ? TextureFilter.Point : TextureFilter.Bilinear);
        }
    }

    public void Unload()
    {
        IsAbandoned = true;
        Raylib.UnloadTexture(Texture);
    }
}
