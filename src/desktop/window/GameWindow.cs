using System.Diagnostics;
using Raylib_cs;

namespace Wicketfold.Desktop;

/// <summary>The process's one window: it runs the frame loop, feeds a stage its input and draws it.</summary>
public sealed class GameWindow : IDisposable
{
    private const int IconPixels = 128;
    private const int MinimisedTickMilliseconds = 100;

    /// <summary>How far into a frame it is still worth waiting for the pictures of a new screen.</summary>
    private const int PatienceMilliseconds = 16;
    private const float ShareOfMonitor = 0.86f;

    /// <summary>How long a window just opened may take to be given the size that fits the monitor.</summary>
    private const int ResizePatienceMilliseconds = 100;

    /// <summary>An unchanged frame is not shown, but now and then the whole is, in case the display lost it.</summary>
    private const double RefreshSeconds = 0.5;

    private readonly Rasteriser rasteriser;
    private readonly WindowInput input = new();
    private readonly HeapTrim trim = new();
    private readonly RaylibCanvas canvas;
    private Task<Raster?>? icon;
    private bool wasFocused = true;
    private long wholeShownAt;
    private long frameTicks;
    private long frameDue;

    /// <param name="size">In place of a size that fits the monitor.</param>
    /// <param name="rasteriser">One that the game has begun to set its text with.</param>
    /// <exception cref="NoDisplayException">There is nowhere to open a window.</exception>
    public GameWindow(Viewport? size = null, bool hidden = false, string? title = null, Rasteriser? rasteriser = null)
    {
        if (!Display.IsAvailable())
        {
            throw new NoDisplayException();
        }

        var pictures = this.rasteriser = rasteriser ?? new();

        // The first drawing also warms up the SVG reader, while the window opens.
        icon = Task.Run(() => pictures.Rasterise(new Art("icon-ball"), new Vector2(IconPixels), 1));
        canvas = new RaylibCanvas(pictures);
        Open(size, title ?? "Wicketfold");
        if (!hidden)
        {
            Show();
        }
    }

    public event Action? Minimised;
    public event Action? Restored;
    public event Action? Focused;

    /// <summary>Raised once, as the first frame that lacks no picture has been shown.</summary>
    public event Action? ShownWhole;

    /// <summary>The player asked to close the window; the loop goes on until the game has quit.</summary>
    public event Action? CloseRequested;

    public ITextMetrics TextMetrics => rasteriser.Typesetter;
    public Problems Problems => rasteriser.Problems;
    public bool AwaitsPictures => canvas.IsIncomplete;

    /// <summary>What pictures weigh outside the managed heap: textures, and drawings on their way to them.</summary>
    public (long Textures, long Drawings) PictureBytes => (canvas.TextureBytes, rasteriser.Bytes);
    public bool IsMinimised { get; private set; }

    /// <summary>How many pixels have been drawn since the window opened, each layer of each counted.</summary>
    public long PaintedPixels => canvas.PaintedPixels;

    private static Viewport View => new(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));

    /// <summary>Shows a window that was opened hidden, and compiles the game behind its first screen.</summary>
    public void Show(string? title = null)
    {
        if (title is not null)
        {
            Raylib.SetWindowTitle(title);
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        WarmUp.Begin();
    }

    /// <summary>Ticks and draws until the game has quit or the window is closed.</summary>
    public void Run(Stage stage, Action<float> tick, Func<bool> hasQuit)
    {
        var last = Stopwatch.GetTimestamp();
        while (!hasQuit())
        {
            // Raylib asks the system again in every frame, so a request that is questioned is forgotten.
            if (Raylib.WindowShouldClose())
            {
                CloseRequested?.Invoke();
            }

            var now = Stopwatch.GetTimestamp();
            Compose(stage, tick, (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            Present();
            last = now;
        }
    }

    /// <summary>Our own share of a frame: input, the game's tick and the draw calls.</summary>
    public void Compose(Stage stage, Action<float> tick, float seconds)
    {
        var began = Stopwatch.GetTimestamp();
        WatchState();
        input.Deliver(stage.Input, View, canvas.HasChanged);
        tick(seconds);
        Draw(stage, began);
    }

    /// <summary>The draw calls of a frame that began at a timestamp.</summary>
    public void Draw(Stage stage, long began)
    {
        if (!IsMinimised)
        {
            Raylib.BeginDrawing();
            canvas.Render(stage, View, began + Stopwatch.Frequency * PatienceMilliseconds / 1000);
            if (trim.IsDue(canvas.ChangedScreen, !canvas.IsIncomplete, (double)began / Stopwatch.Frequency))
            {
                Task.Run(NativeHeap.Trim);
            }
        }
    }

    /// <summary>Shows the frame, and waits until the next is due.</summary>
    public void Present()
    {
        if (IsMinimised)
        {
            Thread.Sleep(MinimisedTickMilliseconds);
            Raylib.PollInputEvents();
        }
        else if (Stopwatch.GetElapsedTime(wholeShownAt).TotalSeconds >= RefreshSeconds)
        {
            canvas.Show(whole: true);
            Raylib.EndDrawing();
            wholeShownAt = Stopwatch.GetTimestamp();
        }
        else if (canvas.HasChanged)
        {
            if (canvas.Show(whole: false))
            {
                Raylib.PollInputEvents();
            }
            else
            {
                Raylib.EndDrawing();
            }
        }
        else
        {
            // Without a GPU, putting even an unchanged frame in the window costs most of a core.
            canvas.Hold();
            Raylib.PollInputEvents();
        }

        if (!IsMinimised && !canvas.IsIncomplete && ShownWhole is { } shown)
        {
            ShownWhole = null;
            shown();
        }

        Pace();
    }

    /// <summary>How many frames a second are drawn at most; with none, each as soon as the last is done.</summary>
    public void SetFrameRate(int perSecond) => frameTicks = perSecond > 0 ? Stopwatch.Frequency / perSecond : 0;

    /// <summary>Draws the stage with every picture in place, and returns it as a PNG.</summary>
    public byte[] Photograph(Stage stage, Viewport size)
    {
        DrawComplete(stage, size);
        return canvas.ToPng();
    }

    /// <summary>Draws the stage with every picture in place, without showing it.</summary>
    public void DrawComplete(Stage stage, Viewport size) =>
        canvas.Render(stage, size, Stopwatch.GetTimestamp() + Stopwatch.Frequency * 300, complete: true);

    /// <summary>How many pixels of the last frame differ from the same frame drawn whole; any is a fault.</summary>
    public int Misdrawn() => canvas.Misdrawn();

    /// <summary>Brings the window before the player, as when a link is handed to it.</summary>
    public void Raise()
    {
        if (IsMinimised)
        {
            Raylib.RestoreWindow();
        }

        Raylib.SetWindowFocused();
    }

    public void Dispose()
    {
        icon?.Result?.Dispose();
        canvas.Dispose();
        Raylib.CloseWindow();
    }

    private void Open(Viewport? size, string title)
    {
        // Only macOS measures windows in points; elsewhere Raylib's own scaling would blur ours.
        var density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(density | ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint
            | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        var (width, height) = (size?.Width ?? 540, size?.Height ?? 960);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            throw new NoDisplayException();
        }

        var monitor = Raylib.GetCurrentMonitor();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(216, 384);
        SetFrameRate(Math.Max(60, Raylib.GetMonitorRefreshRate(monitor)));
        if (size is null)
        {
            FitMonitor(monitor, width, height);
        }
    }

    private static void FitMonitor(int monitor, int width, int height)
    {
        var screen = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var room = screen * ShareOfMonitor / new Vector2(9, 16);
        var size = new Vector2(9, 16) * MathF.Floor(MathF.Min(room.X, room.Y));
        if (size.X > 0)
        {
            var corner = Raylib.GetMonitorPosition(monitor) + (screen - size) / 2;
            var opened = View;
            Raylib.SetWindowSize((int)size.X, (int)size.Y);
            Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);

            // The system answers a new size later: a first frame drawn before would be at the old size, and
            // every picture of the splash rasterised again for the next.
            var asked = Stopwatch.StartNew();
            while (size != new Vector2(width, height) && View == opened
                && asked.ElapsedMilliseconds < ResizePatienceMilliseconds)
            {
                Raylib.PollInputEvents();
                Thread.Sleep(View == opened ? 1 : 0);
            }
        }
    }

    /// <summary>
    /// Sleeps until the next frame is due, on a beat of its own: the system sleeps in whole milliseconds, which from
    /// each frame's start would add up to several frames a second more than asked for. Raylib's own wait ends in a
    /// loop that keeps the core busy.
    /// </summary>
    private void Pace()
    {
        if (frameTicks == 0)
        {
            return;
        }

        // A frame that is late by a whole beat starts the beat again, rather than hurrying those after it.
        var now = Stopwatch.GetTimestamp();
        frameDue = now - frameDue > frameTicks ? now : frameDue;
        if (frameDue > now)
        {
            Thread.Sleep((int)Math.Ceiling((frameDue - now) * 1000.0 / Stopwatch.Frequency));
        }

        frameDue += frameTicks;
    }

    private void WatchState()
    {
        if (IsMinimised != Raylib.IsWindowMinimized())
        {
            IsMinimised = !IsMinimised;
            (IsMinimised ? Minimised : Restored)?.Invoke();
        }

        if (wasFocused != Raylib.IsWindowFocused() && (wasFocused = !wasFocused))
        {
            Focused?.Invoke();
        }

        if (icon is { IsCompleted: true })
        {
            using var raster = icon.Result;
            icon = null;
            if (raster is not null && !OperatingSystem.IsMacOS())
            {
                Raylib.SetWindowIcon(raster.AsImage());
            }
        }
    }
}
