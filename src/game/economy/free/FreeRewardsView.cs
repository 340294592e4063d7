/*
 * Shows a track of rewards in a dialog and lets the player start a video for the next one. The
 * constructor builds the fixed parts once; Show then rebuilds the rows from a reward list and the
 * number already watched, and may be called again whenever either changes. Slot derives a row's
 * whole look from comparing its index with that number. A click goes back to the caller through
 * the watch callback with the zero-based slot; the view neither counts videos nor pays anything
 * itself.
 */
namespace Wicketfold.Game.Economy;

/// <summary>Five prizes on a track, of which the next can be watched for.</summary>
public sealed class FreeRewardsView : Node
{
    private const float RowHeight = 184;

    private readonly Column slots = new() { Spacing = 22 };

    public FreeRewardsView(CONTROLLER state)
    {
        var intro = new Row
        {
            Spacing = 20,
            Children =
            [
                new Image(new Art("icon-gift")) { Size = new(140) }.Rocks(6, 0.7f),
                new Label(Txt.FreeRewardsHint, Fonts.Body with { Size = 40, Align = Align.Left }),
            ],
        };
        Dialog = new Dialog(Txt.FreeRewardsTitle, close: () => { })
        {
            Width = 1000,
            Y = 90,
            Children = [intro, slots, Countdown],
        };
        // Starts inactive, so it stays out of sight until a caller uses its own Show.
        PopupReward = new PrizeBox(state);
        var wallet = new CashAndCoinValueUpdater(state);
        AddRange([Scenery.Backdrop(), Scenery.WideRays(1900), Dialog, wallet, PopupReward]);
    }

    public Dialog Dialog { get; }
    public Countdown Countdown { get; } = new(Txt.RefreshesIn);
    public PrizeBox PopupReward { get; }

    /// <summary>
    /// Cash up to 50 gets the first pack picture, 51 to 100 the second and more the third. Gold up
    /// to 2 gets the small pile, and 3 or more the other.
    /// </summary>
    public static Art IconOf(Reward reward) => reward.Heap(smallCash: 50, mediumCash: 100, smallGold: 2);

    public void Show(IReadOnlyList<Reward> rewards, int watched, Action<int> watch)
    {
        // The old rows must go first, or a second call would add its rows below them.
        slots.Clear();
        slots.AddRange(rewards.Select((reward, slot) => Slot(slot, reward, watched, () => watch(slot)).Rises(slot)));
        Countdown.Active = watched >= rewards.Count - 1;
    }

    private static Node Slot(int slot, Reward reward, int watched, Action watch)
    {
        // With 2 watched, slots 0 and 1 are collected, 2 is next, and 3 and 4 are locked. Once
        // watched reaches the number of rewards, no slot is next and no button can be pressed.
        var (collected, next) = (slot < watched, slot == watched);
        var hue = next ? Palette.Orange : collected ? Palette.Teal : Palette.Indigo;
        var status = next ? Txt.RewardWatch : collected ? Txt.RewardCollected : Txt.RewardLocked;
        var button = new SlabButton($"reward {slot}", status, watch)
        {
            Size = new(300, 104),
            FontSize = 40,
            Interactable = next,
            Icon = next || collected ? Icons.Video : Icons.Lock,
        };
        // The plate counts from one for the player, while the button's name and the callback count
        // from zero.
        var number = new Image(new Plate(collected ? Palette.Green.Base : hue.Lip) { RimWidth = 5 })
        {
            Size = new(68),
            Children =
                [collected ? new Image(Sign.Tick) { Size = new(36) } : new Label($"{slot + 1}", Fonts.Light(42))],
        };
        var amount = new Column
        {
            Size = new(Fill),
            Spacing = -18,
            Children =
            [
                new Label(Amount.Format(reward.Value), Fonts.Outlined(68)),
                new Label(reward.Currency == Currency.Cash ? Txt.Cash : Txt.Gold, Fonts.Golden(34)),
            ],
        };
        return new Row
        {
            Size = new(Fill, RowHeight),
            Padding = new(26, 0, 26, 12),
            Spacing = 12,
            Children =
            [
                new Image(new Aura(Palette.Gold.Base)) { Floats = true, Active = next },
                new Image(Slab.Card(hue) with { Rays = new(0.24f, 0.5f) }) { Floats = true },
                number,
                new Image(IconOf(reward)) { Size = new(200, 180), Alpha = collected ? 0.6f : 1 },
                amount,
                next ? button.Breathes(0.05f, 0.5f) : button,
            ],
        };
    }
}
