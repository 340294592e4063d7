namespace Wicketfold.Harness;

/// <summary>A file store with no disk, which can be told to fail as a disk fails.</summary>
public sealed class MemoryFileStore : IFileStore
{
    public Dictionary<(string Folder, string File), string> All { get; } = [];
    public List<(string Folder, string File)> SetAsideFiles { get; } = [];

    /// <summary>The texts set aside, oldest first.</summary>
    public List<string> SetAsideTexts { get; } = [];

    /// <summary>Files that are there but cannot be read now, as when another program holds them.</summary>
    public HashSet<(string Folder, string File)> Locked { get; } = [];

    /// <summary>Called before every write; answering false leaves the file as it was, as a full disk does.</summary>
    public Func<(string Folder, string File), string, bool>? BeforeWrite { get; set; }

    /// <summary>Counts the writes, whether they succeeded or not.</summary>
    public int Writes { get; private set; }

    public bool Exists(string folder, string file) => All.ContainsKey((folder, file));

    public string? Read(string folder, string file) =>
        Locked.Contains((folder, file)) ? null : All.GetValueOrDefault((folder, file));

    public bool TryRead(string folder, string file, out string? text)
    {
        text = Read(folder, file);
        return !Locked.Contains((folder, file));
    }

    public bool Write(string folder, string file, string text)
    {
        Writes++;
        if (BeforeWrite?.Invoke((folder, file), text) == false)
        {
            return false;
        }

        All[(folder, file)] = text;
        return true;
    }

    public void Delete(string folder, string file) => All.Remove((folder, file));

    public void DeleteFolder(string folder) =>
        All.Keys.Where(key => key.Folder == folder).ToList().ForEach(key => All.Remove(key));

    public void SetAside(string folder, string file)
    {
        if (All.Remove((folder, file), out var text))
        {
            SetAsideTexts.Add(text);
        }

        SetAsideFiles.Add((folder, file));
    }
}
