namespace Wicketfold.Game.Shell;

/// <summary>Knows the scene's panels, and keeps the stack of those that are open.</summary>
public sealed class PanelManager(GameSettings settings) : IDeviceBackListener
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

    public void RegisterPanel(PanelType type, Panel panel)
    {
        panels.TryAdd(type, panel);
        panel.Hide();
    }

    public void UnregisterPanel(PanelType type) => panels.Remove(type);

    public void ClearStack() => panelStack.Clear();

    public void ShowPanel(PanelType type, bool hidePreviousPanel = true)
    {
        if (currentPanel != type)
        {
            if (hidePreviousPanel)
            {
                GetPanel(currentPanel)?.SetActive(false);
            }

            PushPanels(type);
        }

        ShowTopPanel();
    }

    public void ShowTopPanel(bool isBack = false, PanelType prevPanel = PanelType.NONE)
    {
        if (isBack)
        {
            Top()?.OnReturn(prevPanel);
        }
        else
        {
            Top()?.SetActive(true);
        }
    }

    public bool OnDeviceBack() => PrevPanel();

    /// <summary>Goes back one screen, and tells whether it did. With none open, a match pauses.</summary>
    public bool PrevPanel(bool skipOnBack = false, bool forceBack = false)
    {
        if (!panelStack.TryPeek(out var prev))
        {
            if (settings.gameStarted)
            {
                ShowPanel(PanelType.PAUSE_MENU);
            }

            return false;
        }

        if (GetPanel(prev) is { } panel)
        {
            if (!skipOnBack)
            {
                panel.OnBack();
            }

            if (!panel.allowOnBack && !forceBack)
            {
                return false;
            }

            panelStack.TryPop(out _);
            panel.SetActive(false);
        }

        ShowTopPanel(true, prev);
        return true;
    }

    /// <summary>The back step of a navigation button: it leaves hiding to the panel's own OnBack.</summary>
    public void ShowPreviousPanel()
    {
        if (GetPanel(currentPanel) is { allowOnBack: true } panel)
        {
            panel.OnBack();
            panelStack.TryPop(out _);
            GetPanel(currentPanel)?.OnReturn(panel.type);
        }
    }

    /// <summary>What a navigation button does: opens its target, where LOADING stands for a back step.</summary>
    public void Navigate(PanelType targetPanel, bool hidePreviousPanel)
    {
        if (targetPanel == PanelType.LOADING)
        {
            ShowPreviousPanel();
        }
        else
        {
            ShowPanel(targetPanel, hidePreviousPanel);
        }
    }

    public void HidePanel(PanelType type, bool popIfTop = false)
    {
        if (GetPanel(type) is { } panel)
        {
            panel.Hide();
            if (popIfTop && currentPanel == type)
            {
                panelStack.Pop();
            }
        }
    }

    public void HidePanels(PanelType type = PanelType.NONE, bool shouldPopIfTop = false)
    {
        if (type == PanelType.NONE || type == currentPanel)
        {
            HideTopPanel(shouldPopIfTop);
        }
        else
        {
            GetPanel(type)?.SetActive(false);
        }
    }

    public void HideTopPanel(bool popFromStack = true)
    {
        Top()?.SetActive(false);
        if (popFromStack)
        {
            panelStack.TryPop(out _);
        }
    }

    public void PushPanels(params IEnumerable<PanelType> types)
    {
        foreach (var type in types.Where(panels.ContainsKey))
        {
            panelStack.Push(type);
        }
    }

    /// <summary>Leaves a type on the stack just once, beneath all the others.</summary>
    public void SendToBottom(PanelType type)
    {
        var others = panelStack.Where(open => open != type).Reverse().ToList();
        panelStack.Clear();
        PushPanels([type, .. others]);
    }

    public void PopPanelsTill(PanelType type)
    {
        while (Top() is { } top && top.type != type)
        {
            HidePanel(top.type, true);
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
