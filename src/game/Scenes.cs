namespace Wicketfold.Game;

/// <summary>Puts each scene together from the features that appear in it.</summary>
internal static class Scenes
{
    public static GameScene Create(App app, SceneName name) => name switch
    {
        // TODO(link): the preloader and the main menu

        // TODO(link): the two boards
        _ => new EmptyScene(app, name),
    };

    // TODO(link): delete once every scene exists
    private sealed class EmptyScene(App app, SceneName name) : GameScene(app, name);
}
