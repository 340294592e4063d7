using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Wicketfold.Harness;

/// <summary>A whole game with no window, played as a player would play it, on a clock that the test steps.</summary>
public sealed class TestGame : IDisposable
{
    private readonly bool ownsServer;

    /// <summary>A game that reaches the server of its options, or else none.</summary>
    public TestGame(TestOptions? options = null) : this(options ?? new TestOptions(), ownsServer: false)
    {
    }

    private TestGame(TestOptions options, bool ownsServer)
    {
        (Options, Platform, this.ownsServer) = (options, new ScriptedPlatform(options), ownsServer);
        Platform.Store(prefs => prefs.SetInt(LocalizationData.LastUsedLanguageKey, (int)options.Language));
        App = Launch();
    }

    public TestOptions Options { get; }
    public App App { get; private set; }
    public ScriptedPlatform Platform { get; }
    public TestServer Server => Options.Server ?? throw new InvalidOperationException("This game has no server.");
    public string UserId => State.UserID;
    public RecordingAudio Audio { get; } = new();
    public CONTROLLER State => App.State;

    /// <summary>Every text on screen.</summary>
    public IEnumerable<string> Texts => App.Stage.OnScreen().OfType<Label>().Select(label => label.Shown);

    /// <summary>A new installation. Given no server it has one of its own, whose clock runs with the game's.</summary>
    public static TestGame WithServer(TestOptions? options = null) =>
        new(
            (options ?? new()) with { Server = options?.Server ?? new TestServer(settings: options?.ServerSettings) },
            options?.Server is null);

    /// <summary>A returning guest on the landing page, with the welcome bonus unless told otherwise.</summary>
    public static TestGame LoggedIn(int? cash = null, int? gold = null, TestOptions? options = null)
    {
        var game = WithServer(options);
        game.InstallGuest(cash, gold);
        game.OpenMenu();
        game.CloseOffers();
        return game;
    }

    /// <summary>Ends the game as if it were killed, and starts it again with what it had stored.</summary>
    public void Restart() => App = Launch();

    /// <summary>One frame.</summary>
    public void Step()
    {
        var frame = TimeSpan.FromSeconds(Options.FrameSeconds);
        if (ownsServer)
        {
            Server.Time.Advance(frame);
        }

        Platform.Advance(frame);
        Options.Observer?.Working(this);
        App.Tick(Options.FrameSeconds);
        Options.Observer?.Stepped(this);
    }

    public void Wait(float seconds)
    {
        for (var frames = (int)MathF.Ceiling(seconds / Options.FrameSeconds); frames > 0; frames--)
        {
            Step();
        }
    }

    public void WaitUntil(
        Func<bool> condition,
        float seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = App.Clock.RealTime + seconds; !condition(); Step())
        {
            if (App.Clock.RealTime > end)
            {
                throw new TimeoutException($"Waited {seconds} s for {what}. {this}");
            }
        }
    }

    public void WaitFor(PanelType type, float seconds = 30) =>
        WaitUntil(() => App.Panels.IsOnScreen(type), seconds, type.ToString());

    public void WaitFor(SceneName name, float seconds = 30) =>
        WaitUntil(() => App.Scene?.SceneName == name && !App.Stage.IsLoadingScene, seconds, name.ToString());

    /// <summary>Waits for the pop-up with a message.</summary>
    public void WaitFor(Txt message, float seconds = 30) =>
        WaitUntil(() => App.PopUp.Current?.message == message, seconds, message.ToString());

    public T Load<T>(Func<App, T> create) where T : GameScene
    {
        App.LoadScene(create);
        Step();
        return (T)App.Scene!;
    }

    /// <summary>The foremost visible node of a name.</summary>
    public T Find<T>(string name) where T : Node =>
        App.Stage.Named(name).OfType<T>().FirstOrDefault()
        ?? throw new KeyNotFoundException($"No \"{name}\" shows. {this}");

    public bool Shows(string name) => App.Stage.Named(name).Any();

    public bool CanTap(string name) => App.Stage.Reach(name) is not null;

    /// <summary>Clicks each control in turn, once the pointer can reach it, scrolling to it if need be.</summary>
    public void Tap(params IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            Vector2? point = null;
            WaitUntil(() => (point = App.Stage.Reach(name)) is not null, what: $"a way to tap \"{name}\"");
            TapAt(point!.Value);
        }
    }

    public void TapAt(Vector2 point)
    {
        Click(point);
        Step();
    }

    /// <summary>A tap that takes no frame, for a game that something else steps.</summary>
    public void Click(Vector2 point)
    {
        Options.Observer?.Working(this);
        App.Stage.Click(point);
    }

    public void Type(string field, string text)
    {
        Tap(field);
        App.Stage.Input.Type(text);
        Step();
    }

    public void Press(Key key)
    {
        Options.Observer?.Working(this);
        App.Stage.Input.KeyPressed(key);
        Step();
    }

    public void Dispose()
    {
        App.Quit();
        Platform.Push.Listen("");
        if (ownsServer)
        {
            Server.Dispose();
        }
    }

    public override string ToString() =>
        $"Scene {App.Scene?.SceneName}, top panel {App.Panels.currentPanel}, overlay {App.Loading.IsShowing}, "
        + $"on screen: {string.Join(" | ", Texts.Where(text => text != "").TakeLast(25))}";

    private App Launch()
    {
        var app = new App(new(Options.TextMetrics, Audio, new PrivateClipboard()), Platform.Launch(), Options.Seed);
        app.Stage.Faulted += ExceptionDispatchInfo.Throw;
        return app;
    }
}
