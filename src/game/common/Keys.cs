namespace Wicketfold.Game.Common;

/// <summary>The stored keys that several features use. A key of one feature is declared beside it.</summary>
public static class Keys
{
    public const string AI_EnergyRemaining = "AI_EnergyRemaining";
    public const string AI_DailyEnergyRefilled = "AI_DailyEnergyRefilled";
    public const string UmpireSelected = "UmpireSelected";
    public const string DiceSelected = "DiceSelected";
    public const string OfflineRecents = "OfflineRecents";
    public const string TotalCash = "totalcash";
    public const string TotalCoins = "totalcoins";
    public const string GoogleUserId = "Googleuserid";
    public const string GuestUserId = "Guestuserid";
    public const string FbInstantUserId = "FbInstantUserid";
    public const string LanguageScreenShown = "LanguageScreenShown";
    public const string WelcomeScreenClosed = "Welcome_Screen_Closed";
    public const string GamesPlayedCount = "GamesPlayedCount";
}
