namespace Wicketfold.Desktop;

/// <summary>Writes what went wrong into the profile, and names the file.</summary>
public sealed class CrashLog(string profileFolder, TextWriter errors)
{
    private const int MostEntries = 50;

    private readonly string path = Path.Combine(profileFolder, "crash.txt");
    private readonly List<string> entries = [];
    private readonly HashSet<string> seen = [];

    /// <summary>Safe on any thread. The file holds each fault of the last troubled run, once.</summary>
    public void Report(Exception error)
    {
        lock (entries)
        {
            if (entries.Count < MostEntries && seen.Add(error.ToString()))
            {
                entries.Add($"{DateTimeOffset.Now:O} {CONTROLLER.VersionString}\n{error}\n");
                errors.WriteLine(PrivateFiles.Try(() => PrivateFiles.Replace(path, string.Join('\n', entries))) is null
                    ? $"Wicketfold ran into an error. Its trace is in {path}"
                    : $"Wicketfold ran into an error: {error.Message}");
            }
        }
    }
}
