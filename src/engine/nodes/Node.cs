namespace Wicketfold.Engine;

/// <summary>
/// A box in the tree, drawn before its children. On an axis where it is given no size it takes its natural one,
/// which for most nodes is all the room that the parent offers.
/// </summary>
public class Node
{
    /// <summary>As a width or height: all the room there is, even for a node that has a natural size.</summary>
    public const float Fill = -1;

    private readonly List<Node> children = [];
    private List<Activity>? waiting;

    /// <summary>Raised when the node comes on screen or leaves it, by itself or with an ancestor.</summary>
    public event Action<bool>? VisibilityChanged;

    public event Action? Destroyed;

    public string Name { get; set; } = "";
    public Stage? Stage { get; private set; }
    public Node? Parent { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>On a stage and active, with every ancestor.</summary>
    public bool IsVisible { get; private set; }

    public IReadOnlyList<Node> Children
    {
        get => children;
        init => AddRange(value);
    }

    public bool Active
    {
        get;
        set
        {
            if (Change(ref field, value))
            {
                RefreshVisibility();
            }
        }
    } = true;

    public Vector2 Size { get; set => Change(ref field, value); }
    public float Width { get => Size.X; set => Size = Size with { X = value }; }
    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }
    public Edges Margin { get; set => Change(ref field, value); }
    public Edges Padding { get; set => Change(ref field, value); }

    /// <summary>The point of the parent on which the same point of this node lies.</summary>
    public Vector2 Anchor { get; set => Change(ref field, value); } = Engine.Anchor.Center;

    /// <summary>The offset from the place that layout gave.</summary>
    public Vector2 Position { get; set; }
    public float X { get => Position.X; set => Position = Position with { X = value }; }
    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    /// <summary>The point about which the node scales and turns.</summary>
    public Vector2 Pivot { get; set; } = Engine.Anchor.Center;
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>In degrees, clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Multiplies the colours of the node and all in it.</summary>
    public Color Tint { get; set; } = Color.White;
    public float Alpha { get => Tint.A; set => Tint = Tint.Alpha(value); }

    /// <summary>Hides whatever of its children lies outside its box.</summary>
    public bool Masks { get; set; }

    /// <summary>May draw outside the canvas, where the window is wider or taller.</summary>
    public bool Unclipped { get; set; }

    /// <summary>Takes the size of the whole window: for backdrops and veils.</summary>
    public bool CoversWindow { get; init; }

    /// <summary>Grows down by as much as the window reaches below the canvas: for a bar at the canvas's foot.</summary>
    public bool ReachesWindowBottom { get; init; }

    /// <summary>Grows up by as much as the window reaches above the canvas: for a header at the canvas's top.</summary>
    public bool ReachesWindowTop { get; init; }

    /// <summary>Sized to the window rather than the canvas, so drawn unclipped.</summary>
    internal bool ReachesPastCanvas => CoversWindow || ReachesWindowBottom || ReachesWindowTop;

    /// <summary>Keeps the pointer from reaching what lies behind.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>In a row, column or grid: takes no place in the flow and is laid over the whole box.</summary>
    public bool Floats { get; init; }

    /// <summary>The box that layout gave, in the parent's space.</summary>
    public Rect Bounds { get; private set; }

    public Matrix3x2 Transform
    {
        get
        {
            var pivot = Bounds.Size * Pivot;
            var shape = Matrix3x2.CreateScale(Scale, pivot);
            if (Rotation != 0)
            {
                shape *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), pivot);
            }

            shape.Translation += Bounds.Corner + Position;
            return shape;
        }
    }

    public Matrix3x2 StageTransform
    {
        get
        {
            Stage?.Layout();
            return Parent is null ? Transform : Transform * Parent.StageTransform;
        }
    }

    /// <summary>Where the node lies on the stage.</summary>
    public Rect StageBounds
    {
        get
        {
            var transform = StageTransform;
            return new Rect(Bounds.Size).Transform(transform);
        }
    }

    public T Add<T>(T child) where T : Node => Insert(children.Count, child);

    /// <summary>Puts a node among the children, taking it from its former parent.</summary>
    public T Insert<T>(int index, T child) where T : Node
    {
        child.Parent?.children.Remove(child);
        children.Insert(Math.Min(index, children.Count), child);
        child.Parent = this;
        if (Stage is not null)
        {
            child.Enter(Stage);
        }

        // What a late callback adds to a node that is gone would otherwise run for ever.
        if (IsDestroyed)
        {
            child.Destroy();
        }

        return child;
    }

    public void AddRange(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes)
        {
            Add(node);
        }
    }

    public void BringToFront() => Parent?.Add(this);

    /// <summary>Destroys the children.</summary>
    public void Clear()
    {
        while (children.Count > 0)
        {
            children[^1].Destroy();
        }
    }

    /// <summary>Takes the node out of the tree for good, ending its routines and tweens.</summary>
    public void Destroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Active = false;
        Clear();
        OnDestroyed();
        Destroyed?.Invoke();
    }

    /// <summary>In drawing order.</summary>
    public IEnumerable<Node> Descendants() => Gather([]);

    public T? Ancestor<T>() where T : Node => Parent as T ?? Parent?.Ancestor<T>();

    /// <summary>A point of the stage, measured from this node's top left corner.</summary>
    public Vector2 ToLocal(Vector2 onStage) =>
        Matrix3x2.Invert(StageTransform, out var inverse) ? Vector2.Transform(onStage, inverse) : Vector2.Zero;

    /// <summary>The <see cref="Position"/> that puts this node's middle on a point of the stage.</summary>
    public Vector2 PositionAt(Vector2 onStage) => (Parent?.ToLocal(onStage) ?? onStage) - Bounds.Center;

    /// <summary>The size that the node takes in the room offered; negative on an axis that it would fill.</summary>
    public Vector2 Measure(Vector2 room)
    {
        if (Size is { X: not 0, Y: not 0 })
        {
            return Size;
        }

        var inside = new Vector2(Size.X > 0 ? Size.X : room.X, Size.Y > 0 ? Size.Y : room.Y) - Padding.Size;
        var natural = NaturalSize(inside);
        return new(Pick(Size.X, natural.X, Padding.Size.X), Pick(Size.Y, natural.Y, Padding.Size.Y));

        static float Pick(float given, float natural, float padding) =>
            given != 0 ? given : natural < 0 ? Fill : natural + padding;
    }

    /// <summary>Sizes the node and sets it at its anchor inside a slot of its parent.</summary>
    public void PlaceIn(Rect slot)
    {
        slot = slot.Shrink(Margin);
        var size = Measure(slot.Size);
        size = new(size.X < 0 ? slot.Width : size.X, size.Y < 0 ? slot.Height : size.Y);
        if (CoversWindow && Stage is not null)
        {
            size = Stage.Window.Size;
        }

        var corner = slot.Corner + (slot.Size - size) * Anchor;
        if (ReachesWindowBottom && Stage is not null)
        {
            size.Y += Math.Max(0, Stage.Window.Bottom - Stage.Canvas.Bottom);
        }

        if (ReachesWindowTop && Stage is not null)
        {
            var above = Math.Max(0, Stage.Canvas.Y - Stage.Window.Y);
            (corner.Y, size.Y) = (corner.Y - above, size.Y + above);
        }

        Bounds = new(corner, size);
        Arrange(new Rect(size).Shrink(Padding));
    }

    /// <summary>Draws the node itself, behind its children.</summary>
    protected internal virtual void Draw(ICanvas canvas, in Placement at)
    {
    }

    protected virtual Vector2 NaturalSize(Vector2 room) => new(Fill);

    protected virtual void Arrange(Rect inside)
    {
        foreach (var child in children)
        {
            if (child.Active)
            {
                child.PlaceIn(inside);
            }
        }
    }

    /// <summary>Called once, when the node joins a stage; its children have joined before it.</summary>
    protected virtual void OnEntered()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    /// <summary>Sets a value that layout depends on, and tells whether it changed.</summary>
    protected bool Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
        {
            return false;
        }

        slot = value;
        Stage?.InvalidateLayout();
        return true;
    }

    /// <summary>A list that holds this node's activities, on a stage or not.</summary>
    internal IReadOnlyList<Activity> Activities => Stage?.Activities ?? waiting ?? [];

    internal T Run<T>(T activity) where T : Activity
    {
        if (Stage is null)
        {
            (waiting ??= []).Add(activity);
        }
        else
        {
            Stage.Schedule(activity);
        }

        return activity;
    }

    internal void Enter(Stage stage)
    {
        stage.InvalidateLayout();
        Join(stage);
        RefreshVisibility();
    }

    private List<Node> Gather(List<Node> found)
    {
        foreach (var child in children)
        {
            found.Add(child);
            child.Gather(found);
        }

        return found;
    }

    private void Join(Stage stage)
    {
        if (Stage is not null)
        {
            return;
        }

        Stage = stage;
        waiting?.ForEach(stage.Schedule);
        waiting = null;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Join(stage);
        }

        OnEntered();
    }

    private void RefreshVisibility()
    {
        var visible = Active && (Parent?.IsVisible ?? Stage?.Root == this);
        if (visible == IsVisible)
        {
            return;
        }

        IsVisible = visible;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshVisibility();
        }

        VisibilityChanged?.Invoke(visible);
    }
}
