using System.Globalization;

namespace Wicketfold.Game.Shell;

/// <summary>An icon and a number: a price, a prize or a total.</summary>
public sealed class Amount : Row
{
    public Amount(Picture icon, int value, TextStyle style)
    {
        Spacing = style.Size * 0.25f;
        Icon = Add(new Image(icon) { Size = new(style.Size * 1.4f) });
        Label = Add(new Label(Format(value), style));
    }

    public Image Icon { get; }
    public Label Label { get; }

    public int Value
    {
        set => Label.Text = Format(value);
    }

    public static string Format(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}

/// <summary>A small disc on the top right corner of a button or card: a count, or a tick.</summary>
public sealed class Badge : Image
{
    private readonly Label count = new(Fonts.Light(32)) { Size = new(Fill), Margin = Edges.Of(6, 0) };

    public Badge(Hue hue) : base(new Plate(hue.Light) { Fade = hue.Base, RimWidth = 5 })
    {
        (Size, Anchor, Position) = (new(56), Engine.Anchor.TopRight, new(12, -12));
        Add(new Image(new Plate(Color.Clear) { Rim = Color.White, RimWidth = 4 }) { Margin = 4 });
        Add(count);
    }

    /// <summary>At zero the badge hides.</summary>
    public int Count
    {
        set => (count.Text, Active) = (Amount.Format(Math.Min(value, 99)), value > 0);
    }

    public static Badge Tick() => new(Palette.Green) { Children = [new Image(Sign.Tick) { Size = new(28) }] };
}
