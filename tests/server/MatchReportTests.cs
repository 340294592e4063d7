using Microsoft.Extensions.DependencyInjection;
using Wicketfold.Harness;

namespace Wicketfold.Server.Tests;

public sealed class MatchReportTests : IDisposable
{
    private readonly TestServer server;
    private readonly TestClient[] room;

    public MatchReportTests()
    {
        RoomRoster roster = name => name == "R" ? [.. room!.Select(member => member.UserId)] : [];
        server = new TestServer(replace: services => services.AddSingleton(roster));
        room = [server.NewPlayer(), server.NewPlayer(), server.NewPlayer()];
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_match_charges_by_entry_type_once_however_many_masters_report_it()
    {
        Assert.All(ServerChecks.FiftyAtOnce(() => Start(room[0], room)), status => Assert.Equal(200, status));
        Assert.Equal(Start(room[0], room)["match_id"], Start(room[1], room[..2])["match_id"]);
        Assert.Equal([(9000, 10), (10_000, 9), (10_000, 10)], room.Select(server.BalanceOf));
    }

    [Fact]
    public void A_rematch_is_a_new_match_and_a_friend_room_is_free()
    {
        var first = Start(room[0], room)["match_id"];
        Array.ForEach(room, player => End(player, first, position: 2));
        var second = Start(room[0], room)["match_id"];
        Assert.NotEqual(first, second);
        Assert.Equal(8000, server.CashOf(room[0].UserId));

        End(room[1], second, position: 2);
        Assert.Equal("8000", End(room[0], Start(room[0], room[..1], type: 2)["match_id"], position: 1).Header("cash"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void One_member_cannot_charge_another_for_match_after_match(int nextType)
    {
        End(room[1], Start(room[1], room[..2])["match_id"], position: 1);
        var before = server.Rows();
        Assert.Equal(422, Start(room[1], room[..2], nextType).Status);
        Assert.Equal(before, server.Rows());
    }

    [Fact]
    public void Nobody_outside_the_room_reports_is_charged_or_is_paid()
    {
        var outsider = server.NewPlayer();
        var before = server.Rows();
        Assert.Equal((403, 403), (Start(outsider, room).Status, Start(room[0], [room[0], outsider]).Status));
        Assert.Equal(before, server.Rows());
        Assert.Equal(404, End(outsider, Start(room[0], room)["match_id"], position: 1).Status);
    }

    [Theory]
    [InlineData(new[] { 1, 1, 1 }, new[] { 2000, 0, 0 })]
    [InlineData(new[] { 3, 3, 3 }, new[] { 666, 666, 666 })]
    [InlineData(new[] { 2, 1, 2 }, new[] { 1000, 1000, 0 })]
    public void Those_who_claim_first_place_never_get_more_than_the_prize(int[] tieCounts, int[] paid)
    {
        var match = Start(room[0], room)["match_id"];
        Assert.Equal(paid, room.Zip(tieCounts, (player, tied) =>
        {
            var before = server.CashOf(player.UserId);
            Assert.Single(ServerChecks.FiftyAtOnce(() => End(player, match, position: 1, tied)), 200);
            return server.CashOf(player.UserId) - before;
        }).ToArray());
    }

    [Fact]
    public void Opponents_are_listed_once_among_the_recently_played()
    {
        var first = Start(room[0], room[..2])["match_id"];
        Array.ForEach(room[..2], player => End(player, first, position: 2));
        Assert.Equal(200, Start(room[0], room[..2]).Status);
        Assert.Equal(
            [$"0|0|{room[1].UserId}|{room[1].Name}|gu|DefaultImageM"],
            room[0].Get("/friends/list").List("recentlyPlayedList"));
        Assert.Empty(room[2].Get("/friends/list").List("recentlyPlayedList"));
    }

    private static TestClient.Reply Start(TestClient master, TestClient[] players, int type = 1) => master.Post(
        "/match/start",
        $"roomid=R&mtype={type}&players={string.Join('*', players.Select(player => player.UserId))}"
        + $"&dt={string.Join('*', Enumerable.Range(0, players.Length))}");

    private static TestClient.Reply End(TestClient player, string match, int position, int tied = 1) =>
        player.Post("/match/end", $"match_id={match}&position={position}&ist={(tied > 1 ? 1 : 0)}&tc={tied}");
}
