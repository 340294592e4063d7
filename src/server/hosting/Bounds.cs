using System.Threading.RateLimiting;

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
internal sealed record Rate(int Burst, int PerMinute)
{
    /// <summary>The framework's form; a partition fills by the time since it last filled, so this is exact.</summary>
    public TokenBucketRateLimiterOptions Bucket() => new()
    {
        TokenLimit = Burst,
        TokensPerPeriod = Math.Max(1, PerMinute),
        ReplenishmentPeriod = TimeSpan.FromMinutes(1),
        QueueLimit = 0,
    };

    public double Refill(double allowance, TimeSpan elapsed) =>
        Math.Min(Burst, allowance + (elapsed.TotalMinutes * PerMinute));
}
