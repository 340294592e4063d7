namespace Wicketfold.Game.Shell;

/// <summary>The game's button: gold for the main action, teal for the others. It fills its width.</summary>
public class SlabButton : Button
{
    public SlabButton(string name, Words text, Action? clicked = null) : base(name, clicked)
    {
        Height = 112;
        Face = Add(new ButtonFace(text));
    }

    public Hue Hue
    {
        get;
        set => Restyle(field = value);
    } = Palette.Gold;

    public Words Text
    {
        get => Face.Label.Text;
        set => Restyle(Face.Label.Text = value);
    }

    public Picture? Icon
    {
        get => Face.Icon;
        set => Restyle(Face.Icon = value);
    }

    public float FontSize
    {
        set => Restyle(Face.FontSize = value);
    }

    protected ButtonFace Face { get; }

    /// <summary>A square teal button with a glyph or a sign.</summary>
    public static SlabButton Square(string name, Picture icon, Action? clicked = null) =>
        new(name, "", clicked) { Size = new(104), Hue = Palette.Teal, Icon = icon };

    public static SlabButton Close(Action? clicked) =>
        new("close", "", clicked) { Size = new(104), Hue = Palette.Crimson, Icon = Sign.Cross };

    /// <summary>The back button, in the top left corner.</summary>
    public static SlabButton Back(Action? clicked) => new("back", "", clicked)
    {
        Size = new(104),
        Hue = Palette.Teal,
        Icon = Sign.Back,
        Anchor = Engine.Anchor.TopLeft,
        Position = new(32, 38),
    };

    protected override void OnEntered() => OnStateChanged();

    protected override void OnStateChanged()
    {
        if (Stage is not null)
        {
            Face.Show(this, Hue);
        }
    }

    private void Restyle<T>(T _) => OnStateChanged();
}
