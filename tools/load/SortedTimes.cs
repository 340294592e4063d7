namespace Wicketfold.Tools;

/// <summary>The load's one rule for a percentile, for its deliveries and its own lag alike.</summary>
internal static class SortedTimes
{
    /// <param name="sorted">Fastest first.</param>
    /// <param name="share">Of the way from the fastest to the slowest: 1 is the slowest.</param>
    /// <returns>0 where there are no times.</returns>
    public static double Percentile(this double[] sorted, double share) =>
        sorted.ElementAtOrDefault((int)(share * (sorted.Length - 1)));
}
