/*
 * Runs the room server over real WebSockets, where the other tests simulate the line, and checks
 * both whole matches and the server's limits on connections and messages. The match tests put a
 * SocketLine under a Party. The limit tests use bare RoomClients, made by Connect or Enter, and
 * read the server's replies by pumping them through Await. Sockets work in real time while the
 * games and the server's clock are moved by hand, so replies are waited for and never expected at
 * once.
 */
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Wicketfold.Desktop;
using Wicketfold.Rooms;
using Wicketfold.Tools;

namespace Wicketfold.Game.Tests.Online;

public sealed class SocketTests
{
    /// <summary>
    /// Real time, not simulated. A passing test seldom uses much of it; it only bounds how long a
    /// failing one hangs.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public void Two_games_find_each_other_and_play_to_the_end_over_real_sockets()
    {
        var server = new TestServer(overSockets: true);
        using var line = new SocketLine(server.Socket);
        var options = new TestOptions { Server = server, Rooms = line, FrameSeconds = 0.1f };
        using var party = new Party(2, options);
        foreach (var game in party.Games)
        {
            game.App.Panels.PopPanelsTill(PanelType.LANDING_PAGE);
            game.Tap("play online", "join");
            // The first game must be in the matchmaking panel before the second one joins, so that
            // they enter one after the other.
            party.WaitUntil(() => game.App.Panels.IsOnScreen(PanelType.MATCH_MAKING_PANEL));

            // A fast clock makes every round trip look slow.
            game.App.Prefs.SetInt(ServerConfigHandler.PingLimitKey, int.MaxValue);
        }

        party.PlayToTheEnd(party.Games);
        Assert.Equal(2, party[0].App.Online.Match!.Seats.Players.Count);
        Assert.True(BoardSnapshot.Capture(party[0].Match.Board).IsSameAs(BoardSnapshot.Capture(party[1].Match.Board)));
        // The sum is taken over both players because it does not matter here which of them wins.
        Assert.Equal(20_000, party.Games.Sum(game => server.CashOf(game.UserId)));
        Assert.All(party.Games, game => Assert.Contains("/match/end", game.Platform.Http.Paths));
    }

    [Fact]
    public async Task A_request_whose_connection_the_server_breaks_fails_as_it_does_for_the_games_own_transport()
    {
        // A limit of 0 connections makes the server break every one, which gives the failure that
        // both transports are compared on.
        using var server = new TestServer(
            overSockets: true,
            settings: [new("Server:Bounds:ConnectionsPerAddress", "0")]);
        var scripted = new ScriptedHttp(server.Handler);

        // Whether the request was out when the server hung up decides which failure it is, and that is up to chance.
        for (var attempt = 0; attempt < 5; attempt++)
        {
            // Two outcomes are allowed, no answer at all or status 0 with a fault, and the test
            // harness below is held to the same two.
            var own = await new WebTransport(Task.CompletedTask).Send(new($"{server.Socket}health", 5));
            Assert.True(own is null or { Status: 0, Fault: not null });
            var harness = await scripted.Send(new($"{TestServer.Address}health", 5));
            Assert.True(harness is null or { Status: 0, Fault: not null });
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_socket_closed_mid_frame_or_gone_silent_costs_no_seat(bool silently)
    {
        var server = new TestServer(overSockets: true);
        using var line = new SocketLine(server.Socket);
        using var other = new SocketLine(server.Socket);
        // Each player has a line of their own, so cutting the first one's leaves the other
        // connected.
        using var party = new Party(2, new TestOptions { Server = server, FrameSeconds = 0.1f }, roomsOf: index =>
            index == 0 ? line : other);
        party.Games.ToList().ForEach(game => game.App.Prefs.SetInt(ServerConfigHandler.PingLimitKey, int.MaxValue));
        party.Meet();
        party.Playing.UnionWith(party.Games);
        party.WaitUntil(() => party[0].Match.GameManager.isMoving);
        line.Cut(silently);
        // A closed socket is noticed at once, a silent one only after some seconds without a word,
        // hence the longer wait. Both stay under the 20 seconds that would cost the seat.
        party.Wait(silently ? 10 : 2);
        line.Mend();

        party.PlayToTheEnd(party.Games);
        Assert.True(BoardSnapshot.Capture(party[0].Match.Board).IsSameAs(BoardSnapshot.Capture(party[1].Match.Board)));
        Assert.Equal(Player.PlayerTypes.ONLINE, party[1].Match.Board.playerList[0].playerType);
        // Without this the test could pass although the cut had never been noticed.
        Assert.Contains(RecoveryPath.Reconnected, party[0].App.Online.PathsTaken);
    }

    /// <summary>
    /// One message of about 100,000 characters, or 1000 messages with nothing in them: the first is
    /// too big, the second too many.
    /// </summary>
    [Theory]
    [InlineData(1, 100_000)]
    [InlineData(1000, 0)]
    public void A_flood_or_an_oversized_message_drops_its_sender_alone(int messages, int padding)
    {
        using var server = new TestServer(overSockets: true);
        using var calm = Enter(server);
        using var rude = Enter(server);
        for (var i = 0; i < messages; i++)
        {
            rude.Send(new SetProperties(Padding(padding)));
        }

        Await<Disconnected>(rude);
        // The calm client is in the same room, so it hears the other leave. It then sends an event
        // to all and must get it back, which shows that its own connection still works.
        Await<PlayerLeft>(calm);
        calm.Send(new RaiseEvent(1, Receivers.All, []));
        Await<EventRaised>(calm);
    }

    [Fact]
    public async Task A_connection_that_shows_no_valid_token_in_time_is_closed()
    {
        using var server = new TestServer(overSockets: true);
        // A bare hub client that sends no token. Skipping the negotiation is possible only because
        // WebSockets is the one transport allowed.
        await using var hub = new HubConnectionBuilder()
            .WithUrl(new Uri(server.Socket, Wire.Path), HttpTransportType.WebSockets, web => web.SkipNegotiation = true)
            .Build();
        // A busy machine may take longer than the client's own 15 s to shake hands; the server's deadline is the test.
        hub.HandshakeTimeout = Patience;
        using var closed = new ManualResetEventSlim();
        // Attached before the start, so that a close straight after connecting is not missed.
        hub.Closed += _ =>
        {
            closed.Set();
            return Task.CompletedTask;
        };
        await hub.StartAsync();

        // The clock is the server's own. On a busy machine the server may start the connection's deadline late, and
        // close it late, so the clock goes on in small steps until it does.
        server.Time.Advance(TimeSpan.FromSeconds(4.5));
        Assert.False(closed.Wait(TimeSpan.FromSeconds(0.5)), "It was closed before its time.");
        // Each round waits 0.1 real seconds and then moves the server's clock by 0.5, so the loop
        // gives up after about 60 real seconds or 300 of the server's.
        for (var step = 0; step < 600 && !closed.Wait(TimeSpan.FromSeconds(0.1)); step++)
        {
            server.Time.Advance(TimeSpan.FromSeconds(0.5));
        }

        Assert.True(closed.IsSet, "It was never closed.");
    }

    [Fact]
    public void One_user_holds_only_so_many_room_connections_and_a_freed_one_is_theirs_again()
    {
        using var server = new TestServer(overSockets: true);
        var token = server.NewPlayer().Token;
        var held = Enumerable.Range(0, 4).Select(_ => Connect(server, token)).ToList();
        // All four must be welcomed before the fifth connects; otherwise the server might refuse
        // one of them and welcome the fifth.
        held.ForEach(client => Await<Welcome>(client));
        using var fifth = Connect(server, token);
        Assert.Equal(DisconnectCause.MaxCcuReached, Await<Disconnected>(fifth).Cause);
        // The newcomer is turned away, and no older connection is closed to make room.
        Assert.All(held, client => Assert.False(client.IsDisconnected));

        // The server learns of a hang-up a moment later.
        held[0].Dispose();
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                // Every try uses a new client and disposes of it, so a refused try holds no place.
                // The outer wait repeats this until the server has noticed the hang-up and says
                // Welcome.
                using var again = Connect(server, token);
                Notice? heard = null;
                SpinWait.SpinUntil(() => (heard = again.Pump()) is Welcome or Disconnected, Patience);
                return heard is Welcome;
            },
            Patience));
        // This disposes of the first client a second time, so Dispose has to bear being called
        // twice.
        held.ForEach(client => client.Dispose());
    }

    [Fact]
    public void Room_connections_opened_too_fast_are_refused_so_empty_rooms_cannot_pile_up()
    {
        // The number of connections per user is raised to 50, above the 40 tried here, so that
        // only their pace can cause a refusal.
        using var server = new TestServer(
            overSockets: true,
            settings: [new("Server:Bounds:RoomConnectionsEach", "50")]);
        var token = server.NewPlayer().Token;
        var joined = Enumerable.Range(0, 40).Count(i =>
        {
            using var client = Connect(server, token);
            // Each room has a name of its own and a time to live, so it is still there to be
            // counted when its client has hung up.
            client.Send(new CreateRoom($"{i}", new RoomOptions(2) { TimeToLive = new(0, 120_000) }));
            Notice? heard = null;
            Assert.True(SpinWait.SpinUntil(() => (heard = client.Pump()) is JoinedRoom or Disconnected, Patience));
            return heard is JoinedRoom;
        });
        // Of 40 tries 30 get in, and exactly 30 rooms exist: a refused connection leaves no room
        // behind.
        Assert.Equal((30, 30), (joined, server.Services.GetRequiredService<LocalRooms>().Count));
    }

    /// <summary>
    /// Returns without waiting for an answer, because some callers expect a welcome and others a
    /// refusal. The client's clock stands still at 0.
    /// </summary>
    private static RoomClient Connect(TestServer server, string token)
    {
        var client = new RoomClient(new SocketRoomTransport(server.Socket), () => 0);
        client.Connect(token, new Hello("", []));
        return client;
    }

    /// <summary>
    /// Makes one entry of 1000 characters for each full thousand asked for: 100,000 gives 100
    /// entries, and 0 gives none. A remainder is dropped, and the keys come on top.
    /// </summary>
    private static Properties Padding(int bytes)
    {
        var padding = new Properties();
        for (var key = 0; key < bytes / 1000; key++)
        {
            padding[$"{key}"] = new string('x', 1000);
        }

        return padding;
    }

    private static RoomClient Enter(TestServer server)
    {
        var client = new RoomClient(new SocketRoomTransport(server.Socket), () => 0);
        client.Connect(server.NewPlayer().Token, new Hello("", []));
        // The first caller creates the room R and later ones join it, so all clients made here for
        // one server share a room.
        client.Send(new CreateRoom("R", new RoomOptions(2), JoinIfExists: true));
        Await<JoinedRoom>(client);
        return client;
    }

    /// <summary>
    /// Pumps until a notice of the wanted type comes and drops the others on the way. Notices must
    /// therefore be awaited in the order in which they arrive; one that was passed over cannot be
    /// awaited later.
    /// </summary>
    private static T Await<T>(RoomClient client) where T : Notice
    {
        T? heard = null;
        Assert.True(SpinWait.SpinUntil(() => (heard = client.Pump() as T) is not null, Patience), $"No {typeof(T)}.");
        return heard!;
    }
}
