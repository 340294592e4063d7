/*
 * Starts the built game as a separate process on a virtual X display and drives it from outside:
 * clicks and keys go in through xdotool, while pixels, files in the data folder and the exit code
 * come back. The constructor brings up the screen before the game, which needs its display name.
 * WaitForWindow must come before clicks, colours, Escape or closing, since these use the window id
 * that it stores. Until is the polling loop for waits, and Dispose ends the game, then the screen,
 * then deletes their common folder.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Wicketfold.Desktop;

namespace Wicketfold.Game.Tests.Desktop;

/// <summary>The shipped program in a window, with an empty profile and its own server, seen from outside.</summary>
internal sealed class RealGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan BetweenTries = TimeSpan.FromSeconds(1.5);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("wicketfold");
    private readonly VirtualScreen screen;
    private readonly Process process;
    private readonly Task<string> errors;
    private string window = "";

    public RealGame()
    {
        screen = new VirtualScreen(folder.FullName);
        // Only a path that is started directly gives a command of one element, and IsLinuxPackage
        // relies on that.
        string[] command = Environment.GetEnvironmentVariable("WICKETFOLD_PACKAGE") switch
        {
            null => ["dotnet", Path.Combine(AppContext.BaseDirectory, "wicketfold.dll")],
            var windows when windows.EndsWith(".exe") && !OperatingSystem.IsWindows() => ["wine", windows],
            var packaged => [packaged],
        };
        IsLinuxPackage = command.Length == 1 && OperatingSystem.IsLinux();
        var start = new ProcessStartInfo(command[0], [.. command[1..], "--data", folder.FullName])
        {
            Environment = { ["DISPLAY"] = screen.Name, ["Hosting__Port"] = $"{FreePort()}" },
            RedirectStandardError = true,
        };

        // What the package's launcher gives, the test gives not.
        start.Environment.Remove("MALLOC_ARENA_MAX");
        process = Process.Start(start)!;
        // Reading starts at once so that a full pipe cannot block the game; the task ends when the
        // error stream closes.
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>Whether the program is a Linux package's, started as a player starts it.</summary>
    public bool IsLinuxPackage { get; }

    /// <summary>The variables that the program runs with, as the system sees them.</summary>
    public string[] Variables => File.ReadAllText($"/proc/{process.Id}/environ").Split('\0');

    /// <summary>
    /// The search prints nothing until a visible window matches. It must match a single window,
    /// because AskToClose parses the output as one number.
    /// </summary>
    public void WaitForWindow() =>
        Until(() => (window = screen.Xdotool("search", "--onlyvisible", "--name", "Wicketfold")) != "");

    public bool HasLogged(string analyticsEvent) => Read("analytics.jsonl").Contains($"\"event\":\"{analyticsEvent}\"");

    public bool HasStored(string key) => Read(StoredSettings.File + "*").Contains($"\"{key}\"");

    public Color ColorAt(Vector2 onStage)
    {
        var (x, y) = OnScreen(onStage);
        return screen.PixelAt(x, y);
    }

    public void Click(Vector2 onStage)
    {
        var (x, y) = OnScreen(onStage);
        screen.Xdotool("mousemove", x, y, "click", 1);
    }

    /// <summary>
    /// The focus must be on the window before the key is sent.
    /// </summary>
    public void PressEscape() => screen.Xdotool("windowfocus", window, "key", "Escape");

    /// <summary>Waits for something to be so, trying again now and then whatever should bring it about.</summary>
    public void Until(
        Func<bool> done, Action? attempt = null, [CallerArgumentExpression(nameof(done))] string what = "")
    {
        // With nextTry at zero the first attempt comes on the first pass, but only after Done has
        // said no; later ones follow at least 1.5 seconds apart.
        var (clock, nextTry) = (Stopwatch.StartNew(), TimeSpan.Zero);
        for (; !Done(); Thread.Sleep(50))
        {
            // A game that has exited ends the wait at once, and only then is errors.Result read,
            // as it would block while the game runs.
            if (process.HasExited || clock.Elapsed > Patience)
            {
                Assert.Fail($"Never came: {what}. {(process.HasExited ? errors.Result : Read("analytics.jsonl"))}");
            }

            if (clock.Elapsed >= nextTry)
            {
                attempt?.Invoke();
                nextTry = clock.Elapsed + BetweenTries;
            }
        }

        // A window that has gone has no pixels to read: the step is what did not come.
        bool Done()
        {
            try
            {
                return done();
            }
            catch (Exception) when (process.HasExited)
            {
                // False lets the loop notice the exit and fail with the game's own errors; an
                // exception while the game still runs passes through.
                return false;
            }
        }
    }

    public void AskToClose() => screen.AskToClose(long.Parse(window));

    public (int ExitCode, string Errors) CloseWindow()
    {
        AskToClose();
        Assert.True(process.WaitForExit(Patience), "The game outlived its window.");
        return (process.ExitCode, errors.Result);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        screen.Dispose();
        folder.Delete(recursive: true);
    }

    private static int FreePort()
    {
        // Port 0 makes the system pick an unused port, and disposing of the listener frees it for
        // the game.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private (int X, int Y) OnScreen(Vector2 onStage)
    {
        // Stage coordinates go through the viewport to window pixels, then shift by the window's
        // place on the screen: X=100 and a pixel at 37.8 give 137.
        var geometry = screen.Xdotool("getwindowgeometry", "--shell", window);
        var view = new Viewport(Value("WIDTH"), Value("HEIGHT"));
        var pixel = Vector2.Transform(onStage, view.ToPixels);
        return (Value("X") + (int)pixel.X, Value("Y") + (int)pixel.Y);

        int Value(string name) => int.Parse(Regex.Match(geometry, $@"(?m)(?<=^{name}=)-?\d+").Value);
    }

    private string Read(string pattern)
    {
        try
        {
            // No matching file gives an empty string, so a check made before the game has written
            // anything is simply false.
            return string.Concat(folder.GetFiles(pattern, SearchOption.AllDirectories).Select(Text));
        }
        catch (IOException)
        {
            // The game was just replacing the file.
            return "";
        }

        static string Text(FileInfo file)
        {
            // Sharing for writing lets the game keep its file open meanwhile.
            using var reader = new StreamReader(file.Open(FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }
    }
}
