/*
 * Checks how matches are booked: who pays an entry at the start, who gets the prize from the end
 * reports, and when entries go back. The server asks a delegate who is in room "R"; here it
 * returns the field roll, which Seat and Rematch replace, so a test sets the scene by seating
 * players, sends Start and End through their clients, lets the server's clock run, and compares
 * balances. Three players join for each case, and their place in the array decides how they pay.
 */
using Microsoft.Extensions.DependencyInjection;
using Wicketfold.Harness;
using Wicketfold.Rooms;

namespace Wicketfold.Server.Tests;

public sealed class MatchReportTests : IDisposable
{
    /// <summary>
    /// Long enough for an end to be accepted; ten seconds after the start one is refused.
    /// </summary>
    private static readonly TimeSpan Played = TimeSpan.FromMinutes(4);

    private readonly TestServer server;
    /// <summary>
    /// A player's index here settles the seat number, the entry type and the position of their runs
    /// in a board.
    /// </summary>
    private readonly TestClient[] room;

    /// <summary>Room "R" as the service knows it; the players' own entries are 0 cash, 1 gold, 2 a video.</summary>
    private RoomRoll? roll;

    /// <summary>While set, the rooms answer only once it is.</summary>
    private TaskCompletionSource? heldUp;
    /// <summary>
    /// Continuations run elsewhere, so that signalling does not carry the test onwards inside the
    /// server's own call.
    /// </summary>
    private readonly TaskCompletionSource asked = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>The room's count of the matches begun in it before this one, as its members raised it.</summary>
    private int roomNumber;

    public MatchReportTests()
    {
        // The fields are read when the server asks, not when the delegate is made, so a test can
        // change the room between two requests. A null roll means that the room is gone.
        RoomRollCall rollOf = async name =>
        {
            if (heldUp is { } gate)
            {
                asked.TrySetResult();
                await gate.Task;
            }

            return name == "R" ? roll : null;
        };
        server = new TestServer(replace: services => services.AddSingleton(rollOf));
        room = [server.NewPlayer(), server.NewPlayer(), server.NewPlayer()];
        Seat(room, maxPlayers: 4);
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void Each_player_is_charged_by_their_own_entry_once_whatever_the_masters_say()
    {
        // The master claims gold for the first player and cash for the others. The room's own
        // entries count instead: 1000 cash for the first, 1 gold for the second, nothing for the
        // third, and once despite fifty calls.
        var starts = ServerChecks.FiftyAtOnce(() => Start(room[0], room, dt: "1*0*0"));
        Assert.All(starts, status => Assert.Equal(200, status));
        // A start from another member, even with a shorter list of players, joins the match
        // already open.
        Assert.Equal(Start(room[0], room)["match_id"], Start(room[1], room[..2])["match_id"]);
        Assert.Equal([(9000, 10), (10_000, 9), (10_000, 10)], room.Select(server.BalanceOf));
    }

    [Fact]
    public void The_stakes_are_the_rooms_and_a_friend_room_is_free_for_gold_too()
    {
        // A room that is not visible charges nobody, the gold entry included.
        Seat(room, maxPlayers: 2, isVisible: false);
        Start(room[0], room, mtype: 0);
        Assert.Equal([(10_000, 10), (10_000, 10), (10_000, 10)], room.Select(server.BalanceOf));
    }

    [Fact]
    public void Only_players_at_the_board_of_a_match_under_way_are_charged()
    {
        var outsider = server.NewPlayer();
        Seat(room, maxPlayers: 4, hasGoneToScene: false);
        var before = server.Rows();
        // Until the room has gone to the scene no match is under way, so the start is refused and
        // no row is written.
        Assert.Equal(422, Start(room[0], room).Status);
        // Someone outside the room can neither start a match in it nor be named as a player and
        // charged.
        Assert.Equal((403, 403), (Start(outsider, room).Status, Start(room[0], [room[0], outsider]).Status));
        Assert.Equal(before, server.Rows());

        // One had the board and left before the start was reported: his game took the entry, so he pays it. One has
        // dropped and is kept for a return, to play on.
        Seat(room[..1], maxPlayers: 4, inactive: room[2], departed: room[1]);
        Start(room[0], room);
        Assert.Equal([(9000, 10), (10_000, 9), (10_000, 10)], room.Select(server.BalanceOf));
        Assert.Equal(404, End(outsider, "1", position: 1, View()).Status);
    }

    [Fact]
    public void An_end_that_comes_before_the_match_could_have_been_played_is_refused()
    {
        var match = Start(room[0], room)["match_id"];
        // Ten seconds is too short for a match, whatever board is sent.
        server.Time.Advance(TimeSpan.FromSeconds(10));
        var before = server.Rows();
        Assert.Equal(422, End(room[0], match, position: 1, View(runs: [50, 0, 0])).Status);
        Assert.Equal(before, server.Rows());
    }

    /// <summary>
    /// Reports are divided by bars, one per player: the claimed place, optionally a slash and how
    /// many share it, then the runs of all three as that player saw them. In the fourth case two
    /// boards outvote the first caller's, and the 60 runs win. "1/3" three times pays 2000 / 3 =
    /// 666 each, cut down to whole cash. With "1/2" from three players the claims exceed the
    /// shares, and nobody is paid.
    /// </summary>
    [Theory]
    [InlineData("honest boards agree", "1 50,20,10|2 50,20,10|3 50,20,10", new[] { 2000, 0, 0 })]
    [InlineData("a loser claims first place", "1 50,20,10|1 50,20,10|3 50,20,10", new[] { 2000, 0, 0 })]
    [InlineData("a loser also paints his own board", "1 50,20,10|1 0,90,0|3 50,20,10", new[] { 2000, 0, 0 })]
    [InlineData("the first caller alone makes his board", "1 90,0,0|1 50,60,10|2 50,60,10", new[] { 0, 2000, 0 })]
    [InlineData("no two boards agree", "1 50,0,0|1 0,50,0|1 0,0,50", new[] { 0, 0, 0 })]
    [InlineData("equal runs that the game placed apart", "1 30,30,10|2 30,30,10|3 30,30,10", new[] { 2000, 0, 0 })]
    [InlineData("three tie for first place", "1/3 30,30,30|1/3 30,30,30|1/3 30,30,30", new[] { 666, 666, 666 })]
    [InlineData("more claim a share than tied", "1/2 30,30,30|1/2 30,30,30|1/2 30,30,30", new[] { 0, 0, 0 })]
    public void The_prize_goes_as_most_reports_agree_and_never_on_one_players_word(
        string why, string reports, int[] paid)
    {
        var match = Start(room[0], room, dt: "2*2*2")["match_id"];
        server.Time.Advance(Played);
        // Read after the start, so the differences below are prizes alone, without the entry fee.
        var cash = room.Select(player => server.CashOf(player.UserId)).ToList();
        foreach (var (player, report) in room.Zip(reports.Split('|')))
        {
            var claim = report.Split(' ')[0].Split('/');
            int[] runs = [.. report.Split(' ')[1].Split(',').Select(int.Parse)];
            var (position, tied) = (int.Parse(claim[0]), claim.Length > 1 ? int.Parse(claim[1]) : 1);
            // Fifty copies of one report must all be accepted and still pay no more than once.
            var answers = ServerChecks.FiftyAtOnce(() => End(player, match, position, View(runs), tied));
            Assert.All(answers, status => Assert.Equal(200, status));
        }

        Assert.True(paid.SequenceEqual(room.Select((player, i) => server.CashOf(player.UserId) - cash[i])), why);
    }

    [Fact]
    public void A_prize_waits_for_the_players_still_in_the_room_and_then_for_those_who_left_no_longer()
    {
        var match = Start(room[0], room[..2])["match_id"];
        server.Time.Advance(Played);
        // The second player is still in the room and has not reported, so the prize is held back.
        Assert.Equal("0", End(room[0], match, position: 1, View(runs: [50, 20, 0]))["prize"]);
        Assert.Equal(9000, server.CashOf(room[0].UserId));

        // The second player is no longer on the roll. Fifteen seconds later the match is settled
        // without him: 9000 + 2000 = 11,000.
        Seat([room[0], room[2]], maxPlayers: 4);
        server.Time.Advance(TimeSpan.FromSeconds(15));
        Assert.Equal(11_000, server.CashOf(room[0].UserId));
        // His late report shows a different board and earns nothing, and changing his claimed
        // place afterwards is a conflict.
        Assert.Equal("0", End(room[1], match, position: 1, View(runs: [0, 70, 0]))["prize"]);
        Assert.Equal(409, End(room[1], match, position: 2, View(runs: [0, 70, 0])).Status);
        // Repeating a settled report returns the prize already paid, with nothing pending, and
        // pays nothing more.
        var again = End(room[0], match, position: 1, View(runs: [50, 20, 0]));
        Assert.Equal(("2000", "0"), (again["prize"], again["pending"]));
        Assert.Equal((11_000, 10_000), (server.CashOf(room[0].UserId), server.CashOf(room[1].UserId)));
    }

    [Fact]
    public async Task A_room_slow_to_answer_holds_up_no_others_books()
    {
        var match = Start(room[0], room[..2])["match_id"];
        server.Time.Advance(Played);
        // Set only after the start, so that it is the end report's question to the room that
        // waits.
        heldUp = new(TaskCreationOptions.RunContinuationsAsynchronously);
        var report = Task.Run(() => End(room[0], match, position: 1, View(runs: [50, 20, 0])));
        // Wait until the server has really put its question; otherwise the new player could be
        // served before anything was held up.
        await asked.Task.WaitAsync(TimeSpan.FromSeconds(30));

        // A room may be kept on another node: the books are not held open while it answers.
        var another = await Task.Run(() => server.NewPlayer()).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal((10_000, 10), server.BalanceOf(another));
        heldUp.SetResult();
        Assert.Equal("0", (await report.WaitAsync(TimeSpan.FromSeconds(30)))["prize"]);
    }

    [Fact]
    public void The_entries_of_a_match_that_the_server_lost_with_its_room_are_given_back()
    {
        var (lost, played) = (Start(room[0], room, dt: "1*0*0")["match_id"], "");
        roll = null;
        // The room vanished at once, before the match could have been played. After 45 seconds the
        // entries are still kept, and by 75 seconds they have been returned.
        Pass(seconds: 45);
        Assert.Equal([(9000, 10), (10_000, 9), (10_000, 10)], room.Select(server.BalanceOf));

        Pass(seconds: 30);
        Assert.Equal([(10_000, 10), (10_000, 10), (10_000, 10)], room.Select(server.BalanceOf));
        Seat(room, maxPlayers: 4);
        played = Start(room[0], room)["match_id"];
        Assert.NotEqual(lost, played);
        server.Time.Advance(Played);
        // The second match keeps its entry: its room is still there, so time alone gives nothing
        // back.
        Assert.Equal(9000, server.CashOf(room[0].UserId));
    }

    [Fact]
    public void A_room_that_closed_at_the_end_still_takes_a_report_that_waited_for_the_internet()
    {
        var match = Start(room[0], room[..2], dt: "0*1")["match_id"];
        server.Time.Advance(Played);
        // Here the room closes after the playing time, so the later reports still count: the
        // winner ends at 11,000 and the loser's gold stays spent.
        roll = null;
        Pass(seconds: 50);
        foreach (var (player, position) in room[..2].Zip([1, 2]))
        {
            End(player, match, position, View(runs: [50, 20, 0]));
        }

        Pass(seconds: 120);
        Assert.Equal([(11_000, 10), (10_000, 9)], room[..2].Select(server.BalanceOf));
    }

    [Fact]
    public void Opponents_are_listed_once_among_the_recently_played()
    {
        Seat(room[..2], maxPlayers: 2);
        var first = Start(room[0], room[..2])["match_id"];
        server.Time.Advance(Played);
        // Both claim second place, so nobody takes a prize, but the match is over and another can
        // start. Two runs are enough, because View stops at the shorter of its two lists.
        Array.ForEach(room[..2], player => End(player, first, position: 2, View(runs: [10, 10])));
        Assert.Equal(200, Start(room[0], room[..2]).Status);
        // Two matches together still give one line for the opponent.
        Assert.Equal(
            [$"0|0|{room[1].UserId}|{room[1].Name}|gu|DefaultImageM"],
            room[0].Get("/friends/list").List("recentlyPlayedList"));
        Assert.Empty(room[2].Get("/friends/list").List("recentlyPlayedList"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void One_member_cannot_charge_another_for_match_after_match(int nextType)
    {
        var match = Start(room[1], room[..2])["match_id"];
        server.Time.Advance(Played);
        End(room[1], match, position: 1, View(runs: [0, 50, 0]));
        var before = server.Rows();
        // Only the player who wants to go on has reported the end, so he cannot have the other
        // charged again, whichever match type he names.
        Assert.Equal(422, Start(room[1], room[..2], mtype: nextType).Status);
        Assert.Equal(before, server.Rows());
    }

    /// <param name="cash">What each has once the first match's reports have come, early or after the rematch.</param>
    [Theory]
    [InlineData(true, new[] { 10_000, 12_000 }, new[] { 10, 8 })]
    [InlineData(false, new[] { 9000, 12_000 }, new[] { 10, 9 })]
    public void A_rematch_whose_start_outruns_the_end_reports_of_the_match_before_is_a_match_of_its_own(
        bool reportsBeforeTheRematchEnds, int[] cash, int[] gold)
    {
        Seat(room[..2], maxPlayers: 2);
        var first = Start(room[0], room[..2], number: 0)["match_id"];
        server.Time.Advance(Played);
        // The slower player's start carries the same number and so finds the first match.
        Assert.Equal(first, Start(room[1], room[..2], number: 0)["match_id"]);

        Rematch(room[..2], maxPlayers: 2);
        var rematch = Start(room[0], room[..2], number: 1)["match_id"];
        Assert.NotEqual(first, rematch);
        Assert.Equal(rematch, Start(room[1], room[..2], number: 1)["match_id"]);
        // Both entries have been paid twice: 10,000 - 2 * 1000 = 8000 cash, and 10 - 2 = 8 gold.
        Assert.Equal([(8000, 10), (10_000, 8)], room[..2].Select(server.BalanceOf));

        var reports = () => Array.ForEach(
            room[..2], player => End(player, first, player == room[0] ? 1 : 2, View(runs: [50, 0, 0])));
        // Reports in time pay the first player 2000, from 8000 to 10,000. If they come only after
        // the rematch, the first match's entries have gone back instead, giving 9000 cash and 9
        // gold, and its late reports pay nothing. The second player wins the rematch either way
        // and has 12,000.
        if (reportsBeforeTheRematchEnds)
        {
            reports();
        }

        server.Time.Advance(Played);
        Array.ForEach(room[..2], player => End(player, rematch, player == room[1] ? 1 : 2, View(runs: [0, 50, 0])));
        reports();
        Assert.Equal(cash.Zip(gold), room[..2].Select(server.BalanceOf));
    }

    [Fact]
    public void A_member_who_counts_on_cannot_give_back_the_match_under_way()
    {
        var match = Start(room[0], room[..2], number: 0)["match_id"];
        var before = server.Rows();
        // The room counts 0 matches, so a start numbered 5 contradicts it and must not disturb the
        // open match.
        Assert.Equal(409, Start(room[1], room[..2], number: 5).Status);
        Assert.Equal(before, server.Rows());

        // Anyone in a room may write its count, and start a match of his own at it.
        Rematch(room[..2], maxPlayers: 4);
        // He can open a match with himself alone at the raised count, and pays its entry himself.
        var forged = Start(room[1], [room[1]], number: 1)["match_id"];
        Rematch(room[..2], maxPlayers: 4);
        // Raising the count once more does not let him charge the other player, who has reported
        // no end.
        Assert.Equal(422, Start(room[1], room[..2], number: 2).Status);
        server.Time.Advance(Played);
        End(room[1], forged, position: 2, View(runs: [50, 0, 0]));
        Array.ForEach(room[..2], player => End(player, match, player == room[0] ? 1 : 2, View(runs: [50, 0, 0])));
        // The first match is still paid: 10,000 - 1000 + 2000 = 11,000. The second player has
        // spent gold on both matches, 10 - 2 = 8.
        Assert.Equal([(11_000, 10), (10_000, 8)], room[..2].Select(server.BalanceOf));
    }

    /// <summary>
    /// The winner's late board either matches the one the loser reported, and is paid, or shows
    /// other runs, and earns nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 20, 0 }, 11_000)]
    [InlineData(new[] { 50, 60, 0 }, 9000)]
    public void A_winner_whose_report_comes_after_the_others_settled_the_match_is_paid_on_the_board_they_saw(
        int[] board, int cash)
    {
        Seat(room[..2], maxPlayers: 2);
        var match = Start(room[0], room[..2])["match_id"];
        server.Time.Advance(Played);
        // The winner has left the room, so the loser's report alone settles the match and leaves
        // nothing pending.
        Seat([room[1]], maxPlayers: 2);
        Assert.Equal("0", End(room[1], match, position: 2, View(runs: [50, 20, 0]))["pending"]);

        Assert.Equal(9000, server.CashOf(room[0].UserId));
        End(room[0], match, position: 1, View(board));
        // Sent a second time to show that a late prize is not paid twice.
        Assert.Equal(200, End(room[0], match, position: 1, View(board)).Status);
        Assert.Equal((cash, 10_000), (server.CashOf(room[0].UserId), server.CashOf(room[1].UserId)));
    }

    [Fact]
    public void A_shared_first_place_is_paid_on_the_board_that_winners_and_losers_agree_on()
    {
        var match = Start(room[0], room)["match_id"];
        server.Time.Advance(Played);
        var cash = room.Select(player => server.CashOf(player.UserId)).ToList();
        Seat([room[0], room[2]], maxPlayers: 4);
        // The loser's board comes first and bears out the tie at 30 runs. Both winners then claim
        // a place shared by two, so each gets 2000 / 2 = 1000, although one has already left.
        End(room[2], match, position: 3, View(runs: [30, 30, 10]));
        End(room[0], match, position: 1, View(runs: [30, 30, 10]), tied: 2);
        End(room[1], match, position: 1, View(runs: [30, 30, 10]), tied: 2);

        Assert.Equal([1000, 1000, 0], room.Select((player, i) => server.CashOf(player.UserId) - cash[i]));
    }

    [Fact]
    public void A_player_who_never_heard_the_id_reports_the_end_by_the_room_and_its_number()
    {
        // Set before Seat, which copies it into the roll.
        roomNumber = 3;
        Seat(room[..2], maxPlayers: 2);
        Start(room[0], room[..2], number: 3);
        server.Time.Advance(Played);
        // The id -1 stands for one never heard, so room and number must find the match. Number 2
        // finds none, and a player who was not in match 3 gets the same 404.
        Assert.Equal(404, End(room[0], "-1", 1, View(runs: [50, 0, 0]), number: 2).Status);
        Assert.Equal(404, End(room[2], "-1", 1, View(runs: [0, 0, 50]), number: 3).Status);
        foreach (var player in room[..2])
        {
            End(player, "-1", player == room[0] ? 1 : 2, View(runs: [50, 0, 0]), number: 3);
        }

        Assert.Equal([(11_000, 10), (10_000, 9)], room[..2].Select(server.BalanceOf));
    }

    /// <param name="entries">Each player's own entry, in order: by default cash, gold, a video, and on.</param>
    private void Seat(TestClient[] members, byte maxPlayers, bool isVisible = true, bool hasGoneToScene = true,
        TestClient? inactive = null, TestClient? departed = null)
    {
        // An inactive player still belongs to the room and joins the list of members; a departed
        // one goes into a list of his own below.
        var all = inactive is null ? members : [.. members, inactive];
        // Seat number and entry come from the place in room, not from the order of the members
        // passed in, so a player keeps both when others leave. Members must therefore be taken
        // from room.
        RoomPlayer PlayerOf(TestClient member) => new(
            Array.IndexOf(room, member) + 1,
            member.UserId,
            member.Name,
            new() { ["EntryType"] = Array.IndexOf(room, member) % 3 },
            member == inactive || member == departed);
        // The whole roll is replaced, with the match count as it stands now; changing roomNumber
        // later has no effect until the next call.
        roll = new RoomRoll(
            maxPlayers,
            isVisible,
            hasGoneToScene,
            [.. all.Select(PlayerOf)],
            departed is null ? [] : [PlayerOf(departed)],
            new() { ["matchNumber"] = roomNumber });
    }

    /// <summary>The members agree a rematch: the room counts one more match.</summary>
    private void Rematch(TestClient[] members, byte maxPlayers)
    {
        // Raised before seating, so that the new roll carries the new count.
        roomNumber++;
        Seat(members, maxPlayers);
    }

    /// <summary>Lets time pass as a clock does, so that each sweep of the books sees its own moment.</summary>
    private void Pass(int seconds)
    {
        // Steps of five seconds with a shorter last one: 12 becomes 5, 5 and 2. Zero moves
        // nothing.
        for (var left = seconds; left > 0; left -= 5)
        {
            server.Time.Advance(TimeSpan.FromSeconds(Math.Min(5, left)));
        }
    }

    /// <summary>The runs of each player of the room, as every board in step shows them.</summary>
    private string View(int[]? runs = null) =>
        string.Join('*', room.Zip(runs ?? [0, 0, 0]).Select(seat => $"{seat.First.UserId}|{seat.Second}"));

    /// <param name="number">How many matches the room had begun before; a game that counts none sends nothing.</param>
    private static TestClient.Reply Start(
        TestClient master, TestClient[] players, int mtype = 1, string? dt = null, int? number = null) =>
        master.Post(
            "/match/start",
            $"roomid=R&mtype={mtype}&players={string.Join('*', players.Select(player => player.UserId))}"
            + $"&dt={dt ?? string.Join('*', players.Select(_ => 0))}&ov=2&ply={players.Length}" + Numbered(number));

    /// <summary>
    /// The ist flag is derived from the number tied, so the two cannot disagree. The view is
    /// escaped because its bars and stars travel inside a form.
    /// </summary>
    private static TestClient.Reply End(
        TestClient player, string match, int position, string view, int tied = 1, int? number = null) =>
        player.Post(
            "/match/end",
            $"match_id={match}&position={position}&ist={(tied > 1 ? 1 : 0)}&tc={tied}"
            + $"&playersAndScore={Uri.EscapeDataString(view)}&botsAndScore=&roomid=R" + Numbered(number));

    /// <summary>
    /// Number 0 is sent as a count like others; null leaves the field out of the form.
    /// </summary>
    private static string Numbered(int? number) => number is { } counted ? $"&mno={counted}" : "";
}
