/*
 * Builds the four shelves once and afterwards only changes what they show. Card enters each
 * umpire, die and emoji card in a dictionary, through which Show updates labels after a change of
 * ownership; ShowTab makes one page active and hides the rest. Clicks leave as the events
 * TabChosen, CashPackChosen and ItemChosen, and the view itself neither buys nor equips. Prices
 * come from the tariff read at construction.
 */
namespace Wicketfold.Game.Economy;

/// <summary>The shop front: an awning, four tabs, and a shelf of cards under each.</summary>
public sealed class StoreView : Node
{
    /// <summary>
    /// Cash packs index this list directly, so there may be no more packs than hues; dice wrap
    /// round it.
    /// </summary>
    private static readonly IReadOnlyList<Hue> Hues =
        [Palette.Blue, Palette.Orange, Palette.Teal, Palette.Purple, Palette.Green, Palette.Pink, Palette.Yellow];

    /// <summary>Most emoji are yellow, and would be lost on a warm ground.</summary>
    private static readonly IReadOnlyList<Hue> CoolHues =
        [Palette.Blue, Palette.Green, Palette.Purple, Palette.Teal, Palette.Pink];

    /// <summary>
    /// Filled by Card while the shelves are built. Cash packs are missing from it because they are
    /// never owned or equipped.
    /// </summary>
    private readonly Dictionary<Item, StoreCard> cards = [];
    private readonly IReadOnlyList<Node> pages;
    private readonly Tariff tariff;

    public StoreView(CONTROLLER state)
    {
        // Must come before the shelves, since CashPacks and Card read the tariff for their prices.
        tariff = state.Tariff;
        // A tab's position is cast to StoreTab when it is chosen, so the order here must match the
        // enum.
        Tabs = new Tabs(
            [
                new("cash", Txt.Cash, Icons.Cash),
                new("umpires", Txt.TabUmpires, UmpireFigure.ArtOf(0) with { ViewBox = new(-105, -390, 210, 200) }),
                new("emoji", Txt.TabEmoji, Icons.Emoji(0)),
                new("dice", Txt.TabDice, DieSkins.All[0].Portrait),
            ],
            tab => TabChosen?.Invoke((StoreTab)tab),
            fontSize: 36)
        {
            Anchor = Engine.Anchor.Top,
            Margin = new(24, 324, 24),
        };
        // Same order as the tabs, because ShowTab compares a page's position with the StoreTab
        // value.
        pages =
        [
            Shelf(CashPacks()),
            Shelf(Cards(ItemKind.Umpire, 500, UmpireCard)),
            new EmojiTab(Item.AllOf(ItemKind.Emoji).Select(EmojiCard)),
            Shelf(Cards(ItemKind.Dice, 450, DiceCard)),
        ];
        AddRange(
        [
            Scenery.Backdrop(),
            new Node { Margin = new(Top: 456), Children = pages },
            Tabs,
            new Image(new Awning(10)) { Height = 132, Anchor = Engine.Anchor.Top, Y = 166 },
            new Image(new Slab(Palette.Indigo, 40) { Gloss = false })
            {
                Size = new(400, 130),
                Anchor = Engine.Anchor.Top,
                Y = 162,
                Children = [new Label(Txt.StoreTitle, Fonts.Golden(80)) { Size = new(340, 110), Y = -6 }],
            },
            Wallet = new CashAndCoinValueUpdater(state),
            CloseButton,
            SettingsButton,
            PopupReward = new PrizeBox(state),
        ]);
    }

    public event Action<StoreTab>? TabChosen;
    public event Action<int>? CashPackChosen;
    public event Action<Item>? ItemChosen;

    public Tabs Tabs { get; }
    public SlabButton CloseButton { get; } = SlabButton.Back(null);
    public WalletBar Wallet { get; }
    public PrizeBox PopupReward { get; }

    public SlabButton SettingsButton { get; } = new("settings", "")
    {
        Size = new(104),
        Hue = Palette.Teal,
        Icon = Icons.Glyph("gear"),
        Anchor = Engine.Anchor.TopRight,
        Position = new(-32, 38),
    };

    public static ScrollList Shelf(Node content)
    {
        content.Margin = new(30, 28, 30, 48);
        // Only the first nine children get the entrance, numbered 0 to 8. In a grid of three
        // columns that is three rows; on the cash shelf a child is a whole row of packs.
        foreach (var (order, card) in content.Children.Take(9).Index())
        {
            card.Rises(order);
        }

        return new ScrollList(content) { ReachesWindowBottom = true };
    }

    /// <summary>
    /// UmpirePurchasedPopup uses this too, so a prize keeps the colour of its card. Emoji pack 7
    /// gets 7 % 5 = 2, purple; die 9 gets 9 % 7 = 2, teal.
    /// </summary>
    public static Hue HueOf(Item item) => item.Kind switch
    {
        ItemKind.Umpire => Umpires.All[item.Index].Hue,
        ItemKind.Emoji => CoolHues[item.Index % CoolHues.Count],
        _ => Hues[item.Index % Hues.Count],
    };

    public void ShowTab(StoreTab tab)
    {
        Tabs.Selected = (int)tab;
        foreach (var (index, page) in pages.Index())
        {
            page.Active = index == (int)tab;
        }
    }

    public void Show(OwnedItems items)
    {
        foreach (var (item, card) in cards)
        {
            // Being in use is tested before being owned, so a card reads Equipped, then Equip,
            // then Buy, with Selected and Select for emoji packs.
            var (owned, inUse) = (items.Owns(item), items.IsEquipped(item));
            var (take, taken) = item.Kind == ItemKind.Emoji ? (Txt.Select, Txt.Selected) : (Txt.Equip, Txt.Equipped);
            card.Show(inUse ? taken : owned ? take : Txt.Buy, owned, inUse);
        }
    }

    /// <summary>
    /// Three cards of 324 and two gaps of 24 make 1020, and the shelf's side margins of 30 bring
    /// that to 1080.
    /// </summary>
    private static Grid Cards(ItemKind kind, float height, Func<Item, Node> card) =>
        new(3, new(324, height)) { Spacing = new(24, 26), Children = [.. Item.AllOf(kind).Select(card)] };

    private static Image Shadow(float width, float y) => new(new Glow(Palette.Navy.Alpha(0.6f)))
    {
        Size = new(width, 56),
        Anchor = Engine.Anchor.Bottom,
        Y = y,
    };

    private Column CashPacks()
    {
        // The list is made once because it is read twice below; a lazy query would build a second
        // set of cards. The last pack gets a wide card and the others go in pairs, so seven packs
        // give three rows and one wide card. At least one pack is required.
        var packs = CashPack.In(tariff).Select(CashCard).ToList();
        return new Column
        {
            Spacing = 26,
            Children =
            [
                .. packs.SkipLast(1).Chunk(2).Select(pair => new Row { Height = 476, Spacing = 24, Children = pair }),
                packs[^1].Wide(376, Txt.Cash),
            ],
        };
    }

    private StoreCard CashCard(CashPack pack, int index)
    {
        // The bonus is measured against the first pack, and the rosette is hidden unless it is
        // above zero.
        var percent = pack.BonusOver(CashPack.In(tariff)[0]);
        var bonus = new Image(new Rosette(Palette.Crimson))
        {
            Active = percent > 0,
            Size = new(132),
            Anchor = Engine.Anchor.TopRight,
            Position = new(-6, 6),
            Rotation = 12,
            Children = [new Label($"+{percent}%", Fonts.Outlined(36))],
        };
        var goods = new Node { Children = [new Image(CashPack.ArtOf(index)) { Margin = 10 }, bonus] };
        var title = Amount.Format(pack.Cash);
        return new($"cash pack {index}", Hues[index], goods, title, pack.Price, () => CashPackChosen?.Invoke(index))
        {
            Title = { Style = Fonts.Dark(48) },
        };
    }

    private StoreCard UmpireCard(Item item)
    {
        var signal = Umpires.All[item.Index].Signal;
        var figure = new UmpireFigure(item.Index, 312, signal) { Anchor = Engine.Anchor.Bottom, Y = -2 };
        var card = Card(item, "umpire", new Node { Children = [Shadow(240, 6), figure] });
        // Added beside the handler that Card passed in, so a click both chooses the umpire and
        // makes him signal.
        card.Clicked += () => figure.Give(signal);
        return card;
    }

    private StoreCard DiceCard(Item item) => Card(item, "dice", new Node
    {
        Children = [Shadow(220, -8), new Image(DieSkins.All[item.Index].Portrait) { Size = new(224), Y = -2 }],
    });

    /// <summary>
    /// Packs are numbered from 0 inside and from 1 on the card, so index 0 is shown as 1.
    /// </summary>
    private StoreCard EmojiCard(Item item) =>
        Card(item, "emoji pack", AnimatedEmoji.GridOf(item.Index, 138))
            .Wide(344, Words.With(Txt.EmojiPackNumber, item.Index + 1));

    /// <summary>
    /// The assignment both records the card for Show and returns it. A card built without this
    /// method would never have its label updated. ItemChosen is looked up at the click, so the
    /// panel can subscribe after construction.
    /// </summary>
    private StoreCard Card(Item item, string kind, Node goods) => cards[item] =
        new($"{kind} {item.Index}", HueOf(item), goods, item.Name, item.PriceIn(tariff),
            () => ItemChosen?.Invoke(item));
}
