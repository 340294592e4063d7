using System.Globalization;

namespace Wicketfold.Tools;

/// <summary>How long each of the process's threads has run, by the system's count in nanoseconds.</summary>
internal sealed class ThreadTimes
{
    private readonly Dictionary<int, (string Name, long Ran)> threads = [];

    /// <summary>The thread that takes the count, which is the one that draws the frames.</summary>
    private int own;

    public static ThreadTimes Take()
    {
        var own = Path.GetFileName(new DirectoryInfo("/proc/thread-self").LinkTarget);
        var taken = new ThreadTimes { own = int.Parse(own!, CultureInfo.InvariantCulture) };
        foreach (var folder in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                var ran = File.ReadAllText(Path.Combine(folder, "schedstat")).Split(' ')[0];
                var name = File.ReadAllText(Path.Combine(folder, "comm")).Trim();
                taken.threads[int.Parse(Path.GetFileName(folder), CultureInfo.InvariantCulture)] =
                    (name, long.Parse(ran, CultureInfo.InvariantCulture));
            }
            catch (IOException)
            {
                // The thread ended while it was read.
            }
        }

        return taken;
    }

    /// <summary>The time run since an earlier count by each kind of thread, in percent of a core over a span.</summary>
    public IEnumerable<(string Name, double Percent)> Since(ThreadTimes earlier, TimeSpan span) =>
        from thread in threads
        let ran = thread.Value.Ran - earlier.threads.GetValueOrDefault(thread.Key).Ran
        group ran by KindOf(thread.Key == own, thread.Value.Name) into kind
        let percent = 100 * kind.Sum() / 1e9 / span.TotalSeconds
        orderby percent descending
        select (kind.Key, percent);

    private static string KindOf(bool isOwn, string name) => isOwn ? "frames" : name switch
    {
        _ when name.StartsWith("llvmpipe", StringComparison.Ordinal) => "software GL",
        _ when name.StartsWith(".NET TP", StringComparison.Ordinal) => "thread pool",
        "Rasteriser" => "pictures",
        _ => "other",
    };
}
