using System.Net;
using Microsoft.Extensions.Hosting;
using Orleans.Configuration;
using Wicketfold.Rooms;

namespace Wicketfold.Server;

/// <summary>The nodes of one cluster on this machine, each on its own port, that meet at the primary's.</summary>
public sealed record LocalCluster(int Port, int PrimaryPort);

/// <summary>Makes a server one node of several, its rooms grains that any node may keep.</summary>
internal static class Clustering
{
    private const string Name = "wicketfold";

    public static void AddCluster(this IHostApplicationBuilder builder, LocalCluster cluster)
    {
        builder.UseOrleans(silo =>
        {
            silo.Configure<ClusterOptions>(names => (names.ClusterId, names.ServiceId) = (Name, Name));
            silo.UseLocalhostClustering(cluster.Port, 0, new IPEndPoint(IPAddress.Loopback, cluster.PrimaryPort));
#pragma warning disable ORLEANSEXP003
            // A room must never be kept twice: this directory does not forget a room when a node that knew of it dies.
            silo.AddDistributedGrainDirectory();
#pragma warning restore ORLEANSEXP003
            silo.Configure<ClusterMembershipOptions>(membership =>
            {
                // A node that dies must be known dead well within the time its players have to come back.
                membership.ProbeTimeout = TimeSpan.FromSeconds(2);
                membership.TableRefreshTimeout = TimeSpan.FromSeconds(2);
            });
        });
        builder.Services.AddSingleton<GrainRooms>().AddSingleton<IRoomService>(from =>
        {
            var directory = from.GetRequiredService<GrainRooms>();
            return directory.Relay = new RoomRelay(from.GetRequiredService<TimeProvider>(), new Random(), directory);
        });
    }
}
