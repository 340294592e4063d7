namespace Wicketfold.Game.Shell;

/// <summary>A way to play: a picture that stands on a band with its name and breaks the card's top edge.</summary>
public sealed class ModeCard : Pressable
{
    private const float Band = 80;
    private const float Lip = 12;

    public ModeCard(string name, Words title, Hue hue, Node picture, float fontSize) : base(name)
    {
        (picture.Anchor, picture.Y) = (Engine.Anchor.Bottom, 8 - Band - Lip);
        AddRange(
        [
            new Image(Slab.Card(hue) with { Band = Band, Rays = new(0.5f, 0.42f) }),
            picture,
            new Label(title, Fonts.Outlined(fontSize))
            {
                Size = new(Fill, Band),
                Margin = new(18, 0, 18, Lip),
                Anchor = Engine.Anchor.Bottom,
            },
        ]);
    }
}

/// <summary>An icon of the dock, with its name beneath and a badge for news.</summary>
public sealed class DockButton : Pressable
{
    public DockButton(string name, Words title, Node icon) : base(name)
    {
        Size = new(200, 190);
        (icon.Size, icon.Anchor) = (new(152), Engine.Anchor.Top);
        AddRange([icon, new Label(title, Fonts.Label) { Size = new(Fill, 56), Anchor = Engine.Anchor.Bottom }, Badge]);
    }

    public Badge Badge { get; } = new(Palette.Crimson) { Count = 0, Position = new(-20, 6) };
}
