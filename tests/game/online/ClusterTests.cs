using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Orleans;
using Orleans.Placement;
using Orleans.Runtime;
using Wicketfold.Desktop;
using Wicketfold.Rooms;
using Wicketfold.Server;

namespace Wicketfold.Game.Tests.Online;

/// <summary>Two nodes of one cluster over real sockets, one room's players spread across them.</summary>
/// <remarks>
/// Alone, since a cluster's calls run on real time: beside the rest of the tests, a join across the nodes once took
/// longer than its patience.
/// </remarks>
[Collection(nameof(ClusterTests))]
public sealed class ClusterTests : IDisposable
{
    /// <summary>A cold cluster's first room is seconds in coming on a loaded machine, and its clock is real.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly RoomOptions Table = new(4) { TimeToLive = new(20_000, 10_000) };

    private readonly List<TestServer> nodes = [];
    private readonly List<RoomClient> clients = [];
    private readonly Dictionary<RoomClient, Queue<Notice>> unread = [];
    private readonly Dictionary<RoomClient, DisconnectCause> hungUp = [];

    public ClusterTests()
    {
        var primary = FreePort();
        nodes.Add(Node(primary, primary));
        nodes.Add(Node(FreePort(), primary));
        Assert.True(SpinWait.SpinUntil(
            () => nodes.TrueForAll(node => ActiveNodes(node) == 2), TimeSpan.FromSeconds(30)), "The nodes never met.");
    }

    [Fact]
    public async Task Players_on_two_nodes_share_one_order_and_one_master()
    {
        var (ann, bob, cat) = (Enter(nodes[0], "ann"), Enter(nodes[1], "bob"), Enter(nodes[1], "cat"));
        Assert.Equal([1, 2, 3], new[] { ann, bob, cat }.Select(client => client.Room!.LocalActor));
        for (byte code = 0; code < 20; code++)
        {
            new[] { ann, bob, cat }[code % 3].Send(new RaiseEvent(code, Receivers.All, [code, "विकेट"]));
        }

        var heard = new[] { ann, bob, cat }.Select(client => Collect<EventRaised>(client, 20)).ToList();
        Assert.All(heard, order => Assert.Equal(Stamps(heard[0]), Stamps(order)));
        Assert.All(heard[0], raised => Assert.Equal(raised.From.Actor == 1, raised.From.IsMaster));
        var rooms = nodes[1].Services.GetRequiredService<IRoomService>();
        Assert.Equal(["ann", "bob", "cat"], await rooms.MembersOfAsync("R"));
        bob.Send(new SetProperties(new() { ["matchNumber"] = 2 }));
        Collect<PropertiesChanged>(ann, 1);
        Assert.Equal(2, (await rooms.RollOfAsync("R"))?.Properties.Value<int>("matchNumber"));

        // One who had the board and left for good is still on the roll, for the server charges him.
        ann.Send(new SetTimeToLive(0, 10_000));
        ann.Send(new LoadScene("Board"));
        Collect<SceneLoading>(cat, 1);
        cat.Disconnect();
        Collect<PlayerLeft>(ann, 1);
        Assert.Equal(["cat"], (await rooms.RollOfAsync("R"))!.Departed.Select(player => player.UserId));

        ann.Disconnect();
        Assert.Equal(2, Collect<MasterChanged>(bob, 1).Single().Actor);
    }

    [Fact]
    public void Players_of_a_killed_node_come_back_through_another_and_a_room_that_died_with_it_says_so()
    {
        // A room is kept where its first player came in.
        var (ann, bob) = (Enter(nodes[0], "ann"), Enter(nodes[1], "bob"));
        var (cat, dan) = (Enter(nodes[1], "cat", room: "S"), Enter(nodes[0], "dan", room: "S"));
        Kill(nodes[1]);
        Collect<Disconnected>(bob, 1);
        Assert.Equal([new PlayerLeft(2, IsInactive: true)], Collect<PlayerLeft>(ann, 1));

        var back = Connect(nodes[0], "bob");
        back.Send(new RejoinRoom("R"));
        Assert.Equal(2, Collect<JoinedRoom>(back, 1).Single().Actor);
        Assert.Equal("bob", Collect<PlayerEntered>(ann, 1).Single().Player.UserId);

        // Told without a word of his own, since a player who waits for others would otherwise wait for ever.
        Assert.Equal(DisconnectCause.DisconnectByServerLogic, Collect<Disconnected>(dan, 1).Single().Cause);
        var again = Connect(nodes[0], "dan");
        again.Send(new RejoinRoom("S"));
        Assert.Equal(JoinFailure.NoSuchRoom, Collect<JoinFailed>(again, 1).Single().Reason);
        _ = cat;
    }

    [Fact]
    public void A_lobby_that_died_with_its_node_finds_the_open_rooms_again_and_forgets_those_that_died()
    {
        var (lost, kept) = (LobbyOn(nodes[1]), LobbyOn(nodes[0]));
        var ann = Enter(nodes[0], "ann", "Waits", Listed(lost));
        Enter(nodes[1], "bob", "Dies", Listed(kept));
        var dead = nodes[1].Services.GetRequiredService<ILocalSiloDetails>().SiloAddress;
        Kill(nodes[1]);
        var members = nodes[0].Services.GetRequiredService<IClusterMembershipService>();
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    PumpAll();
                    return members.CurrentSnapshot.GetSiloStatus(dead) == SiloStatus.Dead;
                },
                Patience),
            "The node was never known dead.");

        // The room lists itself again in the lobby that starts from nothing on the surviving node.
        var cat = Connect(nodes[0], "cat");
        var since = Stopwatch.StartNew();
        JoinFailure? failure;
        do
        {
            // Well within the requests a connection may send a second.
            var asked = Stopwatch.StartNew();
            cat.Send(new JoinRandomRoom(lost, 4, "level = 1"));
            failure = Answer(cat);
            SpinWait.SpinUntil(() =>
            {
                PumpAll();
                return failure is null || asked.ElapsedMilliseconds >= 100;
            });
        }
        while (failure is not null && since.Elapsed < Listings.Lease);

        Assert.True(failure is null, $"No room in {since.Elapsed.TotalSeconds:0.0} s after its lobby died: {failure}.");
        Assert.Equal("Waits", cat.Room!.Name);
        Assert.Equal("cat", Collect<PlayerEntered>(ann, 1).Single().Player.UserId);

        // Asking the room that died would wake an empty grain for it.
        var dan = Connect(nodes[0], "dan");
        dan.Send(new JoinRandomRoom(kept, 4, "level = 1"));
        Assert.Equal(JoinFailure.NoMatchFound, Answer(dan));
        var woken = HostOf(nodes[0], "Dies");
        Assert.True(woken is null, $"The lobby asked the room that died, which woke on {woken}.");
    }

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        nodes.ForEach(node => node.Dispose());
    }

    private static TestServer Node(int port, int primary) => new(
        overSockets: true,
        cluster: new LocalCluster(port, primary),
        replace: services => services.AddSingleton<UserOfToken>(_ => token => Task.FromResult<string?>(token))
            // A lobby is kept where it is first asked for, so that a test can choose its node. Where Orleans' own
            // figures would put it, 40 new lobbies in a row once missed one of the two nodes.
            .AddSingleton<PlacementStrategy>(new PreferLocalPlacement()));

    private static RoomOptions Listed(string lobby) => Table with
    {
        Lobby = lobby,
        ListedInLobby = ["level"],
        Properties = new() { ["level"] = 1 },
    };

    /// <summary>The node that keeps the grain of this key, if any does.</summary>
    private static SiloAddress? HostOf(TestServer node, string key) =>
        node.Services.GetRequiredService<IGrainFactory>().GetGrain<IManagementGrain>(0)
            .GetDetailedGrainStatistics().GetAwaiter().GetResult()
            .FirstOrDefault(grain => grain.GrainId.Key.ToString() == key)?.SiloAddress;

    private static int ActiveNodes(TestServer node) =>
        node.Services.GetRequiredService<IClusterMembershipService>().CurrentSnapshot.Members.Values
            .Count(member => member.Status == SiloStatus.Active);

    private static IEnumerable<(Sender, byte)> Stamps(List<EventRaised> order) =>
        order.Select(raised => (raised.From, raised.Code));

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>
    /// Pumps every client while it waits: a client pings only when pumped, and would fall silent. One that has been
    /// hung up on hears nothing more, so that ends the wait, with the reason.
    /// </summary>
    private List<T> Collect<T>(RoomClient client, int count) where T : Notice
    {
        List<T> found = [];
        var isFound = SpinWait.SpinUntil(
            () =>
            {
                PumpAll();
                var heard = unread[client];
                while (heard.TryDequeue(out var notice))
                {
                    found.AddRange(notice is T wanted ? [wanted] : []);
                }

                return found.Count >= count || hungUp.ContainsKey(client);
            },
            Patience) && found.Count >= count;
        var after = hungUp.TryGetValue(client, out var cause) ? $" before {cause}" : "";
        Assert.True(isFound, $"{found.Count} of {count} {typeof(T).Name} came{after}.");
        return found;
    }

    /// <summary>Keeps the clients talking while a node stops, which can take seconds on a busy machine.</summary>
    private void Kill(TestServer node)
    {
        var stop = Task.Run(node.Kill);
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    PumpAll();
                    return stop.IsCompleted;
                },
                Patience),
            "The node never stopped.");
        stop.GetAwaiter().GetResult();
    }

    private void PumpAll()
    {
        foreach (var (client, heard) in unread)
        {
            while (client.Pump() is { } notice)
            {
                if (notice is Disconnected gone)
                {
                    hungUp.TryAdd(client, gone.Cause);
                }

                heard.Enqueue(notice);
            }
        }
    }

    private RoomClient Connect(TestServer node, string user)
    {
        // A client on a real clock keeps pinging, so that the service does not take it for silent.
        var time = node.Services.GetRequiredService<TimeProvider>();
        var client = new RoomClient(
            new SocketRoomTransport(node.Socket), () => time.GetTimestamp() / (double)time.TimestampFrequency);
        clients.Add(client);
        unread[client] = [];
        client.Connect(user, new Hello(user, []));
        return client;
    }

    /// <summary>A new lobby, kept on this node.</summary>
    private string LobbyOn(TestServer node)
    {
        var home = node.Services.GetRequiredService<ILocalSiloDetails>().SiloAddress;
        var lobby = $"{home.Endpoint.Port}";
        var scout = Connect(node, $"scout {lobby}");
        scout.Send(new JoinRandomRoom(lobby, 4, "level = 1"));
        Assert.Equal(JoinFailure.NoMatchFound, Answer(scout));
        Assert.Equal(home, HostOf(node, LobbyGrain.KeyOf(lobby)));
        return lobby;
    }

    /// <summary>Null once the client is in a room, else why not.</summary>
    private JoinFailure? Answer(RoomClient client)
    {
        Notice? answer = null;
        var isAnswered = SpinWait.SpinUntil(
            () =>
            {
                PumpAll();
                while (answer is null && unread[client].TryDequeue(out var notice))
                {
                    answer = notice is JoinedRoom or JoinFailed ? notice : null;
                }

                return answer is not null || hungUp.ContainsKey(client);
            },
            Patience);
        var after = hungUp.TryGetValue(client, out var cause) ? $" before {cause}" : "";
        Assert.True(isAnswered && answer is not null, $"No answer to a search came{after}.");
        return (answer as JoinFailed)?.Reason;
    }

    private RoomClient Enter(TestServer node, string user, string room = "R", RoomOptions? options = null)
    {
        var client = Connect(node, user);
        client.Send(new CreateRoom(room, options ?? Table, JoinIfExists: true));
        Collect<JoinedRoom>(client, 1);
        return client;
    }
}

[CollectionDefinition(nameof(ClusterTests), DisableParallelization = true)]
public sealed class ClusterTestsAlone;
