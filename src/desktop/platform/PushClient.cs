/*
 * Holds one connection for the current login token and passes the server's messages to
 * MessageReceived. Listen cancels the loop of the old token and starts StayConnected for the new
 * one; an empty token only stops, which is how Dispose works. The loop runs Connect until the
 * connection ends, pauses, and dials again at whichever node is then current.
 */
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;

namespace Wicketfold.Desktop;

/// <summary>A live connection to the server, made again whenever it breaks.</summary>
public sealed class PushClient(ServerChoice servers) : IPushService, IDisposable
{
    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(3);

    private CancellationTokenSource? listening;
    private string token = "";

    public PushClient(Uri server)
        : this(new ServerChoice([server]))
    {
    }

    public event Action<IReadOnlyDictionary<string, string>>? MessageReceived;

    public void Listen(string loginToken)
    {
        if (loginToken == token)
        {
            return;
        }

        listening?.Cancel();
        (token, listening) = (loginToken, loginToken == "" ? null : new());
        // Each loop keeps its own token and stop, so a later Listen cannot revive an old one.
        if (listening is { Token: var stop })
        {
            _ = Task.Run(() => StayConnected(loginToken, stop));
        }
    }

    public void Dispose() => Listen("");

    private async Task StayConnected(string loginToken, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            // Failure and cancellation are both swallowed here; the loop's condition tells them
            // apart.
            await Connect(loginToken, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            await Task.Delay(Pause, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    /// <summary>Ends when the connection does.</summary>
    private async Task Connect(string loginToken, CancellationToken stop)
    {
        // Without this option the code after the wait, which disposes the hub, could run inside
        // the hub's own Closed handler.
        var closed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await servers.Found.WaitAsync(stop);
        var node = servers.Current;
        await using var hub = new HubConnectionBuilder()
            .WithUrl(new Uri(node, "push"), HttpTransportType.WebSockets, options =>
            {
                options.SkipNegotiation = true;
                options.Headers["token"] = loginToken;
            })
            .Build();
        hub.On<Dictionary<string, string>?>("Message", message => MessageReceived?.Invoke(message ?? []));
        hub.Closed += _ => Task.FromResult(closed.TrySetResult());
        try
        {
            await hub.StartAsync(stop);
        }
        catch (HttpRequestException)
        {
            // The next round of the loop then dials another node, if there is one.
            servers.Fail(node);
            throw;
        }

        // Cancelling throws here, and leaving the method disposes the hub.
        await closed.Task.WaitAsync(stop);
    }
}
