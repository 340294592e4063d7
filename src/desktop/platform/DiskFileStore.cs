/*
 * Maps each folder and file name through Escape to a path under the root, and reads, writes, moves
 * or deletes there. Most disk work runs in Guard, which reports an I/O or access error and returns
 * false, while other exceptions pass through. Read moves a file that it cannot read aside, whereas
 * TryRead tries again, leaves the file in place and tells a missing file from an unreadable one.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Wicketfold.Desktop;

/// <summary>The file store as folders on disk. A failure is reported, and the game goes on without the file.</summary>
public sealed partial class DiskFileStore(string root, Action<Exception> report) : IFileStore
{
    private const int LongestName = 100;
    private const int ReadTries = 3;
    private const int MostSetAside = 9;
    private static readonly TimeSpan BetweenReads = TimeSpan.FromMilliseconds(50);

    public bool Exists(string folder, string file) => File.Exists(PathOf(folder, file));

    public string? Read(string folder, string file)
    {
        string? text = null;
        if (Exists(folder, file))
        {
            Guard(() => text = File.ReadAllText(PathOf(folder, file)));
            // The file existed, so null means that reading failed and Guard has reported it.
            if (text is null)
            {
                // Else the next write would replace what may still be saved.
                SetAside(folder, file);
            }
        }

        return text;
    }

    /// <summary>
    /// True with null text means that there is no such file; false means that it could not be read
    /// in three tries, with two pauses of 50 ms between them.
    /// </summary>
    public bool TryRead(string folder, string file, out string? text)
    {
        var path = PathOf(folder, file);
        for (var tries = 1; ; tries++)
        {
            text = null;
            try
            {
                text = File.Exists(path) ? File.ReadAllText(path) : null;
                return true;
            }
            catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
            {
                // The file went between the check and the read, which counts as missing.
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                if (tries == ReadTries)
                {
                    report(error);
                    return false;
                }

                Thread.Sleep(BetweenReads);
            }
        }
    }

    public bool Write(string folder, string file, string text) =>
        Guard(() => PrivateFiles.Replace(PathOf(folder, file), text));

    public void Delete(string folder, string file) => IfExists(folder, file, File.Delete);

    public void DeleteFolder(string folder)
    {
        if (new DirectoryInfo(Path.Combine(root, Escape(folder))) is { Exists: true } found)
        {
            Guard(() => found.Delete(recursive: true));
        }
    }

    public void SetAside(string folder, string file) => IfExists(folder, file, path =>
    {
        // The names run from ~damaged through ~damaged2 to ~damaged9. Once all nine are taken, the
        // last is overwritten. Escape lets no tilde through, so they cannot clash with a stored
        // file's name.
        var names = Enumerable.Range(1, MostSetAside).Select(n => path + (n == 1 ? "~damaged" : $"~damaged{n}"));
        File.Move(path, names.FirstOrDefault(name => !File.Exists(name)) ?? names.Last(), overwrite: true);
    });

    /// <summary>Turns any text into one plain name, which no other text is turned into.</summary>
    private static string Escape(string name)
    {
        // For example, "a/b" becomes "a%002Fb" and "COM1.txt" becomes "%0043OM1.txt". The percent
        // sign is itself escaped, so a name that already holds "%002F" stays distinct. Only ASCII
        // is left, so the hash below loses nothing, and its "=" cannot begin a plain name.
        var plain = Unsafe().Replace(name, match => $"%{(int)match.Value[0]:X4}");
        return plain.Length is > 0 and <= LongestName
            ? plain
            : "=" + Convert.ToHexString(SHA256.HashData(Encoding.ASCII.GetBytes(plain)));
    }

    /// <summary>Any unusual character, a dot at either end, and the first letter of a Windows device's name.</summary>
    [GeneratedRegex(@"[^A-Za-z0-9_.-]|^\.|\.\z|^(?=(?i:CON|PRN|AUX|NUL|COM\d|LPT\d)(\.|\z)).")]
    private static partial Regex Unsafe();

    private string PathOf(string folder, string file) => Path.Combine(root, Escape(folder), Escape(file));

    private void IfExists(string folder, string file, Action<string> work)
    {
        if (Exists(folder, file))
        {
            Guard(() => work(PathOf(folder, file)));
        }
    }

    private bool Guard(Action work)
    {
        if (PrivateFiles.Try(work) is { } error)
        {
            report(error);
            return false;
        }

        return true;
    }
}
