namespace Wicketfold.Game.Shell;

/// <summary>Decides when the daily claim and the free rewards open by themselves.</summary>
public sealed class DailyOffers(MainMenuManager menu)
{
    public const string AllDailyRewardsClaimedKey = "AllDailyRewardsClaimed";

    private readonly App app = menu.App;

    public bool dailyClaimAvailable { get; set; }

    /// <summary>The day of the calendar, "1" to "7".</summary>
    public string dailyClaimIndex { get; set; } = "1";
    public bool isMegaReward3 { get; set; } = true;
    public bool isMegaReward7 { get; set; } = true;

    public bool AllClaimed => app.Prefs.HasKey(AllDailyRewardsClaimedKey);

    public void CheckIfShowRewardsPopup()
    {
        // TODO(link): menus writes this once the economy's handlers have landed
    }

    public void CheckIfDailyClaimShow(Action callBack)
    {
        // TODO(link): menus writes this once the economy's handlers have landed
        callBack();
    }
}
