namespace Wicketfold.Desktop;

/// <summary>The game joined to a window, a sound device and the desktop's facilities, on its splash.</summary>
public sealed class DesktopGame : IDisposable
{
    private readonly RaylibAudio audio;
    private readonly DesktopPlatform platform;

    public DesktopGame(GameWindow window, PlayRequest request, Action<Exception> report)
        : this(window.TextMetrics, request, report) => Attach(window);

    /// <summary>Makes the game while its window is still opening, which the text it sets needs not.</summary>
    public DesktopGame(ITextMetrics text, PlayRequest request, Action<Exception> report)
    {
        audio = new RaylibAudio();
        platform = new DesktopPlatform(request, report);
        App = new App(new(text, audio, new SystemClipboard()), platform.Facilities, Random.Shared.Next());
        App.Stage.Faulted += report;
        Open(request.Open);
        App.LoadScene(SceneName.Preloader);
    }

    public App App { get; }

    /// <summary>Joins the game to its open window.</summary>
    public void Attach(GameWindow window)
    {
        window.Minimised += App.Pause;
        window.Restored += App.Resume;
        window.Focused += App.Focus;
        window.CloseRequested += App.RequestQuit;
        platform.Notifier.Clicked += () => App.Post(() =>
        {
            window.Raise();
            App.Resume();
            App.Focus();
        });
    }

    public void Tick(float seconds)
    {
        App.Tick(seconds);
        if (App.IsPaused)
        {
            platform.Notifier.RaiseDue(DateTimeOffset.Now);
        }
    }

    /// <summary>Hands the game a link or an intent record, if there is one.</summary>
    public void Open(string? intent)
    {
        if (!string.IsNullOrEmpty(intent))
        {
            platform.Facilities.Intents.Enqueue(intent);
        }
    }

    public void Dispose()
    {
        platform.Dispose();
        audio.Dispose();
    }
}
