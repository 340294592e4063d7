using System.Collections.Concurrent;

namespace Wicketfold.Rooms;

/// <summary>
/// One copy of each key that a node's rooms read, up to a bound: thousands of rooms hold the same few hundred keys of a
/// board, and each would otherwise keep copies of its own.
/// </summary>
public sealed class KeyPool
{
    /// <summary>Anyone may write any key: past this many, a new key is the room's own.</summary>
    public const int Most = 4096;

    private readonly ConcurrentDictionary<string, string> keys = new();
    private readonly ConcurrentDictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> lookup;
    private int count;

    public KeyPool() => lookup = keys.GetAlternateLookup<ReadOnlySpan<char>>();

    public string Of(ReadOnlySpan<char> key)
    {
        if (lookup.TryGetValue(key, out var held))
        {
            return held;
        }

        var made = new string(key);
        if (Volatile.Read(ref count) >= Most)
        {
            return made;
        }

        var kept = keys.GetOrAdd(made, made);
        if (ReferenceEquals(kept, made))
        {
            Interlocked.Increment(ref count);
        }

        return kept;
    }
}
