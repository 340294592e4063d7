namespace Wicketfold.Server;

// Not the framework's limiter, which keeps the machine's time, as a room's door keeps the server's clock.
/// <summary>How many connections one key holds at once, and how many it may open, as a bucket that refills.</summary>
internal sealed class Quota(int most, Rate rate, TimeProvider time)
{
    private const int SweepEvery = 1024;

    private readonly Dictionary<string, Holder> holders = [];
    private int takenSinceSweep;

    /// <summary>Not thread-safe: the caller holds a lock.</summary>
    public bool TryTake(string key)
    {
        var now = time.GetTimestamp();
        if (++takenSinceSweep >= SweepEvery)
        {
            Sweep(now);
        }

        var holder = holders.GetValueOrDefault(key) ?? new(rate.Burst, now);
        holder.Refill(rate, time.GetElapsedTime(holder.FilledAt, now), now);
        if (holder.Open >= most || holder.Allowance < 1)
        {
            return false;
        }

        (holder.Open, holder.Allowance) = (holder.Open + 1, holder.Allowance - 1);
        holders[key] = holder;
        return true;
    }

    public void Give(string key)
    {
        if (holders.TryGetValue(key, out var holder))
        {
            holder.Open--;
        }
    }

    // A key with nothing open whose bucket is full again is as good as new.
    private void Sweep(long now)
    {
        takenSinceSweep = 0;
        foreach (var (key, holder) in holders.ToList())
        {
            holder.Refill(rate, time.GetElapsedTime(holder.FilledAt, now), now);
            if (holder.Open == 0 && holder.Allowance >= rate.Burst)
            {
                holders.Remove(key);
            }
        }
    }

    private sealed class Holder(double allowance, long filledAt)
    {
        public int Open { get; set; }
        public double Allowance { get; set; } = allowance;
        public long FilledAt { get; private set; } = filledAt;

        public void Refill(Rate rate, TimeSpan elapsed, long now)
        {
            Allowance = rate.Refill(Allowance, elapsed);
            FilledAt = now;
        }
    }
}
