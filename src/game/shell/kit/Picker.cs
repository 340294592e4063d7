namespace Wicketfold.Game.Shell;

/// <summary>A heading over a row of numbers to choose from, such as overs or seats.</summary>
public sealed class Picker : Column
{
    private readonly ToggleGroup group = new();

    /// <summary>Its buttons are named by the name and their number, as in "overs 5".</summary>
    public Picker(string name, Txt heading, Txt unit, IReadOnlyList<int> numbers)
    {
        Spacing = 10;
        Add(new Label(heading, Fonts.Dark(38) with { Color = Palette.Note }));
        Add(new Row { Spacing = 18, Children = [.. numbers.Select(ChoiceOf)] });

        Node ChoiceOf(int number, int index) =>
            new Choice($"{name} {number}", Words.Rich("{0}<size=52%> {1}</size>", number, unit))
            {
                Height = 124,
                Group = group,
                Changed = _ => Chosen?.Invoke(index),
                Face = { FontSize = 60, Inset = 14 },
            };
    }

    /// <summary>Called with the place of the number that the player chose.</summary>
    public Action<int>? Chosen { get; set; }

    public int Selected
    {
        get => group.Selected;
        set => group.Selected = value;
    }
}

/// <summary>Chooses the length of the next match.</summary>
public sealed class OversPicker
{
    /// <summary>The place of five overs among the usual choices.</summary>
    public const int FiveOvers = 2;

    private readonly GameSettings settings;
    private readonly IReadOnlyList<int> overs;

    public OversPicker(GameSettings settings, IReadOnlyList<int>? overs = null)
    {
        (this.settings, this.overs) = (settings, overs ?? [2, 3, 5, 20]);
        View = new Picker("overs", Txt.MatchLength, Txt.OversUnit, this.overs) { Chosen = OversSelectionButton };
    }

    public Picker View { get; }

    public void OversSelectionButton(int index)
    {
        View.Selected = index;
        settings.SetOvers(overs[index]);
    }
}
