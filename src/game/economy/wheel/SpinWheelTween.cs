/*
 * Builds the prize wheel in layers and turns it to a slot that the caller has chosen. ShowAmounts
 * puts a picture on each slot and must run before Highlight, which finds the picture by slot. Spin
 * works out the final angle and passes the eased steps to TurnTo, which turns the disc, bends the
 * pointer and raises Ticked. Slot and Pegs are read back from the disc's rotation.
 */
namespace Wicketfold.Game.Economy;

/// <summary>The wheel itself: it turns, flicking its pointer, and stops on the slot asked for.</summary>
public sealed class SpinWheelTween : Node
{
    private const float Diameter = 980;
    private const float ItemRadius = 292;
    private const float spinDuration = 8;
    private const float Turns = 15;
    private const float pieceAngle = 360f / WheelRules.Slots;
    /// <summary>
    /// 22.5 * 0.75 = 16.875 degrees, the furthest a spin may stop from the middle of its slot;
    /// 5.625 degrees remain to the nearer peg.
    /// </summary>
    private const float halfPieceAngleWithPaddings = pieceAngle / 2 * 0.75f;

    private readonly Image wheelCircle = new(new WheelFace()) { Margin = WheelRim.Breadth - 4 };
    private readonly Image highlight = new(new WheelHighlight()) { Active = false };
    private readonly Image pointer = new(new WheelPointer())
    {
        Size = new(104, 156),
        Anchor = Engine.Anchor.Top,
        Y = -52,
        Pivot = new(0.5f, 1 / 3f),
    };

    private readonly List<Node> items = [];

    public SpinWheelTween()
    {
        Size = new(Diameter);
        highlight.FadeTo(0.3f, 0.18f).Forever(yoyo: true).Realtime().Smooth();
        wheelCircle.Add(highlight);
        AddRange([wheelCircle, Cover, new Image(new WheelRim()), Bulbs(0), Bulbs(1), pointer]);
    }

    /// <summary>Raised whenever a peg passes the pointer.</summary>
    public event Action? Ticked;

    /// <summary>Dims the wheel while it is locked.</summary>
    public Image Cover { get; } = new(new Plate(Palette.Navy.Alpha(0.55f))) { Margin = WheelRim.Breadth - 4 };

    /// <summary>The slot under the pointer.</summary>
    public int Slot => (WheelRules.Slots - Pegs % WheelRules.Slots) % WheelRules.Slots;

    /// <summary>
    /// Slot widths turned, rounded, so the count changes midway between slots, where the pegs are.
    /// At 90 degrees it is 2, and Slot gives (8 - 2) % 8 = 6.
    /// </summary>
    private int Pegs => (int)MathF.Round(wheelCircle.Rotation / pieceAngle);

    public void ShowAmounts(IReadOnlyList<int> amounts)
    {
        items.ForEach(item => item.Destroy());
        items.Clear();
        items.AddRange(amounts.Select((amount, slot) => wheelCircle.Add(ItemOf(slot, amount))));
        // New pictures start unrotated; turning to the present angle sets them upright without a
        // tick.
        TurnTo(wheelCircle.Rotation);
    }

    public Tween Spin(int slot, Random chance)
    {
        var from = wheelCircle.Rotation %= 360;
        // Slot 2 gives 5400 - 90 = 5310 degrees plus the offset: 118 pegs, 118 % 8 = 6, so Slot
        // reads 2.
        var to = Turns * 360 - pieceAngle * slot + chance.Range(-1, 1) * halfPieceAngleWithPaddings;
        return this.Tween(spinDuration, t => TurnTo(float.Lerp(from, to, t))).Ease(Ease.InOutQuart);
    }

    /// <summary>Lights a slot and lets its picture swell.</summary>
    /// <returns>The picture.</returns>
    public Node Highlight(int slot)
    {
        (highlight.Active, highlight.Rotation) = (true, slot * pieceAngle);
        items[slot].ScaleTo(1.25f, 0.25f).Ease(Ease.InOutSine).Loops(4, yoyo: true).Realtime();
        return items[slot];
    }

    public void RewindHighlight() => highlight.Active = false;

    private static Image Bulbs(int first)
    {
        var bulbs = new Image(new WheelBulbs(Color.Rgb(0xFFFBD8), first)) { Alpha = first };
        bulbs.FadeTo(1 - first, 0.45f).Ease(Ease.InOutQuart).Forever(yoyo: true).Realtime();
        return bulbs;
    }

    private static Column ItemOf(int slot, int amount)
    {
        // Whole-number division numbers the art: gold slots 0 and 4 give 0 and 1, cash slots 1, 3
        // and 6 give 0, 1 and 2.
        var (picture, caption) = WheelRules.CurrencyOf(slot) switch
        {
            Currency.Gold => (new Art($"gold-pile-{slot / 4}"), new Label(Amount.Format(amount), Fonts.Golden(60))),
            Currency.Cash => (CashPack.ArtOf(slot / 3), new Label(Amount.Format(amount), Fonts.Outlined(60))),
            _ => (new Art("stumps-broken"), new Label(Txt.ToughLuck, Fonts.Outlined(30))),
        };
        var pays = WheelRules.CurrencyOf(slot) is not null;
        caption.Size = new(176, pays ? 64 : 44);
        return new Column
        {
            Position = Rect.Around(default, new(2 * ItemRadius)).OnEllipse((float)slot / WheelRules.Slots),
            Spacing = pays ? -26 : -4,
            Children = [new Image(picture) { Size = new(pays ? 156 : 120) }, caption],
        };
    }

    private void TurnTo(float degrees)
    {
        // Counted before the rotation changes, to be compared below; a call that passes several
        // pegs raises Ticked once.
        var pegs = Pegs;
        wheelCircle.Rotation = degrees;
        foreach (var item in items)
        {
            item.Rotation = -degrees;
        }

        // The pointer is bent by the peg that has just passed, and springs back as the peg moves on.
        var pastPeg = (degrees + pieceAngle / 2) % pieceAngle;
        // The bend falls from 28 degrees at the peg to none 5.625 degrees later, so the pointer is
        // straight wherever a spin may stop.
        pointer.Rotation = -28 * MathF.Max(0, 1 - pastPeg / (pieceAngle / 2 - halfPieceAngleWithPaddings));
        if (Pegs != pegs)
        {
            Ticked?.Invoke();
        }
    }
}
