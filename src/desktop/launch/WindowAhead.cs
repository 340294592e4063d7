using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Wicketfold.Desktop;

/// <summary>
/// The main thread, which opens the window hidden while another reads the command line and makes the game, since
/// software GL takes a good part of a second to open it; the game then plays on the main thread, in that window.
/// </summary>
public sealed class WindowAhead(Rasteriser rasteriser)
{
    private readonly BlockingCollection<Action> asked = [];
    private GameWindow? window;
    private ExceptionDispatchInfo? failure;

    /// <summary>The window's, with which the game may set its text before the window is open.</summary>
    public Rasteriser Rasteriser => rasteriser;

    /// <summary>
    /// On the main thread: opens the window, at once when it is opened ahead and else when it is first asked for, and
    /// plays in it what is asked until the reading ends.
    /// </summary>
    /// <returns>What the reading returns.</returns>
    public int Serve(Task<int> reading, bool openAhead)
    {
        if (openAhead)
        {
            Open();
        }

        reading.ContinueWith(_ => asked.CompleteAdding(), TaskScheduler.Default);
        foreach (var play in asked.GetConsumingEnumerable())
        {
            play();
        }

        window?.Dispose();
        return reading.GetAwaiter().GetResult();
    }

    /// <summary>From another thread: plays in the window on the main thread, and waits until that has ended.</summary>
    /// <exception cref="NoDisplayException">The window could not be opened.</exception>
    public void Play(Action<GameWindow> play)
    {
        var ended = new TaskCompletionSource();
        asked.Add(() =>
        {
            try
            {
                if (window is null && failure is null)
                {
                    Open();
                }

                failure?.Throw();
                play(window!);
                ended.SetResult();
            }
            catch (Exception error)
            {
                ended.SetException(error);
            }
        });
        ended.Task.GetAwaiter().GetResult();
    }

    private void Open()
    {
        try
        {
            window = new GameWindow(hidden: true, rasteriser: rasteriser);
        }
        catch (Exception error)
        {
            failure = ExceptionDispatchInfo.Capture(error);
        }
    }
}
