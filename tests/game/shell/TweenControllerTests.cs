/*
 * Starts tweens on nodes in a windowless game, steps its clock with Wait, and checks the nodes'
 * position, alpha and activity afterwards.
 */
namespace Wicketfold.Game.Tests;

public sealed class TweenControllerTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly TweenController tweens = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_pattern_waits_sets_tweens_and_hides_unless_all_are_killed()
    {
        var (node, killed) = (game.App.Root.Add(new Node()), game.App.Root.Add(new Node()));
        tweens.DoSmoothmoveX(killed, new(duration: 1), 50, 100);
        // Comes before any frame is stepped, so the killed node must still be at 0 in the last
        // assertion.
        tweens.killAll();
        tweens.DoSmoothmoveX(node, new(duration: 1, startdelay: 1) { objhide = true }, 50, 100);
        game.Wait(0.8f);
        // The start value 50 must not be applied during the one-second delay.
        Assert.Equal(0, node.X);
        game.Wait(0.5f);
        // About 1.3 s have passed, so the tween is roughly 0.3 s in.
        Assert.InRange(node.X, 51, 99);
        game.Wait(1);
        Assert.Equal((100, false, 0), (node.X, node.Active, killed.X));
    }

    [Theory]
    [InlineData(0, 0.75f)]
    [InlineData(1, 0.25f)]
    [InlineData(2, 1)]
    public void A_fade_goes_one_way_there_and_back_or_nowhere(int numbeOfFade, float alpha)
    {
        var label = game.App.Root.Add(new Label("", Fonts.Body));
        tweens.DofadeText(label, new() { objhide = true }, initial: 0.25f, middle: 0.5f, final: 0.75f, numbeOfFade);
        game.Wait(1);
        Assert.Equal((alpha, false), (label.Alpha, label.Active));
    }
}
