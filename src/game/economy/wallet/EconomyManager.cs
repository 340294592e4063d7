namespace Wicketfold.Game.Economy;

/// <summary>
/// The wallet. An amount that the game decides is added to what is pending, shown at once, and sent to the server;
/// when that fails it stays pending, and the caller is told of success all the same.
/// </summary>
public sealed class EconomyManager(App app)
{
    private CONTROLLER State => app.State;

    public int TotalOf(Currency currency) => currency == Currency.Cash ? State.TotalCash : State.TotalCoins;

    public void AddCash(int value, Action<ResponseData>? _response = null) => Book(_response, cashEarned: value);

    public void SpendCash(int value, Action<ResponseData>? _response = null) => Book(_response, cashSpent: value);

    public void SpendCoins(int value, Action<ResponseData>? _response = null) => Book(_response, goldSpent: value);

    /// <summary>Books both halves at once, so that nothing can end the game between paying and receiving.</summary>
    public void Exchange(int gold, int cash, Action<ResponseData>? _response = null) =>
        Book(_response, cashEarned: cash, goldSpent: gold);

    /// <summary>Unlike the others, this reports the synchronisation's own result and changes no total itself.</summary>
    public void AddCoins(int value, Action<ResponseData>? _response = null)
    {
        State.EarnedCoins += value;
        app.Purse.Refresh();
        app.Server.User_Sync(_response);
        if (value > 0)
        {
            app.Analytics.logEvent("Earn_CoinEco_Overall", "Earn_Coins_Overall", value);
        }

        app.Analytics.Economy(Currency.Gold, "Earn_Coins_Overall");
    }

    /// <summary>For developers: a thousand of each.</summary>
    public void Hardcode()
    {
        State.EarnedCoins += 1000;
        State.EarnedCash += 1000;
        app.Purse.Refresh();
        app.Server.User_Sync();
    }

    private void Book(Action<ResponseData>? done, int cashEarned = 0, int cashSpent = 0, int goldSpent = 0)
    {
        State.EarnedCash += cashEarned;
        State.SpendCash += cashSpent;
        State.SpendCoins += goldSpent;
        app.Purse.Refresh();
        app.Server.User_Sync(_ =>
        {
            Log(Currency.Gold, "Spent_CoinEco_Overall", "Spent_Coins_Overall", goldSpent);
            Log(Currency.Cash, "Earn_CashEco_Overall", "Earn_Cash_Overall", cashEarned);
            Log(Currency.Cash, "Spent_CashEco_Overall", "Spent_Cash_Overall", cashSpent);
            done?.Invoke(new ResponseData { isSuccess = true });
        });
    }

    private void Log(Currency currency, string name, string action, int amount)
    {
        if (amount != 0)
        {
            app.Analytics.logEvent(name, action, amount);
            app.Analytics.Economy(currency, action);
        }
    }
}
