namespace Wicketfold.Game;

/// <summary>Puts each scene together from the features that appear in it.</summary>
internal static class Scenes
{
    public static GameScene Create(App app, SceneName name) => name switch
    {
        SceneName.Preloader => new SplashScreenPage(app),
        SceneName.MainMenu => MainMenu(app),
        _ => Board(app, name),
    };

    private static BoardScene Board(App app, SceneName name)
    {
        var series = SeriesMatch.Of(app);
        var scene = new BoardScene(app, name, app.Online.Join(), series);

        // Energy
        if (app.GameSettings.gameType == GameSettings.GameType.SinglePlayer)
        {
            scene.Add(new NoEnergyPanel(scene));
            scene.Add(new EnergyCountPanel(scene, drained: () => scene.UIManager.PlayGameStartCountdown()));
        }

        // Series
        scene.AddRange(series?.PanelsFor(scene) ?? []);

        // Countdown, tutorial and pause
        scene.AddRange([new GameStartCountdownPanel(scene), new PausePanel(scene), new GameHelp(scene)]);
        if (app.State.PlayTutorial)
        {
            scene.Add(new OnboardingPanel(scene));
        }

        // Online play
        if (scene.Online is not null)
        {
            var chat = scene.View.Add(new ChatPanelManager(scene));
            scene.View.Add(new ChatPanel(scene, chat));
        }

        if (app.Settings.IsDeveloper)
        {
            scene.View.Add(new DeveloperControls(scene));
        }

        return scene;
    }

    /// <summary>The panels lie over the landing page and its bar, each over those before it.</summary>
    private static MainMenuManager MainMenu(App app)
    {
        var menu = new MainMenuManager(app);

        // Match
        menu.Add(new PassAndPlayPanel(menu));

        // Series
        menu.AddRange([new QPLLeagueSelection(menu), new QPLTeamSelectionScreen(menu)]);
        menu.AddRange([new QPLLadderProgressionScreen(menu), new WorldCupT20TeamSelection(menu)]);
        menu.AddRange([new WorldCupLadderProgressionScreen(menu), new QPLSeriesInProgress(menu)]);

        // Online play
        menu.AddRange([new PlayOnlinePanel(menu), new PlayWithFriendsPanel(menu), new MatchMakingPanel(menu)]);

        // Friends and promotion
        menu.Add(new FriendsListPanel(menu));
        menu.Add(new DeeplinkPopup(menu));

        // Economy
        menu.AddRange([new DailyClaimPanel(menu), new SpinWheel(menu), new FreeRewardsPanel(menu)]);
        menu.AddRange([new StorePanel(menu), new UmpirePurchasedPopup(menu), new WelcomeBonusPanel(menu)]);

        // Profile, settings and the pages that they open
        menu.AddRange([new PlayerProfilePanel(menu), new SettingsPanel(menu)]);
        menu.AddRange([new Credits(menu), new PrivacyPolicy(menu), new FeedBack(menu), new LoginPagePanel(menu)]);

        // The help pages
        menu.Add(new GameHelp(menu));

        return menu;
    }
}
