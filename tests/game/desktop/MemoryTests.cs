/*
 * Plays two matches and checks through weak references that the scenes of the first can be
 * collected; the second replaces whatever still points to the latest match.
 */
using System.Runtime.CompilerServices;

namespace Wicketfold.Game.Tests.Desktop;

public sealed class MemoryTests
{
    [Fact]
    public void Nothing_holds_on_to_the_scenes_of_earlier_matches()
    {
        using var game = TestGame.LoggedIn();
        var scenes = PlayAndGoHome(game);
        PlayAndGoHome(game);
        GC.Collect();
        Assert.DoesNotContain(scenes, scene => scene.IsAlive);
    }

    /// <summary>
    /// Inlined, its local references to the scenes could stay alive in the caller during the
    /// collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] PlayAndGoHome(TestGame game)
    {
        WeakReference[] scenes = [new(game.App.Scene), new(game.StartAgainstBots())];
        game.PlayUntil(() => game.Match.GameManager.isGameComleted);
        game.WaitFor(PanelType.GAME_END_PANEL);
        game.App.LoadScene(SceneName.MainMenu);
        game.WaitFor(SceneName.MainMenu);
        game.App.Back.HandleBack();
        return scenes;
    }
}
