namespace Wicketfold.Game.Platform;

/// <summary>Small text files, each named by a folder and a file name. Any text is a valid name.</summary>
public interface IFileStore
{
    bool Exists(string folder, string file);

    /// <summary>The file's text, or null when it is missing or cannot be read.</summary>
    string? Read(string folder, string file);

    /// <summary>Creates or replaces the file, whole or not at all.</summary>
    void Write(string folder, string file, string text);

    void Delete(string folder, string file);

    void DeleteFolder(string folder);

    /// <summary>Keeps a damaged file under another name, so that it counts as missing.</summary>
    void SetAside(string folder, string file);
}
