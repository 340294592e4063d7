using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Wicketfold.Rooms;

namespace Wicketfold.Desktop;

/// <summary>Reaches a server's rooms over a web socket, through the first of its nodes that can be reached.</summary>
public sealed class SocketRoomTransport(ServerChoice servers) : IRoomTransport
{
    public SocketRoomTransport(Uri server)
        : this(new ServerChoice([server]))
    {
    }

    public IRoomConnection Connect(string token)
    {
        var node = servers.Current;
        var hub = new HubConnectionBuilder()
            .WithUrl(new Uri(node, Wire.Path), HttpTransportType.WebSockets, options =>
            {
                options.SkipNegotiation = true;
                options.Headers["token"] = token;
            })
            .AddMessagePackProtocol()
            .Build();
        return new Connection(hub, () => servers.Fail(node));
    }

    private sealed class Connection : IRoomConnection
    {
        /// <summary>How long the last frames may take to leave once the game has hung up.</summary>
        private static readonly TimeSpan Linger = TimeSpan.FromSeconds(2);

        private readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>();
        private readonly ConcurrentQueue<byte[]> inbox = [];
        private readonly CancellationTokenSource abandoned = new();

        public Connection(HubConnection hub, Action unreachable) => _ = Task.Run(() => Run(hub, unreachable));

        public void Send(byte[] frame) => outbox.Writer.TryWrite(frame);

        public bool TryReceive([NotNullWhen(true)] out byte[]? frame) => inbox.TryDequeue(out frame);

        public void Dispose()
        {
            outbox.Writer.TryComplete();
            abandoned.CancelAfter(Linger);
        }

        private async Task Run(HubConnection hub, Action unreachable)
        {
            var cause = DisconnectCause.ExceptionOnConnect;
            try
            {
                await hub.StartAsync(abandoned.Token);
                cause = DisconnectCause.Exception;
                await foreach (var frame in hub.StreamAsync<byte[]>(Wire.Method, outbox.Reader, abandoned.Token))
                {
                    inbox.Enqueue(frame);
                }

                cause = DisconnectCause.DisconnectByServerReasonUnknown;
            }
            catch (Exception)
            {
                // Sockets, HTTP and the hub each fail in their own way; to the game they are all a lost connection.
            }

            if (cause == DisconnectCause.ExceptionOnConnect)
            {
                // The game will connect again, and find another node.
                unreachable();
            }

            inbox.Enqueue(Wire.Encode(new Disconnected(cause)));
            await hub.DisposeAsync();
        }
    }
}
