/*
 * Shows the welcome amounts and lets the player claim them once. Show reads the amounts from the
 * preferences and enables the button; a claim then disables it, plays the flights and, a second
 * later, moves on to the landing page. No total is changed here.
 */
namespace Wicketfold.Game.Economy;

/// <summary>Presents the bonus that a new account opens with. The server has paid it already.</summary>
public sealed class WelcomeBonusPanel : Panel<WelcomeBonusView>
{
    private const int DefaultCash = 10_000;

    private int bonusCashValue;
    private int bonusCoinValue;

    public WelcomeBonusPanel(GameScene scene)
        : base(scene, PanelType.WELCOME_BONUS_PANEL, new WelcomeBonusView(scene.App.State))
    {
        View.ClaimButton.Clicked = ClaimCashButton;
    }

    public override void Show()
    {
        base.Show();
        SetUpWelcomeBonusPanel();
    }

    public override bool OnBack()
    {
        // Back counts as a claim and returns false, so the panel closes only through the delayed
        // step that opens the landing page.
        ClaimCashButton();
        return false;
    }

    private void SetUpWelcomeBonusPanel()
    {
        // Without a stored value the cash is 10,000.
        bonusCashValue = App.Prefs.GetInt(ServerConfigHandler.WelcomeCashKey, DefaultCash);
        bonusCoinValue = App.Prefs.GetInt(ServerConfigHandler.WelcomeGoldKey);
        View.Show(bonusCashValue, bonusCoinValue);
        View.Message.Text = Words.Rich(
            "{0} {1} {2} {3}", Txt.WelcomeBonusGreeting, Txt.WelcomeBonusLead, Amounts(), Txt.WelcomeBonusTail);
        View.ClaimButton.Interactable = true;
    }

    private Words Amounts()
    {
        var cash = Words.Rich("{0} {1}", Amount.Format(bonusCashValue), Txt.Cash);
        var gold = Words.Rich("{0} {1}", Amount.Format(bonusCoinValue), Txt.Gold);
        // A zero amount is left out of the sentence: 10,000 cash and 0 gold mentions only the
        // cash. The last arm also takes the case where both are zero.
        return (bonusCashValue > 0, bonusCoinValue > 0) switch
        {
            (true, false) => cash,
            (false, true) => gold,
            _ => Words.Rich("{0} {1}{2}", cash, Txt.WelcomeBonusAnd, gold),
        };
    }

    private void ClaimCashButton()
    {
        // OnBack calls this without going through the button, so the check stops a second claim
        // during the closing delay.
        if (!View.ClaimButton.Interactable)
        {
            return;
        }

        View.ClaimButton.Interactable = false;
        App.Analytics.logEvent("Welcome_Bonus");
        // Removed on claiming rather than on showing, so a panel that is never claimed leaves the
        // key in place.
        App.Prefs.DeleteKey(Keys.OnboardingDue);
        View.Wallet.Active = true;
        if (bonusCashValue > 0)
        {
            App.RewardFlight.Play(Currency.Cash, View.Cash, bonusCashValue);
        }

        if (bonusCoinValue > 0)
        {
            App.RewardFlight.Play(Currency.Gold, View.Gold, bonusCoinValue);
        }

        this.After(Wait.Realtime(1), DisableRewardScreen);
    }

    private void DisableRewardScreen()
    {
        App.Panels.HidePanel(type, popIfTop: true);
        App.Panels.ShowPanel(PanelType.LANDING_PAGE, false);
        (App.Panels.GetPanel(PanelType.DEPPLINKPOPUP) as IPromotion)?.checkAndShowDailyClaimBeforeDeeplink();
    }
}
