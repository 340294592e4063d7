namespace Wicketfold.Harness;

/// <summary>A file store with no disk.</summary>
public sealed class MemoryFileStore : IFileStore
{
    public Dictionary<(string Folder, string File), string> All { get; } = [];
    public List<(string Folder, string File)> SetAsideFiles { get; } = [];

    public bool Exists(string folder, string file) => All.ContainsKey((folder, file));

    public string? Read(string folder, string file) => All.GetValueOrDefault((folder, file));

    public void Write(string folder, string file, string text) => All[(folder, file)] = text;

    public void Delete(string folder, string file) => All.Remove((folder, file));

    public void DeleteFolder(string folder) =>
        All.Keys.Where(key => key.Folder == folder).ToList().ForEach(key => All.Remove(key));

    public void SetAside(string folder, string file)
    {
        Delete(folder, file);
        SetAsideFiles.Add((folder, file));
    }
}
