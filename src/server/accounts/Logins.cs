namespace Wicketfold.Server;

/// <summary>Tells the live connections whose token they were shown.</summary>
public sealed class Logins(Database database, SessionLife life)
{
    /// <summary>The user id, or null when the token is missing, unknown, revoked or expired.</summary>
    public Task<string?> UserOfAsync(string? token) =>
        database.TransactAsync(tables => tables.PlayerOf(tables.SessionOf(token ?? "", life))?.Id);
}
