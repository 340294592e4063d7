/*
 * Times start-up, frames, screen openings and memory, prints them for a reader and ends with one
 * line of JSON. Run first starts the program several times from outside, then hosts the server and
 * opens the window in this process. Play goes through a new player's matches there, and the tour's
 * stops are visited last. ScreenCosts is shared by Play and the stops, so its tables are read only
 * once both are done.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Wicketfold.Desktop;

namespace Wicketfold.Tools;

/// <summary>Measures the game in its real window. The last line holds the figures.</summary>
internal static class BenchCommand
{
    private const int Starts = 5;
    private const int ShownOpenings = 8;

    public static Command Create()
    {
        var matches = Options.Number("--matches", "How many matches memory is watched over.", 20, n => n >= 0);
        Option<string[]> only = new("--only")
        {
            Description = "Of the tour's screens, open just those that the tour would with this option.",
            AllowMultipleArgumentsPerToken = true,
        };
        Option<string> program = new("--program")
        {
            Description = "Time the first frame of this program, such as a package's, instead of the build's.",
            DefaultValueFactory = _ => Repository.PathOf("artifacts/bin/Wicketfold.Desktop/release/wicketfold.dll"),
        };
        Command command = new("bench", "Measure start-up, frames, stalls and memory.") { matches, only, program };
        // The whole measurement is handed over as work, because without a display this command is
        // started again under an X server instead of running here.
        command.SetAction(given => VirtualDisplay.Run(() =>
            Run(given.GetValue(matches), given.GetValue(only) ?? [], given.GetRequiredValue(program))));
        return command;
    }

    private static int Run(int matches, string[] only, string program)
    {
        // Keeps a decimal point in the JSON figures whatever the machine's language.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // ToList runs the starts now, and once. Left lazy, each of the two Samples below would
        // start the program all over again.
        var times = Enumerable.Range(0, Starts).Select(_ => FirstFrame.Time(program)).ToList();
        var starts = new Samples(times.Select(time => time.First));
        var wholeStarts = new Samples(times.Select(time => time.Whole));
        Console.WriteLine($"first frame: {starts}\nfirst whole frame: {wholeStarts}");

        // The server first: the window compiles the game behind its splash, which would count as the server's.
        using var installation = new Installation();
        using var server = new ServerShare(installation);
        using var window = new GameWindow(new Viewport(540, 960));
        var screens = new ScreenCosts(window);
        var (own, whole, floor, megabytes, split) = Play(window, screens, matches, installation, server);
        // Count makes the visits as it goes, which fills the tables printed below. A stop whose
        // Visit returns false is a failure, and one is enough for exit code 1.
        var failures = Tour.FindStops(only).Count(stop => !new StopTimer(window, screens, stop).Visit());

        foreach (var (screen, time) in screens.Openings.OrderByDescending(pair => pair.Value).Take(ShownOpenings))
        {
            Console.WriteLine($"opening {screen}: {time:F1} ms");
        }

        foreach (var (screen, bytes) in screens.IdleBytes.Where(pair => pair.Value > 0))
        {
            Console.WriteLine($"idle on {screen}: {bytes} bytes a frame");
        }

        foreach (var (screen, rest) in screens.AtRest.OrderByDescending(pair => pair.Value.Cores))
        {
            Console.WriteLine(
                $"at rest on {screen}: {rest.Cores:F0} % of a core ({rest.Threads}), "
                + $"{rest.Pixels:F1} Mpx/s drawn, {rest.Frames:F0} frames/s");
        }

        Console.WriteLine($"{screens.Openings.Count} openings, {screens.IdleBytes.Count} screens at rest");
        Console.WriteLine(
            $"{{\"first_frame_ms\": {starts.Median:F0}, \"whole_frame_ms\": {wholeStarts.Median:F0}, "
            + $"\"cpu_p99_ms\": {own.Percentile(99):F2}, "
            + $"\"frame_ms\": {whole.Median:F2}, \"floor_frame_ms\": {floor.Median:F2}, "
            + $"\"worst_open_ms\": {screens.Openings.Values.Max():F1}, "
            + $"\"bytes_per_frame\": {screens.IdleBytes.Values.Max()}, "
            + $"\"rest_core_pct\": {screens.AtRest.Values.Max(rest => rest.Cores):F0}, \"rss_mb\": {megabytes}, "
            + $"\"game_heap_mb\": {split.GameHeap}, \"pictures_mb\": {split.Pictures}, "
            + $"\"server_mb\": {split.Hosted}}}");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>A new player's sitting, on the desktop's facilities and with the hosted server.</summary>
    private static (Samples Own, Samples Whole, Samples Floor, long Megabytes, MemorySplit Split) Play(
        GameWindow window, ScreenCosts screens, int matches, Installation installation, ServerShare server)
    {
        using var play = new Playthrough(window, installation, screens);
        play.Arrive();

        // From here on a frame takes as long as its work, and no longer.
        window.SetFrameRate(0);
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        // Made after the frame limits are lifted, so its frames are timed under the same
        // conditions as the game's, and disposed while the window that its textures need is still
        // open.
        using var floor = new Floor();
        var (own, whole) = play.TimeMatch(floor);
        Console.WriteLine($"own work: {own}\nwhole frame: {whole}\nfloor: {floor.Times}");

        List<Footprint> footprints = [];
        while (footprints.Count < matches)
        {
            play.RushMatch();
            footprints.Add(Footprint.Take(window));
        }

        Console.WriteLine($"MB after each match: {string.Join(' ', footprints.Select(taken => taken.Resident >> 20))}");
        // With no matches the list is empty, and a footprint taken now stands in for the largest.
        var largest = footprints.DefaultIfEmpty(Footprint.Take(window)).MaxBy(taken => taken.Resident);
        var split = new MemorySplit(largest, server.Added);
        Console.WriteLine($"memory after the largest match, {split}");
        if (Mappings.Describe() is { } kinds)
        {
            Console.WriteLine($"after the last, {kinds}");
        }

        using var process = Process.GetCurrentProcess();
        // This is the peak over the process's whole life, hosted server included, so it can exceed
        // the footprints above. The shift turns bytes into MB: 314,572,800 >> 20 is 300.
        return (own, whole, floor.Times, process.PeakWorkingSet64 >> 20, split);
    }
}
