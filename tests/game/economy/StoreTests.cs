/*
 * Drives the store by tapping named controls in a simulated game and then compares balances,
 * ownership and selected items with the expected ones. A test logs in with chosen gold, so that
 * the arithmetic of a purchase shows in the totals that are left. The game's HTTP layer stands
 * between client and server and can be told to go down, lose an answer or give a canned one, which
 * separates what the device stored from what the server said. Two groups of cases skip the tabs
 * and call the store panel directly, as a link or a promotion would.
 */
namespace Wicketfold.Game.Tests;

public sealed class StoreTests
{
    /// <summary>
    /// The starting gold is the price itself, 3 for dice and 100 for the others, so totals of zero
    /// prove that the full price was taken and no more.
    /// </summary>
    [Theory]
    [InlineData(ItemKind.Umpire, "umpires", "umpire 17", 17, 100)]
    [InlineData(ItemKind.Emoji, "emoji", "emoji pack 5", 5, 100)]
    [InlineData(ItemKind.Dice, "dice", "dice 36", 36, 3)]
    public void An_item_bought_with_the_last_gold_is_equipped_and_stays_so_offline(
        ItemKind kind, string tab, string card, int index, int price)
    {
        using var game = TestGame.LoggedIn(cash: 0, gold: price);
        game.Tap("store", tab, card, "price", "yes", "continue");
        game.AssertTotals(0, 0);
        Assert.Equal(PanelType.STORE, game.App.Panels.currentPanel);

        // The server goes down before the restart, so ownership and selection can only come from
        // what the device stored.
        game.Platform.Http.IsServerDown = true;
        game.Restart();
        var item = new Item(kind, index);
        Assert.Equal((true, true), (game.App.Items.Owns(item), game.App.Items.IsEquipped(item)));
    }

    [Fact]
    public void What_is_equipped_shows_on_the_board()
    {
        // 103 gold pays for one umpire at 100 and one pair of dice at 3, with nothing left to pay
        // for anything twice.
        using var game = TestGame.LoggedIn(gold: 103);
        // After the purchase the taps go to umpire 0 and back to umpire 3. Neither asks for a
        // price, because tapping an owned card only equips it.
        game.Tap("store", "umpires", "umpire 3", "price", "yes", "continue", "umpire 0", "umpire 3");
        game.Tap("dice", "dice 7", "price", "yes", "continue", "back");
        var board = game.StartAgainstBots();
        var seat = board.View.Seats[board.LocalSeat.Index];
        Assert.Equal((3, 7), (seat.Umpire, seat.DiceSelected));
    }

    [Fact]
    public void A_cash_pack_swaps_gold_for_cash_and_the_back_key_closes_its_box_first()
    {
        using var game = TestGame.LoggedIn(cash: 5, gold: 100);
        game.Tap("store", "cash pack 3", "yes");
        game.Wait(3);
        Assert.Contains("125,000 Cash", game.Texts);
        // Pack 3 adds 125,000 to the 5 in hand and takes all 100 gold.
        game.AssertTotals(125_005, 0);

        // The back key acts on the topmost thing: the first press closes the reward box and stays
        // in the store, the second leaves it. The totals are checked again at the end, since
        // closing the box must not pay a second time.
        game.Press(Key.Escape);
        Assert.Equal((false, PanelType.STORE), (game.Shows("continue"), game.App.Panels.currentPanel));
        game.Press(Key.Escape);
        Assert.Equal(PanelType.LANDING_PAGE, game.App.Panels.currentPanel);
        game.AssertTotals(125_005, 0);
    }

    [Fact]
    public void The_second_click_of_a_double_click_on_buy_leaves_the_reward_box_to_be_seen()
    {
        using var game = TestGame.LoggedIn(cash: 0, gold: 100);
        game.Tap("store", "cash pack 3", "yes");
        // The box is caught as soon as it shows. Its button must refuse taps at that moment, or
        // the second click of a double click would dismiss the reward unseen, and must accept them
        // one second later.
        game.WaitUntil(() => game.Shows("continue"), seconds: 5);
        Assert.False(game.CanTap("continue"));
        game.Wait(1);
        Assert.True(game.CanTap("continue"));
    }

    [Theory]
    [InlineData("umpires", "umpire 1", "price", "yes")]
    [InlineData("emoji", "emoji pack 1", "price")]
    [InlineData("cash", "cash pack 3", "yes")]
    public void One_gold_short_nothing_is_sent(params string[] taps)
    {
        // 99 is one below the price of 100 that these three items share.
        using var game = TestGame.LoggedIn(gold: 99);
        game.Tap("store");
        // The count is taken once the store is open, so requests made by opening it do not disturb
        // the comparison.
        var calls = game.Platform.Http.Calls.Count;
        game.Tap(taps);
        game.WaitFor(Txt.NotEnoughGoldToBuy);
        Assert.Equal(calls, game.Platform.Http.Calls.Count);
    }

    [Fact]
    public void The_prices_and_stakes_that_an_operator_sets_are_the_ones_that_the_game_shows_and_checks()
    {
        // The keys follow the configuration path syntax, where a colon steps into a section and a
        // number picks a list element.
        var settings = new Dictionary<string, string?>
        {
            ["Server:Prices:Umpire"] = "120",
            ["Server:CashPacks:3:Price"] = "90",
            ["Server:Stakes:EntryCash:0"] = "1500",
            ["Server:Energy:ExtraTries"] = "2",
        };
        // 110 gold buys the pack at its changed price of 90 and leaves 20, which is short of the
        // 120 now asked for an umpire.
        using var game = TestGame.LoggedIn(cash: 0, gold: 110, new() { ServerSettings = settings });
        var tariff = game.State.Tariff;
        Assert.Equal(
            (120, 90, 1500, 2), (tariff.UmpirePrice, tariff.PackPrices[3], tariff.EntryCash[0], tariff.ExtraTries));

        game.Tap("store", "cash pack 3", "yes");
        game.Wait(3);
        game.AssertTotals(125_000, 20);
        game.Press(Key.Escape);
        game.Tap("umpires");
        var calls = game.Platform.Http.Calls.Count;
        game.Tap("umpire 1", "price", "yes");
        game.WaitFor(Txt.NotEnoughGoldToBuy);
        Assert.Equal(calls, game.Platform.Http.Calls.Count);
    }

    [Theory]
    [InlineData("umpires", "umpire 1", Txt.NotEnoughGoldForUmpire)]
    [InlineData("dice", "dice 1", Txt.NotEnoughGold)]
    [InlineData("emoji", "emoji pack 1", Txt.ServerError)]
    public void A_refused_purchase_is_explained_and_changes_nothing(string tab, string card, Txt message)
    {
        using var game = TestGame.LoggedIn(cash: 0, gold: 100);
        // Only the server's balance drops. The game still believes in its 100 gold, so its own
        // check passes and the refusal has to come from the server.
        game.Server.SetBalance(game.UserId, gold: 0);
        game.Tap("store", tab, card, "price", "yes");
        game.WaitFor(message);
        Assert.False(game.App.Loading.IsShowing);
        Assert.DoesNotContain(Enum.GetValues<ItemKind>(), kind => game.App.Items.Owns(new(kind, 1)));
        // The expected gold is the server's zero and not the 100 of the login, so a refusal also
        // corrects the balance.
        game.AssertTotals(0, 0);
    }

    [Fact]
    public void A_purchase_whose_answer_was_lost_is_charged_once_and_restored_at_the_second_try()
    {
        using var game = TestGame.LoggedIn(gold: 200);
        // The server carries out the purchase and only its answer is lost, so the game does not
        // learn that umpire 2 is already paid for.
        game.Platform.Http.DropAnswer("/purchase/umpire");
        game.Tap("store", "umpires", "umpire 2", "price", "yes", "umpire 2", "price", "yes");
        game.WaitFor(Txt.PurchaseRefused);
        // The first tap closes the refusal. The second equips the umpire without a price, which
        // works only if the refusal made the game record it as owned.
        game.Tap("yes", "umpire 2");
        // 200 less a single price of 100 leaves 100 on the server, although the purchase was
        // confirmed twice.
        Assert.Equal((100, 2), (game.Server.GoldOf(game.UserId), game.State.UmpireSelected));
        game.AssertTotals(10_000, 100);
    }

    [Fact]
    public void The_servers_lists_replace_what_they_name_and_a_sign_out_forgets_everything()
    {
        using var game = TestGame.LoggedIn();
        var items = game.App.Items;
        // Umpire 2 is named with a 0 in the answer below and is taken away, while dice 9 is not
        // named there and stays owned.
        items.SetOwned(new(ItemKind.Umpire, 2), true);
        items.SetOwned(new(ItemKind.Dice, 9), true);
        game.Platform.Http.Answer("/purchase/list", """
            {"status":200,"data":{"umpire_purchase_list":{"u1":"1","u2":0},
            "emoji_purchase_list":{"e3":"1","e4":"10"},"dice_purchase_list":{"d0":0,"d36":1}}}
            """);
        items.CheckAdPurchase();
        game.WaitForQuiet();
        // Index 0 is owned in each kind even though the answer gives d0 a 0, and the value "10"
        // for e4 does not count as owned.
        Assert.Equal("0 1, 0 3, 0 9 36", Owned());
        // The stored form is one flag per emoji pack in index order, each followed by a bar. Here
        // packs 0 and 3 are set.
        Assert.Equal("1|0|0|1|0|0|0|0|0|0|0|", game.App.Prefs.GetString(EmojiPackGenerator.OwnershipKey));

        game.App.Account.User_Delete();
        game.WaitFor(PanelType.LOGIN_PAGE);
        // Ownership is read again from the device after the sign-out, so the stored copy must be
        // gone as well as the one in memory.
        items.GetOffline_Data();
        Assert.Equal("0, 0, 0", Owned());

        // Lists owned indexes with spaces within a kind and commas between kinds, in the order of
        // the enum.
        string Owned() => string.Join(", ", Enum.GetValues<ItemKind>()
            .Select(kind => string.Join(' ', Item.AllOf(kind).Where(items.Owns).Select(item => item.Index))));
    }

    [Theory]
    [InlineData(2, "umpire 0")]
    [InlineData(3, "emoji pack 0")]
    [InlineData(4, "dice 0")]
    [InlineData(7, "cash pack 0")]
    public void A_link_opens_its_tab(byte index, string card)
    {
        using var game = TestGame.LoggedIn();
        // Starting on the dice tab means that the other three rows pass only if the tab really
        // changes. The dice row asks for the tab that is already open.
        game.Tap("store", "dice");
        game.App.Panels.GetPanel<StorePanel>()!.OpenTab(index);
        Assert.True(game.Shows(card));
    }

    [Fact]
    public void The_promotion_can_sell_an_item_but_not_one_that_does_not_exist()
    {
        using var game = TestGame.LoggedIn(cash: 0, gold: 100);
        var store = game.App.Panels.GetPanel<StorePanel>()!;
        store.BuyIAPProductFromDeeplink(0, 5);
        store.BuyIAPProductFromDeeplink(2, 18);
        store.BuyIAPProductFromDeeplink(3, 1);
        Assert.False(game.App.PopUp.IsPopUpShowing);

        // The first number here is not the tab number of OpenTab: emoji packs are 4 here and 3
        // there. The purchase still goes through the usual price and confirmation taps.
        store.BuyIAPProductFromDeeplink(4, 6);
        game.Tap("price", "yes");
        game.WaitFor(Txt.EmojiPackPurchased);
        Assert.Equal(6, game.State.currentEmojiSelectedIndex);
        game.AssertTotals(0, 0);
    }
}
