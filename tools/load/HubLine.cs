using System.Buffers;
using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Wicketfold.Desktop;
using Wicketfold.Rooms;

namespace Wicketfold.Tools;

/// <summary>
/// The game's way to the rooms in a few objects a player: the same hub and the same messages as the game's hub
/// connection, written and read by the same protocol, over a web socket of the runtime's own, without the client
/// framework that the game builds around each connection. Thousands of those in one process time the process.
/// </summary>
public sealed class HubLine(ServerChoice servers, Func<double> clock) : IRoomTransport
{
    private readonly IHubProtocol protocol = new MessagePackHubProtocol();

    public IRoomConnection Connect(string token) => Open(token);

    public Connection Open(string token) => new(servers, token, protocol, clock);

    /// <summary>A connection whose frames carry the time they came off the socket, before anyone read them.</summary>
    public sealed class Connection : IRoomConnection
    {
        // The hub connection numbers the stream that a call uploads before the call itself, from 1.
        private const string UploadId = "1";
        private const string CallId = "2";
        private const int SmallMessage = 1024;

        /// <summary>How long the last frames may take to leave once the player has hung up, as in the game.</summary>
        private static readonly TimeSpan Linger = TimeSpan.FromSeconds(2);

        private readonly ConcurrentQueue<byte[]> outbox = [];
        private readonly ConcurrentQueue<(byte[] Frame, double At)> inbox = [];
        private readonly CancellationTokenSource abandoned = new();
        private readonly byte[] small = new byte[SmallMessage];
        private readonly IHubProtocol protocol;
        private readonly Func<double> clock;
        private byte[] unread = [];
        private byte[]? lent;
        private WebSocket? socket;
        private int isSending;
        private volatile bool isOpen;
        private volatile bool isEnding;

        public Connection(ServerChoice servers, string token, IHubProtocol protocol, Func<double> clock)
        {
            (this.protocol, this.clock) = (protocol, clock);
            _ = Task.Run(() => Run(servers, token));
        }

        public void Send(byte[] frame)
        {
            outbox.Enqueue(frame);
            Flush();
        }

        public bool TryReceive(out byte[] frame) => TryReceive(out frame, out _);

        public bool TryReceive(out byte[] frame, out double at)
        {
            var isHeard = inbox.TryDequeue(out var heard);
            (frame, at) = heard;
            return isHeard;
        }

        public void Dispose()
        {
            isEnding = true;

            // Before the flush, which may come to the goodbye's own deadline at once.
            abandoned.CancelAfter(Linger * 2);
            Flush();
        }

        /// <summary>
        /// What a hub connection sends first, once the socket stands: the greeting in the protocol's first version,
        /// which is the one that it asks for unless told to reconnect statefully, a ping, and the call.
        /// </summary>
        private static byte[] Opening(IHubProtocol protocol)
        {
            var written = new ArrayBufferWriter<byte>();
            HandshakeProtocol.WriteRequestMessage(new(protocol.Name, 1), written);
            return [.. written.WrittenSpan, .. protocol.GetMessageBytes(PingMessage.Instance).Span,
                .. protocol.GetMessageBytes(new StreamInvocationMessage(CallId, Wire.Method, [], [UploadId])).Span];
        }

        private static ReadOnlyMemory<byte> Item(IHubProtocol protocol, byte[] frame) =>
            protocol.GetMessageBytes(new StreamItemMessage(UploadId, frame));

        private static ReadOnlyMemory<byte> Closing(IHubProtocol protocol) =>
            protocol.GetMessageBytes(CompletionMessage.Empty(UploadId));

        /// <summary>What the game's connection sends as it stops waiting: it calls off the stream and leaves.</summary>
        private static byte[] Goodbye(IHubProtocol protocol) =>
        [
            .. protocol.GetMessageBytes(new CancelInvocationMessage(CallId)).Span,
            .. protocol.GetMessageBytes(new CloseMessage(null, allowReconnect: false)).Span,
        ];

        /// <summary>Writes what waits, on the caller's thread while the socket takes it; one at a time.</summary>
        private void Flush()
        {
            if (isOpen && Interlocked.Exchange(ref isSending, 1) == 0)
            {
                _ = Write();
            }
        }

        private async Task Write()
        {
            try
            {
                do
                {
                    while (outbox.TryDequeue(out var frame))
                    {
                        await socket!.SendAsync(Item(protocol, frame), WebSocketMessageType.Binary, true, default);
                    }

                    if (isEnding)
                    {
                        isOpen = false;
                        await socket!.SendAsync(Closing(protocol), WebSocketMessageType.Binary, true, default);

                        // The goodbye goes however late the process wakes from the linger, as the game's does: a
                        // process that stood still through it wakes to the hang-up's deadline too, and may heed that
                        // first.
                        abandoned.CancelAfter(Timeout.InfiniteTimeSpan);
                        await Task.Delay(Linger);
                        abandoned.CancelAfter(Linger);
                        await socket.SendAsync(Goodbye(protocol), WebSocketMessageType.Binary, true, default);
                        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default);
                        return;
                    }

                    Volatile.Write(ref isSending, 0);
                }
                while ((!outbox.IsEmpty || isEnding) && Interlocked.Exchange(ref isSending, 1) == 0);
            }
            catch (Exception error) when (error is WebSocketException or IOException or ObjectDisposedException)
            {
                // The reading side finds the connection broken.
            }
        }

        private async Task Run(ServerChoice servers, string token)
        {
            var cause = DisconnectCause.ExceptionOnConnect;
            Uri? node = null;
            try
            {
                await servers.Found.WaitAsync(abandoned.Token);
                socket = await Upgrade(node = servers.Current, token, abandoned.Token);
                await using var ending = abandoned.Token.Register(socket.Abort);
                await socket.SendAsync(Opening(protocol), WebSocketMessageType.Binary, true, default);
                var greeting = await Message();
                if (!HandshakeProtocol.TryParseResponseMessage(ref greeting, out var answer)
                    || answer.Error is not null)
                {
                    throw new WebSocketException(answer?.Error ?? "No greeting.");
                }

                isOpen = true;
                Flush();
                cause = DisconnectCause.Exception;
                cause = await Listen(greeting);
            }
            catch (Exception)
            {
                // Sockets, HTTP and the hub each fail in their own way; to the player they are all a lost connection.
            }

            isOpen = false;
            if (cause == DisconnectCause.ExceptionOnConnect && node is not null)
            {
                servers.Fail(node);
            }

            inbox.Enqueue((Wire.Encode(new Disconnected(cause)), clock()));
            socket?.Dispose();
        }

        /// <summary>Hears frames until the hub ends the stream or the connection.</summary>
        private async Task<DisconnectCause> Listen(ReadOnlySequence<byte> messages)
        {
            while (true)
            {
                while (protocol.TryParseMessage(ref messages, Binder.Frames, out var message))
                {
                    switch (message)
                    {
                        case StreamItemMessage { Item: byte[] frame }:
                            inbox.Enqueue((frame, clock()));
                            break;
                        case CompletionMessage:
                            return DisconnectCause.DisconnectByServerReasonUnknown;
                        case CloseMessage:
                            return DisconnectCause.Exception;
                    }
                }

                // A message that a web socket's message left unfinished goes on in the next.
                unread = messages.IsEmpty ? [] : messages.ToArray();
                messages = await Message();
            }
        }

        /// <summary>
        /// The next whole message of the socket, after what was left unread of the last. It is read into a buffer that
        /// the next one reuses, or a lent one when it is larger: most players never hear a large message.
        /// </summary>
        private async Task<ReadOnlySequence<byte>> Message()
        {
            if (lent is not null)
            {
                ArrayPool<byte>.Shared.Return(lent);
                lent = null;
            }

            var buffer = unread.Length < small.Length ? small : Lend(unread.Length * 2);
            unread.CopyTo(buffer, 0);
            var length = unread.Length;
            while (true)
            {
                var read = await socket!.ReceiveAsync(buffer.AsMemory(length), default);
                if (read.MessageType == WebSocketMessageType.Close)
                {
                    throw new WebSocketException("Closed.");
                }

                length += read.Count;
                if (read.EndOfMessage)
                {
                    return new(buffer, 0, length);
                }

                if (length == buffer.Length)
                {
                    var larger = Lend(length * 2);
                    buffer.AsSpan().CopyTo(larger);
                    if (buffer != small)
                    {
                        ArrayPool<byte>.Shared.Return(buffer);
                    }

                    buffer = larger;
                }
            }

            byte[] Lend(int length) => lent = ArrayPool<byte>.Shared.Rent(length);
        }

        /// <summary>Opens a web socket at the rooms' path, with the token as the game sends it.</summary>
        private static async Task<WebSocket> Upgrade(Uri node, string token, CancellationToken cancellation)
        {
            var tcp = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                await tcp.ConnectAsync(node.Host, node.Port, cancellation);
                var key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(16));
                var request = $"GET {new Uri(node, Wire.Path).PathAndQuery} HTTP/1.1\r\nHost: {node.Authority}\r\n"
                    + "Connection: Upgrade\r\nUpgrade: websocket\r\nSec-WebSocket-Version: 13\r\n"
                    + $"Sec-WebSocket-Key: {key}\r\ntoken: {token}\r\n\r\n";
                await tcp.SendAsync(Encoding.ASCII.GetBytes(request), cancellation);

                // The server says nothing past its answer before it hears the greeting, so no read takes any more.
                var answer = new byte[1024];
                var length = 0;
                while (answer.AsSpan(0, length).IndexOf("\r\n\r\n"u8) < 0)
                {
                    var read = length < answer.Length
                        ? await tcp.ReceiveAsync(answer.AsMemory(length), cancellation) : 0;
                    length += read > 0 ? read : throw new WebSocketException("No answer.");
                }

                if (!answer.AsSpan().StartsWith("HTTP/1.1 101 "u8))
                {
                    throw new WebSocketException(Encoding.ASCII.GetString(answer, 0, length));
                }

                return WebSocket.CreateFromStream(
                    new NetworkStream(tcp, ownsSocket: true), new() { KeepAliveInterval = TimeSpan.Zero });
            }
            catch
            {
                tcp.Dispose();
                throw;
            }
        }
    }

    /// <summary>Tells the protocol that whatever the hub streams is frames.</summary>
    private sealed class Binder : IInvocationBinder
    {
        public static readonly Binder Frames = new();

        public Type GetReturnType(string invocationId) => typeof(object);

        public IReadOnlyList<Type> GetParameterTypes(string methodName) => [];

        public Type GetStreamItemType(string streamId) => typeof(byte[]);
    }
}
