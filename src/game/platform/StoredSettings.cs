namespace Wicketfold.Game.Platform;

/// <summary>
/// Keeps the stored settings as two files of the store, written one after the other, so that a crash or a full disk
/// can spoil one write at most: a start takes the newest copy that reads whole.
/// </summary>
public static class StoredSettings
{
    public const string Folder = "profile";
    public const string File = "settings";
    public const string Copy = "settings.copy";

    private static readonly string[] Files = [File, Copy];

    /// <exception cref="ProfileUnreadableException">No copy reads whole and one is out of reach for now.</exception>
    public static Prefs Open(IFileStore files)
    {
        var prefs = new Prefs(text => Save(files, text));
        var (best, bestGeneration, isAnyLocked) = ((string?)null, -1L, false);
        foreach (var file in Files)
        {
            if (!files.TryRead(Folder, file, out var text))
            {
                isAnyLocked = true;
            }
            else if (text is not null && !prefs.TryLoad(text))
            {
                files.SetAside(Folder, file);
            }
            else if (text is not null && prefs.Generation > bestGeneration)
            {
                (best, bestGeneration) = (text, prefs.Generation);
            }
        }

        if (best is null && isAnyLocked)
        {
            throw new ProfileUnreadableException();
        }

        if (!prefs.TryLoad(best ?? "{}"))
        {
            throw new InvalidOperationException("A copy that was read whole no longer reads.");
        }

        return prefs;
    }

    private static bool Save(IFileStore files, string text)
    {
        var isSaved = true;
        foreach (var file in Files)
        {
            isSaved &= files.Write(Folder, file, text);
        }

        return isSaved;
    }
}

/// <summary>The profile is there, but another program holds it: starting afresh would lose the player.</summary>
public sealed class ProfileUnreadableException() : IOException("The profile's settings cannot be read now. Try again.");
