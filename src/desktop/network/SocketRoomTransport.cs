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

    public IRoomConnection Connect(string token) => new Connection(servers, node => new HubConnectionBuilder()
        .WithUrl(new Uri(node, Wire.Path), HttpTransportType.WebSockets, options =>
        {
            options.SkipNegotiation = true;
            options.Headers["token"] = token;
        })
        .AddMessagePackProtocol()
        .Build());

    private sealed class Connection : IRoomConnection
    {
        /// <summary>How long the last frames may take to leave once the game has hung up.</summary>
        private static readonly TimeSpan Linger = TimeSpan.FromSeconds(2);

        private readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>();
        private readonly ConcurrentQueue<byte[]> inbox = [];
        private readonly CancellationTokenSource abandoned = new();

        public Connection(ServerChoice servers, Func<Uri, HubConnection> dial) =>
            _ = Task.Run(() => Run(servers, dial));

        public void Send(byte[] frame) => outbox.Writer.TryWrite(frame);

        public bool TryReceive([NotNullWhen(true)] out byte[]? frame) => inbox.TryDequeue(out frame);

        public void Dispose()
        {
            outbox.Writer.TryComplete();
            abandoned.CancelAfter(Linger);
        }

        private async Task Run(ServerChoice servers, Func<Uri, HubConnection> dial)
        {
            var cause = DisconnectCause.ExceptionOnConnect;
            (Uri? node, HubConnection? hub) = (null, null);
            try
            {
                await servers.Found.WaitAsync(abandoned.Token);
                hub = dial(node = servers.Current);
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

            if (cause == DisconnectCause.ExceptionOnConnect && node is not null)
            {
                // The game will connect again, and find another node.
                servers.Fail(node);
            }

            inbox.Enqueue(Wire.Encode(new Disconnected(cause)));
            if (hub is not null)
            {
                await hub.DisposeAsync();
            }
        }
    }
}
