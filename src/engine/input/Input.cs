namespace Wicketfold.Engine;

/// <summary>The keys that the game knows.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Paste,
}

/// <summary>Routes the pointer and the keyboard into the tree. Points are in design units.</summary>
public sealed class Input(Stage stage)
{
    private const float DragThreshold = 24;

    private Vector2 pointer = new(float.MinValue);
    private Vector2 pressedAt;
    private Control? hovered;
    private Control? held;
    private ScrollView? scroller;

    public event Action? BackPressed;

    /// <summary>Raised before a button's own listeners.</summary>
    public event Action<Button>? Clicking;

    /// <summary>The field that typing goes to, while nothing covers it.</summary>
    public TextField? Focus
    {
        get => field is { IsVisible: true } && HitTest(field.StageBounds.Center) == field ? field : null;
        set;
    }

    /// <summary>Whether the pointer is over something that can be pressed.</summary>
    public bool IsOverControl => hovered is { IsVisible: true, Interactable: true } and not ScrollView;

    /// <summary>Also called when the pointer rests, since what lies under it may move.</summary>
    public void PointerMove(Vector2 point)
    {
        var over = HitTest(point) as Control;

        // A card swells when hovered, which would pass its button to and fro under a pointer at rest.
        var trembles = point == pointer && over is not null && hovered is not null
            && (over.Ancestor<Button>() == hovered || hovered.Ancestor<Button>() == over);
        pointer = point;
        if (over != hovered && !trembles)
        {
            hovered?.Hover(false);
            hovered = over;
            hovered?.Hover(true);
        }

        if (scroller is not null && Vector2.Distance(point, pressedAt) > DragThreshold)
        {
            held?.Release(inside: false);
            (held, scroller) = (scroller, null);
            held.Press(point);
        }

        held?.Drag(point);
    }

    public void PointerDown(Vector2 point)
    {
        held?.Release(inside: false);
        (held, scroller) = (null, null);
        PointerMove(point);
        var target = HitTest(point);
        pressedAt = point;
        held = target is Control { Interactable: true } control ? control : null;
        scroller = held is Slider or ScrollView ? null : target?.Ancestor<ScrollView>();
        Focus = held as TextField;
        held?.Press(point);
    }

    public void PointerUp(Vector2 point)
    {
        var released = held;
        (held, scroller) = (null, null);
        stage.Guard(() => released?.Release(inside: released.Interactable && HitTest(point) == released));
    }

    /// <summary>Positive notches scroll towards the start.</summary>
    public void Wheel(float notches)
    {
        var target = HitTest(pointer);
        (target as ScrollView ?? target?.Ancestor<ScrollView>())?.Wheel(notches);
    }

    public void KeyPressed(Key key) => stage.Guard(() =>
    {
        if (key == Key.Escape)
        {
            BackPressed?.Invoke();
        }
        else
        {
            Focus?.Edit(key);
        }
    });

    public void Type(string text) => stage.Guard(() => Focus?.Type(text));

    /// <summary>The foremost node at a point that takes the pointer.</summary>
    public Node? HitTest(Vector2 point)
    {
        stage.Layout();
        return Hit(stage.Root, point);
    }

    internal void Announce(Button button) => Clicking?.Invoke(button);

    private static Node? Hit(Node node, Vector2 point)
    {
        if (node is { Active: false } or { BlocksPointer: false, Children.Count: 0 }
            || !Matrix3x2.Invert(node.Transform, out var inverse))
        {
            return null;
        }

        point = Vector2.Transform(point, inverse);
        var inside = new Rect(node.Bounds.Size).Contains(point);
        for (var i = node.Children.Count - 1; i >= 0 && (inside || !node.Masks); i--)
        {
            if (Hit(node.Children[i], point) is { } hit)
            {
                return hit;
            }
        }

        return inside && node.BlocksPointer ? node : null;
    }
}
