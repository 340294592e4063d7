/*
 * Names the entries of the preference store, so that the code that writes a value and the code
 * that reads it agree on the text. The text on the right is what identifies saved data: changing
 * it makes values already stored on a device unreachable, while renaming the constant alone is
 * harmless. Two constants must not share a text, or they would overwrite each other's entry.
 */
namespace Wicketfold.Game.Common;

/// <summary>The stored keys that several features use. A key of one feature is declared beside it.</summary>
public static class Keys
{
    public const string AI_EnergyRemaining = "AI_EnergyRemaining";
    public const string AI_DailyEnergyRefilled = "AI_DailyEnergyRefilled";
    public const string UmpireSelected = "UmpireSelected";
    public const string DiceSelected = "DiceSelected";
    public const string OfflineRecents = "OfflineRecents";
    /// <summary>
    /// The stored text is all lower case, unlike the constant; copy neither from the other.
    /// </summary>
    public const string TotalCash = "totalcash";
    public const string TotalCoins = "totalcoins";
    public const string GoogleUserId = "Googleuserid";
    public const string GuestUserId = "Guestuserid";
    public const string FbInstantUserId = "FbInstantUserid";
    public const string LanguageScreenShown = "LanguageScreenShown";
    public const string WelcomeScreenClosed = "Welcome_Screen_Closed";
    public const string GamesPlayedCount = "GamesPlayedCount";
    public const string UserToken = "Usertoken";
    public const string LastUsedUID = "LastUsedUID";
    public const string PlayerStats = "playerstats";
    public const string ProfileGender = "ProfileGender";
    public const string CountryCode = "myCountryFlagCode";
    public const string CountryName = "LastFlagSelectName";
    public const string CountryFromRemoteFlags = "myCountryFlagCodeFromRemoteFlags";
    public const string PlayedTutorial = "PlayedTutorial";
    public const string IsFreshUser = "isFreshUser";

    /// <summary>Stored before a registration is asked for, and kept until the welcome bonus is claimed.</summary>
    public const string OnboardingDue = "OnboardingDue";
    public const string FreshUserDate = "FreshUserDate";

    // What the server has not yet accepted
    public const string EarnedWins = "EarnedWins";
    /// <summary>
    /// CONTROLLER reads and writes this group directly on each use of its counters, so a changed
    /// text would lose earnings not yet synchronised.
    /// </summary>
    public const string EarnedRuns = "EarnedRuns";
    public const string EarnedWickets = "EarnedWickets";
    public const string EarnedSixes = "EarnedSixes";
    public const string EarnedFours = "EarnedFours";
    public const string EarnedTotMatches = "EarnedTotMatches";
    public const string EarnedCash = "EarnedCash";
    public const string SpendCash = "SpendCash";
    public const string EarnedCoins = "EarnedCoins";
    /// <summary>
    /// The stored text has no final s, unlike the constant and the property in CONTROLLER; it has
    /// to stay so to find amounts already saved.
    /// </summary>
    public const string SpendCoins = "SpendCoin";
}
