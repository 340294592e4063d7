using System.Globalization;

namespace Wicketfold.Game.Shell;

/// <summary>Decides when the daily claim and the free rewards open by themselves.</summary>
public sealed class DailyOffers(App app)
{
    private bool assumedAvailable;

    /// <summary>What the server said last, or else what is assumed without it.</summary>
    public bool dailyClaimAvailable => !app.DailyClaim.AllClaimed
        && (app.DailyClaim.Calendar.Count > 0 ? app.DailyClaim.IsAvailable : assumedAvailable);

    /// <summary>Offers the free rewards once a day, on coming back from a match.</summary>
    public void CheckIfShowRewardsPopup()
    {
        if (!app.Prefs.HasKey(RewardKeys.FreeRewardPopupDay) || app.State.deepLinkPanel != PanelType.NONE)
        {
            var yesterday = app.Platform.Device.Now.DateTime.AddDays(-1);
            app.Prefs.SetString(RewardKeys.FreeRewardPopupDay, yesterday.ToString(CultureInfo.InvariantCulture));
            return;
        }

        (var isBackFromMatch, app.State.EnteredGame) = (app.State.EnteredGame, false);
        if (isBackFromMatch && !IsToday(RewardKeys.FreeRewardPopupDay) && app.Ads.CheckForInternet())
        {
            app.FreeRewards.Fetch(() =>
            {
                if (app.Panels.currentPanel == PanelType.LANDING_PAGE)
                {
                    app.Panels.ShowPanel(PanelType.FREE_REWARDS, false);
                    app.Prefs.SetString(RewardKeys.FreeRewardPopupDay, app.Timer.Today);
                }
            });
        }
    }

    /// <param name="callBack">Runs if no calendar opens; one that opens carries the flow on when it closes.</param>
    public void CheckIfDailyClaimShow(Action callBack)
    {
        if (app.DailyClaim.AllClaimed || app.Intents.startGameWithIntent)
        {
            callBack();
        }
        else if (IsToday(RewardKeys.DailyClaimDay))
        {
            app.DailyClaim.onClickDailyClaim(() =>
            {
                if (!app.DailyClaim.IsAvailable)
                {
                    app.Panels.HidePanel(PanelType.DAILYCLAIM, true);
                    callBack();
                }
            });
        }
        else if (app.Ads.CheckForInternet())
        {
            app.DailyClaim.onClickDailyClaim(() => app.Prefs.SetString(RewardKeys.DailyClaimDay, app.Timer.Today));
        }
        else
        {
            if (!app.Prefs.HasKey(RewardKeys.DailyClaimDay))
            {
                app.Prefs.SetString(RewardKeys.DailyClaimCurrentIndex, "1");
            }

            assumedAvailable = true;
            callBack();
        }
    }

    private bool IsToday(string key) => app.Prefs.GetString(key) == app.Timer.Today;
}
