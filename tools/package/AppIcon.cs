using System.Buffers.Binary;
using SkiaSharp;
using Wicketfold.Desktop;

namespace Wicketfold.Tools;

/// <summary>The window's icon as each system keeps a program's icon: PNG, ICO and ICNS.</summary>
internal sealed class AppIcon
{
    private const float Fill = 0.94f;

    private readonly Rasteriser rasteriser = new();

    /// <summary>A square PNG, filled by the art's ink as the window's icon is.</summary>
    public byte[] Png(int side)
    {
        // The art has a margin of its own, which the crop takes off.
        using var raster = rasteriser.Rasterise(new Art("icon-ball"), new Vector2(side * 1.5f), 1)
            ?? throw new InvalidOperationException($"The icon did not draw: {string.Join(' ', rasteriser.Problems)}");
        using var square = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        square.Erase(SKColors.Empty);
        using (var canvas = new SKCanvas(square))
        using (var art = SKImage.FromBitmap(raster.Pixels))
        {
            var fit = side * Fill / Math.Max(art.Width, art.Height);
            var (width, height) = (art.Width * fit, art.Height * fit);
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            canvas.DrawImage(art, SKRect.Create((side - width) / 2, (side - height) / 2, width, height), sampling);
        }

        using var encoded = square.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }

    /// <summary>Windows takes PNG images inside its own icon format.</summary>
    public byte[] Ico()
    {
        int[] sides = [16, 32, 48, 256];
        byte[][] images = [.. sides.Select(Png)];
        const int HeaderSize = 6, EntrySize = 16;
        var file = new byte[HeaderSize + EntrySize * sides.Length + images.Sum(image => image.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)sides.Length);
        var offset = HeaderSize + EntrySize * sides.Length;
        for (var i = 0; i < sides.Length; i++)
        {
            var entry = span.Slice(HeaderSize + EntrySize * i, EntrySize);

            // A side of 256 is written as 0.
            entry[0] = entry[1] = (byte)sides[i];
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], images[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            images[i].CopyTo(span[offset..]);
            offset += images[i].Length;
        }

        return file;
    }

    /// <summary>macOS finds a PNG for each size under a code of four letters.</summary>
    public byte[] Icns()
    {
        (string Code, int Side)[] kinds = [("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];
        using var file = new MemoryStream();
        var header = new byte[8];
        file.Write(header);
        foreach (var (code, side) in kinds)
        {
            var image = Png(side);
            WriteChunk(code, image.Length + header.Length);
            file.Write(image);
        }

        file.Position = 0;
        WriteChunk("icns", (int)file.Length);
        return file.ToArray();

        void WriteChunk(string code, int length)
        {
            System.Text.Encoding.ASCII.GetBytes(code, header);
            BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), length);
            file.Write(header);
        }
    }
}
