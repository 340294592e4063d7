/*
 * Takes a purchase from the first checks to the analytics. Buy and BuyCashPack both check the
 * connection and the gold, raise the loading overlay, send the request and call back once it has
 * succeeded. For an item, ownership and selection go through app.Items, and a refusal goes to
 * Explain. Cash packs are exchanged by the wallet and touch no items.
 */
namespace Wicketfold.Game.Economy;

/// <summary>Pays with gold. The server charges for an item; a cash pack goes through the wallet.</summary>
public sealed class StoreGoldPurchases(App app)
{
    private const int Refused = 422;
    private const int TooLittleGold = 1;
    private const int NotForSale = 6;

    private AnalyticsManager Log => app.Analytics;

    /// <summary>Whether there is gold enough; if not, says so.</summary>
    public bool RequireGold(int price)
    {
        // Compares with the total known on the device, and exactly enough passes. The server can
        // still refuse for lack of gold, which Explain handles.
        if (app.State.TotalCoins < price)
        {
            app.PopUp.Show(new(PopUpTypes.YES, Txt.StoreTitle, Txt.NotEnoughGoldToBuy)
            {
                yesString = Txt.Ok,
                ImageSprite = new Art("gold-pile-0"),
            });
        }

        return app.State.TotalCoins >= price;
    }

    /// <summary>Buys an item and equips it. A failure is explained to the player, and not called back.</summary>
    public void Buy(Item item, Action bought)
    {
        // The connection is checked first, so a player who is offline is not told about gold as
        // well.
        if (!app.Ads.RequireInternet() || !RequireGold(item.PriceIn(app.State.Tariff)))
        {
            return;
        }

        var path = item.Kind switch
        {
            ItemKind.Umpire => "/purchase/umpire",
            ItemKind.Emoji => "/purchase/emoji",
            _ => "/purchase/dice ",
        };
        app.Loading.ShowGenericLoading(true, Txt.Purchasing);
        app.Root.Start(app.Server.Post(path, new() { ["sku"] = $"{item.Index}" }, answer =>
        {
            // Comes before the branch, so that the overlay goes away on failure too.
            app.Loading.Off();
            if (!answer.IsOk)
            {
                Explain(item, answer);
                return;
            }

            // Owned comes before equipped, because Equip does not check ownership. Each raises
            // Changed, so listeners redraw twice, and bought runs after both.
            app.Items.SetOwned(item, true);
            app.Items.Equip(item);
            LogPurchase(item);
            bought();
        }));
    }

    public void BuyCashPack(int index, Action bought)
    {
        // The index must lie within the tariff's packs, or this throws.
        var (cash, price) = CashPack.In(app.State.Tariff)[index];
        if (!app.Ads.RequireInternet())
        {
            return;
        }

        // Tested apart from the connection, so that only a lack of gold is logged as a failure.
        // Packs are logged from one: index 0 becomes IAP_CashPack1_Fail.
        if (!RequireGold(price))
        {
            Log.Store($"IAP_CashPack{index + 1}_Fail");
            return;
        }

        app.Loading.ShowGenericLoading(true, Txt.Purchasing);
        app.Wallet.Exchange(price, cash, _ =>
        {
            app.Loading.Off();
            LogPass($"GLD_CashPack{index + 1}_PASS");
            Log.Economy(Currency.Gold, "Spent_Coins_Cashpack");
            Log.logEvent("Earn_CashEco", "Earn_Cash_BySpentGold", cash);
            Log.Economy(Currency.Cash, "Earn_Cash_BySpentGold");
            Log.logEvent("Spent_CoinEco", "Spent_Coins_Cashpack", cash);
            bought();
        });
    }

    private void Explain(Item item, ResponseData answer)
    {
        // The code counts only when the status is 422; with any other status it is null and
        // matches none of the cases below.
        var code = answer.Status == Refused ? answer.Code : null;
        if (code == NotForSale)
        {
            // An earlier purchase may have gone through and lost its answer.
            app.Items.CheckAdPurchase();
            app.Server.User_Sync();
        }

        // An emoji pack gets the same general notice whatever the code, so the code picks the
        // message only for umpires and dice.
        if (item.Kind == ItemKind.Emoji)
        {
            app.PopUp.Notice(Txt.StoreTitle, Txt.ServerError, Txt.Ok);
            Log.logEvent($"GLD_Emoji_pack{item.Index}_Fail");
        }
        else if (code == TooLittleGold)
        {
            var message = item.Kind == ItemKind.Umpire ? Txt.NotEnoughGoldForUmpire : Txt.NotEnoughGold;
            // Closing the notice leads to the page that sells gold, or does nothing where there is
            // no menu.
            app.PopUp.Notice(Txt.HoldOnTitle, message, Txt.Ok, () => app.Menu?.openStoreGoldPage());
        }
        else if (code == NotForSale)
        {
            app.PopUp.Notice(Txt.HoldOnTitle, Txt.PurchaseRefused, Txt.Ok);
        }
    }

    /// <summary>
    /// Runs only after a purchase has succeeded. The amounts are the tariff's prices at that
    /// moment, not figures from the answer.
    /// </summary>
    private void LogPurchase(Item item)
    {
        switch (item.Kind)
        {
            case ItemKind.Umpire:
                LogPass($"GLD_Umpire{item.Index}_PASS");
                Log.Economy(Currency.Gold, "Spent_Coins_Overall");
                Log.logEvent("Spent_CoinEco_Overall", "Spent_Coins_Overall", item.PriceIn(app.State.Tariff));
                Log.Economy(Currency.Cash, "Spent_Coins_Umpire");
                Log.logEvent("Spent_CoinEco", "Spent_Coins_Umpire", item.PriceIn(app.State.Tariff));
                break;
            case ItemKind.Emoji:
                Log.logEvent($"GLD_Emoji_pack{item.Index}_PASS");
                Log.logEvent("Spent_CoinEco", "Spent_Coins_Emoji", item.PriceIn(app.State.Tariff));
                Log.logEvent($"Emoji_pack{item.Index}_Equipped");
                break;
            default:
                Log.Store($"GLD_Dice{item.Index}_PASS");
                Log.logEvent("Store", "Store_Dice_action", $"Dice{item.Index}_Equipped");
                Log.logEvent("Spent_CoinEco", "Spent_Coins_Dice", item.PriceIn(app.State.Tariff));
                break;
        }
    }

    /// <summary>
    /// Sends the name both as an event of its own and to the store's log. Umpires and cash packs
    /// use it, while emoji packs log only the event and dice only the store entry.
    /// </summary>
    private void LogPass(string name)
    {
        Log.logEvent(name);
        Log.Store(name);
    }
}
