using System.Diagnostics;
using System.Runtime;
using Wicketfold.Desktop;

namespace Wicketfold.Tools;

/// <summary>The longest frame of each screen's opening, and what each allocates while it is left alone.</summary>
internal sealed class ScreenCosts(GameWindow window)
{
    /// <summary>An opening outlasts its first frame: pop-ups grow from nothing, and pictures come late.</summary>
    private const int OpeningFrames = 12;
    private const int IdleFrames = 41;
    private const int MostLoadingFrames = 600;
    private const int PacedFramesPerSecond = 60;
    private static readonly TimeSpan PacedTime = TimeSpan.FromSeconds(1.5);
    private static readonly TimeSpan QuietCompilerTime = TimeSpan.FromSeconds(0.3);
    private static readonly TimeSpan MostCompilerWait = TimeSpan.FromSeconds(4);

    private (GameScene? Scene, PanelType Panel, object? PopUp, bool Loading) shown;
    private string opening = "";
    private int framesLeft;

    public Dictionary<string, double> Openings { get; } = [];
    public Dictionary<string, long> IdleBytes { get; } = [];

    /// <summary>What each screen costs at rest, at the window's own pace.</summary>
    public Dictionary<string, Rest> AtRest { get; } = [];

    /// <summary>Whether the frame that has just been ticked belongs to an opening.</summary>
    public bool IsOpening(App app)
    {
        var now = (app.Scene, app.Panels.currentPanel, (object?)app.PopUp.Current, app.Loading.IsShowing);
        if (now != shown)
        {
            shown = now;
            Open($"{app.Scene?.SceneName} {(shown.PopUp is null ? shown.Panel : "pop-up")}");
        }

        return framesLeft > 0;
    }

    public void Open(string screen) => (opening, framesLeft) = (screen, OpeningFrames);

    public void AddOpeningFrame(string place, TimeSpan time)
    {
        var name = $"{opening} ({place})";
        Openings[name] = Math.Max(Openings.GetValueOrDefault(name), time.TotalMilliseconds);
        framesLeft--;
    }

    /// <summary>Takes the median frame, since now and then a countdown ticks or a bot moves.</summary>
    public void Rest(string screen, Action frame)
    {
        for (var i = 0; i == 0 || (window.AwaitsPictures && i < MostLoadingFrames); i++)
        {
            frame();
        }

        var bytes = new long[IdleFrames];
        for (var i = 0; i < bytes.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        IdleBytes[screen] = bytes.Order().ElementAt(IdleFrames / 2);

        // Every thread counts: the GPU's work, when it is done in software, is most of it. The runtime's second
        // compilation of what has just run is not the screen's, and ends soon after the screen opens.
        using var process = Process.GetCurrentProcess();
        window.SetFrameRate(PacedFramesPerSecond);
        var (quiet, waited) = (Stopwatch.StartNew(), Stopwatch.StartNew());
        while (quiet.Elapsed < QuietCompilerTime && waited.Elapsed < MostCompilerWait)
        {
            var compiled = JitInfo.GetCompiledMethodCount();
            frame();
            if (JitInfo.GetCompiledMethodCount() != compiled)
            {
                quiet.Restart();
            }
        }

        var threads = ThreadTimes.Take();
        var (wall, used, painted) = (Stopwatch.StartNew(), process.TotalProcessorTime, window.PaintedPixels);
        var frames = 0;
        for (; wall.Elapsed < PacedTime; frames++)
        {
            frame();
        }

        process.Refresh();
        var span = wall.Elapsed;
        var threadShares = ThreadTimes.Take().Since(threads, span).Select(kind => $"{kind.Name} {kind.Percent:F1}");
        AtRest[screen] = new Rest(
            100 * (process.TotalProcessorTime - used) / span,
            string.Join(", ", threadShares),
            (window.PaintedPixels - painted) / 1e6 / span.TotalSeconds,
            frames / span.TotalSeconds);
        window.SetFrameRate(0);
    }
}

/// <param name="Cores">The share of a core, in percent.</param>
/// <param name="Threads">How that share divides between kinds of thread, in percent of a core.</param>
/// <param name="Pixels">Million pixels drawn a second, each layer counted.</param>
/// <param name="Frames">Frames drawn a second, of the sixty asked for: a busy machine drops frames, and then the share
/// reads low.</param>
internal sealed record Rest(double Cores, string Threads, double Pixels, double Frames);
