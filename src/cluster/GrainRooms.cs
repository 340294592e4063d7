/*
 * Carries a relay's calls to room and lobby grains, whichever node keeps them, and passes the
 * frames that those grains send on to that relay. A seat enters with this node's address, which
 * its room keeps and later uses to call Deliver with batches of numbered frames. Relay has to be
 * set before frames come, since Deliver drops them while it is null.
 */
using Orleans.Runtime;
using Wicketfold.Rooms;

namespace Wicketfold.Server;

/// <summary>The rooms of the cluster as one node's relay reaches them, and the node's end of their frames.</summary>
internal sealed class GrainRooms : IRoomDirectory, IRoomNode
{
    private readonly IGrainFactory grains;
    private readonly Lazy<NodeAddress> address;

    public GrainRooms(IGrainFactory grains, ILocalSiloDetails silo)
    {
        this.grains = grains;
        // Made once the node runs. The reference is weak: this object keeps it alive.
        address = new(() => new(grains.CreateObjectReference<IRoomNode>(this), silo.SiloAddress));
    }

    /// <summary>Set once the relay exists: it and this directory need each other.</summary>
    public RoomRelay? Relay { get; set; }

    public async Task<(string? Room, JoinFailure? Failure)> EnterAsync(
        string? room, string? lobby, long seat, string userId, byte[] hello, byte[] request)
    {
        if (lobby is not null)
        {
            // Find has already entered the seat in the room it returns, so no Enter follows. Null
            // means that no listed room took the seat.
            var search = grains.GetGrain<ILobbyGrain>(LobbyGrain.KeyOf(lobby));
            var found = await search.Find(seat, userId, hello, request, address.Value);
            return (found, found is null ? JoinFailure.NoMatchFound : null);
        }

        var failure = await grains.GetGrain<IRoomGrain>(room ?? "").Enter(seat, userId, hello, request, address.Value);
        return failure is { } code ? (null, (JoinFailure)code) : (room, null);
    }

    public Task<bool?> HandleAsync(string room, long seat, byte[] frame) =>
        grains.GetGrain<IRoomGrain>(room).Handle(seat, frame);

    public void Leave(string room, long seat) => _ = grains.GetGrain<IRoomGrain>(room).Leave(seat);

    public async Task<IReadOnlyList<string>> MembersOfAsync(string room) =>
        await grains.GetGrain<IRoomGrain>(room).Members();

    public async Task<RoomRoll?> RollOfAsync(string room) =>
        await grains.GetGrain<IRoomGrain>(room).Roll() is { } roll
            ? new RoomRoll(
                roll.MaxPlayers,
                roll.IsVisible,
                roll.HasGoneToScene,
                Players(roll.Members),
                Players(roll.Departed),
                Wire.DecodeNotice(roll.Properties) is PropertiesChanged kept ? kept.Changes : new Properties())
            : null;

    /// <summary>
    /// A frame that decodes to another kind of notice is left out, so the result can be shorter
    /// than the input.
    /// </summary>
    private static RoomPlayer[] Players(byte[][] frames) =>
        [.. frames.Select(frame => Wire.DecodeNotice(frame)).OfType<PlayerEntered>().Select(entered => entered.Player)];

    /// <summary>Each grain keeps its own time.</summary>
    public void Age()
    {
    }

    public Task Deliver(long[] seats, long[] numbers, byte[]?[] frames)
    {
        // The arrays run in parallel: seats [7, 7], numbers [3, 4] and frames [f, null] give seat
        // 7 its frame f as number 3, then its lane's close as 4.
        for (var i = 0; i < seats.Length; i++)
        {
            Relay?.Deliver(new Parcel(seats[i], numbers[i], frames[i]));
        }

        return Task.CompletedTask;
    }
}
