/*
 * Reads the width and height of a picture from its first bytes, so that ImageSaver can refuse
 * damaged data before making a bitmap.
 */
using System.Buffers.Binary;

namespace Wicketfold.Game.Services;

/// <summary>Tells a PNG or a JPEG from other bytes, without decoding it.</summary>
internal static class PictureHeader
{
    private const int LongestSide = 4096;

    /// <summary>
    /// Both sides must lie between 1 and 4096, so the zero size of unknown bytes gives null, as
    /// does a side of 4097.
    /// </summary>
    public static Bitmap? AsBitmap(byte[] bytes) =>
        SizeOf(bytes) is ( > 0 and <= LongestSide, > 0 and <= LongestSide) ? new Bitmap(bytes) : null;

    /// <summary>Zero by zero for anything else.</summary>
    public static (int Width, int Height) SizeOf(ReadOnlySpan<byte> bytes) => bytes switch
    {
        [0x89, (byte)'P', (byte)'N', (byte)'G', ..] when bytes.Length >= 24 =>
            (BinaryPrimitives.ReadInt32BigEndian(bytes[16..]), BinaryPrimitives.ReadInt32BigEndian(bytes[20..])),
        [0xFF, 0xD8, .. var segments] => JpegSize(segments),
        _ => default,
    };

    private static (int, int) JpegSize(ReadOnlySpan<byte> segments)
    {
        // Nine bytes reach the end of the width: marker 2, length 2, precision 1, height 2, width
        // 2.
        while (segments is [0xFF, var marker, ..] && segments.Length >= 9)
        {
            if (marker is >= 0xC0 and <= 0xC2)
            {
                return (Word(segments[7..]), Word(segments[5..]));
            }

            // The length counts its own two bytes but not the marker's, so a length of 16 skips
            // 18. One that points past the end leaves an empty span, which ends the loop.
            segments = segments[Math.Min(segments.Length, 2 + Word(segments[2..]))..];
        }

        return default;

        static int Word(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadUInt16BigEndian(bytes);
    }
}
