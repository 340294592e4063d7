/*
 * Serves PNG pictures drawn from SVG art on disk. A route picks the art and a width, and the drawn
 * bytes are kept in memory for later requests.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Wicketfold.Server;

/// <summary>Flags, the promotion's picture and the logo, drawn from the game's art when first asked for.</summary>
internal sealed partial class PictureEndpoints : IEndpoints
{
    private const int FlagWidth = 80;

    /// <summary>
    /// Keyed by path alone, so each piece of art must keep to one width: a second width would get
    /// the bytes of the first.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]> drawn = [];

    public void Map(Api api)
    {
        // "in.png" leads to flags/in, "gb-eng.png" to flags/gb-eng, and a bare ".png" to the
        // neutral flag. Other names are not found.
        api.Serve("/w80/{file}", request => FlagFile().Match((string)request.RouteValues["file"]!) switch
        {
            { Success: false } => throw Refused.NotFound(),
            { Value: ".png" } => Png("flag-neutral", FlagWidth),
            var file => Png($"flags/{file.Groups["code"].Value}", FlagWidth),
        });
        api.Serve("/pictures/promotion.png", _ => Png("promotion", 840));
        api.Serve("/pictures/logo.png", _ => Png("logo", 640));
    }

    [GeneratedRegex(@"^(?<code>[a-z]{2}(-[a-z]{3})?)?\.png\z")]
    private static partial Regex FlagFile();

    private static byte[] Draw(string path, int width)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(path) ?? throw new InvalidDataException($"{path} holds no picture.");
        // The width is fixed and the height follows: art of 60 by 40 at width 80 is scaled by 1.33
        // and becomes 53 high.
        var scale = width / picture.CullRect.Width;
        using var surface = SKSurface.Create(new SKImageInfo(width, (int)MathF.Round(picture.CullRect.Height * scale)));
        surface.Canvas.Scale(scale);
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }

    private IResult Png(string art, int width)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "art", $"{art}.svg");
        return File.Exists(path)
            ? Results.Bytes(drawn.GetOrAdd(path, Draw, width), "image/png")
            : throw Refused.NotFound();
    }
}
