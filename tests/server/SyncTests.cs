/*
 * Posts signed profile reports to a test server and checks what they do to the account. A sync-id
 * joins a period and an attempt number, and each attempt carries the period's whole total so far,
 * so only what is not yet counted may be added. A report without an id has no such memory and
 * counts in full. Each test has its own instance and server.
 */
using CsCheck;
using Wicketfold.Harness;

namespace Wicketfold.Server.Tests;

public sealed class SyncTests : IDisposable
{
    private const string Subject = """{"profile_details":"1|2|3|4|5|6|F|in","cash":"500","coins":"-1"}""";

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Attempts_that_are_lost_repeated_or_overtaken_count_each_amount_once()
    {
        var runs = Gen.Int[-100, 100].Array[1, 4].Array[1, 4];
        Gen.Select(runs, Gen.Int).Sample(iter: 40, threads: 1, assert: (periods, seed) =>
        {
            var (player, network) = (server.NewPlayer(), new Random(seed));
            var sent = new List<Action>();
            foreach (var (period, amounts) in periods.Index())
            {
                for (var attempt = 1; attempt <= amounts.Length; attempt++)
                {
                    // Amounts 5, -3 and 10 are reported as 5, 2 and 12 with 1, 2 and 3 runs, and
                    // only 12 and 3 may count in the end. The variables belong to this turn of the
                    // loop, so each stored call repeats its own values.
                    var (id, pending, details) = ($"p{period}:{attempt}", amounts[..attempt].Sum(), Runs(attempt));
                    sent.Add(() => Assert.Equal(200, player.Sync(id, cash: pending, details: details).Status));
                    // Picks any call stored so far, so the new attempt may be lost for now and an
                    // old one repeated.
                    sent[network.Next(sent.Count)]();
                }

                sent[^1]();
            }

            sent.ForEach(late => late());
            var account = server.Read(player.UserId);
            // At most 16 amounts of up to 100 move the 10,000, so no bound can distort the sum.
            Assert.Equal(10_000 + periods.Sum(amounts => amounts.Sum()), account.Cash);
            Assert.Equal(periods.Sum(amounts => amounts.Length), account.Career.Runs);
        });

        static string Runs(int runs) => $"0|{runs}|0|0|0|0|M|";
    }

    [Fact]
    public void A_report_without_an_id_is_applied_each_time_and_a_blank_flag_keeps_the_old_one()
    {
        var player = server.NewPlayer();
        player.Post("/users/sync", player.Sign(Claims(Subject)));
        var answer = player.Post("/users/sync", player.Sign(Claims(Subject.Replace("|in", "|"))));
        // From 10,000 cash and 10 coins, two reports of 500 and -1 give 11,000 and 8, and each
        // career number doubles.
        Assert.Equal(
            ("11000", "8", "2|4|6|8|10|12|F|in"),
            (answer.Header("cash"), answer.Header("coins"), answer.Header("profile_details")));
    }

    [Fact]
    public void A_balance_stops_at_its_bounds_and_a_retry_takes_nothing_granted_in_between()
    {
        var player = server.NewPlayer();
        player.Sync("a:1", cash: int.MaxValue, gold: -30);
        Assert.Equal((int.MaxValue, 0), server.BalanceOf(player));
        // The step down from the first total is -4,294,967,295, too wide for an int, and must
        // still end at zero.
        player.Sync("a:2", cash: int.MinValue, gold: -30);
        Assert.Equal((0, 0), server.BalanceOf(player));

        player.Sync("b:1", cash: -20_000);
        Assert.Equal("500", player.Get("/dailybonus/collect/1").Header("cash"));
        // Repeats the total of b:1, so nothing new is due: what the empty balance could not pay is
        // not taken from the 500 granted since.
        player.Sync("b:2", cash: -20_000);
        Assert.Equal((500, 0), server.BalanceOf(player));
    }

    [Fact]
    public void A_forged_or_malformed_report_is_refused_and_changes_nothing()
    {
        var player = server.NewPlayer();
        var (good, before) = (player.Sign(Claims(Subject)), server.Rows());
        string[] bad =
        [
            "", "a.b.c", "..", good[..^4], good[..(good.LastIndexOf('.') + 1)],
            player.Sign(Claims(Subject), key: "anotherkey"),
            player.Sign(Claims(Subject), algorithm: "none"),
            player.Sign("[]"), player.Sign("{"), player.Sign(Claims("7")), player.Sign(Claims("null")),
            player.Sign(Claims(Subject).Replace("wkf", "xyz")),
            With("\"500\"", "500.5"), With("500", "99999999999"), With("500", "\\ud800"), With("\"coins\"", "\"cash\""),
            With("1|2|", "1|"), With("1|2|", "1|-2|"), With("|F|", "|X|"), With("|in", "|\\r\\n"), With("|in", "|भा"),
        ];

        // Bad bodies go with a valid id, and bad ids with a good body, so each refusal has one
        // cause.
        Assert.All(bad, body => Assert.Equal(400, player.Post("/users/sync", body, ("sync-id", "a:1")).Status));
        Assert.All(
            ["a", ":1", "a:", "a:-1", "a:1:2", new string('a', 65) + ":1"],
            id => Assert.Equal(400, player.Post("/users/sync", good, ("sync-id", id)).Status));
        Assert.Equal(before, server.Rows());

        string With(string part, string instead) => player.Sign(Claims(Subject.Replace(part, instead)));
    }

    private static string Claims(string subject) => $$"""{"iss":"wkf","sub":{{subject}}}""";
}
