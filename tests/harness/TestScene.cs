namespace Wicketfold.Harness;

/// <summary>A scene that holds just what a test gives it.</summary>
public sealed class TestScene : GameScene
{
    public TestScene(App app, Func<GameScene, IEnumerable<Node>> content, SceneName name = SceneName.MainMenu)
        : base(app, name) => AddRange(content(this));
}
