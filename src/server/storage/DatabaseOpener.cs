using Microsoft.Extensions.Hosting;

namespace Wicketfold.Server;

/// <summary>Opens the database once the port is ours: of two servers started at once, only one gets this far.</summary>
internal sealed class DatabaseOpener(Database database) : IHostedLifecycleService
{
    public Task StartedAsync(CancellationToken token) => database.TransactAsync(tables =>
    {
        NameIndex.Fill(tables);
        return true;
    });

    public Task StartingAsync(CancellationToken token) => Task.CompletedTask;

    public Task StartAsync(CancellationToken token) => Task.CompletedTask;

    public Task StoppingAsync(CancellationToken token) => Task.CompletedTask;

    public Task StopAsync(CancellationToken token) => Task.CompletedTask;

    public Task StoppedAsync(CancellationToken token) => Task.CompletedTask;
}
