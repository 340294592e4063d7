namespace Wicketfold.Game.Services;

/// <summary>The two ways in which the operator can stop the game before the login. Either ends it.</summary>
internal sealed class Gates(App app)
{
    private bool isForcedUpdate => CONTROLLER.CURRENT_VERSION < app.Prefs.GetInt(ServerConfigHandler.MinimumVersionKey);
    private bool isUnderMaintenance => app.Prefs.GetString(ServerConfigHandler.MaintenanceKey) == "1";

    /// <summary>Whether the game may go on; if not, says why.</summary>
    public bool Pass()
    {
        var isOnline = app.Ads.CheckForInternet();
        if (isForcedUpdate)
        {
            Show(Txt.UpdateTitle, isOnline ? Txt.UpdateRequired : Txt.UpdateRequiredOffline, OpenStoreAndQuit);
        }
        else if (isUnderMaintenance)
        {
            Show(Txt.MaintenanceTitle, isOnline ? Txt.Maintenance : Txt.MaintenanceOffline, app.Quit);
        }

        return !isForcedUpdate && !isUnderMaintenance;
    }

    /// <summary>The game ends only once the player has the way to the new version, in the browser or in view.</summary>
    private void OpenStoreAndQuit()
    {
        if (app.Native.OpenURL(app.Settings.ReleaseAddress))
        {
            app.Quit();
            return;
        }

        var address = app.Settings.Url(app.Settings.ReleaseAddress);
        app.PopUp.Show(new(PopUpTypes.YES, Txt.UpdateTitle, Words.Rich("{0}\n\n{1}", Txt.UpdateAt, address))
        {
            yesString = Txt.GateOk,
            yesCallBack = app.Quit,
            mode = PopUpMode.RESIZE_POPUP,
            isHighPriority = true,
        });
    }

    private void Show(Txt title, Txt message, Action then) => app.PopUp.Show(new(PopUpTypes.YES, title, message)
    {
        yesString = Txt.GateOk,
        yesCallBack = then,
        mode = PopUpMode.RESIZE_POPUP,
        isHighPriority = true,
    });
}
