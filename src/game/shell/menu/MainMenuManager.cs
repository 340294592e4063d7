using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Game.Shell;

/// <summary>The menu scene: the landing page, the top bar, and the doors to every way of playing.</summary>
public sealed class MainMenuManager : GameScene
{
    private const int PlayersSeat = 3;
    internal const byte CashTab = 0;
    internal const byte GoldTab = 1;

    public MainMenuManager(App app) : base(app, SceneName.MainMenu)
    {
        setPlayerType(PlayerType.BOT, PlayerType.BOT, PlayerType.BOT, PlayerType.BOT);
        app.State.isNotificationShow = SettingsPanel.NotificationsAreOn(app.Prefs);
        Landing = Add(new LandingPagePanel(this));
        TopBar = Add(new TopPanel(this));
        if (app.Settings.IsDeveloper)
        {
            Add(new DeveloperMenu(this));
        }
    }

    public LandingPagePanel Landing { get; }
    public TopPanel TopBar { get; }

    public void setPlayerType(PlayerType player1, PlayerType player2, PlayerType player3, PlayerType player4) =>
        App.GameSettings.playersType = [player1, player2, player3, player4];

    /// <summary>Starts a match against bots.</summary>
    public void StartGameButton()
    {
        App.Analytics.logEvent("PlayAI_Click");
        if (!App.Ads.RequireInternet())
        {
            return;
        }

        var settings = App.GameSettings;
        settings.playerID = PlayersSeat;
        settings.playersType[PlayersSeat] = PlayerType.HUMAN;
        settings.SetOvers(2);
        (settings.gameMode, settings.gameType) = (GameMode.VS_AI, GameType.SinglePlayer);
        App.Loading.On();
        App.LoadScene(SceneName.ThreeBoardGame);
    }

    public void onClickedPlayWithFriends()
    {
        App.Analytics.logEvent("PWF_Click");
        if (App.Ads.RequireInternet())
        {
            Open(PanelType.PLAY_WITH_FRIENDS);
        }
    }

    public void OpenMultiplayerPanelButton()
    {
        if (App.Ads.RequireInternet())
        {
            Open(PanelType.PLAY_ONLINE, "Playonline_Click");
        }
    }

    public void onClickedPassAndPlay() => Open(PanelType.PASS_AND_PLAY_PANEL, "PNP_Click");

    public void openLeagueselectionScreen() => Open(PanelType.QPL_LeagueSelection);

    public void openStoreCurrencyPage() => OpenStore(CashTab, "Store_Click");

    public void openStoreGoldPage() => OpenStore(GoldTab, "Store_Click");

    /// <summary>Lays a screen over those that are open.</summary>
    internal void Open(PanelType type, string? analyticsEvent = null)
    {
        if (analyticsEvent is not null)
        {
            App.Analytics.logEvent(analyticsEvent);
        }

        App.Panels.ShowPanel(type, hidePreviousPanel: false);
    }

    internal void OpenStore(byte tab, string analyticsEvent)
    {
        if (App.Ads.RequireInternet())
        {
            Open(PanelType.STORE, analyticsEvent);
            App.Panels.GetPanel<StorePanel>()!.OpenTab(tab);
        }
    }

    internal void OpenWorldCup() => App.SeriesEntry.OpenWorldCupPanelButton();

    internal void AskToQuit() => App.PopUp.Ask(Txt.QuitTitle, Txt.QuitQuestion, App.Quit);

    protected override void Start() => new MenuArrival(this).Begin();
}
