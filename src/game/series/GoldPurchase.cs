namespace Wicketfold.Game.Series;

/// <summary>Pays gold for a second chance in a series.</summary>
internal static class GoldPurchase
{
    /// <summary>Grants the purchase at once, so that ending the game while the server answers cannot lose it.</summary>
    public static void BuyWithGold(this App app, int price, Action grant, Action then)
    {
        if (app.State.TotalCoins < price)
        {
            app.PopUp.Notice(Txt.RunningShortTitle, Txt.NotEnoughGold, Txt.Ok);
            return;
        }

        app.Loading.On();
        grant();
        app.Wallet.SpendCoins(price, _ =>
        {
            app.Loading.Off();
            then();
        });
    }
}
