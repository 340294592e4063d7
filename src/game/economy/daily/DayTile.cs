/*
 * Composes a whole tile in the constructor, from the day, the reward and whether a collect action
 * was given. That action decides between Ready, with a title plate and a button, and Waiting, with
 * a band along the bottom. The last day takes a wide layout in a row with a chest, while the
 * others stack picture over text. A tile does not change state afterwards; the calendar replaces
 * it instead.
 */
namespace Wicketfold.Game.Economy;

/// <summary>One day of the calendar: locked, ready to collect, or ticked off.</summary>
public sealed class DayTile : Node
{
    private const float Band = 76;

    /// <param name="day">From 1 to 7.</param>
    /// <param name="reward">What the day holds.</param>
    /// <param name="collect">Given only for the day that can be collected now.</param>
    public DayTile(int day, Reward reward, Action? collect)
    {
        // Ready follows from the action alone and is tested before collected when the hue is
        // picked, so a tile with an action is gold whatever its status.
        var (ready, collected) = (collect is not null, reward.Status == RewardStatus.Collected);
        var wide = day == DailyClaimHandler.Days;
        var hue = ready ? Palette.Gold : collected ? Palette.Teal : HueOf(day, reward);
        Words title = Words.Rich("{0} {1}", Txt.Day, day);
        Words value = reward.Item is { } item ? item.Name : Amount.Format(reward.Value);
        Prize = new Node { Children = [PictureOf(reward, wide)] };
        var name = new Label(value, Fonts.On(hue, wide ? 68 : reward.Item is null ? 48 : 36));
        Node goods = wide
            ? new Row { Spacing = 20, Children = [Chest(collected), Prize, name] }
            : new Column { Children = [Prize, name] };
        // A narrow ready tile gets a lower picture, 134 instead of 156, because its margins below
        // are larger to make room for the plate and the button.
        Prize.Size = wide ? new(250, 220) : new(200, ready ? 134 : 156);
        name.Size = wide ? new(300, 90) : new(236, 56);
        // The bottom margin keeps the goods above the band or button: 76 + 20 = 96 when ready, 76
        // + 12 = 88 otherwise. A wide tile has its plate at the left corner, so it needs no extra
        // space at the top.
        goods.Margin = new(Top: ready && !wide ? 36 : 8, Bottom: Band + (ready ? 20 : 12));
        goods.Alpha = collected ? 0.55f : 1;
        AddRange(
        [
            new Image(new Aura(Palette.Gold.Base)) { Active = ready },
            new Image(Slab.Card(hue) with { Radius = 34, Band = ready ? 0 : Band, Rays = new(0.5f, 0.36f) }),
            goods,
            .. collect is null ? Waiting(title, collected) : Ready(title, collect, wide),
        ]);
    }

    /// <summary>The reward's picture, from which its money flies.</summary>
    public Node Prize { get; }

    /// <summary>
    /// The first matching arm wins, so the reward type comes before the day: an umpire on day 3 is
    /// purple, not pink, and an emoji pack on day 7 is pink, not purple.
    /// </summary>
    private static Hue HueOf(int day, Reward reward) => (reward.Type, day) switch
    {
        (RewardType.Umpire, _) => Palette.Purple,
        (RewardType.EmojiPack, _) or (_, 3) => Palette.Pink,
        (_, DailyClaimHandler.Days) => Palette.Purple,
        _ => Palette.Blue,
    };

    private static Image Chest(bool open) => new(open ? Icons.Chest : new Art("chest-closed")) { Size = new(200) };

    /// <summary>
    /// An emoji pack shows its first three emoji as a fan: the first at x = -58 turned by -14, the
    /// second at x = 58 turned by 14, and the third upright between them at y = 22.
    /// </summary>
    private static Node PictureOf(Reward reward, bool wide) => reward.Type switch
    {
        RewardType.Umpire => new UmpireFigure(reward.Value, wide ? 290 : 176, UmpireSignal.Six)
        {
            Anchor = Engine.Anchor.Bottom,
        },
        RewardType.EmojiPack => new Node
        {
            Children =
            [
                .. EmojiPackGenerator.NumbersOf(reward.Value).Take(3).Select((number, i) =>
                    new Image(Icons.Emoji(number))
                    {
                        Size = new(104),
                        Position = i == 2 ? new(0, 22) : new(i * 116 - 58, -16),
                        Rotation = i == 2 ? 0 : i * 28 - 14,
                    }),
            ],
        },
        _ => new Image(reward.Heap(smallCash: 1000, mediumCash: 2500, smallGold: 5)) { Margin = -12 },
    };

    /// <summary>
    /// The band carries the day's title beside a lock, or the collected text with the lock hidden;
    /// only a collected tile adds the tick.
    /// </summary>
    private static IEnumerable<Node> Waiting(Words title, bool collected) =>
    [
        new Row
        {
            Size = new(Fill, Band),
            Anchor = Engine.Anchor.Bottom,
            Margin = new(12, 0, 12, 10),
            Children =
            [
                new Image(Icons.Lock) { Size = new(60), Active = !collected },
                new Label(collected ? Txt.RewardCollected : title, Fonts.Label),
            ],
        },
        .. collected ? new[] { Badge.Tick() } : [],
    ];

    private static IEnumerable<Node> Ready(Words title, Action collect, bool wide) =>
    [
        new Image(new Plate(Palette.Crimson.Light) { Fade = Palette.Crimson.Base, RimWidth = 5 })
        {
            Size = new(170, 54),
            Anchor = wide ? Engine.Anchor.TopLeft : Engine.Anchor.Top,
            Position = new(wide ? 52 : 0, -20),
            Children = [new Label(title, Fonts.Outlined(34))],
        },
        new SlabButton("collect", Txt.Collect, collect)
        {
            Size = new(wide ? 400 : 250, 86),
            Anchor = Engine.Anchor.Bottom,
            Y = -6,
            Hue = Palette.Green,
            Icon = Icons.Video,
        }.Breathes(0.04f, 0.5f),
    ];
}
