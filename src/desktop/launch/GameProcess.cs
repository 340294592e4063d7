using System.Runtime.InteropServices;

namespace Wicketfold.Desktop;

/// <summary>One window of the game, from taking its profile to giving it back.</summary>
internal static class GameProcess
{
    public static int Run(PlayRequest request)
    {
        var folder = request.Setup.ProfileFolder(request.Profile);
        var crashes = new CrashLog(folder, Console.Error);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => crashes.Report((Exception)crash.ExceptionObject);
        try
        {
            using var profile = ProfileLock.TakeOrHandOver(folder, request.Open ?? "");
            if (profile is not null)
            {
                Play(request, profile, crashes);
            }
            else if (request.Open is null)
            {
                Console.WriteLine("Wicketfold is already running. For a second player, add --profile NAME.");
            }

            return 0;
        }
        catch (NoDisplayException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
        catch (Exception error)
        {
            crashes.Report(error);
            return 1;
        }
    }

    private static void Play(PlayRequest request, ProfileLock profile, CrashLog crashes)
    {
        using var window = new GameWindow();
        using var audio = new RaylibAudio();
        using var platform = new DesktopPlatform(request, crashes.Report);
        var devices = new Devices(window.TextMetrics, audio, window.Clipboard);
        var app = new App(devices, platform.Facilities, Random.Shared.Next());
        app.Stage.Faulted += crashes.Report;
        window.Minimised += app.Pause;
        window.Restored += app.Resume;
        window.Focused += app.Focus;
        window.Closing += app.Quit;
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);

        Queue(request.Open);
        profile.Listen(text => app.Post(() =>
        {
            Queue(text);
            window.Raise();
            app.Focus();
        }));
        app.LoadScene(SceneName.Preloader);
        window.Run(app.Stage, Tick, () => app.HasQuit);

        void Tick(float seconds)
        {
            app.Tick(seconds);
            if (app.IsPaused)
            {
                platform.Notifier.RaiseDue(DateTimeOffset.Now);
            }
        }

        void Queue(string? intent)
        {
            if (!string.IsNullOrEmpty(intent))
            {
                platform.Facilities.Intents.Enqueue(intent);
            }
        }

        void QuitInOrder(PosixSignalContext signal)
        {
            signal.Cancel = !app.HasQuit;
            app.Post(app.Quit);
        }
    }
}
