namespace Wicketfold.Game.Online;

/// <summary>
/// End reports that no answer has taken yet, kept on disk: a winner who closes the game while the internet is away
/// has the report sent at the next login, and the server pays it on the board that the others saw.
/// </summary>
internal sealed class KeptEndReports
{
    private const string Key = "KeptEndReports";
    private const string Path = "/match/end";

    /// <summary>A device offline for days keeps its latest matches, not every one.</summary>
    private const int MostKept = 8;

    private readonly App app;

    public KeptEndReports(App app)
    {
        this.app = app;
        app.Login.Authenticated += SendAll;
    }

    public void Keep(Dictionary<string, string> form)
    {
        var line = Line(form);
        Store([.. Lines().Where(kept => kept != line), line]);
    }

    /// <summary>Sends a report, and forgets it once the server has heard it.</summary>
    /// <param name="heard">Called with the server's answer; not called when none came.</param>
    public IEnumerator<Wait> Send(Dictionary<string, string> form, Action<ResponseData>? heard = null) =>
        app.Server.Post(Path, form, answer =>
        {
            // A server that has heard the report pays it, or refuses it, whenever it is asked again.
            if (answer.jsonData != "")
            {
                Forget(form);
                heard?.Invoke(answer);
            }
        });

    private void Forget(Dictionary<string, string> form)
    {
        var line = Line(form);
        Store([.. Lines().Where(kept => kept != line)]);
    }

    private void SendAll()
    {
        var prefix = $"{app.State.UserID}\t";
        foreach (var line in Lines().Where(line => line.StartsWith(prefix, StringComparison.Ordinal)))
        {
            app.Root.Start(Send(FormOf(line[prefix.Length..])));
        }
    }

    private string Line(Dictionary<string, string> form) => $"{app.State.UserID}\t" + string.Join('&', form.Select(
        field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value)}"));

    private static Dictionary<string, string> FormOf(string text) => text.Split('&')
        .Select(field => field.Split('='))
        .Where(parts => parts.Length == 2)
        .ToDictionary(parts => Uri.UnescapeDataString(parts[0]), parts => Uri.UnescapeDataString(parts[1]));

    private List<string> Lines() =>
        [.. app.Prefs.GetString(Key).Split('\n', StringSplitOptions.RemoveEmptyEntries)];

    private void Store(List<string> lines)
    {
        if (lines.Count == 0)
        {
            app.Prefs.DeleteKey(Key);
        }
        else
        {
            app.Prefs.SetString(Key, string.Join('\n', lines.TakeLast(MostKept)));
        }
    }
}
