namespace Wicketfold.Game.Shell;

/// <summary>The scenes, in the order of their numbers.</summary>
public enum SceneName
{
    Preloader,
    MainMenu,
    ThreeBoardGame,
    OneVsOneMode,
}

/// <summary>The names by which a room tells its players which scene to load.</summary>
public static class SceneNames
{
    public const string Board = "ThreeBoardGame";
}

/// <summary>A scene of the game. It owns its panels, and through it they reach the app's services.</summary>
public abstract class GameScene : Node
{
    protected GameScene(App app, SceneName name) => (App, SceneName, app.Scene) = (app, name, this);

    public App App { get; }
    public SceneName SceneName { get; }

    /// <summary>What back does when no panel is open.</summary>
    public virtual void OnBackWithNothingOpen()
    {
    }

    /// <summary>The player wants to close the game: true if this scene asks first, in place of closing.</summary>
    public virtual bool AsksBeforeQuitting() => false;

    /// <summary>Runs once, after every panel has registered and started.</summary>
    protected virtual void Start()
    {
    }

    protected sealed override void OnEntered()
    {
        foreach (var panel in Descendants().OfType<Panel>().ToList())
        {
            Stage!.Guard(panel.Begin);
        }

        Stage!.Guard(Start);
    }
}
