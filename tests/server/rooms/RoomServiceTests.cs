/*
 * Drives the room service from the client's side: simulated devices connect, send requests and
 * collect the notices they hear, on a fake clock. A test seats its users with Enter or Ask, lets
 * time pass with Run, and compares what was heard or what the service tells of a room. Run alone
 * moves the clock, ticks the service and pumps the clients, so nothing is heard without it. The
 * derived class swaps the service through Make and inherits the tests, which holds both
 * arrangements to one behaviour.
 */
using CsCheck;
using Microsoft.Extensions.Time.Testing;
using Wicketfold.Harness;
using Wicketfold.Rooms;

namespace Wicketfold.Server.Tests;

/// <summary>The service of a server that runs alone.</summary>
public class RoomServiceTests
{
    /// <summary>
    /// Four seats. A seat is held for 20 s after its player drops, and the empty room then lasts 10
    /// s more; the waits of 21 s and 29 s in the tests are set around these figures.
    /// </summary>
    private static readonly RoomOptions Table = new(4) { TimeToLive = new(20_000, 10_000) };

    private readonly FakeTimeProvider time = new();
    private readonly IRoomService service;
    private readonly Func<int> roomCount;
    private readonly List<Device> devices = [];

    public RoomServiceTests() => (service, roomCount) = Make(time);

    /// <summary>
    /// Called from the constructor, so an override runs before the body of its own class's
    /// constructor and can't rely on what that would set.
    /// </summary>
    protected virtual (IRoomService Service, Func<int> RoomCount) Make(TimeProvider clock)
    {
        var alone = new LocalRooms(clock, new Random(1));
        return (alone.Service, () => alone.Count);
    }

    [Fact]
    public void Everyone_hears_one_order_with_the_sender_stamped_and_the_types_kept()
    {
        // The delays differ so that requests sent in the same instant arrive at different times;
        // an order that depended on the listener would show here.
        var (ann, bob, cat) = (Enter("ann", delay: 0.3), Enter("bob", delay: 1), Enter("cat"));
        object[] payload = [(byte)1, 1, true, "विकेट", 1.0, new[] { 2, 0 }];
        for (byte code = 0; code < 10; code++)
        {
            devices.ForEach(device => device.Client.Send(new RaiseEvent(code, Receivers.All, payload)));
            Run(0.2);
        }

        bob.Client.Send(new CallRemote("others", Receivers.Others, []));
        bob.Client.Send(new CallRemote("master", Receivers.Master, []));
        Run(3);

        var order = ann.Heard<EventRaised>().Select(raised => (raised.From, raised.Code)).ToList();
        Assert.Equal(30, order.Count);
        Assert.All(devices, device => Assert.Equal(order, device.Heard<EventRaised>().Select(e => (e.From, e.Code))));
        Assert.All(order, heard => Assert.Equal(heard.From.Actor == 1, heard.From.IsMaster));
        Assert.Equal(payload, cat.Heard<EventRaised>()[0].Payload);
        // Bob is the sender: Others reaches ann and cat, Master reaches ann alone, so ann hears 2,
        // bob 0 and cat 1.
        Assert.Equal([2, 0, 1], devices.Select(device => device.Heard<RemoteCalled>().Count));
    }

    [Theory]
    [InlineData("Tier0", 2, "C0 = 0", true)]
    [InlineData("Tier1", 2, "C0 = 0", false)]
    [InlineData("Tier0", 4, "C0 = 0", false)]
    [InlineData("Tier0", 2, "C0 = 1", false)]
    [InlineData("Tier0", 2, "Unlisted = 0", false)]
    [InlineData("Tier0", 2, "C0 = 0 OR 1 = 1", false)]
    public void A_random_join_finds_only_a_room_that_fits(string lobby, byte seats, string filter, bool found)
    {
        var properties = new Properties { ["C0"] = 0, ["Unlisted"] = 0 };
        Ask("ann", new CreateRoom("", new(2) { Lobby = "Tier0", Properties = properties, ListedInLobby = ["C0"] }));
        // The room has 2 seats in Tier0 and lists only C0. Each failing row changes one thing: the
        // lobby, the seats, the value, a key that is not listed, or a filter that adds an OR,
        // which finds nothing.
        Assert.Equal(found, Ask("bob", new JoinRandomRoom(lobby, seats, filter)).Client.Room is not null);
    }

    [Fact]
    public void Seats_are_held_for_the_expected_and_a_closed_room_takes_nobody()
    {
        var host = Ask("ann", new CreateRoom("R", new(3) { ExpectedUsers = ["ann", "bob"] }));
        Assert.Equal(JoinFailure.NameTaken, Ask("cat", new CreateRoom("R", Table)).Refusal);
        // Ann sits and a seat is held for bob, so dan takes the last of the three. Eve is refused
        // with only two seated, while bob still gets in.
        Assert.Null(Ask("dan", new JoinRoom("R")).Refusal);
        Assert.Equal(JoinFailure.RoomFull, Ask("eve", new JoinRoom("R")).Refusal);
        Assert.Null(Enter("bob").Refusal);

        host.Client.Send(new CloseRoom());
        Run(1);
        // All three seats are taken by now, so this also fixes that closed is reported ahead of
        // full.
        Assert.Equal(JoinFailure.RoomClosed, Ask("fay", new JoinRoom("R")).Refusal);
        Assert.Equal(["ann", "dan", "bob"], Members("R"));
    }

    [Fact]
    public void A_silent_master_is_replaced_and_only_its_own_user_can_take_its_seat_back()
    {
        var (ann, bob) = (Enter("ann"), Enter("bob"));
        ann.Client.Send(new SetProperties(new() { ["key"] = 7 }));
        Run(1);
        ann.Line.Cut(silently: true);
        // Long enough for both ends to give up on the silent line, and short of the 20 s for which
        // ann's seat is held.
        Run(10);

        Assert.Equal([new Disconnected(DisconnectCause.ClientTimeout)], ann.Heard<Disconnected>());
        Assert.Equal([new PlayerLeft(1, IsInactive: true)], bob.Heard<PlayerLeft>());
        Assert.True(bob.Client.IsMasterClient);
        Assert.Equal(JoinFailure.SeatGone, Ask("eve", new RejoinRoom("R")).Refusal);

        var back = Ask("ann", new RejoinRoom("R")).Client.Room!;
        Assert.Equal((1, 2, 7), (back.LocalActor, back.MasterActor, back.Properties.Value<int>("key")));
    }

    [Fact]
    public void A_seat_and_then_the_room_are_given_up_after_their_time()
    {
        var (ann, bob) = (Enter("ann"), Enter("bob"));
        bob.Client.Disconnect();
        Run(21);
        Assert.Equal([new PlayerLeft(2, true), new PlayerLeft(2, false)], ann.Heard<PlayerLeft>());

        ann.Client.Disconnect();
        // Ann's seat lasts until 20 s and the then empty room 10 s more, so it is there at 29 s
        // and gone by 31 s.
        Run(29);
        Assert.Equal(1, roomCount());
        Run(2);
        Assert.Equal(0, roomCount());
    }

    [Fact]
    public void Once_the_room_is_at_its_scene_the_role_of_master_can_be_given_but_not_taken()
    {
        var (ann, bob) = (Enter("ann"), Enter("bob"));
        // Bob's request goes first, yet Board is the one scene that he hears of, because only the
        // master's request takes effect.
        bob.Client.Send(new LoadScene("Not the master's"));
        ann.Client.Send(new LoadScene("Board"));
        Run(1);
        bob.Client.Send(new SetMaster(2));
        Run(1);
        Assert.Equal([new SceneLoading("Board")], bob.Heard<SceneLoading>());
        Assert.False(bob.Client.IsMasterClient);

        ann.Client.HandOver();
        Run(1);
        Assert.Equal((false, true), (ann.Client.IsMasterClient, bob.Client.IsMasterClient));
    }

    [Fact]
    public void The_roll_keeps_who_left_for_good_after_the_scene_until_the_next_one()
    {
        var (ann, bob, cat, dan) = (Enter("ann"), Enter("bob"), Enter("cat"), Enter("dan"));
        // Dan's seat runs out before the scene is loaded, so he must not appear among the
        // departed.
        dan.Client.Disconnect();
        Run(21);
        ann.Client.Send(new LoadScene("Board"));
        Run(1);
        bob.Client.Disconnect();
        cat.Client.Disconnect();
        Run(1);
        cat = Ask("cat", new RejoinRoom("R"));
        Run(21);
        Assert.Equal("ann cat / bob", Departures());

        ann.Client.Send(new LoadScene("Board"));
        Run(1);
        Assert.Equal("ann cat / ", Departures());
    }

    /// <summary>
    /// The rows go too far in different ways: 1000 small requests; one request of 40 × 1000 =
    /// 40,000 characters; 10 × 200 = 2000 keys; 100,000 characters spread over ten requests.
    /// </summary>
    [Theory]
    [InlineData(1000, 1, 1)]
    [InlineData(1, 40, 1000)]
    [InlineData(10, 200, 1)]
    [InlineData(10, 10, 1000)]
    public void A_client_that_breaks_a_bound_is_dropped_alone(int requests, int keysEach, int valueLength)
    {
        var (ann, bob) = (Enter("ann"), Enter("bob"));
        for (var request = 0; request < requests; request++)
        {
            // Each request has its own prefix, as in "3.7" for key 7 of request 3, so the keys
            // pile up instead of overwriting each other.
            bob.Client.Send(new SetProperties(Filled(keysEach, valueLength, prefix: $"{request}.")));
        }

        Run(1);
        ann.Client.Send(new SetProperties(Filled(keys: 500, valueLength: 1, prefix: "ann")));
        Run(1);
        Assert.Equal([new Disconnected(DisconnectCause.DisconnectByOperationLimit)], bob.Heard<Disconnected>());
        Assert.True(ann.Client.IsMasterClient);
    }

    [Theory]
    [InlineData(new byte[] { 8, 0xFF })]
    [InlineData(new byte[] { 200 })]
    [InlineData(new byte[0])]
    public void A_seated_client_whose_frame_is_no_request_is_dropped_alone(byte[] frame)
    {
        var ann = Enter("ann");
        Tap? tap = null;
        // The assignment is also the value that the lambda returns, so the client talks through
        // the tap. Ask connects at once, which gives the tap its connection before it is used
        // below.
        var bob = Ask("bob", new CreateRoom("R", Table, JoinIfExists: true), through: line => tap = new(line));
        tap!.Connection!.Send(frame);
        Run(1);
        ann.Client.Send(new SetProperties(new() { ["a"] = 1 }));
        Run(1);
        Assert.Equal([new Disconnected(DisconnectCause.DisconnectByOperationLimit)], bob.Heard<Disconnected>());
        Assert.Equal([], ann.Heard<Disconnected>());
        Assert.Equal(1, ann.Client.Room?.Properties.Value<int>("a"));
    }

    [Fact]
    public void An_unknown_token_is_turned_away() =>
        Assert.Equal([new Disconnected(DisconnectCause.InvalidAuthentication)], Enter("").Heard<Disconnected>());

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_damage_to_a_frame_throws(bool isChange)
    {
        var sound = isChange
            ? Wire.Encode(new PropertiesChanged(new(1, false), new() { ["a"] = new[] { 1 }, ["b"] = "c", ["d"] = 2.5 }))
            : Wire.Encode(new CreateRoom("R", Table with { Properties = new() { ["a"] = new[] { 1 } } }));
        // One byte is replaced, then the frame is cut to length, possibly to nothing. If the cut
        // falls at or before that byte, this is plain truncation. Only an exception fails the
        // test, as the decoded results are ignored.
        Gen.Select(Gen.Int[0, sound.Length - 1], Gen.Byte, Gen.Int[0, sound.Length]).Sample(
            (at, value, length) =>
            {
                byte[] frame = [.. sound];
                frame[at] = value;
                Wire.DecodeRequest(frame[..length]);
                Wire.DecodeNotice(frame[..length]);
                Wire.ChangedValue(frame[..length], "d");
            },
            iter: 5000);
    }

    [Fact]
    public void A_change_is_told_in_the_bytes_that_writing_it_anew_gives_and_takes_the_keys_that_the_room_holds()
    {
        // Concat builds a new string at run time instead of using the literal's interned instance,
        // so Assert.Same below passes only if decoding returned the very key held here.
        var held = new Properties { [string.Concat("P1", "TileID3")] = 0, ["विकेट"] = "" };
        var changes = new Properties
        {
            ["P1TileID3"] = 7,
            ["विकेट"] = "चार",
            ["b"] = (byte)2,
            ["f"] = true,
            ["t"] = 1.5,
            ["n"] = new[] { 1, -2 },
        };
        var (request, from) = (Wire.Encode(new SetProperties(changes)), new Sender(3, IsMaster: true));
        Assert.Equal(Wire.Encode(new PropertiesChanged(from, changes)), Wire.Relay(from, request));

        var read = Assert.IsType<SetProperties>(Wire.DecodeRequest(request, held)).Changes;
        Assert.Equal(changes, read);
        Assert.All(held.Keys, key => Assert.Same(key, read.Keys.Single(other => other == key)));

        // One value read alone, past the others.
        var told = Wire.Relay(from, request);
        Assert.All(changes, change => Assert.Equal(change.Value, Wire.ChangedValue(told, change.Key)));
        Assert.Null(Wire.ChangedValue(told, "P1TileID"));
        Assert.Null(Wire.ChangedValue(Wire.Encode(new EventRaised(from, 1, [1.5])), "t"));
    }

    [Fact]
    public void Rooms_hold_one_copy_of_a_key_that_they_share_as_far_as_the_pool_goes()
    {
        var (ann, bob) = (Enter("ann"), Ask("bob", new CreateRoom("S", Table, JoinIfExists: true)));
        Run(1);
        ann.Client.Send(new SetProperties(new() { [string.Concat("P1", "TileID3")] = 7 }));
        bob.Client.Send(new SetProperties(new() { [string.Concat("P1", "TileID3")] = 8 }));
        Run(1);
        Assert.Same(KeyIn("R"), KeyIn("S"));

        var pool = new KeyPool();
        for (var key = 0; key < KeyPool.Most; key++)
        {
            pool.Of($"k{key}");
        }

        // With the pool full, keys already in it are still shared, but a new one comes back as a
        // fresh string at each call, even for the same literal.
        Assert.Same(pool.Of("k0"), pool.Of(string.Concat("k", "0")));
        Assert.NotSame(pool.Of("late"), pool.Of("late"));

        string KeyIn(string room) =>
            service.RollOfAsync(room).GetAwaiter().GetResult()!.Properties.Keys.Single(key => key == "P1TileID3");
    }

    private static Properties Filled(int keys, int valueLength, string prefix)
    {
        var properties = new Properties();
        for (var key = 0; key < keys; key++)
        {
            properties[prefix + key] = new string('x', valueLength);
        }

        return properties;
    }

    /// <summary>
    /// The first to enter creates R and is actor 1 and master; those after join it, numbered in
    /// order of entry.
    /// </summary>
    protected Device Enter(string user, double delay = 0) =>
        Ask(user, new CreateRoom("R", Table, JoinIfExists: true), delay);

    protected Device Ask(
        string user, Request request, double delay = 0, Func<SimulatedLine, IRoomTransport>? through = null)
    {
        UserOfToken userOf = token => Task.FromResult(token is "" ? null : token);
        var line = new SimulatedLine(service, userOf, time, new(2)) { Delay = delay };
        var device = new Device(line, new RoomClient(
            through?.Invoke(line) ?? line, () => time.GetElapsedTime(0).TotalSeconds));
        devices.Add(device);
        device.Client.Connect(user, new Hello(user, []));
        device.Client.Send(request);
        // Allows 0.2 s plus a round trip at the given delay, so the answer is in when the device
        // is returned.
        Run(0.2 + 2 * delay);
        return device;
    }

    /// <summary>
    /// One frame is 0.1 s, so Run(1) makes ten. The clock moves first so that the tick sees what
    /// has come due, and the clients are pumped last so that they can hear of it in the same frame.
    /// </summary>
    protected void Run(double seconds)
    {
        for (var frame = 0; frame < seconds * 10; frame++)
        {
            time.Advance(TimeSpan.FromSeconds(0.1));
            service.Tick();
            devices.ForEach(device => device.Pump());
        }
    }

    /// <summary>The members of room "R", then those who departed since its scene.</summary>
    private string Departures()
    {
        var roll = service.RollOfAsync("R").GetAwaiter().GetResult()!;
        static string Names(RoomPlayer[] players) => string.Join(' ', players.Select(player => player.UserId));
        return $"{Names(roll.Members)} / {Names(roll.Departed)}";
    }

    private IReadOnlyList<string> Members(string room) => service.MembersOfAsync(room).GetAwaiter().GetResult();

    protected sealed record Device(SimulatedLine Line, RoomClient Client)
    {
        private readonly List<Notice> notices = [];

        /// <summary>
        /// Null also when no answer has come, so it proves only that no refusal was heard.
        /// SingleOrDefault throws on a second one.
        /// </summary>
        public JoinFailure? Refusal => Heard<JoinFailed>().SingleOrDefault()?.Reason;

        public List<T> Heard<T>() => [.. notices.OfType<T>()];

        public void Pump()
        {
            while (Client.Pump() is { } notice)
            {
                notices.Add(notice);
            }
        }
    }

    /// <summary>Lets a test put frames of its own on a client's connection.</summary>
    private sealed class Tap(IRoomTransport line) : IRoomTransport
    {
        public IRoomConnection? Connection { get; private set; }

        public IRoomConnection Connect(string token) => Connection = line.Connect(token);
    }
}

/// <summary>The same service on a node of a cluster: the connections here, the rooms kept apart.</summary>
public sealed class RelayedRoomServiceTests : RoomServiceTests
{
    private KeptRooms? kept;

    [Fact]
    public void A_player_whose_frame_was_lost_between_nodes_is_told_to_come_back_rather_than_left_to_wait()
    {
        var (ann, bob) = (Enter("ann"), Enter("bob"));
        var sent = 0;
        // Only the first frame after this point is lost, and by then both players are seated.
        kept!.Loses = _ => sent++ == 0;
        ann.Client.Send(new RaiseEvent(1, Receivers.Others, []));
        ann.Client.Send(new RaiseEvent(2, Receivers.Others, []));
        Run(10);

        // Nothing after the gap, since every device must hear one order.
        Assert.Empty(bob.Heard<EventRaised>());
        Assert.Equal([new Disconnected(DisconnectCause.DisconnectByServerLogic)], bob.Heard<Disconnected>());
        Assert.Empty(ann.Heard<Disconnected>());
        Assert.Equal(2, Ask("bob", new RejoinRoom("R")).Client.Room?.LocalActor);
    }

    protected override (IRoomService Service, Func<int> RoomCount) Make(TimeProvider clock)
    {
        // The rooms and the relay need each other: the rooms are made first and passed to the
        // relay, which is then set on them. The assignment's value is the service handed back.
        var rooms = kept = new KeptRooms(clock);
        return (rooms.Relay = new RoomRelay(clock, new Random(1), rooms), () => rooms.Count);
    }
}
