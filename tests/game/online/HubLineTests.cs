/*
 * Holds HubLine to the same bytes on the wire as the game's SocketRoomTransport. Hub is a small
 * WebSocket server on a local port: Record connects a transport, sends the requests and waits,
 * while Listen gathers what arrives and answers the handshake. The two meet in the fields
 * recording, heardAll and last, which Record renews before connecting, so a hub takes one
 * recording at a time. The test compares both recordings after Settled has evened out their
 * endings.
 */
using System.Net.WebSockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Wicketfold.Desktop;
using Wicketfold.Rooms;
using Wicketfold.Tools;

namespace Wicketfold.Game.Tests.Online;

public sealed class HubLineTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task The_loads_players_send_the_very_bytes_that_the_games_connection_sends()
    {
        await using var hub = await Hub.Start();
        // Listen takes the first sight of the last request's bytes as the end, so that request
        // must not encode to bytes that occur earlier in the stream.
        Request[] requests =
        [
            new Hello("Load", []),
            new CreateRoom("room", new RoomOptions(4) { TimeToLive = new(20_000, 10_000) }, true),
            new SetProperties(new() { ["turnTimerStartTime"] = 12.5, ["board"] = new[] { 1, 2, 3 } }),
            new RaiseEvent(4, Receivers.All, [3, 0, 4, false, 2, 12.5]),
            new Ping(3),
        ];

        var game = await hub.Record(new SocketRoomTransport(hub.Address), requests);
        var load = await hub.Record(new HubLine(new ServerChoice([hub.Address]), () => 0), requests);

        Assert.Equal("token 1", game.Token);
        // The handshake and the framing come on top of the requests themselves; this also rules
        // out two recordings that are equal because both were cut short.
        Assert.True(game.Bytes.Length > requests.Sum(request => Wire.Encode(request).Length));
        Assert.Equal(Settled(game.Bytes), Settled(load.Bytes));
        Assert.Equal(game.Token, load.Token);
    }

    /// <summary>
    /// The bytes, without the call's cancellation beside the goodbye: the game's connection sends it only when its
    /// cancellation beats its own stop, and then on either side of the goodbye.
    /// </summary>
    private static string Settled(byte[] bytes)
    {
        var protocol = new MessagePackHubProtocol();
        var cancel = protocol.GetMessageBytes(new CancelInvocationMessage("2")).ToArray();
        var close = protocol.GetMessageBytes(new CloseMessage(null, false)).ToArray();
        var heard = bytes.AsSpan();
        // Cancel then close, or close then cancel, both become a single close; bytes with any
        // other ending pass through unchanged.
        byte[] settled = heard.EndsWith([.. cancel, .. close]) || heard.EndsWith([.. close, .. cancel])
            ? [.. heard[..^(cancel.Length + close.Length)], .. close]
            : bytes;
        return Convert.ToHexString(settled);
    }

    /// <summary>A hub that greets as a hub does, and keeps every byte that a connection sends it.</summary>
    private sealed class Hub(WebApplication app) : IAsyncDisposable
    {
        /// <summary>
        /// A completion source can be completed once, hence a new pair for each recording.
        /// </summary>
        private TaskCompletionSource<(string Token, byte[] Bytes)> recording = new();
        private TaskCompletionSource heardAll = new();
        private byte[] last = [];

        public Uri Address => new(app.Urls.First() + "/");

        public static async Task<Hub> Start()
        {
            var builder = WebApplication.CreateEmptyBuilder(new());
            // Port 0 lets the system pick a free port, so Address is right only after StartAsync.
            builder.WebHost.UseKestrel().UseUrls("http://127.0.0.1:0");
            builder.Services.AddRouting();
            var app = builder.Build();
            var hub = new Hub(app);
            app.UseWebSockets();
            app.Map(Wire.Path, hub.Listen);
            await app.StartAsync();
            return hub;
        }

        public async Task<(string Token, byte[] Bytes)> Record(IRoomTransport transport, Request[] requests)
        {
            (recording, heardAll, last) = (new(), new(), Wire.Encode(requests[^1]));
            var connection = transport.Connect("token 1");
            foreach (var request in requests)
            {
                connection.Send(Wire.Encode(request));
            }

            // Hung up once all is through, either ends as it always ends.
            await heardAll.Task.WaitAsync(Patience);
            connection.Dispose();
            // Completes when Listen's loop has ended, so the bytes include what the connection
            // sent on being disposed.
            return await recording.Task.WaitAsync(Patience);
        }

        public ValueTask DisposeAsync() => app.DisposeAsync();

        private async Task Listen(HttpContext context)
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            using var heard = new MemoryStream();
            var buffer = new byte[4096];
            var isGreeted = false;
            try
            {
                while (await socket.ReceiveAsync(buffer, default) is
                    { MessageType: not WebSocketMessageType.Close } read)
                {
                    heard.Write(buffer, 0, read.Count);
                    // The whole stream is searched, not just this read, since a request may be
                    // split over two reads.
                    if (heard.ToArray().AsSpan().IndexOf(last) >= 0)
                    {
                        heardAll.TrySetResult();
                    }

                    // SignalR ends its handshake request with 0x1e, and the empty object sent back
                    // accepts it. The reply goes out once, as later 0x1e bytes may be plain data.
                    if (!isGreeted && Array.IndexOf(heard.ToArray(), (byte)0x1e) >= 0)
                    {
                        isGreeted = true;
                        await socket.SendAsync("{}\u001e"u8.ToArray(), WebSocketMessageType.Binary, true, default);
                    }
                }
            }
            catch (WebSocketException)
            {
                // A connection that is dropped rather than closed has said all it will.
            }

            recording.TrySetResult((context.Request.Headers["token"].ToString(), heard.ToArray()));
        }
    }
}
