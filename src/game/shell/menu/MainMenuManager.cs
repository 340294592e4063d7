using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Game.Shell;

/// <summary>The menu scene: the landing page, the top bar, and the doors to every way of playing.</summary>
public sealed class MainMenuManager : GameScene
{
    private const int PlayersSeat = 3;

    /// <summary>The lengths of a match against bots, in turns, by the place of their button.</summary>
    internal static readonly IReadOnlyList<int> MatchLengths = [12, 30, 15];

    /// <summary>The seats that the settings let the player fill: all but his own.</summary>
    internal static readonly IReadOnlyList<int> Rivals = [0, 1, 2];
    internal const byte CashTab = 0;

    public MainMenuManager(App app) : base(app, SceneName.MainMenu)
    {
        setPlayerType(PlayerType.BOT, PlayerType.BOT, PlayerType.BOT, PlayerType.BOT);
        app.State.isNotificationShow = SettingsPanel.NotificationsAreOn(app.Prefs);
        Landing = Add(new LandingPagePanel(this));
        TopBar = Add(new TopPanel(this));
        Add(new PlayerSettingsPanel(this));
        if (app.Settings.IsDeveloper)
        {
            Add(new DeveloperMenu(this));
        }
    }

    public LandingPagePanel Landing { get; }

    /// <summary>The length of the next match against bots, as chosen in its settings.</summary>
    public int BotTurns { get; private set; } = MatchLengths[0];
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

        // The length chosen in the settings holds: a choice that changed nothing would mislead.
        settings.gameTurns = BotTurns;
        (settings.gameMode, settings.gameType) = (GameMode.VS_AI, GameType.SinglePlayer);
        App.Loading.On();
        App.LoadScene(SceneName.ThreeBoardGame);
    }

    public void OpenGameSettingButton() => Open(PanelType.PlayerSettings);

    public void CloseGameSettingsButton() => App.Panels.Close(PanelType.PlayerSettings);

    /// <summary>The length of a match against bots; another index changes nothing.</summary>
    public void OversButtonSelected(int index)
    {
        if (index >= 0 && index < MatchLengths.Count)
        {
            App.GameSettings.gameTurns = BotTurns = MatchLengths[index];
        }
    }

    /// <summary>What the twelve seat toggles do: one that is switched on gives its seat its kind.</summary>
    public void ToggleSeat(int seat, PlayerType kind, bool toggle)
    {
        if (toggle)
        {
            App.GameSettings.playersType[seat] = kind;
        }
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

    /// <summary>The store sells nothing for gold but spends it, so the way to more gold is the free rewards.</summary>
    public void openStoreGoldPage() => OpenGoldSource("Store_Click");

    /// <summary>Leaves the screen that wanted gold, for the free rewards open only over the landing page.</summary>
    internal void OpenGoldSource(string analyticsEvent)
    {
        if (App.Ads.RequireInternet())
        {
            App.Analytics.logEvent(analyticsEvent);
            App.Panels.PopPanelsTill(PanelType.LANDING_PAGE);
            App.FreeRewards.onClickFreeRewards();
        }
    }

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
