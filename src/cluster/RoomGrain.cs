using Orleans.Placement;
using Orleans.Runtime;
using Wicketfold.Rooms;

namespace Wicketfold.Server;

/// <summary>
/// Holds one <see cref="RoomKeeper"/>. What the room sends is gathered during each call and goes out after it, one
/// message to each node.
/// </summary>
[PreferLocalPlacement]
internal sealed class RoomGrain(
    TimeProvider time, IClusterMembershipService cluster, ILocalSiloDetails silo, KeyPool keys) : Grain, IRoomGrain
{
    private static readonly TimeSpan Beat = TimeSpan.FromSeconds(0.5);

    private readonly Dictionary<long, NodeAddress> nodes = [];
    private readonly Dictionary<IRoomNode, List<Parcel>> outbox = [];
    private RoomKeeper keeper = null!;
    private bool wasListed;
    private long listedAt;
    private long listings;
    private IGrainTimer? beat;

    public override Task OnActivateAsync(CancellationToken cancellation)
    {
        keeper = new RoomKeeper(this.GetPrimaryKeyString(), time, keys);
        return Task.CompletedTask;
    }

    public Task<byte?> Enter(long seat, string userId, byte[] hello, byte[] request, NodeAddress node)
    {
        var failure = keeper.Enter(seat, userId, hello, request, new Lane(this, node.Node, seat));
        if (failure is null)
        {
            nodes[seat] = node;
            beat ??= this.RegisterGrainTimer(Age, new GrainTimerCreationOptions(Beat, Beat) { KeepAlive = true });
        }
        else if (!keeper.IsOpen)
        {
            // Asked for a room that is gone, perhaps with its node: nothing here is worth keeping.
            this.DeactivateOnIdle();
        }

        Finish();
        return Task.FromResult((byte?)failure);
    }

    public Task<bool?> Handle(long seat, byte[] frame)
    {
        var isWithinBounds = keeper.Handle(seat, frame);
        Finish();
        return Task.FromResult(isWithinBounds);
    }

    public Task Leave(long seat)
    {
        keeper.Leave(seat);
        nodes.Remove(seat);
        Finish();
        return Task.CompletedTask;
    }

    public Task<string[]> Members() => Task.FromResult(keeper.Members.ToArray());

    public Task<RollFrames?> Roll() => Task.FromResult(keeper.Roll is { } roll
        ? new RollFrames(
            roll.MaxPlayers,
            roll.IsVisible,
            roll.HasGoneToScene,
            [.. roll.Members.Select(Frame)],
            Wire.Encode(new PropertiesChanged(new Sender(0, false), roll.Properties)),
            [.. roll.Departed.Select(Frame)])
        : null);

    private static byte[] Frame(RoomPlayer player) => Wire.Encode(new PlayerEntered(player));

    /// <summary>Also lets go of the seats of nodes that have died: their connections are gone with them.</summary>
    private Task Age(CancellationToken cancellation)
    {
        var members = cluster.CurrentSnapshot;
        foreach (var (seat, node) in nodes.Where(held => members.GetSiloStatus(held.Value.Silo) == SiloStatus.Dead)
                     .ToList())
        {
            keeper.Leave(seat);
            nodes.Remove(seat);
        }

        if (!keeper.Age())
        {
            beat?.Dispose();
            beat = null;
            nodes.Clear();
            this.DeactivateOnIdle();
        }

        Finish();
        if (wasListed && time.GetElapsedTime(listedAt) >= Listings.Renewal)
        {
            List();
        }

        return Task.CompletedTask;
    }

    private void Finish()
    {
        // With no list or iterator of its own: every frame of the room comes through here.
        List<IRoomNode>? idle = null;
        foreach (var (node, parcels) in outbox)
        {
            if (parcels.Count == 0)
            {
                (idle ??= []).Add(node);
                continue;
            }

            var seats = new long[parcels.Count];
            var numbers = new long[parcels.Count];
            var frames = new byte[]?[parcels.Count];
            for (var i = 0; i < parcels.Count; i++)
            {
                (seats[i], numbers[i], frames[i]) = parcels[i];
            }

            parcels.Clear();
            _ = node.Deliver(seats, numbers, frames);
        }

        // A node that was sent nothing since the last call is let go: those kept are those in use.
        idle?.ForEach(node => outbox.Remove(node));
        List<long>? gone = null;
        foreach (var seat in nodes.Keys)
        {
            if (!keeper.Holds(seat))
            {
                (gone ??= []).Add(seat);
            }
        }

        gone?.ForEach(seat => nodes.Remove(seat));
        if (keeper.IsListed != wasListed)
        {
            wasListed = keeper.IsListed;
            List();
        }
    }

    private void List()
    {
        listedAt = time.GetTimestamp();
        _ = GrainFactory.GetGrain<ILobbyGrain>(LobbyGrain.KeyOf(keeper.Lobby))
            .List(this.GetPrimaryKeyString(), keeper.CreatedAt, ++listings, silo.SiloAddress, wasListed);
    }

    private void Post(IRoomNode node, Parcel parcel)
    {
        if (!outbox.TryGetValue(node, out var parcels))
        {
            outbox[node] = parcels = [];
        }

        parcels.Add(parcel);
    }

    /// <summary>One seat's way back to its node, numbered so that the node can keep the room's order.</summary>
    private sealed class Lane(RoomGrain room, IRoomNode node, long seat) : IPeer
    {
        private long sent;

        public bool TrySend(byte[] frame)
        {
            room.Post(node, new Parcel(seat, sent++, frame));
            return true;
        }

        public void Close() => room.Post(node, new Parcel(seat, sent++, null));
    }
}
