using Microsoft.Extensions.Hosting;
using Orleans.Runtime;

namespace Wicketfold.Server;

/// <summary>When a node dies, tells the players here whose rooms it kept, rather than wait for them to speak.</summary>
internal sealed class NodeDeaths(IClusterMembershipService cluster, GrainRooms rooms) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        HashSet<SiloAddress> dead = [];
        await foreach (var snapshot in cluster.MembershipUpdates.WithCancellation(stoppingToken))
        {
            var isNews = snapshot.Members.Values.Where(member => member.Status == SiloStatus.Dead)
                .Count(member => dead.Add(member.SiloAddress)) > 0;
            if (isNews && rooms.Relay is { } relay)
            {
                await relay.RecheckAsync();
            }
        }
    }
}
