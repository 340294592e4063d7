namespace Wicketfold.Game.Match;

/// <summary>One face of a skin: its pattern, and the pips on it.</summary>
public sealed record DieFace(DieSkin Skin, int Pips) : Shape
{
    private const float Side = 100;
    private const float PipPitch = 27;
    private const string Star = "M0-12 3.9-4.6 12-3.2 6.3 2.7 7.4 10.8 0 7.2-7.4 10.8-6.3 2.7-12-3.2-3.9-4.6Z";

    /// <summary>What a face is multiplied by when it is turned from the light.</summary>
    internal static Color Shaded => Color.Rgb(0x9C96B4);

    public override float Bleed => 2;

    internal static RoundRect Plate(Rect box) => new(box, box.Width * 0.19f);

    public override void Paint(IPainter painter, Rect box)
    {
        painter.Clip(Plate(box));
        painter.Draw(Skin.Pattern, box);
        painter.EndClip();

        // A lone pip is larger, and six are set a little closer across than down.
        var size = box.Width / Side * (Pips == 1 ? 1.5f : 1);
        foreach (var spot in Spots())
        {
            var center = box.Center + spot * new Vector2(Pips == 6 ? 0.85f : 1, 1) * PipPitch * box.Width / Side;
            painter.Transformed(Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(center), () => Pip(painter));
        }
    }

    private IEnumerable<Vector2> Spots()
    {
        Vector2[] pairs = [new(1, -1), new(1, 1), new(1, 0)];
        return pairs.Take(Pips / 2).SelectMany(spot => new[] { spot, -spot }).Concat(new Vector2[Pips % 2]);
    }

    /// <summary>The rim sets a pip off from whatever pattern lies under it.</summary>
    private void Pip(IPainter painter)
    {
        Figure figure = Skin.Pip switch
        {
            PipShape.Star => new Outline(Star),
            PipShape.Gem => new Outline("M0-11.5 11.5 0 0 11.5-11.5 0Z"),
            _ => new Oval(new Rect(-10, -10, 20, 20)),
        };
        var isDark = Skin.PipColor.R + 2 * Skin.PipColor.G + Skin.PipColor.B < 1.5f;
        var rim = isDark ? Color.White.Alpha(0.8f) : Palette.Navy.Alpha(Skin.IsPlain ? 0.3f : 0.85f);
        painter.Stroke(figure, rim, 3.6f);
        painter.Fill(figure, Skin.PipColor);
        if (Skin.Pip == PipShape.Gem)
        {
            painter.Fill(new Outline("M0-11.5V0H-11.5Z"), Color.White.Alpha(0.5f));
            painter.Fill(new Outline("M0 11.5V0H11.5Z"), Palette.Navy.Alpha(0.22f));
        }
        else if (Skin.Pip == PipShape.Ball)
        {
            var seam = isDark ? Color.White : Color.Rgb(0xD81E2C);
            painter.Stroke(new Outline("M-7 5.5Q-3-3 5.5-7M-4 8Q0 0 8-4"), seam, 1.3f);
        }
    }
}
