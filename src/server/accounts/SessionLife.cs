using Microsoft.Extensions.Configuration;

namespace Wicketfold.Server;

/// <summary>
/// How long a login token lasts. An account's expires, so that a copied profile does not log in for ever; a guest's
/// lasts while the device keeps it, since the device id would get a new one anyway.
/// </summary>
public sealed class SessionLife(TimeProvider time, IConfiguration configuration)
{
    private const string GuestType = "gu";
    private const int DefaultDays = 30;

    private readonly TimeSpan accountLife =
        TimeSpan.FromDays(configuration.GetValue("SignIn:SessionDays", DefaultDays));

    /// <summary>A token that says when it was made. Its hash alone is stored, so the time cannot be changed.</summary>
    public string NewToken() => $"{time.GetUtcNow().ToUnixTimeSeconds()}.{Secrets.NewToken()}";

    public bool IsLive(Session session, string token) =>
        session.LoginType == GuestType
        || (token.Split('.') is [var made, _] && long.TryParse(made, out var seconds)
            && time.GetUtcNow() - DateTimeOffset.FromUnixTimeSeconds(seconds) < accountLife);
}
