using System.Collections.Concurrent;

namespace Wicketfold.Game;

/// <summary>What the engine draws on and plays through.</summary>
public sealed record Devices(ITextMetrics TextMetrics, IAudio Audio, IClipboard Clipboard);

/// <summary>One running game. It owns the services that outlive a scene, and nothing else is shared.</summary>
public sealed class App
{
    private readonly ConcurrentQueue<Action> posted = [];

    public App(Devices devices, Facilities platform, int seed)
    {
        Platform = platform;
        Prefs = StoredSettings.Open(Files);
        Chance = new Random(seed);
        Stage = new Stage(devices.TextMetrics, devices.Clipboard, new Random(~seed));
        State = new CONTROLLER(Prefs, ServerConfigHandler.ShippedTariff);
        Purse = new Purse(Prefs, State, platform.Device);

        Texts = new LocalizationData(Prefs, Stage);
        Sound = new SoundController(devices.Audio, State, Prefs, Root);
        Panels = new PanelManager(() => Scene);
        Root.AddRange([PopUp.View, Loading.View]);
        Back.RegisterListener(Loading, DeviceBackManager.LoadingOrder);
        Back.RegisterListener(PopUp, DeviceBackManager.PopUpOrder);
        Back.RegisterListener(Panels, DeviceBackManager.PanelsOrder);
        Stage.Input.BackPressed += Back.HandleBack;
        Stage.Input.Clicking += PlayClick;

        // Services
        Timer = new GlobalTimer(this);
        Server = new WebServer_Controller(this);
        Pictures = new ImageSaver(Files, Prefs);
        Analytics = new AnalyticsManager(this);
        Ads = new AdIntegrate(this);
        Native = new CorvanaMarshmallowPermission(this);
        Config = new ServerConfigHandler(this);
        Sync = new PlayerSync(this);
        Login = new GooglePlayLogin(this);
        _ = new LoginAdverts(this);
        Account = new AccountActions(this);
        Push = new PushNotification(this);
        Flag = new CountryFlag(this);
        Reminders = new LocalNotificationManager(this);
        Root.AddRange([Ads.View, Native.Toast]);
        new RemoteFlags(this).Fetch();

        // Economy
        (Wallet, Energy, Items, Purchases) = (new(this), new(this), new(this), new(this));
        (DailyClaim, Wheel, FreeRewards) = (new(this), new(this), new(this));

        // Over the scene and under the pop-up.
        RewardFlight = Root.Insert(1, new CoinAndCashAnimation(this));
        Login.Authenticated += Energy.GetRemainingAITries;
        Login.Authenticated += Items.CheckAdPurchase;
        Login.SignedOut += Items.Forget;
        SceneLoaded += Energy.RefillIfDue;
        Reminders.AddSource(new DailyClaimReminders(DailyClaim).Read);

        // Match and series
        Leagues = new QPlDataManager(Files, Prefs, () => State.UserID, Chance);
        WorldCup = new WorldCupT20DataManager(Files, Prefs, () => State.UserID, Chance);
        SeriesEntry = new SeriesEntry(this);
        Login.UserLoaded += Leagues.InitQPLData;
        Login.UserLoaded += WorldCup.InitQPLData;
        Login.UserLoaded += FirstLogin;
        Account.Deleted += Leagues.DeleteFilesOf;
        Account.Deleted += WorldCup.DeleteFilesOf;
        Reminders.AddSource(new SeriesReminders(Leagues, WorldCup).Read);

        // Online play
        (Intents, Promotions) = (new(this), new(this));
        Online = new MultiplayerManager(this);
        Friends = new FriendsClient(this);
        Login.Authenticated += Friends.GetInvitesList;
    }

    /// <summary>Raised with true when the window is minimised, and with false when it is restored.</summary>
    public event Action<bool>? Paused;

    public event Action? Focused;
    public event Action? Quitting;

    /// <summary>Raised when a new scene has started.</summary>
    public event Action<GameScene>? SceneLoaded;

    public Stage Stage { get; }

    /// <summary>Owns the routines and overlays that outlive a scene.</summary>
    public Node Root => Stage.Root;
    public Clock Clock => Stage.Clock;
    public GameScene? Scene { get; internal set; }

    /// <summary>The menu, while it is the scene.</summary>
    public MainMenuManager? Menu => Scene as MainMenuManager;
    public bool IsPaused { get; private set; }
    public bool HasQuit { get; private set; }

    /// <summary>The rules' chance. What only changes the looks draws from the stage's.</summary>
    public Random Chance { get; }
    public Prefs Prefs { get; }
    public CONTROLLER State { get; }
    public GameSettings GameSettings { get; } = new();

    // Shell
    public LocalizationData Texts { get; }
    public SoundController Sound { get; }
    public PanelManager Panels { get; }
    public PopUp PopUp { get; } = new();
    public LoadingScreenManager Loading { get; } = new();
    public DeviceBackManager Back { get; } = new();

    // Services
    public Facilities Platform { get; }
    public AppSettings Settings => Platform.Settings;
    public IFileStore Files => Platform.Files;
    public GlobalTimer Timer { get; }
    public WebServer_Controller Server { get; }
    public ImageSaver Pictures { get; }
    public AnalyticsManager Analytics { get; }
    public AdIntegrate Ads { get; }
    public CorvanaMarshmallowPermission Native { get; }
    public ServerConfigHandler Config { get; }
    public PlayerSync Sync { get; }
    public Purse Purse { get; }
    public GooglePlayLogin Login { get; }
    public AccountActions Account { get; }
    public PushNotification Push { get; }
    public LocalNotificationManager Reminders { get; }
    public CountryFlag Flag { get; }

    // Economy
    public EconomyManager Wallet { get; }
    public Energy Energy { get; }
    public OwnedItems Items { get; }
    public StoreGoldPurchases Purchases { get; }
    public DailyClaimHandler DailyClaim { get; }
    public SpinWheelHandler Wheel { get; }
    public FreeRewardsPanelHandler FreeRewards { get; }
    public CoinAndCashAnimation RewardFlight { get; }

    // Match and series
    public QPlDataManager Leagues { get; }
    public WorldCupT20DataManager WorldCup { get; }
    public SeriesEntry SeriesEntry { get; }

    // Online play
    public OnNewIntent Intents { get; }
    public Promotions Promotions { get; }
    public MultiplayerManager Online { get; }
    public FriendsClient Friends { get; }

    /// <summary>Runs an action in the next frame. This alone may be called from another thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public void Tick(float seconds)
    {
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var action); waiting--)
        {
            Stage.Guard(action);
        }

        Stage.Tick(seconds);
        Prefs.Save();
    }

    public void LoadScene(SceneName name) => LoadScene(app => Scenes.Create(app, name));

    /// <summary>Replaces the scene in the next frame, closing its panels and its pop-up.</summary>
    public void LoadScene(Func<App, GameScene> create) => Stage.LoadScene(() =>
    {
        Panels.ClearStack();
        PopUp.Close();
        var scene = create(this);
        Post(() => SceneLoaded?.Invoke(scene));
        return scene;
    });

    /// <summary>Leaves whatever is on for a new start of the menu, as after a sign-out.</summary>
    public void ReloadMenu(Action? then = null)
    {
        (Clock.TimeScale, GameSettings.gameStarted, State.deepLinkPanel) = (1, false, PanelType.NONE);
        LoadScene(SceneName.MainMenu);
        Root.After(Wait.Until(() => !Stage.IsLoadingScene), () => then?.Invoke());
    }

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    public void Focus() => Stage.Guard(() => Focused?.Invoke());

    /// <summary>The player closes the window, which a scene may question first.</summary>
    public void RequestQuit()
    {
        if (Stage.IsLoadingScene || Scene?.AsksBeforeQuitting() != true)
        {
            Quit();
        }
    }

    public void Quit()
    {
        if (!HasQuit)
        {
            HasQuit = true;
            Stage.Guard(() => Quitting?.Invoke());
            Prefs.SaveNow();
        }
    }

    /// <summary>What a run does once, after its first login.</summary>
    private void FirstLogin()
    {
        Login.UserLoaded -= FirstLogin;
        WorldCup.StartUp();
    }

    private void SetPaused(bool paused)
    {
        if (IsPaused != paused)
        {
            IsPaused = paused;
            Stage.Guard(() => Paused?.Invoke(paused));
        }
    }

    private void PlayClick(Button button)
    {
        if (!button.Silent)
        {
            Sound.PlayInGameSound(SoundEffectNames.MENU_BUTTON);
        }
    }
}
