/*
 * Paints a raised block in layers, from back to front: a soft shadow, the whole block in the lip
 * colour, a shorter face on top of it, the decoration, a bevel and the outline. What stays
 * uncovered below the face is the visible lip. Card and Panel are presets without gloss, and other
 * variations come from the init properties.
 */
namespace Wicketfold.Game.Shell;

/// <summary>The outlined, bevelled block that buttons, cards and frames are made of.</summary>
public sealed record Slab(Hue Hue, float Radius = 34) : Shape
{
    public float Lip { get; init; } = 12;
    public bool Gloss { get; init; } = true;
    public bool Shadow { get; init; } = true;

    /// <summary>Where on the face, in fractions of it, white rays and a glow come from.</summary>
    public Vector2? Rays { get; init; }

    /// <summary>The height of a darker band along the bottom of the face, for a card's label.</summary>
    public float Band { get; init; }

    public override float Bleed => Shadow ? 36 : 4;

    public static Slab Card(Hue hue) => new(hue, 40) { Gloss = false, Rays = Anchor.Center };

    public static Slab Panel(Hue hue, float radius = 40) => new(hue, radius) { Gloss = false };

    public override void Paint(IPainter painter, Rect box)
    {
        var whole = new RoundRect(box, Radius);
        // A box 112 high with a lip of 12 has a face 100 high.
        var face = box.Shrink(new Edges(Bottom: Lip));
        if (Shadow)
        {
            painter.Fill(whole with { Box = box.Move(0, 14) }, new Brush(Palette.Navy.Alpha(0.4f)) { Blur = 8 });
        }

        painter.Fill(whole, Hue.Lip);
        painter.Fill(new RoundRect(face, Radius), new Brush(Hue.Light, Hue.Base));
        // Rays and band reach beyond the face on purpose, so they must be painted before EndClip.
        painter.Clip(new RoundRect(face, Radius));
        Decorate(painter, face);
        painter.EndClip();
        var white = Color.White;
        var bevel = new Brush(white.Alpha(0.75f), white.Alpha(0.15f), white.Alpha(0.05f));
        // The outline reaches 2.5 inwards from the box; this stroke, 4 wide and centred 4.5 in,
        // begins just where that ends.
        painter.Stroke(new RoundRect(face.Shrink(4.5f), Radius - 4), bevel, 4);
        painter.Stroke(whole, Palette.Navy, 5);
    }

    private void Decorate(IPainter painter, Rect face)
    {
        if (Rays is { } origin)
        {
            // Half of 1.5 times the longer side exceeds the distance from the centre to a corner:
            // a 200 by 300 face gives 225 against about 180.
            var reach = new Vector2(1.5f * MathF.Max(face.Width, face.Height));
            new Sunburst().Paint(painter, Rect.Around(face.Corner + face.Size * origin, reach));
        }

        if (Band > 0)
        {
            // Made 8 too large at the sides and bottom, so that the clip cuts off its outline
            // there and leaves only the line along the top.
            var band = new RoundRect(new Rect(face.X - 8, face.Bottom - Band, face.Width + 16, Band + 8), 0);
            painter.Fill(band, Color.Lerp(Hue.Lip, Hue.Base, 0.2f));
            painter.Stroke(band, Palette.Navy, 5);
        }

        if (Gloss)
        {
            var gloss = new Rect(face.X + 12, face.Y + 9, face.Width - 24, face.Height * 0.42f - 4);
            painter.Fill(new RoundRect(gloss, Radius - 10), Color.White.Alpha(0.2f));
        }
    }
}
