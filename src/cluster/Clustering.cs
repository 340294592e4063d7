using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Npgsql;
using Orleans.Configuration;
using Orleans.Runtime;
using Orleans.Serialization;
using Wicketfold.Rooms;

namespace Wicketfold.Server;

/// <summary>Makes a server one node of several, its rooms grains that any node may keep.</summary>
public static class Clustering
{
    private const string Name = "wicketfold";

    /// <summary>Nodes given one PostgreSQL database meet in it; those given a local cluster, at its primary.</summary>
    public static void Join(this IHostApplicationBuilder builder, ServerOptions options)
    {
        builder.UseOrleans(silo =>
        {
            silo.Configure<ClusterOptions>(names => (names.ClusterId, names.ServiceId) = (Name, Name));
            if (options.Cluster is { } local)
            {
                silo.UseLocalhostClustering(local.Port, 0, new IPEndPoint(IPAddress.Loopback, local.PrimaryPort));
            }
            else
            {
                var shared = options.Postgres!;
                var address = IPAddress.Parse(options.Configuration["Cluster:Address"] is { Length: > 0 } given
                    ? given : "127.0.0.1");
                var port = int.TryParse(options.Configuration["Cluster:Port"], out var chosen)
                    ? chosen : FreePort(address);
                silo.ConfigureEndpoints(address, port, 0);
                silo.Services.AddSingleton<IMembershipTable>(from => new PostgresMembership(
                    NpgsqlDataSource.Create(shared), from.GetRequiredService<Serializer<MembershipEntry>>()));
            }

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
        builder.Services.AddHostedService<NodeDeaths>().AddSingleton<KeyPool>();
        builder.Services.AddSingleton<GrainRooms>().AddSingleton<IRoomService>(from =>
        {
            var directory = from.GetRequiredService<GrainRooms>();
            return directory.Relay = new RoomRelay(from.GetRequiredService<TimeProvider>(), new Random(), directory);
        });
    }

    private static int FreePort(IPAddress address)
    {
        using var listener = new TcpListener(address, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
