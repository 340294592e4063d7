namespace Wicketfold.Engine;

/// <summary>A button that is on or off. Only the player's clicks raise <see cref="Changed"/>.</summary>
public class Toggle(string name) : Button(name)
{
    public Action<bool>? Changed { get; set; }

    public ToggleGroup? Group
    {
        get;
        init => (field = value)?.Join(this);
    }

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                Group?.Choose(this);
            }

            OnStateChanged();
        }
    }

    protected override void OnClicked()
    {
        if (Group is null || !IsOn)
        {
            IsOn = !IsOn;
            Changed?.Invoke(IsOn);
        }

        base.OnClicked();
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> toggles = [];

    /// <summary>The place of the toggle that is on, in the order of joining; -1 for none.</summary>
    public int Selected
    {
        get => toggles.FindIndex(toggle => toggle.IsOn);
        set
        {
            foreach (var (index, toggle) in toggles.Index())
            {
                toggle.IsOn = index == value;
            }
        }
    }

    internal void Join(Toggle toggle) => toggles.Add(toggle);

    internal void Choose(Toggle chosen)
    {
        foreach (var other in toggles.Where(toggle => toggle != chosen && toggle.IsOn))
        {
            other.IsOn = false;
        }
    }
}
