namespace Wicketfold.Server;

/// <summary>How much of the server one player or one address may take, set far above what a game asks for.</summary>
internal sealed record Bounds(
    int Connections,
    int ConnectionsPerAddress,
    int IdleSeconds,
    int SecondsToShowToken,
    int RoomConnectionsEach,
    int RoomConnectionsPerAddress,
    Rate RoomConnects,
    Rate RoomConnectsPerAddress,
    Rate Requests,
    Rate RequestsPerAddress,
    Rate Searches,
    int SearchesAtOnce,
    Rate Logins,
    int UnregisteredSessions);

/// <summary>A bucket of <see cref="Burst"/> that fills again at <see cref="PerMinute"/>.</summary>
internal sealed record Rate(int Burst, int PerMinute);
