/*
 * Turns the logEvent overloads into one form, a name with pairs of parameter and value, and
 * appends it to the platform's log under the current user. The user starts as the last one stored
 * in the preferences.
 */
namespace Wicketfold.Game.Services;

/// <summary>Records the player's steps.</summary>
public sealed class AnalyticsManager
{
    private readonly IAnalyticsLog log;
    private string userId;

    public AnalyticsManager(App app)
    {
        (log, userId) = (app.Platform.Analytics, app.Prefs.GetString(Keys.LastUsedUID));
        // The connection is checked when the frame has passed, not during construction.
        app.Root.After(Wait.Frame, () => logEvent(app.Ads.CheckForInternet() ? "Online_users" : "Offline_users"));
    }

    /// <summary>
    /// Affects later entries only, as Log reads the field at each call.
    /// </summary>
    public void setUserId(string userId) => this.userId = userId;

    public void logEvent(string eventName) => Log(eventName, []);

    public void logEvent(string eventName, string paramName, string paramValue) =>
        Log(eventName, [(paramName, paramValue)]);

    public void logEvent(string eventName, string paramName, int paramValue) =>
        Log(eventName, [(paramName, paramValue)]);

    /// <summary>Takes names and values in turn; with one left over, nothing is logged.</summary>
    public void logEvent(string eventName, string[] parametersWithValues)
    {
        if (parametersWithValues.Length % 2 == 0)
        {
            // "mode", "cup", "overs", "5" becomes (mode, cup) and (overs, 5); an empty array logs
            // the event without parameters.
            Log(eventName, [.. parametersWithValues.Chunk(2).Select(pair => (pair[0], (object)pair[1]))]);
        }
    }

    private void Log(string eventName, (string, object)[] parameters) => log.Append(new(eventName, userId, parameters));
}
