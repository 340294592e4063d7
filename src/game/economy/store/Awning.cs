/*
 * Paints equal stripes side by side, each ending in a half-circle, then lays the rail over their
 * upper edge. The painting order matters, as later shapes cover earlier ones.
 */
namespace Wicketfold.Game.Economy;

/// <summary>A shop's striped, scalloped awning under a golden rail.</summary>
public sealed record Awning(int Stripes) : Shape
{
    private const float Rail = 18;

    public override float Bleed => 28;

    public override void Paint(IPainter painter, Rect box)
    {
        var width = box.Width / Stripes;
        // A box 600 wide with 6 stripes gives stripes of 100 and a radius of 50. The straight
        // sides end 50 above the bottom, so the scallops just reach it.
        var (radius, hem) = (width / 2, box.Height - width / 2);
        var stripes = Enumerable.Range(0, Stripes)
            .Select(i => Outline.Of($"M{i * width} {Rail}V{hem}a{radius} {radius} 0 0 0 {width} 0V{Rail}Z"))
            .ToList();
        // All shadows are painted before any stripe, so that none darkens its neighbour.
        painter.Transformed(Matrix3x2.CreateTranslation(0, 12), () =>
            stripes.ForEach(stripe => painter.Fill(stripe, new Brush(Palette.Navy.Alpha(0.45f)) { Blur = 6 })));
        foreach (var (index, stripe) in stripes.Index())
        {
            painter.Fill(stripe, index % 2 == 0
                ? new Brush(Color.Rgb(0xB4122A), Color.Rgb(0xF0343C))
                : new Brush(Color.Rgb(0xC8CEE8), Color.White));
            painter.Stroke(stripe, Palette.Navy, 5);
        }

        var rail = new RoundRect(new Rect(-12, 0, box.Width + 24, Rail), Rail);
        painter.Fill(rail, new Brush(Palette.Gold.Light, Palette.Gold.Lip));
        painter.Stroke(rail, Palette.Navy, 5);
    }
}
