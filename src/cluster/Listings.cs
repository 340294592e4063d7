using Orleans.Runtime;

namespace Wicketfold.Server;

/// <summary>
/// The rooms of one lobby that a search may find, oldest first. A listing is a lease that its room renews while it is
/// open and visible: a lobby that starts again from nothing is whole within one renewal, and a room that has stopped
/// renewing drops out, as does one whose node is known dead.
/// </summary>
internal sealed class Listings(TimeProvider time)
{
    public static readonly TimeSpan Renewal = TimeSpan.FromSeconds(2);

    /// <summary>Long enough that a room outlives two lost renewals, since each goes one way, at most once.</summary>
    public static readonly TimeSpan Lease = 3 * Renewal;

    private readonly SortedSet<(double CreatedAt, string Room)> listed = [];

    /// <summary>The last word of each room, an unlisting too, until it is as old as a lease.</summary>
    private readonly Dictionary<string, Listing> rooms = [];
    private long sweptAt = time.GetTimestamp();

    /// <param name="number">Counts up with each word of the room, since one-way messages may pass each other: a
    /// renewal that its room's unlisting overtook would list a room that refuses every search for a whole lease.
    /// </param>
    public void List(string room, double createdAt, long number, SiloAddress node, bool isListed)
    {
        if (rooms.TryGetValue(room, out var last))
        {
            // A room of the same name that came after has a later time of creation.
            if ((createdAt, number).CompareTo((last.CreatedAt, last.Number)) <= 0)
            {
                return;
            }

            listed.Remove((last.CreatedAt, room));
        }

        rooms[room] = new Listing(createdAt, number, node, time.GetTimestamp());
        if (isListed)
        {
            listed.Add((createdAt, room));
        }

        if (time.GetElapsedTime(sweptAt) > Lease)
        {
            Sweep(_ => false);
        }
    }

    /// <summary>The rooms listed, oldest first, less those whose lease has lapsed or whose node is dead.</summary>
    public IReadOnlyList<string> Open(Func<SiloAddress, bool> isDead)
    {
        Sweep(isDead);
        return [.. listed.Select(entry => entry.Room)];
    }

    private void Sweep(Func<SiloAddress, bool> isDead)
    {
        sweptAt = time.GetTimestamp();
        foreach (var (room, listing) in rooms.Where(held =>
                     time.GetElapsedTime(held.Value.SaidAt) > Lease || isDead(held.Value.Node)).ToList())
        {
            rooms.Remove(room);
            listed.Remove((listing.CreatedAt, room));
        }
    }

    private sealed record Listing(double CreatedAt, long Number, SiloAddress Node, long SaidAt);
}
