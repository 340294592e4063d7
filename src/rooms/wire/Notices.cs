namespace Wicketfold.Rooms;

/// <summary>What the service tells a client. All the members of a room hear its notices in one order.</summary>
public abstract record Notice;

public sealed record Welcome(double ServerTime) : Notice;

public sealed record Pong(double SentAt, double ServerTime) : Notice;

/// <summary>The connection is over.</summary>
public sealed record Disconnected(DisconnectCause Cause) : Notice;

/// <summary>The whole room, as it stands when the client enters it.</summary>
public sealed record JoinedRoom(
    string Name,
    bool IsNew,
    int Actor,
    int Master,
    RoomPlayer[] Players,
    Properties Properties) : Notice;

public sealed record JoinFailed(JoinFailure Reason) : Notice;

/// <summary>A player has joined, or has come back.</summary>
public sealed record PlayerEntered(RoomPlayer Player) : Notice;

/// <summary>A player who drops is reported twice: as inactive, and again when the room stops waiting.</summary>
public sealed record PlayerLeft(int Actor, bool IsInactive) : Notice;

public sealed record MasterChanged(int Actor) : Notice;

public sealed record PropertiesChanged(Sender From, Properties Changes) : Notice;

public sealed record EventRaised(Sender From, byte Code, object[] Payload) : Notice;

public sealed record RemoteCalled(Sender From, string Method, object[] Arguments) : Notice;

public sealed record SceneLoading(string Name) : Notice;

/// <summary>The service's stamp on a message: who sent it, and whether as master when the room received it.</summary>
public readonly record struct Sender(int Actor, bool IsMaster);

/// <summary>A member of a room. The user id is the one that the login token proved.</summary>
public sealed record RoomPlayer(
    int ActorNumber,
    string UserId,
    string NickName,
    Properties Properties,
    bool IsInactive);

public enum JoinFailure : byte
{
    NoMatchFound,
    NameTaken,
    NoSuchRoom,
    RoomClosed,
    RoomFull,
    AlreadyJoined,
    SeatGone,
}
