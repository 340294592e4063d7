namespace Wicketfold.Game.Economy;

/// <summary>
/// The wallet. An amount that the game decides is added to what is pending and sent to the server; when that fails
/// it stays pending, counts at once in the total shown, and the caller is told of success all the same.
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
        app.Server.User_Sync();
    }

    /// <summary>Shows and stores a change of a total without telling the server, which has made it itself.</summary>
    public void Credit(Currency currency, int amount)
    {
        var total = (int)Math.Clamp((long)TotalOf(currency) + amount, 0, int.MaxValue);
        if (currency == Currency.Cash)
        {
            app.Prefs.SetInt(Keys.TotalCash, State.TotalCash = total);
        }
        else
        {
            app.Prefs.SetInt(Keys.TotalCoins, State.TotalCoins = total);
        }

        app.Menu?.TopBar.UpdateCashCoinValues();
    }

    /// <summary>Takes the gold total from the answer to a purchase.</summary>
    internal void Charged(int price, ResponseData answer)
    {
        // The server's figure may not count gold that is still pending, which could then be spent twice.
        var isSettled = State.SpendCoins == 0;
        var total = isSettled ? Json.ParseInt(answer.Header("coins")) : null;
        Credit(Currency.Gold, total - State.TotalCoins ?? -price);
    }

    private void Book(Action<ResponseData>? done, int cashEarned = 0, int cashSpent = 0, int goldSpent = 0)
    {
        State.EarnedCash += cashEarned;
        State.SpendCash += cashSpent;
        State.SpendCoins += goldSpent;
        app.Server.User_Sync(answer =>
        {
            Credit(Currency.Cash, answer.isSuccess ? 0 : cashEarned - cashSpent);
            Credit(Currency.Gold, answer.isSuccess ? 0 : -goldSpent);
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
