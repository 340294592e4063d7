namespace Wicketfold.Game.Tests;

/// <summary>Checks on the totals.</summary>
internal static class Money
{
    /// <summary>The game's totals, the stored ones, those on screen and the server's.</summary>
    public static void AssertTotals(this TestGame game, int cash, int gold)
    {
        game.AssertOwnTotals(cash, gold);
        Assert.Equal((cash, gold), (game.Server.CashOf(game.UserId), game.Server.GoldOf(game.UserId)));
    }

    public static void AssertOwnTotals(this TestGame game, int cash, int gold)
    {
        Assert.Equal((cash, gold), (game.State.TotalCash, game.State.TotalCoins));
        Assert.Equal((cash, gold), (game.App.Prefs.GetInt(Keys.TotalCash), game.App.Prefs.GetInt(Keys.TotalCoins)));
        Assert.Equal($"{cash}", game.Find<Label>("cash").Shown);
        Assert.Equal($"{gold}", game.Find<Label>("gold").Shown);
    }
}
