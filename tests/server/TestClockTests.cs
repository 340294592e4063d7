using Wicketfold.Harness;

namespace Wicketfold.Server.Tests;

public sealed class TestClockTests
{
    /// <summary>
    /// The server reads its clock under its locks: a timer that ran on a thread that only read the clock could take
    /// the locks of another thread, which waits for that one's, and both would wait for ever.
    /// </summary>
    [Fact]
    public void Timers_run_on_the_thread_that_moves_the_clock_and_never_on_one_that_reads_it()
    {
        var clock = new TestClock(DateTimeOffset.UnixEpoch);
        var mover = Environment.CurrentManagedThreadId;
        var (strays, fired) = (0, 0);
        ITimer? timer = null;
        timer = clock.CreateTimer(
            _ =>
            {
                fired++;
                strays += Environment.CurrentManagedThreadId == mover ? 0 : 1;
                timer!.Change(TimeSpan.FromMilliseconds(1), Timeout.InfiniteTimeSpan);
            },
            null,
            TimeSpan.FromMilliseconds(1),
            Timeout.InfiniteTimeSpan);

        // Whether a read falls between the clock's move and its timers is up to chance, so there are many of both.
        using var done = new CancellationTokenSource();
        var reader = new Thread(() =>
        {
            while (!done.IsCancellationRequested)
            {
                clock.GetUtcNow();
            }
        });
        reader.Start();
        for (var step = 0; step < 20_000; step++)
        {
            clock.Advance(TimeSpan.FromMilliseconds(1));
        }

        done.Cancel();
        reader.Join();
        timer.Dispose();
        Assert.Equal((0, 20_000), (Volatile.Read(ref strays), Volatile.Read(ref fired)));
    }
}
