using Orleans.Runtime;

namespace Wicketfold.Server;

/// <summary>Searches the rooms that their grains have listed here, oldest first; each room has the last word.</summary>
internal sealed class LobbyGrain(TimeProvider time, IClusterMembershipService cluster) : Grain, ILobbyGrain
{
    private readonly Listings listings = new(time);

    /// <summary>A grain's key may not be empty, and a lobby's name may.</summary>
    public static string KeyOf(string lobby) => $"lobby {lobby}";

    public async Task<string?> Find(long seat, string userId, byte[] hello, byte[] request, NodeAddress node)
    {
        var members = cluster.CurrentSnapshot;
        foreach (var room in listings.Open(silo => members.GetSiloStatus(silo) == SiloStatus.Dead))
        {
            if (await GrainFactory.GetGrain<IRoomGrain>(room).Enter(seat, userId, hello, request, node) is null)
            {
                return room;
            }
        }

        return null;
    }

    public Task List(string room, double created, long number, SiloAddress node, bool isListed)
    {
        listings.List(room, created, number, node, isListed);
        return Task.CompletedTask;
    }
}
