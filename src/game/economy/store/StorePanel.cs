/*
 * Runs the store, where owned items are equipped and others are bought. Picks from StoreView reach
 * Choose, which equips an owned item or opens a price pop-up; that leads through PurchaseWithGold
 * and Confirm to App.Purchases, and success ends in Celebrate. Cash packs skip the price pop-up
 * and go straight from BuyCash to Confirm. A promotion enters the same two paths with
 * fromPromotion set, which changes only how they end: the promotional pop-up has to be closed as
 * well.
 */
namespace Wicketfold.Game.Economy;

/// <summary>The store's tabs, from left to right.</summary>
public enum StoreTab
{
    /// <summary>
    /// The order is a contract: the values index TabEvents here and the tab strip and pages in
    /// StoreView, and OpenTab casts its number minus one to this type.
    /// </summary>
    Cash,
    Umpires,
    Emoji,
    Dice,
}

/// <summary>The store: equips what is owned, and leads through price and confirmation to a purchase.</summary>
public sealed class StorePanel : Panel<StoreView>
{
    /// <summary>
    /// Indexed by StoreTab, so the names must stay in the enum's order.
    /// </summary>
    private static readonly IReadOnlyList<string> TabEvents =
        ["Storecash_Click", "Storeumpire_Click", "Store_Emoji_Click", "Store_Dice_Click"];

    /// <summary>
    /// Starts at zero, which is Cash, so the constructor opens the cash tab without logging it.
    /// </summary>
    private StoreTab tab;

    public StorePanel(GameScene scene) : base(scene, PanelType.STORE, new StoreView(scene.App.State))
    {
        View.ShowTab(tab);
        View.TabChosen += SwitchTo;
        View.CashPackChosen += pack => BuyCash(pack, fromPromotion: false);
        View.ItemChosen += item => Choose(item, fromPromotion: false);
        View.CloseButton.Clicked = ClosePanel;
        View.SettingsButton.Clicked = () => App.Menu?.Landing.SettingPageButton();
        View.Wallet.Cash.Plus.Clicked = View.Wallet.Gold.Plus.Clicked = () => SwitchTo(StoreTab.Cash);
        View.PopupReward.Clicked = Reward_TaptoContinue;
        App.Items.Changed += Redraw;
        // Without this, App.Items would go on calling Redraw on a destroyed panel.
        Destroyed += () => App.Items.Changed -= Redraw;
    }

    public override void Show()
    {
        App.Items.GetOffline_Data();
        Redraw();
        // Clears a prize still showing from an earlier visit before the panel appears.
        Reward_TaptoContinue();
        base.Show();
    }

    public override bool OnBack()
    {
        // Read before the next line hides the prize, or the answer would come out true every time.
        // With a prize showing, the first back press only dismisses it and the second leaves.
        var mayLeave = !View.PopupReward.Active;
        Reward_TaptoContinue();
        return mayLeave;
    }

    /// <param name="index">2 umpires, 3 emoji packs, 4 dice; any other the cash packs.</param>
    public void OpenTab(byte index) => SwitchTo(index is >= 2 and <= 4 ? (StoreTab)(index - 1) : StoreTab.Cash);

    /// <summary>Sells for the promotional pop-up, which closes once the item is the player's.</summary>
    /// <param name="index">0 a cash pack, 2 an umpire, 4 an emoji pack, 5 a die.</param>
    /// <param name="productID">Which one. What the store does not sell starts nothing.</param>
    public void BuyIAPProductFromDeeplink(byte index, byte productID)
    {
        // These numbers differ from OpenTab's: an emoji pack is 4 here but 3 there, and a die is 5
        // here but 4 there. Index 2 with productID 3 means umpire 3; an unlisted index gives null
        // and ends up buying nothing.
        ItemKind? kind = index switch { 2 => ItemKind.Umpire, 4 => ItemKind.Emoji, 5 => ItemKind.Dice, _ => null };
        if (index == 0 && productID < CashPack.In(App.State.Tariff).Count)
        {
            BuyCash(productID, fromPromotion: true);
        }
        else if (kind is not null && new Item(kind.Value, productID) is { Exists: true } item)
        {
            Choose(item, fromPromotion: true);
        }
    }

    private void ClosePanel() => App.Panels.HidePanel(type, popIfTop: true);

    private void Redraw() => View.Show(App.Items);

    private void Reward_TaptoContinue() => View.PopupReward.Active = false;

    private void CloseDeeplinkPopup() => App.Panels.HidePanel(PanelType.DEPPLINKPOPUP, popIfTop: true);

    /// <summary>
    /// Choosing the open tab again does nothing, so it logs nothing. Going from Cash to Dice logs
    /// Storecash_Click, then Store_Dice_Click.
    /// </summary>
    private void SwitchTo(StoreTab next)
    {
        if (next != tab)
        {
            // A tab is logged both as it closes and as it opens.
            App.Analytics.logEvent(TabEvents[(int)tab]);
            App.Analytics.logEvent(TabEvents[(int)next]);
            View.ShowTab(tab = next);
        }
    }

    /// <summary>
    /// The purchase runs only from the yes button, and without a connection the question is not
    /// even asked.
    /// </summary>
    private void Confirm(Txt question, Picture goods, Action buy)
    {
        if (App.Ads.RequireInternet())
        {
            App.PopUp.Show(new(PopUpTypes.YES_NO, default, question)
            {
                yesString = Txt.ConfirmBuy,
                noString = Txt.Cancel,
                yesCallBack = buy,
                ImageSprite = goods,
            });
        }
    }

    private void BuyCash(int index, bool fromPromotion) => Confirm(
        Txt.BuyCashQuestion, CashPack.ArtOf(index), () => App.Purchases.BuyCashPack(index, () =>
        {
            var cash = CashPack.In(App.State.Tariff)[index].Cash;
            // The purchase can finish after the store is gone; the celebration is then skipped,
            // since its view no longer exists.
            if (IsDestroyed)
            {
                return;
            }

            if (fromPromotion)
            {
                // The delay lets the flight below set off before the pop-up closes.
                this.After(1, CloseDeeplinkPopup);
            }
            else
            {
                View.PopupReward.Show(CashPack.ArtOf(index), Words.Rich("{0} {1}", Amount.Format(cash), Txt.Cash));
            }

            // A promotional sale never shows the reward box, so its cash flies from the panel
            // itself.
            App.RewardFlight.Play(Currency.Cash, fromPromotion ? this : View.PopupReward.Goods, cash);
        }));

    private void Choose(Item item, bool fromPromotion)
    {
        if (App.Items.Owns(item))
        {
            Equip(item, fromPromotion);
        }
        else if (App.Ads.RequireInternet())
        {
            // The buy button is the pop-up's no button: its label is the gold price, and its
            // callback carries on to PurchaseWithGold.
            App.PopUp.Show(new(PopUpTypes.PRICE, Txt.UnlockTitle, default)
            {
                mode = PopUpMode.WELCOME,
                hasCloseButton = true,
                noString = Amount.Format(item.PriceIn(App.State.Tariff)),
                _noiconSprite = Icons.Gold,
                noCallBack = () => PurchaseWithGold(item, fromPromotion),
                ImageSprite = item.Picture,
                ImageMultipleSprite = item.Kind == ItemKind.Emoji
                    ? [.. EmojiPackGenerator.NumbersOf(item.Index).Select(Icons.Emoji)]
                    : null,
            });
        }
    }

    private void Equip(Item item, bool fromPromotion)
    {
        // Emoji packs have no action name, so equipping one is not logged. Umpire 3 is logged as
        // Umpire3_Equipped.
        var (action, name, message) = item.Kind switch
        {
            ItemKind.Umpire => ("Storeumpire_actions", "Umpire", Txt.UmpireAlreadyOwned),
            ItemKind.Dice => ("Store_Dice_action", "Dice", Txt.DiceAlreadyOwned),
            _ => (null, null, Txt.EmojiPackPurchased),
        };
        App.Items.Equip(item);
        if (action is not null)
        {
            App.Analytics.logEvent("Store", action, $"{name}{item.Index}_Equipped");
        }

        if (fromPromotion)
        {
            App.PopUp.Notice(default, message, Txt.Ok, CloseDeeplinkPopup);
        }
    }

    private void PurchaseWithGold(Item item, bool fromPromotion)
    {
        // For an emoji pack the gold is required first, and a refusal ends the purchase before the
        // question appears.
        if (item.Kind == ItemKind.Emoji && !App.Purchases.RequireGold(item.PriceIn(App.State.Tariff)))
        {
            return;
        }

        var question = item.Kind switch
        {
            ItemKind.Umpire => Txt.BuyUmpireQuestion,
            ItemKind.Emoji => Txt.BuyEmojiQuestion,
            _ => Txt.BuyDiceQuestion,
        };
        Confirm(question, item.Picture, () => App.Purchases.Buy(item, () => Celebrate(item, fromPromotion)));
    }

    private void Celebrate(Item item, bool fromPromotion)
    {
        if (fromPromotion)
        {
            CloseDeeplinkPopup();
        }

        if (fromPromotion && item.Kind == ItemKind.Emoji)
        {
            App.PopUp.Notice(Txt.PurchasedTitle, Txt.EmojiPackPurchased, Txt.Ok);
        }
        else
        {
            // If the panel cannot be found, only the celebration is lost; this callback runs once
            // the purchase has succeeded.
            App.Panels.GetPanel<UmpirePurchasedPopup>()?.Celebrate(item, Txt.PurchaseSucceeded);
        }
    }
}
