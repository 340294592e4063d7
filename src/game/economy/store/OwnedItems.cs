/*
 * Keeps ownership and selection in step between memory and the stored preferences. Umpires and
 * dice are flags in arrays of the game's state, while emoji packs are left to EmojiPackGenerator.
 * The constructor loads what was stored, CheckAdPurchase lays the server's lists over it, and
 * Forget resets it. Changes of ownership pass through Store, which raises no event, so that a
 * batch ends in a single Changed.
 */
namespace Wicketfold.Game.Economy;

/// <summary>What the player owns and has equipped: restored by the server, and stored for playing offline.</summary>
public sealed class OwnedItems
{
    private const int ListTimeout = 10;

    private readonly App app;
    private readonly EmojiPackGenerator emoji;

    public OwnedItems(App app)
    {
        this.app = app;
        emoji = new EmojiPackGenerator(app.State, app.Prefs);
        // Must follow the creation of emoji, which it uses.
        GetOffline_Data();
    }

    public event Action? Changed;

    private CONTROLLER State => app.State;

    public bool Owns(Item item) => item.Kind == ItemKind.Emoji ? emoji.Owns(item.Index) : Flags(item)[item.Index] != 0;

    public bool IsEquipped(Item item) => item.Index == item.Kind switch
    {
        ItemKind.Umpire => State.UmpireSelected,
        ItemKind.Emoji => State.currentEmojiSelectedIndex,
        _ => State.DiceSelected,
    };

    public void SetOwned(Item item, bool owned)
    {
        Store(item, owned);
        Changed?.Invoke();
    }

    /// <summary>
    /// Does not look at ownership, so a caller marks a new item as owned first.
    /// </summary>
    public void Equip(Item item)
    {
        switch (item.Kind)
        {
            case ItemKind.Umpire:
                app.Prefs.SetInt(Keys.UmpireSelected, State.UmpireSelected = item.Index);
                break;
            case ItemKind.Emoji:
                emoji.Select(item.Index);
                break;
            default:
                app.Prefs.SetInt(Keys.DiceSelected, State.DiceSelected = item.Index);
                break;
        }

        Changed?.Invoke();
    }

    /// <summary>Restores from the server. What its lists leave out stays as it was.</summary>
    public void CheckAdPurchase()
    {
        // Remembered before the request, so that an answer for one player is dropped if another
        // has signed in meanwhile.
        var user = State.UserID;
        app.Root.Start(app.Server.Get("/purchase/list", answer =>
        {
            if (answer.IsOk && user == State.UserID)
            {
                Restore(ItemKind.Umpire, answer.Data["umpire_purchase_list"]);
                Restore(ItemKind.Emoji, answer.Data["emoji_purchase_list"]);
                Restore(ItemKind.Dice, answer.Data["dice_purchase_list"]);
                Changed?.Invoke();
            }
        }, ListTimeout));
    }

    /// <summary>
    /// Index 0 of umpires and dice is skipped and keeps the flag that the state already has.
    /// Changed is not raised here.
    /// </summary>
    public void GetOffline_Data()
    {
        foreach (var item in Item.AllOf(ItemKind.Umpire).Skip(1).Concat(Item.AllOf(ItemKind.Dice).Skip(1)))
        {
            Flags(item)[item.Index] = app.Prefs.GetInt(KeyOf(item));
        }

        emoji.updatePurchaseDetails();
    }

    /// <summary>The next player on this device must not inherit the last one's things.</summary>
    public void Forget()
    {
        // Only the first item of each kind stays owned.
        foreach (var item in Enum.GetValues<ItemKind>().SelectMany(Item.AllOf))
        {
            Store(item, item.Index == 0);
        }

        Changed?.Invoke();
    }

    /// <summary>
    /// Umpire 3 is "u3" and die 3 is "d3". The same keys serve the preferences and the server's
    /// lists, so changing them would lose stored purchases.
    /// </summary>
    private static string KeyOf(Item item) =>
        $"{item.Kind switch { ItemKind.Umpire => 'u', ItemKind.Emoji => 'e', _ => 'd' }}{item.Index}";

    /// <summary>
    /// Only for umpires and dice: an emoji pack would land in the dice array, so callers branch on
    /// the kind before.
    /// </summary>
    private int[] Flags(Item item) => item.Kind == ItemKind.Umpire ? State.UmpirePurchased : State.DicePurchased;

    private void Restore(ItemKind kind, Json list)
    {
        foreach (var item in Item.AllOf(kind).Where(item => list[KeyOf(item)].Exists))
        {
            var entry = list[KeyOf(item)];
            // An emoji pack is owned only if its entry has no 0 anywhere in its text. The first
            // die is owned whatever its entry says. For the rest, zero or something that is not a
            // number means not owned.
            Store(item, kind switch
            {
                ItemKind.Emoji => !entry.ToString().Contains('0'),
                ItemKind.Dice when item.Index == 0 => true,
                _ => entry.Int is not (0 or null),
            });
        }
    }

    private void Store(Item item, bool owned)
    {
        if (item.Kind == ItemKind.Emoji)
        {
            emoji.SetOwned(item.Index, owned);
        }
        else
        {
            // The inner assignment sets the flag in memory, and the same 1 or 0 is then stored.
            app.Prefs.SetInt(KeyOf(item), Flags(item)[item.Index] = owned ? 1 : 0);
        }
    }
}
