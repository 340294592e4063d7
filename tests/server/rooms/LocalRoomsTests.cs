/*
 * Plays clients against LocalRooms with a fake clock. Send encodes a request and hands it to the
 * service, whose answers and events come back as frames through Player.TrySend, which decodes and
 * keeps them for Heard. Seat connects players and puts them in a room before a test starts its own
 * calls.
 */
using Microsoft.Extensions.Time.Testing;
using Wicketfold.Rooms;

namespace Wicketfold.Server.Tests;

/// <summary>The lone server's rooms, called from many threads at once as its connections call them.</summary>
public sealed class LocalRoomsTests
{
    private readonly FakeTimeProvider time = new();
    private readonly LocalRooms rooms;

    public LocalRoomsTests() => rooms = new(time, new Random(1));

    [Fact]
    public async Task Rooms_busy_at_once_each_keep_one_order_and_lose_nothing()
    {
        const int Events = 40;
        var tables = Enumerable.Range(0, 24).Select(table => Seat($"T{table}", 4)).ToList();
        var players = tables.SelectMany(table => table).ToList();

        await Task.WhenAll(players.Select(player => Task.Run(async () =>
        {
            for (byte code = 0; code < Events; code++)
            {
                await Send(player, new RaiseEvent(code, Receivers.All, []));
            }
        })));

        Assert.All(tables, table =>
        {
            var orders = table.Select(player => player.Heard<EventRaised>().Select(e => (e.From.Actor, e.Code)))
                .ToList();
            // Receivers.All includes the sender, so each of the four hears 4 × 40 = 160 events,
            // and equal lists then prove one order for the whole table.
            Assert.Equal(4 * Events, orders[0].Count());
            Assert.All(orders, order => Assert.Equal(orders[0], order));
        });
    }

    [Fact]
    public async Task A_room_that_is_held_up_holds_up_no_other()
    {
        var (held, free) = (Seat("held", 1)[0], Seat("free", 2));
        // Comes after seating, as the frames sent while joining would otherwise wait too.
        held.Hold.Reset();

        var stuck = Task.Run(() => Send(held, new RaiseEvent(1, Receivers.All, [])).AsTask());
        try
        {
            // Makes sure that the first room is held before the second is tried; without this the
            // two might not overlap.
            Assert.True(held.Blocked.Wait(TimeSpan.FromSeconds(10)));
            var moved = Task.Run(() => Send(free[0], new RaiseEvent(2, Receivers.All, [])).AsTask());
            await moved.WaitAsync(TimeSpan.FromSeconds(10));
            Assert.False(stuck.IsCompleted);
            Assert.Equal([(byte)2], free[1].Heard<EventRaised>().Select(raised => raised.Code));
        }
        finally
        {
            // Runs even when an assertion fails, as the stuck thread would otherwise wait for
            // ever.
            held.Hold.Set();
        }

        await stuck;
        Assert.Single(held.Heard<EventRaised>());
    }

    [Fact]
    public void A_room_ended_and_made_again_under_its_name_is_a_new_room()
    {
        var first = Seat("R", 1)[0];
        rooms.Service.Disconnect(first.Guest!);
        time.Advance(TimeSpan.FromSeconds(1));
        rooms.Service.Tick();
        Assert.Equal(0, rooms.Count);

        var again = Seat("R", 2);
        Assert.True(again[0].Heard<JoinedRoom>().Single().IsNew);
        Assert.Equal(2, again[1].Heard<JoinedRoom>().Single().Players.Length);
        Assert.Equal(1, rooms.Count);
    }

    private List<Player> Seat(string room, int count) => [.. Enumerable.Range(0, count).Select(i =>
    {
        var player = new Player();
        // Connect needs the peer and returns the guest, so Guest can be set only afterwards, and
        // must be before Send uses it.
        player.Guest = rooms.Service.Connect($"{room} {i}", player);
        Send(player, new Hello($"{room} {i}", [])).AsTask().GetAwaiter().GetResult();
        // Waits for each player in turn, so the first makes the room and JoinIfExists lets the
        // others in.
        Send(player, new CreateRoom(room, new(4) { TimeToLive = new(0, 0) }, JoinIfExists: true))
            .AsTask().GetAwaiter().GetResult();
        return player;
    })];

    private ValueTask Send(Player player, Request request) =>
        rooms.Service.ReceiveAsync(player.Guest!, Wire.Encode(request));

    private sealed class Player : IPeer
    {
        private readonly List<Notice> notices = [];

        public Guest? Guest { get; set; }

        /// <summary>While reset, a frame to this player waits, as a room's lock is held meanwhile.</summary>
        public ManualResetEventSlim Hold { get; } = new(true);

        public ManualResetEventSlim Blocked { get; } = new();

        public List<T> Heard<T>()
        {
            lock (notices)
            {
                // Copies under the lock, as rooms may add notices from other threads while the
                // caller reads.
                return [.. notices.OfType<T>()];
            }
        }

        public bool TrySend(byte[] frame)
        {
            // Waits before taking the lock, so Heard can still read while the player is held.
            if (!Hold.IsSet)
            {
                Blocked.Set();
                Hold.Wait();
            }

            lock (notices)
            {
                notices.Add(Wire.DecodeNotice(frame)!);
            }

            return true;
        }

        public void Close()
        {
        }
    }
}
