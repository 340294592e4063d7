using Orleans.Concurrency;
using Orleans.Runtime;

namespace Wicketfold.Server;

/// <summary>A node's end of the rooms' frames to the connections that it holds.</summary>
public interface IRoomNode : IGrainObserver
{
    /// <remarks>Neither side changes what it sends or is given: the node's own rooms pass it on uncopied.</remarks>
    [OneWay]
    Task Deliver([Immutable] long[] seats, [Immutable] long[] numbers, [Immutable] byte[]?[] frames);
}

/// <summary>Where a seat's connection is held.</summary>
[GenerateSerializer]
[Immutable]
public sealed record NodeAddress([property: Id(0)] IRoomNode Node, [property: Id(1)] SiloAddress Silo);

/// <summary>
/// A <see cref="Wicketfold.Rooms.RoomRoll"/> on its way between nodes, each player as a frame, and the room's
/// properties as one.
/// </summary>
[GenerateSerializer]
[Immutable]
public sealed record RollFrames(
    [property: Id(0)] byte MaxPlayers,
    [property: Id(1)] bool IsVisible,
    [property: Id(2)] bool HasGoneToScene,
    [property: Id(3)] byte[][] Members,
    [property: Id(4)] byte[] Properties,
    [property: Id(5)] byte[][] Departed);

/// <summary>One room, kept by whichever node Orleans chooses, handling one message at a time.</summary>
public interface IRoomGrain : IGrainWithStringKey
{
    /// <summary>Null when the seat has been taken to the room, else why not.</summary>
    Task<byte?> Enter(long seat, string userId, byte[] hello, byte[] request, NodeAddress node);

    /// <summary>False when the request breaks a bound; null when the room does not hold the seat.</summary>
    Task<bool?> Handle(long seat, [Immutable] byte[] frame);

    [OneWay]
    Task Leave(long seat);

    Task<string[]> Members();

    Task<RollFrames?> Roll();
}

/// <summary>The rooms of one lobby that a search may find, oldest first.</summary>
public interface ILobbyGrain : IGrainWithStringKey
{
    /// <summary>The room that the seat has been taken to, if any would have it.</summary>
    Task<string?> Find(long seat, string userId, byte[] hello, byte[] request, NodeAddress node);

    /// <summary>Sent again while the room stays listed, since a lobby may have started again from nothing.</summary>
    /// <param name="number">Counts the room's words to its lobby, so that a late one is known.</param>
    [OneWay]
    Task List(string room, double createdAt, long number, SiloAddress node, bool isListed);
}
