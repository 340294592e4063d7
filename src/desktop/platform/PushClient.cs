using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;

namespace Wicketfold.Desktop;

/// <summary>A live connection to the server, made again whenever it breaks.</summary>
public sealed class PushClient(Uri server) : IPushService, IDisposable
{
    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(3);

    private CancellationTokenSource? listening;
    private string token = "";

    public event Action<IReadOnlyDictionary<string, string>>? MessageReceived;

    public void Listen(string loginToken)
    {
        if (loginToken == token)
        {
            return;
        }

        listening?.Cancel();
        (token, listening) = (loginToken, loginToken == "" ? null : new());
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
            await Connect(loginToken, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            await Task.Delay(Pause, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    /// <summary>Ends when the connection does.</summary>
    private async Task Connect(string loginToken, CancellationToken stop)
    {
        var closed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await using var hub = new HubConnectionBuilder()
            .WithUrl(new Uri(server, "push"), HttpTransportType.WebSockets, options =>
            {
                options.SkipNegotiation = true;
                options.Headers["token"] = loginToken;
            })
            .Build();
        hub.On<Dictionary<string, string>?>("Message", message => MessageReceived?.Invoke(message ?? []));
        hub.Closed += _ => Task.FromResult(closed.TrySetResult());
        await hub.StartAsync(stop);
        await closed.Task.WaitAsync(stop);
    }
}
