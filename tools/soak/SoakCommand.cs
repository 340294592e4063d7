using System.Collections.Concurrent;
using System.CommandLine;
using System.Text.Json;

namespace Wicketfold.Tools;

/// <summary>The command line of the soak.</summary>
internal static class SoakCommand
{
    private const int DefaultMatches = 100;
    private const int ProgressEvery = 500;

    /// <summary>Leaves the rest of the machine to whoever else is working on it.</summary>
    private const int MostCores = 6;

    /// <summary>Matches over sockets at once for each core: they spend most of their time waiting.</summary>
    private const int WaitersPerCore = 3;

    public static Command Create()
    {
        var matches = Options.Number("--matches", "Matches to play: 0 or more.", DefaultMatches, value => value >= 0);
        var seed = Options.Number("--seed", "The first match's seed; the next has the next.", 1, _ => true);
        Command command = new("soak", "Play online matches under seeded faults, and check boards and money.")
        {
            matches, seed,
        };
        command.SetAction(given => Run(given.GetValue(matches), given.GetValue(seed)));
        return command;
    }

    private static int Run(int matches, int firstSeed)
    {
        var results = new SoakResult[matches];
        var cores = Math.Min(MostCores, Environment.ProcessorCount);
        var (clock, played, failed) = (System.Diagnostics.Stopwatch.StartNew(), 0, 0);
        var overSockets = Enumerable.Range(0, matches).ToLookup(index => SoakMatch.GoesOverSockets(firstSeed + index));

        // Matches over sockets mostly wait for the wire, so they have threads of their own beside the cores' worth.
        Task.WaitAll(Spread(overSockets[false], cores, Play), Spread(overSockets[true], cores * WaitersPerCore, Play));
        void Play(int index)
        {
            var result = results[index] = SoakMatch.Play(unchecked(firstSeed + index));
            Interlocked.Add(ref failed, result.Failure is null ? 0 : 1);
            if (result.Failure is not null || matches == 1)
            {
                Console.WriteLine($"seed {result.Seed}: {result.Failure ?? "sound"}\n{string.Join('\n', result.Log)}");
            }

            // A long run says how far it has come, on the side, so that its last line stays the verdict.
            if (Interlocked.Increment(ref played) is var count && count % ProgressEvery == 0)
            {
                var elapsed = clock.Elapsed;
                Console.Error.WriteLine($"{count} of {matches} played, {failed} failed, in {elapsed:hh\\:mm\\:ss}");
            }
        }

        var faults = results.SelectMany(result => result.Moments).CountBy(moment => moment).OrderBy(count => count.Key);
        Console.WriteLine($"Faults struck at: {string.Join(", ", faults.Select(at => $"{at.Key} {at.Value}"))}");
        var paths = results.SelectMany(result => result.Paths).CountBy(path => path).ToDictionary();
        Console.WriteLine("Matches that took each way of recovery: " + string.Join(", ",
            SoakPaths.Claimed.Concat(SoakPaths.Rare).Select(path => $"{path} {paths.GetValueOrDefault(path)}")));
        string[] unreached = [.. SoakPaths.Claimed.Where(path => !paths.ContainsKey(path))];
        Console.WriteLine($"{results.Sum(result => result.Finishers)} players saw the end, and "
            + $"{results.Sum(result => result.Corrections)} boards were corrected by a snapshot on the way");
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            matches,
            diverged = results.Count(result => result.Diverged is not null),
            stuck = results.Count(result => result.Stuck is not null),
            money_errors = results.Count(result => result.MoneyError is not null),
            unreached,
            over_sockets = results.Count(result => result.OverSockets),
        }));

        Console.Error.WriteLine($"{matches} matches in {clock.Elapsed:hh\\:mm\\:ss}");

        // A shorter run may miss a rare way; the default one must not.
        var missed = matches >= DefaultMatches && unreached.Length > 0;
        return results.Any(result => result.Failure is not null) || missed ? 1 : 0;
    }

    /// <summary>
    /// Plays the indices on so many threads of their own: a match that blocks, as one over sockets does, must not
    /// hold a thread of the pool that its server's work needs.
    /// </summary>
    private static Task Spread(IEnumerable<int> indices, int threads, Action<int> play)
    {
        var queue = new ConcurrentQueue<int>(indices);
        return Task.WhenAll(Enumerable.Range(0, threads).Select(_ => Task.Factory.StartNew(
            () =>
            {
                while (queue.TryDequeue(out var index))
                {
                    play(index);
                }
            },
            TaskCreationOptions.LongRunning)));
    }
}
