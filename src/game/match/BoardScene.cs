namespace Wicketfold.Game.Match;

/// <summary>A match from the seating to the result: its rules, its turn loop and its screens, put together.</summary>
public sealed class BoardScene : GameScene
{
    private readonly MatchSetup setup;

    public BoardScene(App app, SceneName name, IOnlineMatch? online = null, ISeriesMatch? series = null)
        : base(app, name)
    {
        (Online, Series) = (online, series);
        Description = MatchDescription.Of(app.GameSettings, isOnline: online is not null);
        Analytics = new MatchAnalytics(app, Description);
        Board = online is null
            ? Seating.Offline(app.GameSettings, app.State.PlayTutorial, app.Chance)
            : Seating.Online(app.GameSettings, online.Nicknames.Count, online.Link.IsMasterClient);
        View = Add(new BoardView(Board, passAndPlay: name == SceneName.OneVsOneMode));
        GameManager = new GameManager(app, Board, View, online, Description);
        UIManager = new UIManager(this);
        Add(UIManager.gameEndContainer);
        setup = new MatchSetup(this);
        GameManager.Ended += new MatchEnd(this).GameOvereCoroutine;
    }

    public MatchDescription Description { get; }
    public Board Board { get; }
    public BoardView View { get; }
    public GameManager GameManager { get; }
    public UIManager UIManager { get; }
    public MatchAnalytics Analytics { get; }
    public IOnlineMatch? Online { get; }
    public ISeriesMatch? Series { get; }

    /// <summary>The seat of the player at this device.</summary>
    public Player LocalSeat => Board.playerList[Description.LocalSeat];

    protected override void Start()
    {
        App.Paused += FreezeWhileMinimised;
        FreezeWhileMinimised(App.IsPaused);
        setup.Run();
        UIManager.Start();
    }

    public override void OnBackWithNothingOpen()
    {
        if (App.GameSettings.gameStarted)
        {
            App.Panels.ShowPanel(PanelType.PAUSE_MENU);
        }
    }

    /// <summary>Closing the window would throw the match away unasked, so the pause menu comes first.</summary>
    public override bool AsksBeforeQuitting()
    {
        if (!App.GameSettings.gameStarted || GameManager.isGameComleted || App.Panels.IsOnScreen(PanelType.PAUSE_MENU))
        {
            return false;
        }

        App.Panels.ShowPanel(PanelType.PAUSE_MENU);
        return true;
    }

    protected override void OnDestroyed()
    {
        App.Paused -= FreezeWhileMinimised;
        App.Clock.TimeScale = 1;
    }

    /// <summary>A minimised window still ticks, and the clock would play the whole match for its player.</summary>
    private void FreezeWhileMinimised(bool isMinimised)
    {
        if (Online is null)
        {
            App.Clock.TimeScale = isMinimised || App.Panels.IsOnScreen(PanelType.PAUSE_MENU) ? 0 : 1;
        }
    }
}
