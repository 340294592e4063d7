/*
 * Drives Listings with a fake clock and compares the names it returns, in order. Each report gives
 * the room's name, a number that sorts it and tells it from another room of that name, a rising
 * count of its reports, its node and whether it is listed. Listings.Open takes a test for dead
 * nodes, to which the helper at the end answers no.
 */
using System.Net;
using Microsoft.Extensions.Time.Testing;
using Orleans.Runtime;

namespace Wicketfold.Server.Tests;

/// <summary>A lobby's list of rooms across nodes, each listing a lease that its room renews.</summary>
public sealed class ListingsTests
{
    private static readonly SiloAddress Here = SiloAddress.New(new IPEndPoint(IPAddress.Loopback, 11111), 1);
    private static readonly SiloAddress There = SiloAddress.New(new IPEndPoint(IPAddress.Loopback, 11112), 1);

    private readonly FakeTimeProvider time = new();
    private readonly Listings listings;

    public ListingsTests() => listings = new(time);

    [Fact]
    public void A_room_that_renews_stays_in_its_place_and_one_that_does_not_drops_out_once_its_lease_lapses()
    {
        listings.List("young", 20, 1, Here, isListed: true);
        listings.List("old", 10, 1, Here, isListed: true);
        // Only "old" renews, and the five renewal periods together outlast the lease that "young"
        // took at the start.
        for (var renewal = 2; renewal < 7; renewal++)
        {
            time.Advance(Listings.Renewal);
            listings.List("old", 10, renewal, Here, isListed: true);
        }

        Assert.Equal(["old"], Open());
        listings.List("young", 20, 2, Here, isListed: true);
        Assert.Equal(["old", "young"], Open());

        time.Advance(Listings.Lease);
        Assert.Equal(["old", "young"], Open());
        // A lease still holds at its exact end and lapses one tick later.
        time.Advance(TimeSpan.FromTicks(1));
        Assert.Empty(Open());
    }

    [Fact]
    public void A_room_drops_out_when_it_says_so_or_when_its_node_is_dead()
    {
        listings.List("full", 10, 1, Here, isListed: true);
        listings.List("lost", 20, 1, There, isListed: true);
        listings.List("open", 30, 1, Here, isListed: true);
        listings.List("full", 10, 2, Here, isListed: false);

        Assert.Equal(["open"], listings.Open(node => node == There));
        // No node counts as dead here, yet "lost" stays away: the call before dropped it for good.
        Assert.Equal(["open"], Open());
    }

    [Fact]
    public void A_word_of_a_room_that_a_later_one_overtook_is_dropped_and_a_room_of_the_same_name_is_new()
    {
        listings.List("full", 10, 1, Here, isListed: true);
        listings.List("full", 10, 3, Here, isListed: false);
        listings.List("full", 10, 2, Here, isListed: true);
        Assert.Empty(Open());

        listings.List("full", 10, 4, Here, isListed: true);
        // The same count again is not newer, so it is dropped and the room stays listed.
        listings.List("full", 10, 4, Here, isListed: false);
        Assert.Equal(["full"], Open());

        listings.List("full", 10, 5, Here, isListed: false);
        listings.List("full", 40, 1, There, isListed: true);
        // The 10 marks the earlier room, so this is dropped despite its higher count. Had it
        // replaced the listing on There, leaving out Here would give an empty list.
        listings.List("full", 10, 6, Here, isListed: true);
        Assert.Equal(["full"], listings.Open(node => node == Here));
    }

    private IReadOnlyList<string> Open() => listings.Open(_ => false);
}
