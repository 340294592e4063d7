using Microsoft.Extensions.Time.Testing;

namespace Wicketfold.Harness;

/// <summary>
/// A server's clock that only the test moves, whose timers run only on the thread that moves it. A fake clock runs
/// the timers that are due on whichever thread reads it first, and the server reads its clock under its own locks:
/// a timer of the server's run there takes other locks, and two threads could each wait for the other for ever.
/// </summary>
public sealed class TestClock : TimeProvider
{
    private readonly FakeTimeProvider fake;
    private readonly long timestampOffset;
    private readonly Lock moving = new();
    private volatile int mover;
    private long nowTicks;

    public TestClock(DateTimeOffset start)
    {
        fake = new FakeTimeProvider(start);
        nowTicks = fake.GetUtcNow().UtcTicks;
        timestampOffset = fake.GetTimestamp() - nowTicks;
    }

    public override long TimestampFrequency => fake.TimestampFrequency;

    public override TimeZoneInfo LocalTimeZone => fake.LocalTimeZone;

    /// <summary>The timers that fall due run on the caller's thread.</summary>
    public void Advance(TimeSpan delta)
    {
        lock (moving)
        {
            // Others already see the time it goes to, as they would a real clock's while its timers wait their turn.
            Interlocked.Exchange(ref nowTicks, (fake.GetUtcNow() + delta).UtcTicks);
            mover = Environment.CurrentManagedThreadId;
            try
            {
                fake.Advance(delta);
            }
            finally
            {
                mover = 0;
            }
        }
    }

    public override DateTimeOffset GetUtcNow() => mover == Environment.CurrentManagedThreadId
        ? fake.GetUtcNow()
        : new DateTimeOffset(Interlocked.Read(ref nowTicks), TimeSpan.Zero);

    public override long GetTimestamp() => GetUtcNow().UtcTicks + timestampOffset;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        fake.CreateTimer(callback, state, dueTime, period);
}
