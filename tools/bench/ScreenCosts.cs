using Wicketfold.Desktop;

namespace Wicketfold.Tools;

/// <summary>The longest frame of each screen's opening, and what each allocates while it is left alone.</summary>
internal sealed class ScreenCosts(GameWindow window)
{
    /// <summary>An opening outlasts its first frame: pop-ups grow from nothing, and pictures come late.</summary>
    private const int OpeningFrames = 12;
    private const int IdleFrames = 41;
    private const int MostLoadingFrames = 600;

    private (GameScene? Scene, PanelType Panel, object? PopUp, bool Loading) shown;
    private string opening = "";
    private int framesLeft;

    public Dictionary<string, double> Openings { get; } = [];
    public Dictionary<string, long> IdleBytes { get; } = [];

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
    }
}
