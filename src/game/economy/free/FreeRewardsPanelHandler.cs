/*
 * Keeps the list of free rewards and replaces it whole with each good answer from the server,
 * whether it came from opening, a quiet fetch or a collection. All three pass through
 * parseServerData, which also notes the scene, and IsCurrent relies on that to tell whether the
 * list may still be shown. Slots count from 0 here and from 1 in the server's paths and the
 * analytics.
 */
namespace Wicketfold.Game.Economy;

/// <summary>The day's five rewards for watching videos, collected in order.</summary>
public sealed class FreeRewardsPanelHandler(App app) : RewardHandler(app, PanelType.FREE_REWARDS, Txt.FreeRewardsTitle)
{
    public const int Slots = 5;

    private const string ListPath = "/freereward/list";

    /// <summary>
    /// Null until a first good answer.
    /// </summary>
    private GameScene? fetchedIn;

    public IReadOnlyList<Reward> Rewards { get; private set; } = [];

    /// <summary>Whether the list was fetched in this scene, and its day has not ended.</summary>
    public bool IsCurrent => fetchedIn == App.Scene && TimeLeft >= 0;

    /// <summary>
    /// While slots are collected in order, this is also the index of the next one: with two
    /// collected, slot 2 follows.
    /// </summary>
    public int NumberOfRewardedVideoWatched => Rewards.Count(reward => reward.Status == RewardStatus.Collected);

    public void onClickFreeRewards()
    {
        Open();
        App.Analytics.logEvent("Rewards_Click");
    }

    /// <summary>Fetches the list with no overlay, and says nothing of a failure.</summary>
    public void Fetch(Action fetched) => Send(ListPath, null, parseServerData, isGood =>
    {
        if (isGood)
        {
            fetched();
        }
    });

    /// <summary>Collects a slot, counted from 0, and takes what it pays.</summary>
    public void callAfterRewarededVideo(int slot, Action<Reward> collected)
    {
        // Checked before the loading overlay goes up, so that returning here leaves no overlay
        // behind.
        if (!App.Ads.RequireInternet())
        {
            return;
        }

        App.Loading.On();
        // Slot 0 is collected at a path ending in 1.
        Send($"/freereward/collect/{slot + 1}", null, parseServerData, isGood =>
        {
            App.Loading.Off();
            if (isGood)
            {
                // Rewards is read only now, after parseServerData has stored this answer's list,
                // so the amount is the one the server just sent.
                FreeRewardsResults(slot, Rewards[slot]);
                collected(Rewards[slot]);
            }
            else
            {
                App.PopUp.Notice(Txt.RewardTitle, Txt.ServerError, Txt.Ok);
            }
        });
    }

    internal void Open() => Open(ListPath, parseServerData);

    private bool parseServerData(Json data)
    {
        // An answer that does not parse returns false and leaves the previous list and its scene
        // as they were.
        if (Reward.ParseList(data, Slots) is not { } rewards)
        {
            return false;
        }

        (Rewards, fetchedIn) = (rewards, App.Scene);
        return true;
    }

    /// <summary>
    /// Logs the collection and, for the last slot, stores today's date under FreeRewardPopupDay.
    /// </summary>
    private void FreeRewardsResults(int slot, Reward reward)
    {
        var (log, currency, amount) = (App.Analytics, reward.Currency, reward.Value);
        if (slot == Slots - 1)
        {
            App.Prefs.SetString(RewardKeys.FreeRewardPopupDay, App.Timer.Today);
        }

        log.logEvent("RVads", "RV_Action", $"RV_reward{slot + 1}");
        // Cash has its own events; any other currency is logged as coins.
        if (currency == Currency.Cash)
        {
            log.Economy(currency, "Earn_Cash_RV");
            log.logEvent("Earn_CashEco_Overall", "Earn_Cash_Overall", amount);
            log.Economy(currency, "Earn_Cash_Overall");
            log.logEvent("Earn_CashEco", "Earn_Cash_RV", amount);
        }
        else
        {
            log.logEvent("Earn_CoinEco_Overall", "Earn_Coins_Overall", amount);
            log.Economy(currency, "Earn_Coins_Overall");
            log.logEvent("Earn_CoinEco", "Earn_Coins_RV", amount);
            log.Economy(currency, "Earn_Coins_RV");
        }
    }
}
