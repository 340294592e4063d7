namespace Wicketfold.Game.Series;

/// <summary>The small pieces that the series' tiles and cards share.</summary>
public static class SeriesKit
{
    /// <summary>A match's slab. Teal is deepened, since a result is written across its rays.</summary>
    public static Slab Card(Hue hue) =>
        Slab.Card(hue == Palette.Teal ? new(Color.Lerp(hue.Light, hue.Base, 0.6f), hue.Base, hue.Lip) : hue);

    /// <summary>The name of a match, on a pill over the top edge of its tile.</summary>
    public static Image TitlePill(Words title, Hue hue, float width = 320) =>
        new(new Slab(hue, 30) { Lip = 8, Shadow = false })
        {
            Size = new(width, 70),
            Anchor = Anchor.Top,
            Y = -32,
            Children = [new Label(title, Fonts.Label) { Size = new(Node.Fill), Margin = new(16, 0, 16, 8) }],
        };

    /// <summary>What a match pays, in a well.</summary>
    public static Image Reward(int cash, float fontSize = 40) => Price(Icons.Cash, cash, fontSize);

    /// <summary>An amount of cash or gold in a well, or with none the icon alone: a video.</summary>
    public static Image Price(Picture icon, int? amount, float fontSize = 40) => new(new Well(Depth: 0.55f))
    {
        Size = new(fontSize * 5, fontSize * 1.5f),
        Children =
        [
            amount is { } value
                ? new Amount(icon, value, Fonts.Light(fontSize))
                : new Image(icon) { Size = new(fontSize * 1.4f) },
        ],
    };

    public static Image Lock(float size) => new(Icons.Lock) { Size = new(size), Margin = Edges.Of(0, -12) };

    /// <summary>The green tick of a won match, or the red cross of a lost one.</summary>
    public static Node Outcome(bool won)
    {
        var badge = won
            ? Badge.Tick()
            : new Badge(Palette.Crimson) { Children = [new Image(Sign.Cross) { Size = new(26) }] };
        (badge.Anchor, badge.Position) = (Anchor.Center, Vector2.Zero);
        return badge;
    }

    /// <summary>The light around the tile that is played next, or the card that is chosen.</summary>
    public static Image Halo()
    {
        var halo = new Image(new Aura(Palette.Gold.Light));
        halo.FadeTo(0.55f, 0.9f).Ease(Ease.InOutSine).Forever(yoyo: true).Realtime();
        return halo;
    }

    /// <summary>A cup in turning rays.</summary>
    public static Node Trophy(Art cup, float size) => new()
    {
        Size = new(size),
        Children = [Scenery.Rays(size * 2.6f), new Image(cup).Breathes(), Scenery.Sparkles()],
    };

    /// <summary>The coloured light that fills the top of a screen behind a trophy.</summary>
    public static Image Spotlight(Hue hue) => new(new Glow(hue.Light.Alpha(0.85f)))
    {
        Size = new(450),
        Scale = new(4, 3),
        Anchor = Anchor.Top,
        Unclipped = true,
        Floats = true,
    };
}
