namespace Wicketfold.Game.Economy;

/// <summary>The stored keys of the daily rewards, which the landing page reads too.</summary>
public static class RewardKeys
{
    public const string DailyClaimCurrentIndex = "dailyClaimCurrentIndex";
    public const string DailyClaimDay = "DailyClaimDay";
    public const string AllDailyRewardsClaimed = "AllDailyRewardsClaimed";
    public const string FreeRewardPopupDay = "FreeRewardPopupDay";
}
