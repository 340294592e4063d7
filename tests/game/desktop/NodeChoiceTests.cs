/*
 * Checks that a game given a list of servers moves on when the first is unreachable, for web calls
 * and for rooms. The list is first read from a command line, then each kind of connection gets a
 * ServerChoice of its own.
 */
using System.Net;
using System.Net.Sockets;
using Wicketfold.Desktop;
using Wicketfold.Rooms;

namespace Wicketfold.Game.Tests.Desktop;

public sealed class NodeChoiceTests
{
    [Fact]
    public async Task A_game_given_several_nodes_goes_on_to_the_next_when_one_cannot_be_reached()
    {
        using var server = new TestServer(overSockets: true);
        var dead = new Uri($"http://127.0.0.1:{FreePort()}/");
        PlayRequest? request = null;
        string[] line = ["--server", $"{dead},{server.Socket}"];
        CommandLine.Run(line, TextWriter.Null, given => (request = given) is null ? 1 : 0);
        Assert.Equal([dead, server.Socket], [request!.Server!, .. request.OtherNodes]);

        var calls = new ServerChoice([dead, server.Socket]);
        var answer = await new WebTransport(Task.CompletedTask, calls).Send(new HttpCall($"{dead}health", 10));
        // The address names the dead node, yet the answer comes from the second, which is then the
        // current one.
        Assert.Equal((200, server.Socket), (answer?.Status, calls.Current));

        // A fresh choice is needed, as the first has already moved on.
        var rooms = new ServerChoice([dead, server.Socket]);
        var client = new RoomClient(new SocketRoomTransport(rooms), () => 0);
        var token = server.NewPlayer().Token;
        client.Connect(token, new Hello("", []));
        // A failed room connection is reported, and only the next Connect tries the other node.
        Assert.Equal(new Disconnected(DisconnectCause.ExceptionOnConnect), Next(client));
        client.Connect(token, new Hello("", []));
        Assert.IsType<Welcome>(Next(client));
        client.Dispose();
    }

    private static Notice? Next(RoomClient client)
    {
        Notice? notice = null;
        // Pump does not wait, so it is polled for up to 20 seconds.
        Assert.True(SpinWait.SpinUntil(() => (notice = client.Pump()) is not null, TimeSpan.FromSeconds(20)));
        return notice;
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
