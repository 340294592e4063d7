/*
 * Fetches the flags, but applies the copy stored by an earlier fetch before it overwrites that
 * copy with the new answer. A failed or malformed answer changes nothing.
 */
namespace Wicketfold.Game.Services;

/// <summary>The operator's switches for the videos, and the player's country. A fetch counts from the next.</summary>
internal sealed class RemoteFlags(App app)
{
    private const string Folder = "remoteFlags";
    private const string File = "active";

    private static readonly (string Key, bool Default)[] VideoSwitches =
        [("ad1", false), ("ad2", true), ("ad3", true), ("ad4", true), ("ad5", true)];

    /// <summary>
    /// Order matters: the last code that is on wins, and the final entry is the one that Fetch
    /// tests.
    /// </summary>
    private static readonly string[] Countries = ["in", "ae", "af", "bd", "gb", "us", "lk", "np", "pk", "sa"];

    public void Fetch(bool isFirstTry = true) =>
        app.Root.Start(app.Server.Get(app.Settings.RemoteFlagsAddress, response =>
        {
            if (!response.isSuccess || !response.Body.IsObject)
            {
                return;
            }

            var active = Json.Parse(app.Files.Read(Folder, File));
            Apply(active);
            app.Files.Write(Folder, File, response.jsonData);
            // The new flags are already written, so a second fetch applies them at once; its false
            // argument prevents a third.
            if (isFirstTry && active[Countries[^1]].Text == "")
            {
                Fetch(isFirstTry: false);
            }
        }));

    private static bool IsOn(Json flag) => flag.Text is "True" or "true";

    private void Apply(Json flags)
    {
        foreach (var (index, (key, fallback)) in VideoSwitches.Index())
        {
            // The position in VideoSwitches is the index in RV_Show. A flag that exists but is not
            // true switches its video off, whatever the default.
            app.State.RV_Show[index] = flags[key].Exists ? IsOn(flags[key]) : fallback;
        }

        // With both "in" and "us" on, "us" is stored; with none on, the stored country stays.
        if (Countries.LastOrDefault(code => IsOn(flags[code])) is { } country)
        {
            app.Prefs.SetString(Keys.CountryFromRemoteFlags, country);
        }
    }
}
