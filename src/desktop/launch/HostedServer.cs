using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Wicketfold.Server;

namespace Wicketfold.Desktop;

/// <summary>
/// Sees to it that this computer has a server: it hosts one, off the game's thread, as soon as no other window does.
/// </summary>
public sealed class HostedServer : IDisposable
{
    private static readonly TimeSpan Vigil = TimeSpan.FromMilliseconds(400);
    private static readonly TimeSpan Farewell = TimeSpan.FromMilliseconds(300);

    private readonly CancellationTokenSource closing = new();
    private readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task<WebApplication?> hosting;

    public HostedServer(Setup setup, Action<Exception> report) => hosting = Task.Run(() => Host(setup, report));

    /// <summary>Ends when a request is worth sending: some window's server listens, or ours has failed.</summary>
    public Task Ready => ready.Task;

    public void Dispose()
    {
        closing.Cancel();
        if (hosting.Result is { } server)
        {
            // Other windows keep their sockets open, and take over once we are gone.
            using var patience = new CancellationTokenSource(Farewell);
            server.StopAsync(patience.Token).Wait();
            ((IDisposable)server).Dispose();
        }
    }

    private static async Task<bool> IsListening(Uri address)
    {
        try
        {
            using var probe = new TcpClient(AddressFamily.InterNetwork);
            await probe.ConnectAsync(IPAddress.Loopback, address.Port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static async Task<WebApplication?> TryStart(Setup setup)
    {
        PrivateFiles.CreateFolder(setup.ServerFolder);
        var server = GameServer.Build(new ServerOptions(setup.Configuration)
        {
            Urls = setup.LocalServer.AbsoluteUri,
            DataFolder = setup.ServerFolder,
        });
        try
        {
            await server.StartAsync();
            return server;
        }
        catch (Exception error)
        {
            await server.DisposeAsync();
            if (error is IOException && await IsListening(setup.LocalServer))
            {
                // Another window was quicker.
                return null;
            }

            throw;
        }
    }

    private async Task<WebApplication?> Host(Setup setup, Action<Exception> report)
    {
        try
        {
            while (!closing.IsCancellationRequested)
            {
                if (!await IsListening(setup.LocalServer) && await TryStart(setup) is { } server)
                {
                    return server;
                }

                ready.TrySetResult();
                await Task.Delay(Vigil, closing.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            }
        }
        catch (Exception error)
        {
            report(error);
        }
        finally
        {
            ready.TrySetResult();
        }

        return null;
    }
}
