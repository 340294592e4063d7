/*
 * Checks what players pay and earn: purchases, the wheel, the daily calendar, free rewards,
 * offline tries and the version number of the balance. The constructor logs in one player on a
 * server whose wheel is fixed, and tests set that player's balance, send requests, often fifty at
 * once, and compare the balance afterwards. Days pass only when a test advances the server's
 * clock.
 */
using Wicketfold.Harness;

namespace Wicketfold.Server.Tests;

public sealed class EconomyTests : IDisposable
{
    // The wheel stops on its fourth slot, which pays 150 cash.
    private readonly TestServer server = new(settings: Enumerable.Range(0, 8)
        .Select(slot => KeyValuePair.Create($"Server:Wheel:Chances:{slot}", (string?)(slot == 3 ? "100" : "0"))));
    private readonly TestClient player;

    public EconomyTests() => player = server.NewPlayer();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("/purchase/umpire", "sku=17", 0, -100)]
    [InlineData("/purchase/emoji", "sku=10", 0, -100)]
    [InlineData("/purchase/dice", "sku=36", 0, -3)]
    [InlineData("/purchase/dice%20", "sku=1", 0, -3)]
    [InlineData("/wheel/claim", "reward_claimed=1", 150, 0)]
    [InlineData("/dailybonus/collect/1", null, 500, 0)]
    [InlineData("/freereward/collect/1", null, 50, 0)]
    public void Fifty_identical_requests_at_once_pay_or_charge_once(string path, string? form, int cash, int gold)
    {
        // A thousand gold would cover ten purchases at 100, so the 49 refusals must come from the
        // repetition and not from an empty purse.
        server.SetBalance(player.UserId, cash: 0, gold: 1000);
        var statuses = ServerChecks.FiftyAtOnce(() => form is null ? player.Get(path) : player.Post(path, form));
        // Replies arrive in no fixed order; sorting puts the one 200 before the 422s.
        Assert.Equal([200, .. Enumerable.Repeat(422, 49)], statuses.Order());
        Assert.Equal((cash, 1000 + gold), server.BalanceOf(player));
    }

    [Fact]
    public void A_purchase_needs_its_whole_price_and_an_item_that_is_for_sale()
    {
        server.SetBalance(player.UserId, gold: 99);
        // With 99 gold, umpire 3 fails on its price with code 1. Code 6 covers the rest: 0 is
        // owned from the start, and 18 and -1 are not for sale.
        Assert.Equal([1, 6, 6, 6], new[] { 3, 0, 18, -1 }.Select(sku => Buy(sku).Code));

        server.Grant(player.UserId, gold: 1);
        Assert.Equal("0", Buy(3).Header("coins"));
        // The gold is now 0, yet the code is 6 and not 1: ownership is checked ahead of the price.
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

        // The field t holds the seconds left until the day turns. One second short of it the tries
        // are still used up; the next second restores all five, and t is a full 86400 again.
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
        // Umpire 4 is owned beforehand so that the calendar has to give a different one; the last
        // reward ends in 5 and the account then owns umpire 5.
        server.Change(player.UserId, account => account.Give(ItemKind.Umpire, 4));
        var first = player.Get("/dailybonus/collect/1");
        Assert.Equal(("2|0|1|1|1|1|1", "2|1"), (first["reward_status"], first["day"]));

        var last = first;
        for (var day = 2; day <= 7; day++)
        {
            Assert.Equal(422, player.Get($"/dailybonus/collect/{day}").Status);
            // Two days pass at each step, so a missed day neither skips a reward nor starts the
            // calendar over.
            server.Time.Advance(TimeSpan.FromDays(2));
            Assert.Equal($"{day}|0", player.Get("/dailybonus/list")["day"]);
            last = player.Get($"/dailybonus/collect/{day}");
        }

        var account = server.Read(player.UserId);
        Assert.StartsWith("500|3|1|", last["reward_value"]);
        Assert.EndsWith("|5", last["reward_value"]);
        Assert.True(account.Owns(ItemKind.Umpire, 5) && account.Owns(ItemKind.EmojiPack, 1));
        // A new player has 10,000 cash and 10 gold, so the seven days paid 7,500 and 13.
        Assert.Equal((17_500, 23), (account.Cash, account.Gold));

        server.Time.Advance(TimeSpan.FromDays(1));
        var done = player.Get("/dailybonus/list");
        // A day after the seventh reward the calendar still stands at day 7 as taken: it does not
        // begin again.
        Assert.Equal(("7|1", last["reward_value"]), (done["day"], done["reward_value"]));
        Assert.Equal(422, player.Get("/dailybonus/collect/7").Status);
    }

    [Fact]
    public void The_wheel_draws_and_pays_before_it_turns_and_a_further_spin_costs_its_price_in_one_step()
    {
        server.SetBalance(player.UserId, cash: 0, gold: 5);
        // The client asks for sid 1 and is answered 4, the slot the server drew.
        var spin = player.Post("/wheel/claim", "reward_claimed=1&sid=1");
        Assert.Equal(("4", "1", "1"), (spin["sid"], spin["claimed_count"], spin["reward_claimed"]));
        Assert.Equal(("150", "5"), (spin.Header("cash"), spin.Header("coins")));
        Assert.Equal(422, player.Post("/wheel/claim", "reward_claimed=1").Status);

        // Two gold after the first spin, four after the second; a video costs nothing; too little gold unlocks nothing.
        var unlocks = new[] { "", "", "video=1", "" }.Select(how =>
        {
            var unlock = player.Post("/wheel/claim", $"reward_claimed=0&{how}");
            var state = unlock.Status == 200 ? unlock["reward_claimed"] : $"{unlock.Code}";
            player.Post("/wheel/claim", "reward_claimed=1");
            return (state, server.GoldOf(player.UserId));
        });
        // Select is lazy, so the requests are sent while this line compares; enumerating the
        // sequence again would send them again.
        Assert.Equal([("0", 3), ("1", 3), ("0", 3), ("1", 3)], unlocks);

        server.Grant(player.UserId, gold: 8);
        var statuses = ServerChecks.FiftyAtOnce(() => player.Post("/wheel/claim", "reward_claimed=0"));
        Assert.Equal([200, .. Enumerable.Repeat(422, 49)], statuses.Order());
        // Three spins at 150 make 450 cash. The gold was 3 + 8 = 11, and the one unlock that
        // succeeded took 8.
        Assert.Equal((450, 3), server.BalanceOf(player));

        server.Time.Advance(TimeSpan.FromDays(1));
        var tomorrow = player.Get("/wheel/daily");
        Assert.Equal(("0", "0"), (tomorrow["claimed_count"], tomorrow["reward_claimed"]));
    }

    [Fact]
    public void Every_answer_carries_a_balance_version_that_grows_with_each_change_and_only_then()
    {
        var versions = new[]
        {
            player.Get("/wheel/daily"), player.Get("/dailybonus/collect/1"), player.Get("/purchase/list"),
            player.Post("/purchase/dice", "sku=1"), player.Post("/purchase/dice", "sku=1"), player.Sync("p:1", cash: 5),
        }.Select(answer => long.Parse(answer.Header("balance_version"))).ToArray();

        // The collected reward raised the version by exactly one, and the reads around it by
        // nothing.
        Assert.Equal(versions[0], versions[2] - 1);
        // The repeated dice purchase is refused and leaves the version as it was; the first
        // purchase and the sync both raise it.
        Assert.True(versions[3] > versions[2] && versions[4] == versions[3] && versions[5] > versions[4]);
        Assert.Equal("p:1", player.Get("/wheel/daily").Header("synced"));
    }
}
