/*
 * Sorts the permissions not yet granted into three groups and handles each in turn, as a coroutine
 * that waits for every answer. Those that need a reason are explained and requested, those
 * explained on an earlier run but no longer explainable go by way of the settings, and the rest
 * are requested directly. The preference key named after a permission is what remembers the
 * explanation between runs.
 */
namespace Wicketfold.Game.Services;

/// <summary>Asks for the permissions at start-up: plainly, then with a reason, then by way of the settings.</summary>
internal sealed class PermissionFlow(App app)
{
    private const string Explained = "neveraskagain";

    private static readonly Permission[] myDangerousPermissions =
    [
        new("notifications", Txt.WhyNotifications, Txt.AllowNotificationsInSettings),
    ];

    private IPermissions System => app.Platform.Permissions;

    public IEnumerator<Wait> Run(Action done)
    {
        var denied = myDangerousPermissions.Where(permission => !System.IsGranted(permission.Name)).ToList();
        var toExplain = denied.FindAll(permission => System.ShouldExplain(permission.Name));
        // Chosen before the loop below writes any key, so a permission explained in this run is
        // not sent to the settings as well.
        var forSettings = denied.Except(toExplain).Where(permission => app.Prefs.HasKey(permission.Name)).ToList();
        var toRequest = denied.Except(toExplain).Except(forSettings).Select(permission => permission.Name).ToList();
        if (toRequest.Count > 0)
        {
            yield return Completion(System.Request(toRequest));
        }

        foreach (var permission in toExplain)
        {
            app.Prefs.SetString(permission.Name, Explained);
            app.Native.showAlert("", permission.Explanation, Txt.Ok);
            yield return Answer();
            yield return Completion(System.Request([permission.Name]));
        }

        // Checked again as the loop reaches each one, since an earlier step may have led to a
        // grant.
        foreach (var permission in forSettings.Where(permission => !System.IsGranted(permission.Name)))
        {
            // Starts out completed, so Cancel lets the flow go on at once; choosing the settings
            // replaces it with the visit to wait for.
            var visit = Task.CompletedTask;
            app.PopUp.Show(new(PopUpTypes.YES_NO, "", permission.SettingMessage)
            {
                yesString = Txt.SettingsTitle,
                noString = Txt.Cancel,
                yesCallBack = () => visit = System.OpenSettings(),
                mode = PopUpMode.RESIZE_POPUP,
            });
            yield return Answer();
            yield return Completion(visit);
        }

        done();
    }

    /// <summary>
    /// A task that failed or was cancelled also counts as completed, so it does not hold up the
    /// flow.
    /// </summary>
    private static Wait Completion(Task task) => Wait.Until(() => task.IsCompleted);

    private Wait Answer() => Wait.Until(() => !app.PopUp.IsPopUpShowing);

    private sealed record Permission(string Name, Txt Explanation, Txt SettingMessage);
}
