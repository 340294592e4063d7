/*
 * Builds the web application that serves the game's API, push hub and rooms from one set of
 * options. Build reads the settings first, because Kestrel's limits come from them, then registers
 * services, lets the caller replace some, and only then builds the application and adds its
 * middleware and routes. It returns the application without starting it. Most of the order
 * matters: services cannot be added after the build, and middleware runs in the order it is added.
 */
using System.Globalization;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Wicketfold.Rooms;

namespace Wicketfold.Server;

/// <summary>Puts the server together: one process and one port for everything that the game asks of it.</summary>
public static class GameServer
{
    /// <summary>
    /// 65,536 bytes; Kestrel refuses a request with a larger body.
    /// </summary>
    private const long MostBodyBytes = 64 * 1024;

    /// <summary>The file with the default of every setting, the game's too.</summary>
    public static string SettingsFile => Path.Combine(AppContext.BaseDirectory, "assets", "settings", "settings.json");

    public static WebApplication Build(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Throws when the configuration has no "Server" section, so a server without settings
        // fails before it is built.
        var settings = ServerSettings.From(options.Configuration);
        builder.WebHost.UseKestrel(kestrel => Bound(kestrel, settings.Bounds)).UseUrls(options.Urls);
        if (options.OwnsProcess)
        {
            // A server that fails to start says why in a line of its own, without the host's trace. A node places each
            // new room through a retry pipeline that would write two lines for every one. The host's own log of
            // requests is off: while it listens, each request keeps a trace and a scope, and a room's lasts as long
            // as its connection.
            builder.Logging.AddSimpleConsole(console => console.SingleLine = true)
                .AddFilter("Microsoft.AspNetCore", LogLevel.Warning)
                .AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.None)
                .AddFilter("Orleans", LogLevel.Warning)
                .AddFilter("Polly", LogLevel.Warning)
                .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        }
        else
        {
            // The last registration of a service wins, so this one takes over from the host's
            // console lifetime, which would react to Ctrl+C in the hosting game.
            builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        }

        if (options.Cluster is not null || options.Postgres is not null)
        {
            // A PostgreSQL setting alone is enough to ask for a node, so a program that gives no
            // JoinCluster stops here instead of running alone on a shared database.
            var join = options.JoinCluster
                ?? throw new InvalidOperationException("This program runs no node of a cluster: use the server's.");
            join(builder, options);
        }

        AddServices(builder.Services, options, settings);
        // Comes after the server's own registrations, so that a service registered again here is
        // the one resolved.
        options.ReplaceServices?.Invoke(builder.Services);

        var app = builder.Build();
        app.Use((http, next) =>
        {
            // Dividing by a decimal keeps the milliseconds: 1,500 becomes 1.5, and the invariant
            // culture keeps the point. The header is set before the next step because headers are
            // fixed once a response has started.
            var seconds = options.Time.GetUtcNow().ToUnixTimeMilliseconds() / 1000m;
            http.Response.Headers["Time"] = seconds.ToString(CultureInfo.InvariantCulture);
            return next(http);
        });
        // Runs inside the step above, so an answer given here without reaching an endpoint still
        // carries the Time header.
        app.UseRequestLimits();
        MapEndpoints(app);
        return app;
    }

    private static void Bound(KestrelServerOptions kestrel, Bounds bounds)
    {
        kestrel.AddServerHeader = false;
        kestrel.Limits.MaxConcurrentConnections = bounds.Connections;
        // Kestrel counts upgraded connections, such as WebSockets, apart from the others, so they
        // need a limit of their own.
        kestrel.Limits.MaxConcurrentUpgradedConnections = bounds.Connections;
        kestrel.Limits.KeepAliveTimeout = TimeSpan.FromSeconds(bounds.IdleSeconds);
        kestrel.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(bounds.SecondsToShowToken);
        kestrel.Limits.MaxRequestBodySize = MostBodyBytes;
        // Made once, outside the callback, so that all endpoints share one count per address; a
        // quota made inside it would count each endpoint separately.
        var quota = new AddressQuota(bounds.ConnectionsPerAddress);
        kestrel.ConfigureEndpointDefaults(listen => listen.Use(quota.Guard));
    }

    private static void AddServices(IServiceCollection services, ServerOptions options, ServerSettings settings)
    {
        services.AddRouting();
        services.AddRequestLimits(settings.Bounds);
        services.AddSignalR();
        // The database comes from a factory, so it is made on first use, and PostgreSQL goes
        // before the data folder. The hosted MatchBooks is resolved from the singleton, because
        // registering the type again would run a second instance with its own state.
        services.AddSingleton(options)
            .AddSingleton(options.Time)
            .AddSingleton(settings)
            .AddSingleton(_ =>
                options.Postgres is { } shared ? Database.OnPostgres(shared) : Database.In(options.DataFolder))
            .AddHostedService<DatabaseOpener>()
            .AddSingleton(new SessionLife(options.Time, options.Configuration))
            .AddSingleton<Logins>()
            .AddSingleton<IdTokenVerifier>()
            .AddSingleton<PushService>()
            .AddSingleton<RoomRollCall>(from => from.GetRequiredService<IRoomService>().RollOfAsync)
            .AddSingleton<MatchBooks>()
            .AddHostedService(from => from.GetRequiredService<MatchBooks>())
            .AddSingleton<RoomRoster>(from => from.GetRequiredService<IRoomService>().MembersOfAsync)
            .AddSingleton<UserOfToken>(from => from.GetRequiredService<Logins>().UserOfAsync)
            .AddRooms();
    }

    private static void MapEndpoints(WebApplication app)
    {
        var api = new Api(app);
        api.Add<AccountEndpoints>();
        api.Add<FeedbackEndpoints>();
        api.Add<SyncEndpoints>();
        api.Add<EnergyEndpoints>();
        api.Add<PurchaseEndpoints>();
        api.Add<DailyBonusEndpoints>();
        api.Add<WheelEndpoints>();
        api.Add<FreeRewardEndpoints>();
        api.Add<MatchEndpoints>();
        api.Add<FriendEndpoints>();
        api.Add<InviteEndpoints>();
        api.Add<ConfigurationEndpoints>();
        api.Add<PictureEndpoints>();
        api.Add<PageEndpoints>();
        app.MapHub<PushHub>("/push");
        app.MapRooms();
        // A fallback matches only what no other route took. The pattern is given because the
        // default one skips paths that look like file names.
        app.MapFallback("{**path}", http => Refused.NotFound().Answer.WriteAsync(http));
    }
}
