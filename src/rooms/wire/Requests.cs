namespace Wicketfold.Rooms;

/// <summary>What a client sends to the service.</summary>
public abstract record Request;

/// <summary>Opens every connection, with what other players will learn of this one.</summary>
public sealed record Hello(string NickName, Properties Properties) : Request;

public sealed record Ping(double SentAt) : Request;

/// <summary>Asks for the oldest open room of a lobby that passes a filter of the form "column = number".</summary>
public sealed record JoinRandomRoom(string Lobby, byte MaxPlayers, string Filter) : Request;

/// <summary>With an empty name, the service makes one up.</summary>
public sealed record CreateRoom(string Name, RoomOptions Options, bool JoinIfExists = false) : Request;

public sealed record JoinRoom(string Name) : Request;

/// <summary>Takes up the seat that the room still keeps for this user.</summary>
public sealed record RejoinRoom(string Name) : Request;

/// <summary>Hides the room and lets nobody new in.</summary>
public sealed record CloseRoom : Request;

/// <summary>How long, in milliseconds, a room keeps a player who dropped, and lives on with none.</summary>
public sealed record SetTimeToLive(int Player, int EmptyRoom) : Request;

public sealed record SetProperties(Properties Changes) : Request;

public sealed record SetMaster(int Actor) : Request;

public sealed record RaiseEvent(byte Code, Receivers To, object[] Payload) : Request;

public sealed record CallRemote(string Method, Receivers To, object[] Arguments) : Request;

/// <summary>The master takes the whole room to a scene.</summary>
public sealed record LoadScene(string Name) : Request;

public enum Receivers : byte
{
    All,
    Others,
    Master,
}

/// <summary>How a new room starts out.</summary>
public sealed record RoomOptions(byte MaxPlayers)
{
    public string Lobby { get; init; } = "";
    public bool IsVisible { get; init; } = true;
    public SetTimeToLive TimeToLive { get; init; } = new(0, 0);
    public Properties Properties { get; init; } = [];

    /// <summary>The properties that a lobby's filter can see.</summary>
    public string[] ListedInLobby { get; init; } = [];

    /// <summary>The users for whom seats are held.</summary>
    public string[] ExpectedUsers { get; init; } = [];
}
