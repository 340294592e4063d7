namespace Wicketfold.Game.Shell;

/// <summary>The cash and gold totals, where the top bar has them.</summary>
public class WalletBar : Row
{
    public WalletBar()
    {
        (Anchor, Y, Spacing) = (Engine.Anchor.Top, 52, 24);
        AddRange([Cash, Gold]);
    }

    public TotalWell Cash { get; } = new("cash", Icons.Cash) { Width = 380, Margin = new(Left: 50) };
    public TotalWell Gold { get; } = new("gold", Icons.Gold) { Width = 296 };
}

/// <summary>A total in a well, between its icon and a button that shows once it has something to do.</summary>
public sealed class TotalWell : Node
{
    public TotalWell(string currency, Picture icon)
    {
        Height = 76;
        Icon = new Image(icon) { Size = new(108), Anchor = Engine.Anchor.Left, X = -4 };
        Label = new Label("0", Fonts.Light(42)) { Name = currency, Size = new(Fill), Margin = new(104, 0, 72, 0) };
        Plus = new SlabButton($"add {currency}", "")
        {
            Size = new(70, 76),
            Hue = Palette.Green,
            Anchor = Engine.Anchor.Right,
            Children = [new Image(Sign.Plus) { Size = new(34), Y = -5 }],
        };
        var well = new Image(new Plate(Palette.Navy.Alpha(0.8f)) { Rim = Palette.Indigo.Light, RimWidth = 3 })
        {
            Margin = new(40, 4, 10, 4),
        };
        AddRange([well, Icon, Label, Plus]);
        this.OnShown(() => Plus.Active = Plus.Clicked is not null);
    }

    public Image Icon { get; }
    public Label Label { get; }
    public SlabButton Plus { get; }

    public int Value
    {
        set => Label.Text = $"{value}";
    }
}
