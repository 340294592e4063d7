/*
 * Paints the parts of the spin wheel, each as a shape that draws itself into the box it is given.
 * WheelFace.Wedge defines where a slot lies, and WheelHighlight uses it too, so the light fits the
 * painted slot once SpinWheelTween has rotated it. WheelRim paints its unlit bulbs through
 * WheelBulbs, which SpinWheelTween also lays on top in a brighter colour to make them blink.
 */
namespace Wicketfold.Game.Economy;

/// <summary>The painted disc of the wheel, with slot 0 at the top and the others clockwise.</summary>
public sealed record WheelFace : Shape
{
    /// <summary>
    /// Indexed by slot, so there must be at least WheelRules.Slots entries.
    /// </summary>
    private static readonly IReadOnlyList<Hue> Hues =
    [
        Palette.Purple, Palette.Orange, Palette.Indigo, Palette.Pink,
        Palette.Blue, Palette.Indigo, Palette.Crimson, Palette.Teal,
    ];

    public override void Paint(IPainter painter, Rect box)
    {
        for (var slot = 0; slot < WheelRules.Slots; slot++)
        {
            // A slot that pays nothing is indigo whatever its entry in Hues, so the colouring
            // follows WheelRules.CurrencyOf.
            var hue = WheelRules.CurrencyOf(slot) is null ? Palette.Indigo : Hues[slot];
            // The whole disc is filled each time and the clip keeps one wedge of it, so the
            // shading spreads from the wheel's centre and not from the wedge's.
            painter.Clip(Wedge(box, slot));
            painter.Fill(new Oval(box), new Brush(hue.Lip, hue.Base, hue.Light, hue.Base) { Spread = Spread.Outwards });
            painter.EndClip();
        }

        // A second pass, because a spoke lies half in each of two slots and the next wedge would
        // cover part of it.
        for (var slot = 0; slot < WheelRules.Slots; slot++)
        {
            var spoke = Outline.Line([box.Center, Edge(box.Shrink(8), slot)]);
            painter.Stroke(spoke, Palette.Navy, 14);
            painter.Stroke(spoke, Palette.Gold.Base, 6);
            var peg = new Oval(Rect.Around(Edge(box.Shrink(34), slot), new(30)));
            painter.Fill(peg, new Brush(Color.White, Palette.Gold.Base));
            painter.Stroke(peg, Palette.Navy, 5);
        }
    }

    public static Outline Wedge(Rect box, int slot)
    {
        // The radius comes from the width alone, so the box must be square for the arc to meet
        // both edges.
        var (middle, from, to, radius) = (box.Center, Edge(box, slot), Edge(box, slot + 1), box.Width / 2);
        return Outline.Of($"M{middle.X} {middle.Y}L{from.X} {from.Y}A{radius} {radius} 0 0 1 {to.X} {to.Y}Z");
    }

    /// <summary>
    /// Half a slot back from the slot's middle: slot 0 starts at -1/16 of a turn, -22.5 degrees,
    /// and ends at 22.5, which centres it at the top.
    /// </summary>
    private static Vector2 Edge(Rect box, int slot) => box.OnEllipse((slot - 0.5f) / WheelRules.Slots);
}

/// <summary>A light over the top slot.</summary>
public sealed record WheelHighlight : Shape
{
    /// <summary>
    /// Half of the 12-unit outline, 6 units, falls outside the box.
    /// </summary>
    public override float Bleed => 8;

    public override void Paint(IPainter painter, Rect box)
    {
        painter.Fill(WheelFace.Wedge(box, 0), Color.White.Alpha(0.5f));
        painter.Stroke(WheelFace.Wedge(box, 0), Color.White, 12);
    }
}

/// <summary>The golden ring in which the wheel turns.</summary>
public sealed record WheelRim : Shape
{
    public const float Breadth = 56;

    public override float Bleed => 8;

    public override void Paint(IPainter painter, Rect box)
    {
        var ring = new Oval(box.Shrink(Breadth / 2));
        painter.Stroke(new Oval(box.Shrink(Breadth + 4)), new Brush(Palette.Navy.Alpha(0.5f)) { Blur = 8 }, 20);
        // Widths of 66, 56 and 34 on one centre line leave 5 units of navy and 11 of gold showing
        // on each side of the crimson.
        painter.Stroke(ring, Palette.Navy, Breadth + 10);
        painter.Stroke(ring, new Brush(Palette.Gold.Light, Palette.Gold.Base, Palette.Gold.Lip), Breadth);
        painter.Stroke(ring, new Brush(Palette.Crimson.Base, Palette.Crimson.Lip), Breadth - 22);
        new WheelBulbs(Palette.Gold.Lip, 0).Paint(painter, box);
        new WheelBulbs(Palette.Gold.Lip, 1).Paint(painter, box);
    }
}

/// <summary>Every other bulb of the ring.</summary>
public sealed record WheelBulbs(Color Light, int First) : Shape
{
    /// <summary>
    /// Must be even, so that the two sets still alternate where bulb 23 meets bulb 0.
    /// </summary>
    private const int Count = 24;

    public override float Bleed => 8;

    public override void Paint(IPainter painter, Rect box)
    {
        for (var bulb = First; bulb < Count; bulb += 2)
        {
            var place = box.Shrink(WheelRim.Breadth / 2).OnEllipse((float)bulb / Count);
            new Glow(Light).Paint(painter, Rect.Around(place, new(68)));
            painter.Fill(new Oval(Rect.Around(place, new(24))), Light);
        }
    }
}

/// <summary>The flapper at the top of the wheel.</summary>
public sealed record WheelPointer : Shape
{
    public override float Bleed => 20;

    public override void Paint(IPainter painter, Rect box)
    {
        var (r, h) = (box.Width / 2, box.Height);
        // A half circle on top, then two curves down to the tip. At 104 by 156 the head's centre
        // is 52 down, a third of the height, which is the pivot SpinWheelTween gives the pointer.
        var drop = Outline.Of($"M0 {r}A{r} {r} 0 0 1 {2 * r} {r}Q{2 * r} {r * 1.6f} {r} {h}Q0 {r * 1.6f} 0 {r}Z");
        painter.Stroke(drop, new Brush(Palette.Navy.Alpha(0.5f)) { Blur = 6 }, 16);
        painter.Fill(drop, new Brush(Color.White, Palette.Gold.Light, Palette.Gold.Base));
        painter.Stroke(drop, Palette.Navy, 6);
        painter.Draw(Icons.Ball, Rect.Around(new(r), new(r * 1.4f)));
    }
}

/// <summary>The stand under the wheel.</summary>
public sealed record WheelStand : Shape
{
    private const float Foot = 76;

    public override float Bleed => 40;

    public override void Paint(IPainter painter, Rect box)
    {
        // The post runs 8 units into the foot, which is painted after it and hides the join: at a
        // height of 300 the post ends at 232 and the foot starts at 224.
        var (w, floor) = (box.Width, box.Height - Foot + 8);
        var post = Outline.Polygon([new(w * 0.36f, 0), new(w * 0.64f, 0), new(w * 0.8f, floor), new(w * 0.2f, floor)]);
        painter.Fill(post, new Brush(Palette.Teal.Lip, Palette.Teal.Base, Palette.Teal.Light));
        painter.Stroke(post, Palette.Navy, 5);
        new Slab(Palette.Teal, 30).Paint(painter, new Rect(0, box.Height - Foot, w, Foot));
    }
}
