namespace Wicketfold.Desktop;

/// <summary>The game joined to a window, a sound device and the desktop's facilities, on its splash.</summary>
public sealed class DesktopGame : IDisposable
{
    private readonly RaylibAudio audio;
    private readonly DesktopPlatform platform;

    public DesktopGame(GameWindow window, PlayRequest request, Action<Exception> report)
    {
        audio = new RaylibAudio();
        platform = new DesktopPlatform(request, report);
        App = new App(new(window.TextMetrics, audio, window.Clipboard), platform.Facilities, Random.Shared.Next());
        App.Stage.Faulted += report;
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
        Open(request.Open);
        App.LoadScene(SceneName.Preloader);
    }

    public App App { get; }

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
