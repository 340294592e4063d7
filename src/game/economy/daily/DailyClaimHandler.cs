namespace Wicketfold.Game.Economy;

/// <summary>The seven-day calendar as the server last described it.</summary>
public sealed class DailyClaimHandler(App app) : RewardHandler(app, PanelType.DAILYCLAIM, Txt.DailyRewardTitle)
{
    public const int Days = 7;

    private const int ListTimeout = 10;

    /// <summary>Raised after every good answer.</summary>
    public event Action? Changed;

    public IReadOnlyList<Reward> Calendar { get; private set; } = [];

    /// <summary>From 1 to 7.</summary>
    public int currentDay { get; private set; } = 1;

    /// <summary>Today's reward is still to collect.</summary>
    public bool IsAvailable { get; private set; }

    public bool AllClaimed => App.Prefs.HasKey(RewardKeys.AllDailyRewardsClaimed);

    /// <summary>The day that can be collected now, if there is one.</summary>
    public int? CurrentClaimIndex =>
        IsAvailable && Calendar.ToList().FindIndex(day => day.Status == RewardStatus.Current) is >= 0 and var slot
            ? slot + 1
            : null;

    /// <param name="OnSucess">Runs once the calendar is open. With one, a failure shows nothing.</param>
    public void onClickDailyClaim(Action? OnSucess = null) =>
        Open("/dailybonus/list", parseServerData, OnSucess, ListTimeout);

    /// <summary>Collects a day and takes what it holds.</summary>
    public void ProcessClaim(int day, Action<Reward> collected)
    {
        if (!App.Ads.RequireInternet())
        {
            return;
        }

        App.Loading.On();
        Send($"/dailybonus/collect/{day}", null, parseServerData, isGood =>
        {
            App.Loading.Off();
            if (isGood)
            {
                Grant(day, Calendar[day - 1]);
                collected(Calendar[day - 1]);
            }
            else
            {
                ShowError();

                // The server may have paid although its answer was lost: learn what it holds.
                App.Items.CheckAdPurchase();
                Send("/dailybonus/list", null, parseServerData, _ => { }, ListTimeout);
            }
        });
    }

    private void Grant(int day, Reward reward)
    {
        const string FirstClaim = "Daily_FO_Claim";
        App.Prefs.SetString(RewardKeys.DailyClaimDay, App.Timer.Today);
        if (!App.Prefs.HasKey(FirstClaim))
        {
            App.Prefs.SetString(FirstClaim, FirstClaim);
            App.Analytics.logEvent(FirstClaim);
        }

        if (reward.Item is { } item)
        {
            App.Items.SetOwned(item, true);
        }

        App.Analytics.logEvent("Daily_Claim", "Daily_Claim_actions", $"Daily_{day}_Claim");
    }

    private bool parseServerData(Json data)
    {
        if (Reward.ParseList(data, Days) is not { } days
            || !days.All(day => Enum.IsDefined(day.Type) && day.Item?.Exists != false)
            || Reward.Numbers(data["day"].Text, 2) is not [>= 1 and <= Days and var today, var claimed])
        {
            return false;
        }

        (Calendar, currentDay, IsAvailable) = (days, today, claimed == 0);
        App.Prefs.SetString(RewardKeys.DailyClaimCurrentIndex, $"{today}");
        if (days[^1].Status == RewardStatus.Collected)
        {
            App.Prefs.SetString(RewardKeys.AllDailyRewardsClaimed, "0");
        }

        Changed?.Invoke();
        return true;
    }
}
