namespace Wicketfold.Game.Shell;

/// <summary>A screen, opened and closed by its type. Panels are drawn in the scene's order.</summary>
public abstract class Panel : Node
{
    protected Panel(GameScene scene, PanelType type, Node container)
    {
        (Scene, this.type, this.container) = (scene, type, Add(container));
        container.Active = false;
        Name = type.ToString();
    }

    public GameScene Scene { get; }
    public App App => Scene.App;
    public PanelType type { get; }
    public Node container { get; }

    /// <summary>Shows when the scene starts, without going on the stack.</summary>
    public bool enableOnStart { get; init; }

    /// <summary>Is opened when the scene starts.</summary>
    public bool showOnStart { get; init; }

    /// <summary>Shows over other screens but is never on the stack, so back never finds it.</summary>
    public bool OutsideStack { get; init; }

    /// <summary>Whether the manager showed it last; <see cref="container"/> tells whether it is on screen.</summary>
    public bool IsShowing { get; set; }

    /// <summary>Runs as back is about to close this panel, and tells whether it may.</summary>
    public virtual bool OnBack() => true;

    public virtual void OnReturn(PanelType previous) => container.Active = true;

    public virtual void Show() => container.Active = true;

    /// <summary>Also runs once as the panel registers, before it has ever shown.</summary>
    public virtual void Hide() => container.Active = false;

    public virtual void OnDeepLink() => App.Panels.ShowPanel(type, false);

    public void SetActive(bool value)
    {
        IsShowing = value;
        if (value)
        {
            Show();
        }
        else
        {
            Hide();
        }
    }

    internal void Begin()
    {
        container.Active |= enableOnStart || IsShowing;
        if (showOnStart && !IsShowing)
        {
            App.Panels.ShowPanel(type, false);
        }

        Start();
    }

    /// <summary>Runs once, when every panel of the scene has registered.</summary>
    protected virtual void Start()
    {
    }

    protected override void OnEntered() => App.Panels.RegisterPanel(type, this);

    protected override void OnDestroyed() => App.Panels.UnregisterPanel(type);
}

/// <summary>A screen with its view.</summary>
public abstract class Panel<TView>(GameScene scene, PanelType type, TView view) : Panel(scene, type, view)
    where TView : Node
{
    protected TView View => (TView)container;
}
