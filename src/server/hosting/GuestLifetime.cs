using Microsoft.Extensions.Hosting;

namespace Wicketfold.Server;

/// <summary>Leaves the process's signals to the program that the server runs inside.</summary>
internal sealed class GuestLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
