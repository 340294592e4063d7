/*
 * Plays the game for one profile and turns the outcome into an exit code. Run makes the profile's
 * folder, sets up the crash log in it and tries for the profile's lock; without the lock, it has
 * passed its text on and ends with 0. With it, the game is made on this thread, and the callback
 * given to the window then shows that window, joins the two and runs frames until the game has
 * quit. The game is disposed of before the lock, so the profile stays taken while the game closes.
 */
using System.Runtime.InteropServices;

namespace Wicketfold.Desktop;

/// <summary>One window of the game, from taking its profile to giving it back.</summary>
internal static class GameProcess
{
    /// <summary>Runs on another thread than the window's, which plays the game when it is made.</summary>
    public static int Run(PlayRequest request, WindowLibraries libraries, WindowAhead window)
    {
        var folder = request.Setup.ProfileFolder(request.Profile);
        // Stands outside the try, so a UsageException from here goes to the caller instead of
        // being logged as a crash.
        request.Setup.MakeFolder(folder);
        var crashes = new CrashLog(folder, Console.Error);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => crashes.Report((Exception)crash.ExceptionObject);
        try
        {
            // With no link the text is empty: the running game opens nothing for it, but still
            // raises its window.
            using var profile = ProfileLock.TakeOrHandOver(folder, request.Open ?? "");
            if (profile is not null)
            {
                Play(request, crashes, libraries, window, profile);
            }
            else if (request.Open is null)
            {
                Console.WriteLine(request.Profile == PlayRequest.DefaultProfile
                    ? "Wicketfold is already running. For a second player, add --profile NAME."
                    : $"The profile {request.Profile} is already playing. For another player, give another name.");
            }

            return 0;
        }
        catch (Exception error) when (error is NoDisplayException or ProfileUnreadableException)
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

    private static void Play(
        PlayRequest request, CrashLog crashes, WindowLibraries libraries, WindowAhead ahead, ProfileLock profile)
    {
        // The game's server is closed in order even if the window failed.
        using var game = Make(request, crashes, ahead);
        ahead.Play(window =>
        {
            window.Show(request.Profile == PlayRequest.DefaultProfile ? null : $"Wicketfold: {request.Profile}");
            libraries.Release();
            Play(request, game, window, profile);
        });
    }

    private static DesktopGame Make(PlayRequest request, CrashLog crashes, WindowAhead ahead)
    {
        try
        {
            return new DesktopGame(ahead.Rasteriser.Typesetter, request, crashes.Report);
        }
        catch
        {
            // Why the window failed is the news, not what the game met.
            ahead.Play(_ => { });
            // Reached only if the call above returns; an exception from it takes this one's place.
            throw;
        }
    }

    private static void Play(PlayRequest request, DesktopGame game, GameWindow window, ProfileLock profile)
    {
        game.Attach(window);
        var app = game.App;
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        // Texts arrive on another thread, so the work on the game and window is posted.
        profile.Listen(text => app.Post(() =>
        {
            game.Open(text);
            window.Raise();
            app.Focus();
        }));

        if (request.Setup.Configuration["Window:WholeFrameLine"] is { Length: > 0 } whole)
        {
            window.ShownWhole += () => Console.WriteLine(whole);
        }

        window.Compose(app.Stage, game.Tick, 0);
        window.Present();
        if (request.Setup.Configuration["Window:FirstFrameLine"] is { Length: > 0 } line)
        {
            Console.WriteLine(line);
        }

        window.Run(app.Stage, game.Tick, () => app.HasQuit);

        void QuitInOrder(PosixSignalContext signal)
        {
            // The first Ctrl+C is cancelled, which keeps the process alive while the posted Quit
            // is carried out; once HasQuit is true, a signal ends the process as it would by
            // default.
            signal.Cancel = !app.HasQuit;
            app.Post(app.Quit);
        }
    }
}
