namespace Wicketfold.Game.Platform;

/// <summary>Keeps the stored settings as one file of the store.</summary>
public static class StoredSettings
{
    public const string Folder = "profile";
    public const string File = "settings";

    public static Prefs Open(IFileStore files)
    {
        var prefs = new Prefs(text => files.Write(Folder, File, text));
        if (files.Read(Folder, File) is { } saved && !prefs.TryLoad(saved))
        {
            files.SetAside(Folder, File);
        }

        return prefs;
    }
}
