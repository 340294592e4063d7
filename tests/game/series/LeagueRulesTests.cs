/*
 * Checks the rules of the league series on a bare Device, without screens or server: fixtures,
 * prizes, defeats, fees and the price of retries. Asking the device for its leagues again stands
 * for the next start of the game, since the new managers read the same files and settings.
 */
using static Wicketfold.Game.Tests.Series.Device;

namespace Wicketfold.Game.Tests.Series;

public sealed class LeagueRulesTests
{
    private readonly Device device = new();

    [Theory]
    [InlineData(listOfLeague.QPL, "Delhi_Dashers", 9, 2700)]
    [InlineData(listOfLeague.Ppl, "Quetta_Conquerors", 5, 2000)]
    [InlineData(listOfLeague.Apl, "Adelaide_Blasters", 7, 2100)]
    [InlineData(listOfLeague.Bpl, "Barisal_Brawlers", 7, 2100)]
    [InlineData(listOfLeague.Spl, "Colombo_Heat", 9, 2700)]
    public void Winning_every_match_meets_each_team_once_and_leaves_nothing_behind(
        listOfLeague league, string team, int matches, int cash)
    {
        var series = device.League(league);
        // No team is picked here, so the series runs with its default one, which the test data
        // name.
        series.SaveQPLPurchaseData();

        // ToList plays the matches at once and in order; a lazy query would play them again each
        // time the results were read. The second match is a tie, which must not stop the series.
        var results = Enumerable.Range(0, matches).Select(match => Play(series, match == 1 ? Tie : Win)).ToList();

        // Compared position by position: the opponents come in the order of Teams, with the
        // player's own left out.
        Assert.Equal(series.Teams.Except([team]), results.Select(result => result.Fixture.Opponent));
        Assert.Equal(["<qf>", "<sf>", "<gf>"], results[^3..].Select(result => result.Fixture.matchName));
        Assert.Equal((cash, Sequel.Champion), (results.Sum(result => result.Cash), results[^1].Sequel));
        Assert.False(series.IsPaid || series.InProgress);
    }

    [Fact]
    public void Only_the_indian_league_keeps_its_opponents_in_order()
    {
        var indian = Begin(device.League(listOfLeague.QPL), 0);
        var lankan = Begin(device.League(listOfLeague.Spl), 0);

        Assert.Equal(indian.Teams, indian.Ladder.Teams());
        Assert.NotEqual(lankan.Teams, lankan.Ladder.Teams());
        // Sorting the drawn order gives back the full list, so the teams were shuffled and none
        // was lost or doubled.
        Assert.Equal(lankan.Teams, lankan.Ladder.Teams().Order());
    }

    [Fact]
    public void A_defeat_that_was_not_retried_wipes_its_league_alone_at_the_next_start()
    {
        var lost = Begin(device.League(listOfLeague.Apl), 0);
        var retried = Begin(device.League(listOfLeague.Bpl), 0);
        // One league ends on a defeat that was not retried, the other on a retry, so only the
        // first has an open defeat when the game starts next.
        Play(lost, Loss);
        lost.Retry();
        Play(lost, Loss);
        Play(retried, Loss);
        retried.Retry();
        Assert.True(device.Prefs.HasKey("playerDefeatQPLApl"));

        var leagues = device.Leagues();

        Assert.False(leagues[listOfLeague.Apl].IsPaid || leagues[listOfLeague.Apl].InProgress);
        Assert.False(device.Prefs.HasKey("playerDefeatQPLApl") || device.Prefs.HasKey("QPLRetryCoiuntApl"));
        Assert.True(leagues[listOfLeague.Bpl].InProgress);
        // The one retry stays counted for the league that goes on; starting the game again does
        // not reset it.
        Assert.Equal(1, device.Prefs.GetInt("QPLRetryCoiuntBpl"));
    }

    /// <summary>
    /// The last of the five values belongs to this league. A list that is one short, or has a
    /// negative value there, is ignored and the default stays.
    /// </summary>
    [Theory]
    [InlineData("10|20|30|40|50", 50)]
    [InlineData("10|20|30|40", null)]
    [InlineData("10|20|30|40|-50", null)]
    public void A_fee_list_that_does_not_fit_falls_back_to_the_defaults(string list, int? cash)
    {
        var defaults = device.Leagues().FeeOf(listOfLeague.Spl);
        device.Prefs.SetString("Tournfeecash", list);

        // A default above 50 makes sure that the 50 from the list cannot be mistaken for it.
        Assert.True(defaults is { Cash: > 50, Gold: > 0 });
        Assert.Equal(defaults with { Cash = cash ?? defaults.Cash }, device.Leagues().FeeOf(listOfLeague.Spl));
    }

    [Fact]
    public void Retries_grow_dearer_and_run_out()
    {
        // Indexed by the retries already used: the first two may be paid by video, then the price
        // is 1, 2 and 5 gold, and after five there is no offer.
        RetryOffer?[] offers = [new(1, true), new(1, true), new(1), new(2), new(5), null];

        Assert.Equal(offers, Enumerable.Range(0, 6).Select(used => RetryOffer.After(used, videoAvailable: true)));
        Assert.Equal(new RetryOffer(1), RetryOffer.After(0, videoAvailable: false));
    }
}
