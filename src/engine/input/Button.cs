namespace Wicketfold.Engine;

/// <summary>Runs its listeners, in order, when it is pressed and released.</summary>
public class Button : Control
{
    public Button(string name, Action? clicked = null) => (Name, Clicked) = (name, clicked);

    /// <summary>Add a listener with +=, or assign to replace them all.</summary>
    public Action? Clicked { get; set; }

    /// <summary>Asks for no click sound.</summary>
    public bool Silent { get; set; }

    /// <summary>Does what a click does.</summary>
    public void Click()
    {
        Stage?.Input.Announce(this);
        OnClicked();
    }

    internal override void Release(bool inside)
    {
        base.Release(inside);
        if (inside)
        {
            Click();
        }
    }

    protected virtual void OnClicked() => Clicked?.Invoke();
}
