using System.Threading.RateLimiting;

namespace Wicketfold.Server;

/// <summary>
/// Bounds the calls of each address and of each login, and more tightly the searches and the steps of a login.
/// A request from inside the process comes over no network and is not counted.
/// </summary>
internal static class RequestLimits
{
    private static readonly string[] LoginPaths = ["/users/auth", "/users/register", "/users/login"];

    /// <summary>Made by the services, so that they are disposed with the server.</summary>
    public static IServiceCollection AddRequestLimits(this IServiceCollection services, Bounds bounds) =>
        services.AddSingleton(_ => new Limiters(bounds));

    /// <summary>
    /// Holds each request to the limits. Not the framework's middleware: that runs a limiter of its own, which
    /// nothing disposes and whose timer keeps the whole server alive after it has stopped.
    /// </summary>
    public static void UseRequestLimits(this IApplicationBuilder app)
    {
        var limits = app.ApplicationServices.GetRequiredService<Limiters>().All;
        app.Use(async (http, next) =>
        {
            using var lease = await limits.AcquireAsync(http, cancellationToken: http.RequestAborted);
            await (lease.IsAcquired
                ? next(http)
                : Answer.Refusal(429, "Too many requests: try again in a minute.").WriteAsync(http));
        });
    }

    private static string? Address(HttpContext http) => AddressQuota.KeyOf(http);

    private static string? Token(HttpContext http) =>
        Address(http) is null ? null : http.Request.Headers["token"].ToString();

    private static bool IsSearch(HttpContext http) =>
        http.Request.Path.StartsWithSegments("/friends/search", StringComparison.Ordinal);

    private static bool IsLogin(HttpContext http) =>
        Array.Exists(LoginPaths, path => http.Request.Path.Equals(path, StringComparison.Ordinal));

    /// <summary>
    /// The limiters of one server. Each runs a timer that would keep it, and through it the server, for as long as
    /// the process lives, so they end with the server; ending the chain does not end its links.
    /// </summary>
    private sealed class Limiters : IDisposable
    {
        private readonly PartitionedRateLimiter<HttpContext>[] links;

        public Limiters(Bounds bounds)
        {
            links =
            [
                By(http => Address(http), bounds.RequestsPerAddress),
                By(http => Token(http) is { Length: > 0 } token ? token : null, bounds.Requests),
                By(http => IsSearch(http) ? Token(http) : null, bounds.Searches),
                AtOnce(http => IsSearch(http) && Address(http) is not null, bounds.SearchesAtOnce),
                By(http => IsLogin(http) ? Address(http) : null, bounds.Logins),
            ];
            All = PartitionedRateLimiter.CreateChained(links);
        }

        public PartitionedRateLimiter<HttpContext> All { get; }

        public void Dispose()
        {
            All.Dispose();
            Array.ForEach(links, link => link.Dispose());
        }
    }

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
