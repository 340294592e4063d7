namespace Wicketfold.Tools;

/// <summary>The first-run screens and the menu's own pages.</summary>
internal sealed class MenuStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        FromMenu("LANDING_PAGE"),
        FromMenu("SETTINGS", "settings"),
        FromMenu("CREDITS", "settings", "credits"),
        Stop.Showing("SPLASH", () => [new SplashView(4)]) with { Settle = 2 },
        Stop.Showing("LANGUAGE", () => [new LanguageView()]),
        Stop.Showing("WELCOME", () => [new WelcomeView()]),
        Stop.Showing("LOGIN_PAGE", () => [new LoginPageView()]),
        Stop.Showing("PLAYER_PROFILE", () => [new PlayerProfileView(Country.All)]),
        Stop.Showing("PRIVACY_POLICY", () => [new PrivacyPolicyView()]),
        Stop.Showing("FEED_BACK", () => [new FeedBackView()]),
    ];

    private static Stop FromMenu(string name, params string[] taps) => Stop.Fresh(name, game =>
    {
        game.App.Prefs.SetString(Keys.UserToken, "token");
        game.App.Prefs.SetString(Keys.GuestUserId, "1");
        game.App.Prefs.SetString(Keys.PlayerStats, "0|0|0|0|0|0|M|");
        game.App.LoadScene(SceneName.MainMenu);
        game.Tap(taps);
    });
}
