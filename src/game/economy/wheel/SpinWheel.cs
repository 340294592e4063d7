/*
 * Drives the wheel's screen, while SpinWheelHandler holds the state and talks to the server. A
 * click asks the handler for a spin, and only its answer sets the wheel turning towards a slot
 * already decided; ShowOutcome then plays the result. Every finished or failed spin returns
 * through updateUI, which clears _isStarted and draws the wheel as free or locked. Unlocking takes
 * a video or gold and ends in the same redraw.
 */
namespace Wicketfold.Game.Economy;

/// <summary>Spins the wheel, plays the reward that it stops on, and sells the next spin.</summary>
public sealed class SpinWheel : Panel<SpinWheelView>
{
    private const int VideoSwitch = 0;

    /// <summary>
    /// True from the click until updateUI. Meanwhile it blocks a second spin, the back button and
    /// the redraw in Show.
    /// </summary>
    private bool _isStarted;
    /// <summary>
    /// Fixed when the locked wheel is drawn, so a click does what the button offered even if a
    /// video has since loaded or expired.
    /// </summary>
    private bool offersVideo;

    public SpinWheel(GameScene scene) : base(scene, PanelType.SPIN_WHEEL, new SpinWheelView(scene.App.State))
    {
        View.SpinButton.Clicked = onCLickSpinWheel;
        View.UnlockButton.Clicked = onClickSpinUnlock;
        View.CloseButton.Clicked = ClosePanel;
        View.Wheel.Ticked += () => Play("WHEEL_TICK");
        if (App.Settings.IsDeveloper)
        {
            View.AddDeveloperChoice(slot => Handler.hardcodeIndex = slot);
        }
    }

    private SpinWheelHandler Handler => App.Wheel;

    public override void Show()
    {
        // A link can close the wheel and open it again in the middle of a spin.
        if (!_isStarted)
        {
            View.Wheel.ShowAmounts(Handler.Rules.slotValue);
            updateUI();
        }

        base.Show();
    }

    public override bool OnBack() => !_isStarted;

    public override void OnDeepLink() => Handler.OnClickSpinWheel();

    private void ClosePanel() => App.Panels.HidePanel(type, popIfTop: true);

    private void Play(string clip) => App.Sound.PlayCoinCashCollectSound(clip);

    private void updateUI()
    {
        _isStarted = false;
        View.Countdown.Remaining = Handler.TimeLeft;
        View.Wheel.RewindHighlight();
        View.Signal(UmpireSignal.Rest);
        checkAndshowUnlockButton();
    }

    private void checkAndshowUnlockButton()
    {
        if (Handler.isRewardClaimed)
        {
            Play("WHEEL_LOCK");
            offersVideo = App.Ads.hasRewardedVideoAdLoaded() && App.State.RV_Show[VideoSwitch];
            View.ShowLocked(offersVideo ? null : Handler.UnlockPrice);
        }
        else
        {
            View.ShowFree();
        }
    }

    private void onCLickSpinWheel()
    {
        if (_isStarted || !App.Ads.RequireInternet())
        {
            return;
        }

        _isStarted = View.Busy = true;
        App.Analytics.logEvent("Spinwheel_Free");
        Handler.Spin(drawn =>
        {
            // Null means that the claim failed, so there is no slot to turn to.
            if (drawn is not { } slot)
            {
                updateUI();
                App.Analytics.logEvent("Spinwheel_FailRun");
                ClosePanel();
                return;
            }

            Play("WHEEL_SPIN");
            View.Wheel.Spin(slot, App.Stage.Cosmetic).OnComplete(() => ShowOutcome(slot));
        });
    }

    private void ShowOutcome(int slot)
    {
        var (item, amount) = (View.Wheel.Highlight(slot), Handler.Rules.slotValue[slot]);
        // A slot without a currency is a losing one: the umpire signals Out and nothing flies.
        if (WheelRules.CurrencyOf(slot) is { } currency)
        {
            Play("WHEEL_WIN");
            // The server's answer has already raised the total, so the prize is taken off to count
            // up from the old figure: 1,500 now with a prize of 200 starts from 1,300.
            View.Celebrate(currency, totalBefore: App.Wallet.TotalOf(currency) - amount);
            // updateUI is handed to the flight as its last step, so the wheel stays closed to
            // input until the prize has landed.
            this.After(Wait.Realtime(0.5f), () => App.RewardFlight.Play(currency, item, amount, updateUI));
        }
        else
        {
            Play("WHEEL_TOUGH_LUCK");
            View.Signal(UmpireSignal.Out);
            this.After(Wait.Realtime(1.2f), updateUI);
        }
    }

    private void onClickSpinUnlock()
    {
        // Read before unlocking, because the answer replaces spinCount, from which the price is
        // worked out; the log below needs the price that applied at the click.
        var price = Handler.UnlockPrice;
        if (offersVideo)
        {
            this.AfterVideo(spinUnlockwithRV);
        }
        else if (price > App.State.TotalCoins)
        {
            App.PopUp.Notice(Txt.SpinWheelTitle, Txt.NotEnoughGold, Txt.Ok, () => App.Menu?.openStoreGoldPage());
        }
        else
        {
            Handler.Unlock(byVideo: false, isGood =>
            {
                if (isGood)
                {
                    ShowUnlocked("Spinwheel_WithCoins");
                    App.Analytics.logEvent("Spent_CoinEco", "Spent_Coins_Overall", price);
                }
            });
        }
    }

    private void spinUnlockwithRV() => Handler.Unlock(byVideo: true, isGood =>
    {
        if (isGood)
        {
            ShowUnlocked("Spinwheel_WithRV");
            App.Analytics.logEvent("RVads", "RV_actions", "RV_Spinwheel");
        }
        else
        {
            // Redraws the lock, which also checks afresh whether a video can be offered.
            updateUI();
            App.Analytics.logEvent("Spinwheel_FailRun");
        }
    });

    private void ShowUnlocked(string analyticsEvent)
    {
        // By now the handler has stored the answer, so this redraw shows the wheel as free if the
        // server reports the reward unclaimed.
        updateUI();
        Play("WHEEL_UNLOCK");
        App.PopUp.Notice(Txt.SpinWheelTitle, Txt.SpinUnlocked, Txt.Ok);
        App.Analytics.logEvent(analyticsEvent);
    }
}
