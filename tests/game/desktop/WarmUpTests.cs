using Wicketfold.Desktop;

namespace Wicketfold.Game.Tests.Desktop;

public sealed class WarmUpTests
{
    /// <summary>The window runs it in the background, where nobody would see it fail.</summary>
    [Fact]
    public void The_warm_up_runs_to_its_end() => Assert.Null(Record.Exception(WarmUp.Run));
}
