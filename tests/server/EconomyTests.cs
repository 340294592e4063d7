using Wicketfold.Harness;

namespace Wicketfold.Server.Tests;

public sealed class EconomyTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient player;

    public EconomyTests() => player = server.NewPlayer();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("/purchase/umpire", "sku=17", 0, -100)]
    [InlineData("/purchase/emoji", "sku=10", 0, -100)]
    [InlineData("/purchase/dice", "sku=36", 0, -3)]
    [InlineData("/purchase/dice%20", "sku=1", 0, -3)]
    [InlineData("/wheel/claim", "reward_claimed=1&sid=7", 200, 0)]
    [InlineData("/wheel/claim", "reward_claimed=1&sid=5", 0, 3)]
    [InlineData("/wheel/claim", "reward_claimed=1&sid=8", 0, 0)]
    [InlineData("/dailybonus/collect/1", null, 500, 0)]
    [InlineData("/freereward/collect/1", null, 50, 0)]
    public void Fifty_identical_requests_at_once_pay_or_charge_once(string path, string? form, int cash, int gold)
    {
        server.SetBalance(player.UserId, cash: 0, gold: 1000);
        var statuses = ServerChecks.FiftyAtOnce(() => form is null ? player.Get(path) : player.Post(path, form));
        Assert.Equal([200, .. Enumerable.Repeat(422, 49)], statuses.Order());
        Assert.Equal((cash, 1000 + gold), server.BalanceOf(player));
    }

    [Fact]
    public void A_purchase_needs_its_whole_price_and_an_item_that_is_for_sale()
    {
        server.SetBalance(player.UserId, gold: 99);
        Assert.Equal([1, 6, 6, 6], new[] { 3, 0, 18, -1 }.Select(sku => Buy(sku).Code));

        server.Grant(player.UserId, gold: 1);
        Assert.Equal("0", Buy(3).Header("coins"));
        Assert.Equal(6, Buy(3).Code);
        var owned = player.Get("/purchase/list").Json["data"]!.AsObject()
            .SelectMany(list => list.Value!.AsObject())
            .Where(item => (int)item.Value! == 1);
        Assert.Equal(["u0", "u3", "e0", "d0"], owned.Select(item => item.Key));

        TestClient.Reply Buy(int sku) => player.Post("/purchase/umpire", $"sku={sku}");
    }

    [Theory]
    [InlineData("/offlinemodeentry/claim")]
    [InlineData("/offlinemodeentry/additionalEntryCollect")]
    public void Five_tries_and_five_extra_ones_come_back_at_midnight(string path)
    {
        Assert.Equal(5, ServerChecks.FiftyAtOnce(() => player.Get(path)).Count(status => status == 200));

        server.Time.Advance(TimeSpan.FromSeconds(int.Parse(player.Get("/offlinemodeentry/daily")["t"]) - 1));
        Assert.Equal(422, player.Get(path).Status);
        server.Time.Advance(TimeSpan.FromSeconds(1));
        var day = player.Get("/offlinemodeentry/daily");
        Assert.Equal(
            ("5", "0", "86400"),
            (day["remaining_entry_allow"], day["additional_entry_allowed_count"], day["t"]));
    }

    [Fact]
    public void The_calendar_pays_one_day_a_day_and_gives_items_that_the_player_lacks()
    {
        server.Change(player.UserId, account => account.Give(ItemKind.Umpire, 4));
        var first = player.Get("/dailybonus/collect/1");
        Assert.Equal(("2|0|1|1|1|1|1", "2|1"), (first["reward_status"], first["day"]));

        var last = first;
        for (var day = 2; day <= 7; day++)
        {
            Assert.Equal(422, player.Get($"/dailybonus/collect/{day}").Status);
            server.Time.Advance(TimeSpan.FromDays(2));
            Assert.Equal($"{day}|0", player.Get("/dailybonus/list")["day"]);
            last = player.Get($"/dailybonus/collect/{day}");
        }

        var account = server.Read(player.UserId);
        Assert.StartsWith("500|3|1|", last["reward_value"]);
        Assert.EndsWith("|5", last["reward_value"]);
        Assert.True(account.Owns(ItemKind.Umpire, 5) && account.Owns(ItemKind.EmojiPack, 1));
        Assert.Equal((17_500, 23), (account.Cash, account.Gold));

        server.Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal("7|1", player.Get("/dailybonus/list")["day"]);
        Assert.Equal(422, player.Get("/dailybonus/collect/7").Status);
    }

    [Fact]
    public void The_wheel_locks_after_a_spin_until_it_is_unlocked_or_the_day_ends()
    {
        Assert.Equal(("1", "1"), State(player.Post("/wheel/claim", "reward_claimed=1&sid=1")));
        Assert.Equal(("1", "0"), State(player.Post("/wheel/claim", "reward_claimed=0")));
        Assert.Equal(("2", "1"), State(player.Post("/wheel/claim", "reward_claimed=1&sid=2")));
        Assert.Equal((10_050, 11), server.BalanceOf(player));

        server.Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal(("0", "0"), State(player.Get("/wheel/daily")));

        static (string, string) State(TestClient.Reply wheel) => (wheel["claimed_count"], wheel["reward_claimed"]);
    }
}
