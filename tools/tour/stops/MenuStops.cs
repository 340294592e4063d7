/*
 * Visits the first-run screens and the pages reached from the menu. FirstRun loads the preloader
 * scene and taps through as many steps as the stop names, while InMenu installs a guest with a
 * fixed purse and record, opens the menu and closes the offers before the visit. SPLASH and
 * LOCALIZATION do the same and differ only in their Settle time.
 */
namespace Wicketfold.Tools;

/// <summary>The first-run screens and the menu's own pages.</summary>
internal sealed class MenuStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        FirstRun("SPLASH") with { Settle = 2 },
        FirstRun("LOCALIZATION") with { Settle = 4.7f },
        FirstRun("WELCOME", "ok", "agree"),
        FirstRun("LOGIN_PAGE", "ok", "agree", "accept") with { Settle = 1.5f },
        InMenu("LANDING_PAGE", game => game.App.Menu!.Landing.CheckAndSetFriendInviteNotification(3)),
        InMenu("QUIT", game => game.Press(Key.Escape)),
        InMenu("PLAYER_SETTINGS", game => game.Tap("ai settings", "seat 1 human", "turns 15")),
        InMenu("PLAYER_PROFILE", game => game.Tap("profile")),
        InMenu("COUNTRY_LIST", game => game.Tap("profile", "country")),
        InMenu("SETTINGS", game => game.Tap("settings", "music")),
        InMenu("CREDITS", game => game.Tap("settings", "credits")),
        InMenu("PRIVACY_POLICY", game => game.Tap("settings", "privacy")),
        InMenu("FEED_BACK", game =>
        {
            game.Tap("settings", "feedback");
            game.Type("message", "Lovely game! Could the pirate umpire have a parrot on his shoulder?");
        }),
    ];

    private static Stop FirstRun(string name, params string[] taps) => Stop.Fresh(name, game =>
    {
        game.App.LoadScene(SceneName.Preloader);
        // Each further screen needs all the taps before it: none leaves the opening screens, and
        // ok, agree and accept lead to the login page.
        game.Tap(taps);
    });

    private static Stop InMenu(string name, Action<TestGame> visit) => new(name, options =>
    {
        var game = TestGame.WithServer(options);
        // The guest, his record and his country are written before OpenMenu, so the menu is built
        // with them already there.
        game.InstallGuest(cash: 12_450, gold: 135);
        var state = game.State;
        (state.EarnedTotMatches, state.EarnedWins, state.EarnedRuns) = (48, 27, 2114);
        (state.EarnedWickets, state.EarnedSixes, state.EarnedFours) = (61, 93, 142);
        game.App.Prefs.SetString(Keys.CountryCode, "in");
        game.OpenMenu();
        // Offers left open would cover the menu and get in the way of the visit's taps.
        game.CloseOffers();
        visit(game);
        return game;
    });
}
