namespace Wicketfold.Engine;

/// <summary>A node that the pointer works. It has no look of its own.</summary>
public abstract class Control : Node
{
    protected Control() => BlocksPointer = true;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            OnStateChanged();
        }
    } = true;

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    internal void Hover(bool hovered)
    {
        IsHovered = hovered;
        OnStateChanged();
    }

    internal virtual void Press(Vector2 point)
    {
        IsPressed = true;
        OnStateChanged();
    }

    internal virtual void Drag(Vector2 point)
    {
    }

    internal virtual void Release(bool inside)
    {
        IsPressed = false;
        OnStateChanged();
    }

    /// <summary>Where a look follows hovering, pressing and disabling.</summary>
    protected virtual void OnStateChanged()
    {
    }
}
