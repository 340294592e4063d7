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
        listings.List("young", 20, Here, isListed: true);
        listings.List("old", 10, Here, isListed: true);
        for (var renewal = 0; renewal < 5; renewal++)
        {
            time.Advance(Listings.Renewal);
            listings.List("old", 10, Here, isListed: true);
        }

        Assert.Equal(["old"], Open());
        listings.List("young", 20, Here, isListed: true);
        Assert.Equal(["old", "young"], Open());

        time.Advance(Listings.Lease);
        Assert.Equal(["old", "young"], Open());
        time.Advance(TimeSpan.FromTicks(1));
        Assert.Empty(Open());
    }

    [Fact]
    public void A_room_drops_out_when_it_says_so_or_when_its_node_is_dead()
    {
        listings.List("full", 10, Here, isListed: true);
        listings.List("lost", 20, There, isListed: true);
        listings.List("open", 30, Here, isListed: true);
        listings.List("full", 10, Here, isListed: false);

        Assert.Equal(["open"], listings.Open(node => node == There));
        Assert.Equal(["open"], Open());
    }

    private IReadOnlyList<string> Open() => listings.Open(_ => false);
}
