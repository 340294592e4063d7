/*
 * Stores each picture as a Base64 text file named after it, with its width and height in the
 * preferences. Saving and loading both rely on PictureHeader, which reads the size from the
 * encoded bytes.
 */
using System.Buffers.Text;

namespace Wicketfold.Game.Services;

/// <summary>Keeps downloaded pictures between runs, as Base64 text, in the encoding in which they came.</summary>
public sealed class ImageSaver(IFileStore files, Prefs prefs)
{
    private const string DefaultFolder = "Banner";

    public bool FileExists(string savedImageName, string subDir = DefaultFolder) =>
        files.Exists(subDir, FileOf(savedImageName));

    public void SaveTextureForBanner(Bitmap _tex, string imageName, string subDir = DefaultFolder)
    {
        // The size comes from the header of the encoded bytes; it is zero by zero if they are
        // neither PNG nor JPEG.
        var (width, height) = PictureHeader.SizeOf(_tex.Encoded);
        files.Write(subDir, FileOf(imageName), Convert.ToBase64String(_tex.Encoded));
        prefs.SetInt(imageName + "_w", width);
        prefs.SetInt(imageName + "_h", height);
    }

    /// <summary>Null when the file is missing or damaged.</summary>
    public Bitmap? RetriveTextureForBanner(string savedImageName, string subDir = DefaultFolder)
    {
        if (files.Read(subDir, FileOf(savedImageName)) is not { } text)
        {
            return null;
        }

        // Validity is checked first because FromBase64String throws on bad text. Valid text can
        // still be refused, when its bytes are no picture of an accepted size.
        var picture = Base64.IsValid(text) ? PictureHeader.AsBitmap(Convert.FromBase64String(text)) : null;
        if (picture is null)
        {
            files.SetAside(subDir, FileOf(savedImageName));
        }

        return picture;
    }

    public void Delete(string imageName, string subDir = DefaultFolder) => files.Delete(subDir, FileOf(imageName));

    private static string FileOf(string imageName) => imageName + ".txt";
}
