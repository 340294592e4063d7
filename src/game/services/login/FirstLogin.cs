/*
 * Stores the first day and logs the first login once per installation, and again for each new
 * player on it. Mark then hides two menu panels for a new player and goes on to PlayTutorial,
 * which sets up a single-player match against the AI and loads its scene.
 */
namespace Wicketfold.Game.Services;

/// <summary>Marks an installation's first day and first login, and sends a new player into the tutorial.</summary>
internal sealed class FirstLogin(App app)
{
    private const string LoginEvent = "Game_FO_Login";

    public void Mark(bool isNewPlayer)
    {
        // A new player replaces the date that an earlier player left on the device.
        if (isNewPlayer || !app.Prefs.HasKey(Keys.IsFreshUser))
        {
            app.Prefs.SetInt(Keys.IsFreshUser, 1);
            app.Prefs.SetString(Keys.FreshUserDate, app.Timer.Today);
        }

        if (isNewPlayer || !app.Prefs.HasKey(LoginEvent))
        {
            app.Analytics.logEvent(LoginEvent);
            app.Prefs.SetString(LoginEvent, LoginEvent);
        }

        if (isNewPlayer)
        {
            app.Panels.HidePanel(PanelType.LANDING_PAGE, true);
            app.Panels.HidePanel(PanelType.PROFILE_HEADER, true);
            PlayTutorial();
        }
    }

    public void PlayTutorial()
    {
        var settings = app.GameSettings;
        app.State.PlayTutorial = true;
        settings.playerID = 0;
        settings.playersType[0] = GameSettings.PlayerType.HUMAN;
        (settings.gameMode, settings.gameType) = (GameSettings.GameMode.VS_AI, GameSettings.GameType.SinglePlayer);
        app.Loading.ShowGenericLoading(true);
        app.LoadScene(SceneName.ThreeBoardGame);
    }
}
