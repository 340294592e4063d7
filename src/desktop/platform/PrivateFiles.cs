using System.Text;

namespace Wicketfold.Desktop;

/// <summary>Makes files and folders that only the user can read, as on Windows all in the data folder are.</summary>
internal static class PrivateFiles
{
    private const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
        }
        else if (!Directory.Exists(path))
        {
            // The mode is given to the last folder of a path only.
            CreateFolder(Path.GetDirectoryName(path)!);
            Directory.CreateDirectory(path, UserOnly | UnixFileMode.UserExecute);
        }
    }

    /// <summary>Opens a file for writing, by this stream alone.</summary>
    public static FileStream Open(string path, FileMode mode, FileShare share = FileShare.None)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share, BufferSize = 0 };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UserOnly;
        }

        return new FileStream(path, options);
    }

    /// <summary>Leaves the old file or the new one, whenever the power goes.</summary>
    public static void Replace(string path, string text)
    {
        var draft = path + "~new";
        CreateFolder(Path.GetDirectoryName(path)!);
        using (var stream = Open(draft, FileMode.Create))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }

    /// <returns>How the disk refused, if it did.</returns>
    public static Exception? Try(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error;
        }
    }
}
