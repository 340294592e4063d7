using System.Collections.Concurrent;

namespace Wicketfold.Desktop;

/// <summary>What could not be drawn as it was meant. Play goes on regardless; the tour fails on it.</summary>
public sealed class Problems
{
    private readonly ConcurrentDictionary<string, bool> found = [];

    public void Report(string problem) => found.TryAdd(problem, true);

    /// <summary>Each problem reported since the last call, once.</summary>
    public string[] Take() => [.. found.Keys.Where(problem => found.TryRemove(problem, out _)).Order()];
}
