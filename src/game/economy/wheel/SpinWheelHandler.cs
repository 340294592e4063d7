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

    public int GetRandomPieceIndex() => Rules.GetRandomPieceIndex(App.Chance, hardcodeIndex);

    /// <summary>Reports where a spin stopped, and takes what the slot pays.</summary>
    public void AfterSpinComplete(int slot, Action<bool> _complete) =>
        Claim(new() { ["reward_claimed"] = "1", ["sid"] = $"{slot + 1}" }, isGood =>
        {
            if (isGood && WheelRules.CurrencyOf(slot) is { } currency)
            {
                Pay(currency, Rules.slotValue[slot]);
            }

            _complete(isGood);
        });

    public void Unlock(Action<bool> _complete)
    {
        App.Loading.On();
        Claim(new() { ["reward_claimed"] = "0" }, _complete);
    }

    private void Claim(Dictionary<string, string> form, Action<bool> complete)
    {
        if (!App.Ads.RequireInternet())
        {
            App.Loading.Off();
            complete(false);
            return;
        }

        Send("/wheel/claim", form, TakeState, isGood =>
        {
            App.Loading.Off();
            if (!isGood)
            {
                ShowError();
                App.Analytics.logEvent("Spinwheel_FailRun");
            }

            complete(isGood);
        });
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

    private void Pay(Currency currency, int amount)
    {
        var log = App.Analytics;
        App.Wallet.Credit(currency, amount);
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
