/*
 * Runs random play from fixed seeds and names the seed of a failure, for running it again.
 */
using Wicketfold.Tools;

namespace Wicketfold.Game.Tests;

public class MonkeyTests
{
    [Fact]
    public void Random_play_never_throws_or_gets_stuck() => Assert.All(
        Monkey.RunMany(firstSeed: 1, runs: 6, actions: 400),
        report => Assert.True(report.Failure is null, $"seed {report.Seed}: {report.Failure}"));
}
