namespace Wicketfold.Server;

/// <summary>Searches the rooms that their grains have listed here, oldest first; each room has the last word.</summary>
internal sealed class LobbyGrain : Grain, ILobbyGrain
{
    private readonly SortedSet<(double CreatedAt, string Room)> listed = [];
    private readonly Dictionary<string, double> createdAt = [];

    /// <summary>A grain's key may not be empty, and a lobby's name may.</summary>
    public static string KeyOf(string lobby) => $"lobby {lobby}";

    public async Task<string?> Find(long seat, string userId, byte[] hello, byte[] request, NodeAddress node)
    {
        foreach (var (_, room) in listed.ToList())
        {
            if (await GrainFactory.GetGrain<IRoomGrain>(room).Enter(seat, userId, hello, request, node) is null)
            {
                return room;
            }
        }

        return null;
    }

    public Task List(string room, double created, bool isListed)
    {
        if (createdAt.Remove(room, out var old))
        {
            listed.Remove((old, room));
        }

        if (isListed)
        {
            createdAt[room] = created;
            listed.Add((created, room));
        }

        return Task.CompletedTask;
    }
}
