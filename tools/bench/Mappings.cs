/*
 * Reads the system's table of this process's mappings and adds up resident and written memory by
 * kind. Each mapping has a header line followed by lines of figures, so Describe remembers the
 * kind that KindOf gave the last header and credits the figures to it.
 */
namespace Wicketfold.Tools;

/// <summary>What the process keeps resident, by the kind of what is mapped, as the system tells it.</summary>
internal static class Mappings
{
    private const string Table = "/proc/self/smaps";

    /// <returns>Nothing where the system keeps no such table.</returns>
    public static string? Describe()
    {
        if (!File.Exists(Table))
        {
            return null;
        }

        Dictionary<string, (long Resident, long Written)> kinds = [];
        var kind = "";
        foreach (var line in File.ReadLines(Table))
        {
            // Five fields come before a header's path, so the limit of six keeps a path with
            // spaces whole. A header without a path has only five.
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (fields[0].Contains('-'))
            {
                kind = KindOf(fields.Length > 5 ? fields[5] : "");
            }
            else if (fields[0] is "Rss:" or "Private_Dirty:")
            {
                var (resident, written) = kinds.GetValueOrDefault(kind);
                // The table counts in kB: 2048 becomes 2,097,152 bytes, shown below as 2 MB.
                var bytes = long.Parse(fields[1]) << 10;
                kinds[kind] = fields[0] == "Rss:" ? (resident + bytes, written) : (resident, written + bytes);
            }
        }

        return "resident by what is mapped: " + string.Join(", ", kinds
            .OrderByDescending(pair => pair.Value.Resident)
            .Select(pair => $"{pair.Key} {pair.Value.Resident >> 20} MB ({pair.Value.Written >> 20} written)"));
    }

    /// <summary>
    /// The first match wins, so the order matters: a driver under /dri/ counts as software GL
    /// before its .so could make it a native library.
    /// </summary>
    private static string KindOf(string path) => path switch
    {
        "[heap]" => "the C library's main heap",
        "" or "[stack]" => "other unnamed memory (the managed heap, the other C heaps, large pictures)",
        _ when path.StartsWith("[anon", StringComparison.Ordinal) => KindOf(""),
        _ when path.Contains("doublemapper", StringComparison.Ordinal) => "the runtime's compiled code and types",
        _ when path.Contains("/dri/", StringComparison.Ordinal) || path.Contains("libLLVM", StringComparison.Ordinal)
            || path.Contains("libGL", StringComparison.Ordinal) => "software GL's libraries",
        _ when path.EndsWith(".dll", StringComparison.Ordinal) => "assemblies",
        _ when path.Contains(".so", StringComparison.Ordinal) => "native libraries",
        _ => "other",
    };
}
