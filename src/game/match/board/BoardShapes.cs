/*
 * Paints the backing of a square and the striped slab of a seat, both from a hue and the box they
 * are given.
 */
namespace Wicketfold.Game.Match;

/// <summary>The face of a square.</summary>
internal sealed record SquareFace(Hue Hue) : Shape
{
    public override void Paint(IPainter painter, Rect box)
    {
        painter.Fill(new RoundRect(box, 14), Hue.Lip);
        painter.Fill(new RoundRect(box.Shrink(new Edges(Bottom: 6)), 14), new Brush(Hue.Light, Hue.Base, Hue.Base));
        painter.Fill(new RoundRect(new Rect(13, 4, box.Width - 26, 3), 2), Color.White.Alpha(0.5f));
    }
}

/// <summary>The striped slab of a seat.</summary>
internal sealed record SeatFace(Hue Hue) : Shape
{
    private const float Stripe = 32;

    public override float Bleed => 4;

    public override void Paint(IPainter painter, Rect box)
    {
        var hue = Hue with { Light = Color.Lerp(Hue.Light, Hue.Base, 0.3f) };
        new Slab(hue, 26) { Gloss = false, Shadow = false, Lip = 10 }.Paint(painter, box.Shrink(2));
        painter.Clip(new RoundRect(box.Shrink(new Edges(8, 8, 8, 16)), 22));
        // The bands slant, so x has to run on to the width plus the height; stopping at the width
        // would leave the bottom right corner without stripes.
        for (var x = 0f; x < box.Width + box.Height; x += 2 * Stripe)
        {
            // The band between the lines X + Y = x and X + Y = x + 32, which is followed by a gap
            // as wide, since x moves by 64.
            Vector2[] stripe = [new(x, 0), new(x + Stripe, 0), new(0, x + Stripe), new(0, x)];
            painter.Fill(Outline.Polygon(stripe), Color.White.Alpha(0.07f));
        }

        painter.EndClip();
    }
}
