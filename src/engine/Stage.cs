namespace Wicketfold.Engine;

/// <summary>The tree of one running game, with its clock and its input. It needs no window.</summary>
public sealed class Stage
{
    public const float Width = 1080;
    public const float Height = 1920;

    private readonly List<Activity> activities = [];

    /// <summary>The last node drawn in the last frame that hid all drawn before it.</summary>
    private Node? cover;

    /// <summary>While a frame is drawn: the node that hides all visited before it.</summary>
    private Node? hiding;
    private readonly Node sceneLayer = new();
    private Func<Node>? nextScene;
    private bool laidOut;

    public Stage(ITextMetrics textMetrics, IClipboard clipboard, Random cosmetic)
    {
        (TextMetrics, Clipboard, Cosmetic) = (textMetrics, clipboard, cosmetic);
        Input = new Input(this);
        Root.Add(sceneLayer);
        Root.Enter(this);
    }

    /// <summary>A routine, tween or handler threw and was ended. With no listener the exception goes on up.</summary>
    public event Action<Exception>? Faulted;

    /// <summary>The canvas, which is also the safe area.</summary>
    public static Rect Canvas => new(0, 0, Width, Height);

    /// <summary>Holds the scene; whatever else is added here lies over every scene and outlives it.</summary>
    public Node Root { get; } = new();
    public Node? Scene { get; private set; }
    public bool IsLoadingScene => nextScene is not null;
    public Clock Clock { get; } = new();
    public Input Input { get; }
    public ITextMetrics TextMetrics { get; }
    public IClipboard Clipboard { get; }

    /// <summary>Chance that changes only how things look.</summary>
    public Random Cosmetic { get; }

    public ILanguage? Language
    {
        get;
        set => (field, laidOut) = (value, false);
    }

    /// <summary>All that the window shows, in design units: the canvas and what lies around it.</summary>
    public Rect Window
    {
        get;
        set => (laidOut, field) = (laidOut && field == value, value);
    } = Canvas;

    /// <summary>Replaces the scene when the next frame begins. The old one is destroyed first.</summary>
    public void LoadScene(Func<Node> create) => nextScene = create;

    public void Tick(float seconds)
    {
        Clock.Advance(seconds);
        if (IsLoadingScene)
        {
            Guard(SwapScene);
        }

        // What starts during this frame first moves in the next.
        for (int i = 0, count = activities.Count; i < count; i++)
        {
            activities[i].Tick(Clock);
        }

        activities.RemoveAll(static activity => !activity.IsRunning);
    }

    /// <remarks>
    /// What lies under a backdrop that hid all before it in the last frame, and still does, is not even visited: a
    /// screen over the home screen would otherwise walk through it in every frame.
    /// </remarks>
    public void Draw(ICanvas canvas)
    {
        Layout();
        canvas.Clip(Canvas);
        hiding = cover is not null && PlacementOf(cover) is { } at && Hides(canvas, cover, at) ? cover : null;
        if (hiding is not null)
        {
            canvas.LeavesOutHidden();
        }

        cover = null;
        Draw(canvas, Root, Matrix3x2.Identity, Color.White, Canvas);
        hiding = null;
    }

    /// <summary>
    /// Whether something drawn after the node covers the whole window, a backdrop or a veil: what lies under it may
    /// wait, since each of its changes is drawn again through all that lies over it.
    /// </summary>
    public static bool IsCovered(Node node)
    {
        for (var (step, parent) = (node, node.Parent); parent is not null; (step, parent) = (parent, parent.Parent))
        {
            var isAfter = false;
            for (var i = 0; i < parent.Children.Count; i++)
            {
                var child = parent.Children[i];
                if (isAfter && Covers(child))
                {
                    return true;
                }

                isAfter |= child == step;
            }
        }

        return false;
    }

    /// <summary>Runs an action so that, if it throws, the game goes on.</summary>
    public void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (CanReport)
        {
            Report(error);
        }
    }

    public void Report(Exception error) => Faulted?.Invoke(error);

    /// <summary>Brings every node's bounds up to date. Only drawing, input and questions of place need that.</summary>
    public void Layout()
    {
        if (!laidOut)
        {
            laidOut = true;
            Root.PlaceIn(Canvas);
        }
    }

    internal bool CanReport => Faulted is not null;

    internal IReadOnlyList<Activity> Activities => activities;

    internal void InvalidateLayout() => laidOut = false;

    internal void Schedule(Activity activity) => activities.Add(activity);

    private void SwapScene()
    {
        var create = nextScene!;
        nextScene = null;
        sceneLayer.Clear();
        Scene = create();
        sceneLayer.Add(Scene);
    }

    private static bool Holds(Node node, Node inside) =>
        inside.Parent is { } parent && (parent == node || Holds(node, parent));

    private static bool IsDrawn(Node node) => node.Active && node.Alpha > 0 && node.Scale.X * node.Scale.Y != 0;

    private static bool Covers(Node node)
    {
        if (!IsDrawn(node))
        {
            return false;
        }

        if (node is Image { CoversWindow: true, Picture: not null })
        {
            return true;
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (Covers(node.Children[i]))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Hides(ICanvas canvas, Node node, in Placement at) =>
        node is Image { CoversWindow: true, Picture: { } picture, FillAmount: >= 1, NineSlice: null }
        && canvas.Hides(picture, at);

    /// <summary>Where a node is drawn, as the walk through the tree would place it; null if it is not.</summary>
    private Placement? PlacementOf(Node node)
    {
        var (transform, tint) = (Matrix3x2.Identity, Color.White);
        for (var step = node; step != Root; step = step.Parent)
        {
            if (step is null || !IsDrawn(step))
            {
                return null;
            }

            (transform, tint) = (transform * step.Transform, step.Tint * tint);
        }

        return IsDrawn(Root) ? new Placement(transform * Root.Transform, node.Bounds.Size, Root.Tint * tint) : null;
    }

    private void Draw(ICanvas canvas, Node node, in Matrix3x2 parent, Color tint, Rect outerClip)
    {
        if (!IsDrawn(node))
        {
            return;
        }

        // Before the backdrop that hides all, only the nodes that hold it are visited, and they are not drawn.
        var isHidden = hiding is not null && node != hiding;
        if (isHidden && !Holds(node, hiding!))
        {
            return;
        }

        if (node == hiding)
        {
            hiding = null;
        }

        var at = new Placement(node.Transform * parent, node.Bounds.Size, tint * node.Tint);
        var area = new Rect(at.Size).Transform(at.Transform);
        var clip = node.Unclipped || node.ReachesPastCanvas ? Window : outerClip;
        if (clip != outerClip)
        {
            canvas.Clip(clip);
        }

        // Shadows, outlines and particles reach outside their boxes, so only what is well out of view is skipped.
        if (!isHidden && (node is Particles || area.Shrink(-80).Overlaps(clip)))
        {
            node.Draw(canvas, at);
            cover = Hides(canvas, node, at) ? node : cover;
        }

        if (node.Masks)
        {
            canvas.Clip(clip = clip.Intersect(area));
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            Draw(canvas, node.Children[i], at.Transform, at.Tint, clip);
        }

        if (clip != outerClip)
        {
            canvas.Clip(outerClip);
        }
    }
}
