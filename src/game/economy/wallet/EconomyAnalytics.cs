namespace Wicketfold.Game.Economy;

/// <summary>The shapes of event that the economy logs again and again.</summary>
public static class EconomyAnalytics
{
    public static void Economy(this AnalyticsManager analytics, Currency currency, string action) => analytics.logEvent(
        "Game_Economy", currency == Currency.Cash ? "Casheconomy_actions" : "Coineconomy_actions", action);

    public static void Store(this AnalyticsManager analytics, string action) =>
        analytics.logEvent("Store", "Store_actions", action);
}
