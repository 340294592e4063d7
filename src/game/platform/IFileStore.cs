namespace Wicketfold.Game.Platform;

/// <summary>Small text files, each named by a folder and a file name. Any text is a valid name.</summary>
public interface IFileStore
{
    bool Exists(string folder, string file);

    /// <summary>The file's text, or null when it is missing or cannot be read.</summary>
    string? Read(string folder, string file);

    /// <summary>Reads a file, and does not set it aside when it is out of reach for a while.</summary>
    /// <returns>False when the file is there but cannot be read now. The text is null when it is missing.</returns>
    bool TryRead(string folder, string file, out string? text);

    /// <summary>Creates or replaces the file, whole or not at all.</summary>
    /// <returns>Whether it was written.</returns>
    bool Write(string folder, string file, string text);

    void Delete(string folder, string file);

    void DeleteFolder(string folder);

    /// <summary>Keeps a damaged file under another name, so that it counts as missing. An earlier one stays.</summary>
    void SetAside(string folder, string file);
}
