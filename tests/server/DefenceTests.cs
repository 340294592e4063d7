/*
 * Presses the server's limits from outside: request rates, logins per address, open connections,
 * stored rows and characters in names. Most tests start their own server with one bound set low,
 * go past it, and check both the refusals and what was stored. Rate and Quota are also tested
 * directly, without a server. The last test checks that a stopped server can be garbage collected.
 * The private helpers build the settings, dial raw sockets and tell whether the far end has hung
 * up.
 */
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Wicketfold.Harness;

namespace Wicketfold.Server.Tests;

/// <summary>A hostile client over real sockets, against the bounds of the server.</summary>
public sealed class DefenceTests
{
    [Theory]
    [InlineData("Requests", "/feedback/submit")]
    [InlineData("Searches", "/friends/search/asha")]
    public void A_burst_past_a_players_bound_is_refused_alone_and_changes_nothing(string bound, string path)
    {
        using var server = new TestServer(overSockets: true, settings: Bounded(bound, burst: 8));
        var (rude, calm) = (server.NewPlayer(), server.NewPlayer());
        var before = server.Rows();
        // ToList sends the twenty calls here and once; a lazy sequence would send them again at
        // each later use.
        var answers = Enumerable.Range(0, 20).Select(_ => Send(rude)).ToList();

        var refused = answers.FindAll(answer => answer.Status == 429);
        // Twenty calls against a burst of 8 give 12 refusals by plain arithmetic; the range allows
        // for tokens refilled or spent outside this loop.
        Assert.InRange(refused.Count, 10, 18);
        Assert.All(refused, answer => Assert.Equal((429, true), ((int)answer.Json["status"]!, answer["msg"] != "")));
        Assert.Equal(200, Send(calm).Status);
        if (bound == "Requests")
        {
            // Accepted calls leave one row each, and the calm player adds one: with 12 refused, 20
            // - 12 + 1 = 9.
            Assert.Equal(20 - refused.Count + 1, server.Query(tables => tables.Feedback.Count()));
        }
        else
        {
            Assert.Equal(before, server.Rows());
        }

        TestClient.Reply Send(TestClient player) => path.StartsWith("/feedback", StringComparison.Ordinal)
            ? player.Post(path, "feedback=hello")
            : player.Get(path);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(30)]
    [InlineData(90)]
    [InlineData(1250)]
    public void A_bound_fills_again_at_its_own_rate_whatever_the_setting(int perMinute)
    {
        var bucket = new Rate(10, perMinute).Bucket();
        // Tokens per period times periods per minute must give the setting back. A bucket adding 3
        // tokens every 2 seconds, for example, yields 3 * 30 = 90; rounding either number
        // carelessly would show here.
        Assert.Equal(perMinute, bucket.TokensPerPeriod * (TimeSpan.FromMinutes(1) / bucket.ReplenishmentPeriod), 6);
    }

    [Fact]
    public void A_room_quota_keeps_its_share_open_and_fills_again_on_the_servers_clock()
    {
        var time = new FakeTimeProvider();
        // At most three open at a time for one name, a burst of two, and 90 tokens a minute. The
        // fake clock moves only by Advance, so the refill is exact.
        var quota = new Quota(3, new Rate(2, 90), time);
        // The third take fails for want of a token, with two open; "other" has a count and a
        // bucket of its own.
        Assert.Equal([true, true, false, true], [Take(), Take(), Take(), quota.TryTake("other")]);
        time.Advance(TimeSpan.FromSeconds(1));
        // One second at 90 a minute brings one whole token but not two. The take that succeeds is
        // the third one open.
        Assert.Equal([true, false], [Take(), Take()]);

        // Refused because three are open, a connection spends nothing of the minute's refill.
        time.Advance(TimeSpan.FromMinutes(1));
        Assert.False(Take());
        quota.Give("one");
        // The bucket was full at two tokens. One goes here, and the next take is refused because
        // three are open again.
        Assert.Equal([true, false], [Take(), Take()]);
        quota.Give("one");
        // This take needs the second token, so it fails if either of the refusals above had spent
        // one.
        Assert.True(Take());

        bool Take() => quota.TryTake("one");
    }

    [Fact]
    public void An_address_gets_only_so_many_logins_and_requests()
    {
        using var server = new TestServer(overSockets: true, settings: Bounded("Logins", burst: 5));
        // A new client and device each time, so nothing but the shared address can add the calls
        // up to the bound.
        var statuses = Enumerable.Range(0, 12)
            .Select(i => server.NewClient().Post("/users/auth", $"type=gu&did=flood{i}").Status)
            .ToList();
        Assert.Equal([.. Enumerable.Repeat(200, 5), .. Enumerable.Repeat(429, 7)], statuses);
        Assert.Equal(5, server.Query(tables => tables.Sessions.Count()));
    }

    [Fact]
    public void Feedback_and_unregistered_logins_keep_only_their_newest_rows()
    {
        using var server = new TestServer(settings: [new("Server:Bounds:UnregisteredSessions", "40")]);
        var (writer, other) = (server.NewPlayer(), server.NewPlayer());
        other.Post("/feedback/submit", "feedback=kept");
        Enumerable.Range(0, 30).ToList().ForEach(i => writer.Post("/feedback/submit", $"feedback={i}"));
        Enumerable.Range(0, 200).ToList().ForEach(i => server.NewClient().Post("/users/auth", $"type=gu&did=x{i}"));

        // A session counts as registered when a player has its identity, which holds for the
        // writer and the other player; the 200 logins that never registered make up the rest.
        var (texts, sessions, registered) = server.Query(tables => (
            tables.Feedback.OrderBy(row => row.Id).Select(row => row.Text).ToList(),
            tables.Sessions.Count(),
            tables.Sessions.Count(session => tables.Players.Any(player => player.Identity == session.Identity))));
        // Of the writer's entries 0 to 29 the last twenty stay, 10 to 29. The other player's older
        // row survives, so the cap is counted per player and not over the table.
        Assert.Equal(["kept", .. Enumerable.Range(10, 20).Select(i => $"{i}")], texts);
        Assert.Equal(2, registered);
        Assert.InRange(sessions - registered, 40, 41);
    }

    /// <summary>
    /// Direction marks and zero-width spaces go, but the joiner in the last case stays, because
    /// Devanagari spelling uses it. Null stands for a name with nothing visible left, which is
    /// replaced by a generated guest name.
    /// </summary>
    [Theory]
    [InlineData("Ravi\u202Etxt.exe", "Ravitxt.exe")]
    [InlineData("Me\u200Bera", "Meera")]
    [InlineData("\u2066\u200B\u2069", null)]
    [InlineData("मीरा", "मीरा")]
    [InlineData("क्\u200Dष", "क्\u200Dष")]
    public void A_name_loses_what_would_turn_it_around_or_hide_in_it(string wanted, string? kept)
    {
        using var server = new TestServer();
        var name = server.NewClient().LogIn("desk", wanted).Name;
        if (kept is null)
        {
            Assert.Matches("^Guest[0-9]{4}$", name);
        }
        else
        {
            Assert.Equal(kept, name);
        }
    }

    [Fact]
    public void An_address_holds_only_its_share_of_connections_and_others_are_still_served()
    {
        using var server = new TestServer(
            overSockets: true,
            settings: [new("Server:Bounds:ConnectionsPerAddress", "3")]);
        // The held sockets come from a loopback address of their own, so that they do not use up
        // the share of the ordinary client below.
        var held = Enumerable.Range(0, 5).Select(_ => Dial(server, IPAddress.Parse("127.0.0.2"))).ToList();
        Thread.Sleep(500);

        // The server hangs up on those past the share: reading them ends at once.
        var closed = held.Count(IsClosed);
        // Five dialled less a share of three leaves two closed. The sockets must stay open until
        // the health check is done, or the share would be free again.
        Assert.Equal(2, closed);
        Assert.Equal(200, server.NewClient().Get("/health").Status);
        held.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public void A_server_that_has_stopped_leaves_nothing_running_that_holds_it()
    {
        // The servers are made in a method that is not inlined, so no local or temporary of this
        // frame keeps one alive.
        var stopped = Enumerable.Range(0, 3).Select(_ => StartAndStop()).ToList();
        // An object with a finalizer outlives the collection that finds it, so what it refers to
        // may need a further round.
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.All(stopped, server => Assert.False(server.IsAlive));
    }

    /// <summary>A request from outside goes through every limiter.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference StartAndStop()
    {
        using var server = new TestServer(overSockets: true);
        Assert.Equal(200, server.NewClient().Get("/health").Status);
        // A weak reference does not keep its target alive, so IsAlive turns false only when
        // nothing else holds the services.
        return new(server.Services);
    }

    /// <summary>
    /// One token a minute makes the refill negligible during a test, so the burst alone decides.
    /// </summary>
    private static KeyValuePair<string, string?>[] Bounded(string bound, int burst) =>
        [new($"Server:Bounds:{bound}:Burst", $"{burst}"), new($"Server:Bounds:{bound}:PerMinute", "1")];

    private static Socket Dial(TestServer server, IPAddress from)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Binding before connecting fixes the source address; port 0 lets the system pick a free
        // port.
        socket.Bind(new IPEndPoint(from, 0));
        socket.Connect(server.Socket.Host, server.Socket.Port);
        return socket;
    }

    private static bool IsClosed(Socket socket)
    {
        socket.ReceiveTimeout = 200;
        try
        {
            // Zero bytes mean that the other side closed in order. A timeout means the connection
            // is still open, and another socket error, such as a reset, counts as closed.
            return socket.Receive(new byte[1]) == 0;
        }
        catch (SocketException broken)
        {
            return broken.SocketErrorCode != SocketError.TimedOut;
        }
    }
}
