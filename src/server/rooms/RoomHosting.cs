using Microsoft.AspNetCore.Http.Connections;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Hosting;
using Wicketfold.Rooms;

namespace Wicketfold.Server;

/// <summary>Whose login token this is; null for one that is unknown or revoked.</summary>
public delegate Task<string?> UserOfToken(string token);

/// <summary>Puts the room service into a web server, which provides the clock and <see cref="UserOfToken"/>.</summary>
public static class RoomHosting
{
    private const int EnvelopeBytes = 1024;

    public static IServiceCollection AddRooms(this IServiceCollection services)
    {
        services.TryAddSingleton(from => new LocalRooms(from.GetRequiredService<TimeProvider>(), new Random()));
        services.TryAddSingleton<IRoomService>(from => from.GetRequiredService<LocalRooms>().Service);
        services.AddHostedService<RoomTicker>();
        services.TryAddSingleton<RoomDoor>();
        services.AddSignalR()
            .AddMessagePackProtocol()
            .AddHubOptions<RoomHub>(hub => hub.MaximumReceiveMessageSize = Limits.RequestBytes + EnvelopeBytes);
        return services;
    }

    public static void MapRooms(this IEndpointRouteBuilder routes) =>
        routes.MapHub<RoomHub>(Wire.Path, hub => hub.Transports = HttpTransportType.WebSockets);

    private sealed class RoomTicker(IRoomService rooms, TimeProvider time) : IHostedService, IDisposable
    {
        private static readonly TimeSpan Interval = TimeSpan.FromSeconds(0.25);

        private ITimer? timer;

        public Task StartAsync(CancellationToken cancellationToken)
        {
            timer = time.CreateTimer(_ => Tick(), null, Interval, Timeout.InfiniteTimeSpan);
            return Task.CompletedTask;
        }

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public void Dispose() => timer?.Dispose();

        // Wound anew each time, so that ticks neither overlap nor pile up when the clock leaps.
        private void Tick()
        {
            rooms.Tick();
            timer?.Change(Interval, Timeout.InfiniteTimeSpan);
        }
    }
}
