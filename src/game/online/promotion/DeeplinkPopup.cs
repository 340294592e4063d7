/*
 * Shows the server's promotion on the landing page and carries out what its button offers. The
 * daily claim check comes first and is given checkForDeeplinking as its callback, which asks
 * Promotions for the data and picture. When they arrive, the view is filled, the button is bound
 * to that promotion and the panel is shown. A click closes the panel, except for a purchase, and
 * then runs the matching action.
 */
namespace Wicketfold.Game.Online;

/// <summary>The promotional pop-up, which takes its turn after the daily claim.</summary>
public sealed class DeeplinkPopup : Panel<DeeplinkView>, IPromotion
{
    private readonly MainMenuManager menu;

    public DeeplinkPopup(MainMenuManager menu) : base(menu, PanelType.DEPPLINKPOPUP, new DeeplinkView())
    {
        this.menu = menu;
        View.Dialog.CloseButton.Clicked = closeBtn;
    }

    public void checkAndShowDailyClaimBeforeDeeplink()
    {
        menu.TopBar.downloadFlagRespectiveCountry();
        // Must come before the flag is read, so that a newly arrived intent counts. If an intent
        // is starting the game, neither the claim nor the promotion is offered.
        App.Intents.checkTheAnyNewIntent();
        if (!App.Intents.startGameWithIntent)
        {
            menu.Landing.Offers.CheckIfDailyClaimShow(checkForDeeplinking);
            App.Loading.Off();
        }
    }

    public void checkForDeeplinking() => App.Promotions.Fetch(this, (promotion, picture) =>
    {
        View.Present(promotion, picture, App.State.Tariff);
        // Assigned anew for each promotion, so the button never acts on an earlier one.
        View.Action.Clicked = () => OnCLickDeeplinkPopup(promotion);
        App.Panels.ShowPanel(type, false);
    });

    public void closeBtn() => App.Panels.HidePanel(type, popIfTop: true);

    private void OnCLickDeeplinkPopup(deeplinkData promotion)
    {
        // The store closes the pop-up once a purchase has gone through.
        if (promotion.index != PromotionAction.Purchase)
        {
            closeBtn();
        }

        OpenerOf(promotion)?.Invoke();
    }

    /// <summary>
    /// Null for a number without a case, which leaves the click with nothing to do but close the
    /// pop-up. The meaning of sindex depends on the action: a tab for Store, a kind of item for
    /// Purchase.
    /// </summary>
    private Action? OpenerOf(deeplinkData promotion) => promotion.index switch
    {
        PromotionAction.PlayWithFriends => menu.onClickedPlayWithFriends,
        PromotionAction.League => () => App.SeriesEntry.OpenQPLPanelButton(),
        PromotionAction.FreeRewards => menu.Landing.FreeRewardsButton,
        PromotionAction.SpinWheel => App.Wheel.OnClickSpinWheel,
        PromotionAction.Store => () => menu.OpenStore(promotion.sindex, "Store_Click"),
        PromotionAction.PlayOnline => menu.OpenMultiplayerPanelButton,
        PromotionAction.Link => () => App.Native.OpenURL(promotion.eLinkURL),
        PromotionAction.Purchase => () =>
            App.Panels.GetPanel<StorePanel>()!.BuyIAPProductFromDeeplink(promotion.sindex, promotion.pindex),
        _ => null,
    };
}
