/*
 * Draws what FreeRewardsPanelHandler holds and sends each collection back through it. A slot's
 * button plays a video, rewardClaim then asks the handler to collect, and Present redraws the list
 * and shows the reward in a popup. The popup lies over the list and has to be dismissed before
 * back can leave the panel.
 */
namespace Wicketfold.Game.Economy;

/// <summary>Shows the five free rewards, and collects the next after a video.</summary>
public sealed class FreeRewardsPanel : Panel<FreeRewardsView>
{
    public FreeRewardsPanel(GameScene scene) : base(scene, PanelType.FREE_REWARDS, new FreeRewardsView(scene.App.State))
    {
        View.Dialog.CloseButton.Clicked = ClosePanel;
        // Added after the assignment above, so the panel closes before the ad is tried; a plain
        // assignment here would drop ClosePanel.
        View.Dialog.CloseButton.Clicked += Check_interstitial;
        View.PopupReward.Clicked = Reward_TaptoContinue;
    }

    private FreeRewardsPanelHandler Handler => App.FreeRewards;

    public override void Show()
    {
        // A list from another scene or an ended day is not drawn: the panel withdraws and the
        // handler requests a new one.
        if (!Handler.IsCurrent)
        {
            ClosePanel();
            Handler.Open();
            return;
        }

        Reward_TaptoContinue();
        Redraw();
        base.Show();
    }

    public override bool OnBack()
    {
        // Read before the popup is dismissed, since afterwards it would always be true.
        var mayLeave = !View.PopupReward.Active;
        Reward_TaptoContinue();
        return mayLeave;
    }

    private void Redraw()
    {
        View.Show(Handler.Rewards, Handler.NumberOfRewardedVideoWatched, Free_Rewards);
        View.Countdown.Remaining = Handler.TimeLeft;
    }

    private void ClosePanel() => App.Panels.HidePanel(type, popIfTop: true);

    private void Check_interstitial()
    {
        if (App.Ads.IsInterstialReady())
        {
            App.Ads.showTheInterstitialAd();
        }
    }

    private void Reward_TaptoContinue() => View.PopupReward.Active = false;

    private void Free_Rewards(int slot) => this.AfterVideo(() => rewardClaim(slot));

    private void rewardClaim(int slot) => Handler.callAfterRewarededVideo(slot, reward => Present(slot, reward));

    private void Present(int slot, Reward reward)
    {
        Words currency = reward.Currency == Currency.Gold ? Txt.GoldInCapitals
            : slot > 0 ? Txt.CashInCapitals
            : Txt.Cash;
        // The handler already holds the new list here, so the slot shows as collected behind the
        // popup.
        Redraw();
        var text = Words.Rich("{0} {1}", Amount.Format(reward.Value), currency);
        View.PopupReward.Show(FreeRewardsView.IconOf(reward), text);
        App.RewardFlight.Play(reward.Currency, View.PopupReward.Goods, reward.Value);
    }
}
