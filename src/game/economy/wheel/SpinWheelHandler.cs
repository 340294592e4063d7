namespace Wicketfold.Game.Economy;

/// <summary>The wheel's state on the server: one free spin a day, and further ones unlocked one at a time.</summary>
public sealed class SpinWheelHandler(App app) : RewardHandler(app, PanelType.SPIN_WHEEL, Txt.SpinWheelTitle)
{
    public WheelRules Rules { get; } = new();
    public int spinCount { get; private set; }

    /// <summary>The spin is used, and the wheel locked.</summary>
    public bool isRewardClaimed { get; private set; }

    /// <summary>The slot that a developer has forced.</summary>
    public int? hardcodeIndex { get; set; }

    public int UnlockPrice => Rules.UnlockPrice(spinCount);

    public void OnClickSpinWheel()
    {
        Open("/wheel/daily", data =>
            Rules.parseValuesFromServer(data["cc"].Text, data["r_p_p"].Text, data["r_v"].Text) && TakeState(data));
        App.Analytics.logEvent("Spinwheel_Click");
    }

    /// <summary>
    /// Has the server draw and pay the spin before the wheel turns, so that leaving mid-spin gives no second one.
    /// </summary>
    /// <param name="_complete">Given the slot to stop on, or null when the claim failed.</param>
    public void Spin(Action<int?> _complete)
    {
        Dictionary<string, string> form = new() { ["reward_claimed"] = "1" };
        if (hardcodeIndex is { } forced)
        {
            form["sid"] = $"{forced + 1}";
        }

        int? slot = null;
        Claim(form, data => TakeState(data) && (slot = data["sid"].Int - 1) is >= 0 and < WheelRules.Slots, answer =>
        {
            slot = answer is null ? null : slot;
            if (slot is { } stop && WheelRules.CurrencyOf(stop) is { } currency)
            {
                Pay(currency, Rules.slotValue[stop]);
            }

            _complete(slot);
        });
    }

    /// <summary>The server charges the price itself, in the same step as it unlocks.</summary>
    public void Unlock(bool byVideo, Action<bool> _complete)
    {
        App.Loading.On();
        Dictionary<string, string> form = new() { ["reward_claimed"] = "0" };
        if (byVideo)
        {
            form["video"] = "1";
        }

        Claim(form, TakeState, answer => _complete(answer is not null));
    }

    /// <param name="complete">Given the answer, or null when the claim failed.</param>
    private void Claim(Dictionary<string, string> form, Func<Json, bool> parse, Action<ResponseData?> complete)
    {
        if (!App.Ads.RequireInternet())
        {
            App.Loading.Off();
            complete(null);
            return;
        }

        ResponseData? taken = null;
        Send("/wheel/claim", form, parse, isGood =>
        {
            App.Loading.Off();
            if (!isGood)
            {
                ShowError();
                App.Analytics.logEvent("Spinwheel_FailRun");
            }

            complete(isGood ? taken : null);
        }, took: answer => taken = answer);
    }

    private bool TakeState(Json data)
    {
        if (data["claimed_count"].Int is not (>= 0 and var count))
        {
            return false;
        }

        (spinCount, isRewardClaimed) = (count, data["reward_claimed"].Int == 1);
        return true;
    }

    /// <summary>The answer has brought the totals; this only counts what was won.</summary>
    private void Pay(Currency currency, int amount)
    {
        var log = App.Analytics;
        log.logEvent("Spinwheel", $"Spinwheel_{currency}", amount);
        if (currency == Currency.Gold)
        {
            log.Economy(currency, "Earn_Coins_Spinwheel");
            log.logEvent("Earn_CoinEco_Overall", "Earn_Coins_Spinwheel", amount);
            log.logEvent("Earn_CoinEco_Overall", "Earn_Coins_Overall", amount);
            log.Economy(currency, "Earn_Coins_Overall");
        }
        else
        {
            log.Economy(currency, "Earn_Cash_Spinwheel");
            log.logEvent("Earn_CashEco_Overall", "Earn_Cash_Spinwheel", amount);
            log.Economy(currency, "Earn_Cash_Overall");
            log.logEvent("Earn_CashEco", "Earn_Cash_Spinwheel", amount);
        }
    }
}
