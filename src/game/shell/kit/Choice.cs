namespace Wicketfold.Game.Shell;

/// <summary>A toggle that looks like a button: gold when chosen, teal when not.</summary>
public sealed class Choice : Toggle
{
    public Choice(string name, Words text, Picture? icon = null) : base(name)
    {
        Height = 112;
        Face = Add(new ButtonFace(text) { Icon = icon });
    }

    public ButtonFace Face { get; }

    protected override void OnEntered() => OnStateChanged();

    protected override void OnStateChanged() => Face.Show(this, IsOn ? Palette.Gold : Palette.Teal);
}

/// <summary>One of the choices of <see cref="Tabs"/>.</summary>
public sealed record Tab(string Name, Words Text, Picture? Icon = null);

/// <summary>Choices side by side in a well, of which one is chosen.</summary>
public sealed class Tabs : Image
{
    private readonly ToggleGroup group = new();

    public Tabs(IEnumerable<Tab> tabs, Action<int> chosen, float fontSize = 38) : base(new Well(46, 0.6f))
    {
        Height = 128;
        Choices = [.. tabs.Select((tab, index) => new Choice(tab.Name, tab.Text, tab.Icon)
        {
            Height = 100,
            Group = group,
            Changed = _ => chosen(index),
            Face = { FontSize = fontSize },
        })];
        Add(new Row { Spacing = 12, Padding = Edges.Of(14, 0), Children = Choices });
        Selected = 0;
    }

    public IReadOnlyList<Choice> Choices { get; }

    public int Selected
    {
        get => group.Selected;
        set => group.Selected = value;
    }
}
