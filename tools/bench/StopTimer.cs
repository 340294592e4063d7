using System.Diagnostics;
using Wicketfold.Desktop;

namespace Wicketfold.Tools;

/// <summary>Walks to one of the tour's stops, drawing and timing the frames of every opening on the way.</summary>
internal sealed class StopTimer(GameWindow window, ScreenCosts screens, Stop stop) : IFrameObserver
{
    private const float FrameSeconds = 1 / 60f;

    /// <summary>Time for amounts to count up and for entrances to end.</summary>
    private const float RestSeconds = 3;

    private TestGame? shown;
    private (long Timestamp, TimeSpan ServerTime)? began;

    /// <returns>Whether the stop was reached.</returns>
    public bool Visit()
    {
        try
        {
            using var game = stop.Visit(new TestOptions { TextMetrics = window.TextMetrics, Observer = this });
            screens.Open("arrival");
            game.Wait(stop.Settle + RestSeconds);
            Action<float> tick = game.App.Tick;
            screens.Rest(stop.Name, () =>
            {
                window.Compose(game.App.Stage, tick, FrameSeconds);
                window.Present();
            });
            return true;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"{stop.Name}: {error}");
            return false;
        }
    }

    public void Working(TestGame game)
    {
        // The games of other players run beside the first, and have no window.
        if ((shown ??= game) == game)
        {
            began ??= (Stopwatch.GetTimestamp(), game.Platform.Http.ServerTime);
        }
    }

    public void Stepped(TestGame game)
    {
        if (game == shown && began is var (timestamp, serverTime) && screens.IsOpening(game.App))
        {
            timestamp += (long)((game.Platform.Http.ServerTime - serverTime).TotalSeconds * Stopwatch.Frequency);
            window.Draw(game.App.Stage, timestamp);
            window.Present();
            screens.AddOpeningFrame(stop.Name, Stopwatch.GetElapsedTime(timestamp));
        }

        began = null;
    }
}
