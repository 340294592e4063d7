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
    private readonly Dictionary<string, Listing> rooms = [];

    public void List(string room, double createdAt, SiloAddress node, bool isListed)
    {
        if (rooms.Remove(room, out var old))
        {
            listed.Remove((old.CreatedAt, room));
        }

        if (isListed)
        {
            rooms[room] = new Listing(createdAt, node, time.GetTimestamp());
            listed.Add((createdAt, room));
        }
    }

    /// <summary>The rooms listed, oldest first, less those whose lease has lapsed or whose node is dead.</summary>
    public IReadOnlyList<string> Open(Func<SiloAddress, bool> isDead)
    {
        foreach (var (room, listing) in rooms.Where(held =>
                     time.GetElapsedTime(held.Value.RenewedAt) > Lease || isDead(held.Value.Node)).ToList())
        {
            rooms.Remove(room);
            listed.Remove((listing.CreatedAt, room));
        }

        return [.. listed.Select(entry => entry.Room)];
    }

    private sealed record Listing(double CreatedAt, SiloAddress Node, long RenewedAt);
}
