/*
 * Ties a listener in the push service to the life of one connection: connecting registers it under
 * the token from the request's header, and disconnecting disposes it.
 */
using Microsoft.AspNetCore.SignalR;

namespace Wicketfold.Server;

/// <summary>The live connection over which a running game gets its messages.</summary>
internal sealed class PushHub(PushService push, IHubContext<PushHub> hub) : Hub
{
    private const string Listening = "listening";

    public override async Task OnConnectedAsync()
    {
        // Messages arrive after this short-lived hub instance is gone, so the client comes from
        // the hub context.
        var client = hub.Clients.Client(Context.ConnectionId);
        var token = Context.GetHttpContext()?.Request.Headers["token"].ToString() ?? "";
        Context.Items[Listening] = await push.ListenAsync(token, message => _ = client.SendAsync("Message", message));
        if (Context.Items[Listening] is null)
        {
            Context.Abort();
        }
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        (Context.Items[Listening] as IDisposable)?.Dispose();
        return Task.CompletedTask;
    }
}
