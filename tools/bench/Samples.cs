/*
 * Collects durations and sorts them anew for each percentile asked.
 */
namespace Wicketfold.Tools;

/// <summary>Many measurements of one duration, in milliseconds.</summary>
internal sealed class Samples(IEnumerable<TimeSpan> first)
{
    private readonly List<TimeSpan> times = [.. first];

    public double Median => Percentile(50);

    public void Add(TimeSpan time) => times.Add(time);

    /// <summary>
    /// Nearest rank: of 3600 times, p99 is index 3563, the 3564th shortest. With no times, or
    /// percent 0, the index is -1 and ElementAt throws.
    /// </summary>
    public double Percentile(int percent) =>
        times.Order().ElementAt((int)Math.Ceiling(times.Count * percent / 100.0) - 1).TotalMilliseconds;

    public override string ToString() =>
        $"median {Median:F2}, p90 {Percentile(90):F2}, p99 {Percentile(99):F2}, "
        + $"worst {Percentile(100):F2} ms of {times.Count}";
}
