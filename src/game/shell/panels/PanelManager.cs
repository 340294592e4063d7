namespace Wicketfold.Game.Shell;

/// <summary>
/// Knows the scene's panels and keeps the stack of those that are open. The stack moves only by
/// <see cref="Push"/> and <see cref="Exit"/>; the other operations are doors to those two.
/// </summary>
public sealed class PanelManager(Func<GameScene?> scene) : IDeviceBackListener
{
    private readonly Dictionary<PanelType, Panel> panels = [];
    private readonly Stack<PanelType> panelStack = [];

    public bool IsStackEmpty => panelStack.Count == 0;

    public PanelType currentPanel => panelStack.TryPeek(out var top) ? top : PanelType.NONE;

    public PanelType LastShownPanelType() => currentPanel;

    public Panel? GetPanel(PanelType type) => panels.GetValueOrDefault(type);

    /// <summary>The scene's panel of a class, if it has one.</summary>
    public T? GetPanel<T>() where T : Panel => panels.Values.OfType<T>().FirstOrDefault();

    public bool IsOnScreen(PanelType type) => GetPanel(type)?.container.Active == true;

    public bool IsOpen(PanelType type) => panelStack.Contains(type);

    public void RegisterPanel(PanelType type, Panel panel)
    {
        panels.TryAdd(type, panel);
        panel.Hide();
    }

    public void UnregisterPanel(PanelType type) => panels.Remove(type);

    /// <summary>A new scene starts with nothing open; the old one's panels are gone with it.</summary>
    internal void ClearStack() => panelStack.Clear();

    /// <summary>Opens a screen over the top one, which stays open beneath it, hidden if asked.</summary>
    public void ShowPanel(PanelType type, bool hidePreviousPanel = true) => Push(type, hidePreviousPanel);

    /// <summary>Hides a screen, which leaves the stack if on top and asked to. The one beneath stays hidden.</summary>
    public void HidePanel(PanelType type, bool popIfTop = false)
    {
        if (popIfTop && Top()?.type == type)
        {
            Exit(type, reveal: false);
        }
        else
        {
            GetPanel(type)?.SetActive(false);
        }
    }

    /// <summary>Closes a screen as back would, but asks nobody; on top, the one beneath it shows again.</summary>
    public void Close(PanelType type)
    {
        if (Top()?.type == type)
        {
            Exit(type, reveal: true);
        }
        else
        {
            GetPanel(type)?.SetActive(false);
        }
    }

    public bool OnDeviceBack() => PrevPanel();

    /// <summary>
    /// Goes back one screen, and tells whether it did. The top panel's <see cref="Panel.OnBack"/> may refuse, unless
    /// forced. With nothing open, the scene decides.
    /// </summary>
    public bool PrevPanel(bool skipOnBack = false, bool forceBack = false)
    {
        if (Top() is not { } panel)
        {
            scene()?.OnBackWithNothingOpen();
            return false;
        }

        var mayLeave = skipOnBack || panel.OnBack();
        if (!mayLeave && !forceBack)
        {
            return false;
        }

        // A hook that closed its own panel has already made the move.
        if (Top() == panel)
        {
            Exit(panel.type, reveal: true);
        }

        return true;
    }

    public void PopPanelsTill(PanelType type)
    {
        while (Top() is { } top && top.type != type)
        {
            Exit(top.type, reveal: false);
        }
    }

    private void Push(PanelType type, bool coverPrevious)
    {
        if (GetPanel(type) is not { } panel)
        {
            return;
        }

        if (panel.OutsideStack)
        {
            panel.SetActive(true);
            return;
        }

        var top = Top();
        if (top != panel)
        {
            if (coverPrevious)
            {
                top?.SetActive(false);
            }

            panelStack.Push(type);
        }

        panel.SetActive(true);
    }

    /// <summary>Takes the top panel, which is of this type, off the stack and hides it.</summary>
    private void Exit(PanelType type, bool reveal)
    {
        panelStack.Pop();
        GetPanel(type)?.SetActive(false);
        if (reveal && Top() is { } below)
        {
            below.IsShowing = true;
            below.OnReturn(type);
        }
    }

    /// <summary>The top panel, after dropping entries whose panel is gone.</summary>
    private Panel? Top()
    {
        while (!IsStackEmpty && !panels.ContainsKey(currentPanel))
        {
            panelStack.Pop();
        }

        return GetPanel(currentPanel);
    }
}
