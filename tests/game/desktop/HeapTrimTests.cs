using Wicketfold.Desktop;

namespace Wicketfold.Game.Tests.Desktop;

public sealed class HeapTrimTests
{
    /// <summary>Frames as "o" for a new screen, "-" for one still awaiting pictures, "." for a whole one.</summary>
    [Theory]
    [InlineData("........", "")]
    [InlineData("o.......", ".x......")]
    [InlineData("o--.o-..", "...x..x.")]
    [InlineData("o.o.o.o.", ".x...x..")]
    public void The_heap_is_trimmed_once_a_new_screen_is_whole_and_not_again_within_seconds(
        string frames, string trims)
    {
        var trim = new HeapTrim();
        var due = frames.Select((frame, index) =>
            trim.IsDue(frame == 'o', frame != '-', seconds: 100 + 2 * index) ? 'x' : '.');
        Assert.Equal(trims.PadRight(frames.Length, '.'), string.Concat(due));
    }
}
