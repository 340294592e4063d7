namespace Wicketfold.Engine;

/// <summary>Shows a part of a larger content, moved by dragging and the wheel, with inertia.</summary>
public class ScrollView : Control
{
    private const float Friction = 4;
    private const float WheelSpeed = 700;
    private const float Boundless = 1e6f;

    private readonly int axis;
    private float grip;
    private float lastOffset;

    /// <param name="content">A node with a natural size, such as a column or a grid.</param>
    /// <param name="horizontal">Whether it scrolls sideways.</param>
    public ScrollView(Node content, bool horizontal = false)
    {
        axis = horizontal ? 0 : 1;
        Masks = true;
        Content = Add(content);
        this.OnUpdate(Glide, realtime: true);
    }

    public Node Content { get; }

    /// <summary>In design units a second, positive towards the end.</summary>
    public float Velocity { get; set; }

    public float MaxOffset
    {
        get
        {
            Stage?.Layout();
            var length = Content.Bounds.Size[axis] + Content.Margin.Size[axis] + Padding.Size[axis];
            return MathF.Max(0, length - Bounds.Size[axis]);
        }
    }

    /// <summary>How far the content is scrolled from its start.</summary>
    public float Offset
    {
        get => -Content.Position[axis];
        set => Content.Position = axis == 0 ? new(-value, 0) : new(0, -value);
    }

    /// <summary>Brings a node of the content as near to the middle as it can come.</summary>
    public void ScrollTo(Node node)
    {
        var distance = ToLocal(node.StageBounds.Center)[axis] - Bounds.Size[axis] / 2;
        (Offset, Velocity) = (Math.Clamp(Offset + distance, 0, MaxOffset), 0);
    }

    internal void Wheel(float notches) => Velocity -= notches * WheelSpeed;

    internal override void Press(Vector2 point)
    {
        base.Press(point);
        (grip, lastOffset, Velocity) = (Offset + ToLocal(point)[axis], Offset, 0);
    }

    internal override void Drag(Vector2 point)
    {
        var wanted = grip - ToLocal(point)[axis];
        Offset = float.Lerp(Math.Clamp(wanted, 0, MaxOffset), wanted, 0.3f);
    }

    protected override void Arrange(Rect inside)
    {
        for (var i = 0; i < Children.Count; i++)
        {
            Children[i].PlaceIn(Children[i] == Content ? ContentSlot(inside) : new Rect(Bounds.Size));
        }
    }

    private Rect ContentSlot(Rect inside)
    {
        var size = inside.Size;
        size[axis] = Boundless;
        var length = Content.Measure(size - Content.Margin.Size)[axis];
        size[axis] = length < 0 ? inside.Size[axis] : length + Content.Margin.Size[axis];
        return new Rect(inside.Corner, size);
    }

    private void Glide(float delta)
    {
        if (IsPressed)
        {
            Velocity = delta > 0 ? float.Lerp(Velocity, (Offset - lastOffset) / delta, 0.5f) : Velocity;
            lastOffset = Offset;
            return;
        }

        if (Velocity == 0 && Offset == 0)
        {
            return;
        }

        var nearest = Math.Clamp(Offset, 0, MaxOffset);
        if (MathF.Abs(nearest - Offset) > 0.5f)
        {
            (Offset, Velocity) = (float.Lerp(nearest, Offset, MathF.Exp(-14 * delta)), 0);
            return;
        }

        Offset = Math.Clamp(Offset + Velocity * delta, 0, MaxOffset);
        Velocity = Offset == nearest || MathF.Abs(Velocity) < 8 ? 0 : Velocity * MathF.Exp(-Friction * delta);
    }
}
