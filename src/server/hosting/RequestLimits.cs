using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Wicketfold.Server;

/// <summary>
/// Bounds the calls of each address and of each login, and more tightly the searches and the steps of a login.
/// A request from inside the process comes over no network and is not counted.
/// </summary>
internal static class RequestLimits
{
    private static readonly string[] LoginPaths = ["/users/auth", "/users/register", "/users/login"];

    public static IServiceCollection AddRequestLimits(this IServiceCollection services, Bounds bounds) =>
        services.AddRateLimiter(limiter =>
        {
            limiter.GlobalLimiter = PartitionedRateLimiter.CreateChained(
                By(http => Address(http), bounds.RequestsPerAddress),
                By(http => Token(http) is { Length: > 0 } token ? token : null, bounds.Requests),
                By(http => IsSearch(http) ? Token(http) : null, bounds.Searches),
                AtOnce(http => IsSearch(http) && Address(http) is not null, bounds.SearchesAtOnce),
                By(http => IsLogin(http) ? Address(http) : null, bounds.Logins));
            limiter.OnRejected = (rejected, _) => new(Answer.Refusal(429, "Too many requests: try again in a minute.")
                .WriteAsync(rejected.HttpContext));
        });

    private static string? Address(HttpContext http) => AddressQuota.KeyOf(http);

    private static string? Token(HttpContext http) =>
        Address(http) is null ? null : http.Request.Headers["token"].ToString();

    private static bool IsSearch(HttpContext http) =>
        http.Request.Path.StartsWithSegments("/friends/search", StringComparison.Ordinal);

    private static bool IsLogin(HttpContext http) =>
        Array.Exists(LoginPaths, path => http.Request.Path.Equals(path, StringComparison.Ordinal));

    /// <summary>All the server's searches share the database with everyone else, so only a few run at a time.</summary>
    private static PartitionedRateLimiter<HttpContext> AtOnce(Func<HttpContext, bool> isCounted, int most) =>
        PartitionedRateLimiter.Create<HttpContext, string>(http => isCounted(http)
            ? RateLimitPartition.GetConcurrencyLimiter(">", _ => new() { PermitLimit = most, QueueLimit = 0 })
            : RateLimitPartition.GetNoLimiter(""));

    /// <summary>A bucket for each key; a request for which there is no key passes, in a partition of its own.</summary>
    private static PartitionedRateLimiter<HttpContext> By(Func<HttpContext, string?> keyOf, Rate rate) =>
        PartitionedRateLimiter.Create<HttpContext, string>(http => keyOf(http) is { } key
            ? RateLimitPartition.GetTokenBucketLimiter($">{key}", _ => rate.Bucket())
            : RateLimitPartition.GetNoLimiter(""));
}
