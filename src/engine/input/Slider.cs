/*
 * Turns the pointer's place into a value; a press jumps there at once by way of Drag.
 */
namespace Wicketfold.Engine;

/// <summary>Picks a value from 0 to 1 across its width, less its padding.</summary>
public class Slider : Control
{
    public Action<float>? Changed { get; set; }

    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            OnStateChanged();
        }
    }

    internal override void Press(Vector2 point)
    {
        base.Press(point);
        Drag(point);
    }

    internal override void Drag(Vector2 point)
    {
        var before = Value;
        Value = (ToLocal(point).X - Padding.Left) / (Bounds.Width - Padding.Size.X);
        if (Value != before)
        {
            // Compared after the setter has clamped, so dragging on beyond an end raises nothing
            // more.
            Changed?.Invoke(Value);
        }
    }
}
