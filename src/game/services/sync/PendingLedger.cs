namespace Wicketfold.Game.Services;

/// <summary>
/// Has every amount counted once. Each attempt of a period reports all that is pending, and the server applies only
/// what is new to it; a good answer takes off what was reported, and ends the period.
/// </summary>
internal sealed class PendingLedger(Prefs prefs, IDevice device)
{
    private const string PeriodKey = "SyncPeriod";
    private const string AttemptKey = "SyncAttempt";

    private static readonly string[] Counters =
    [
        Keys.EarnedWins, Keys.EarnedRuns, Keys.EarnedWickets, Keys.EarnedSixes, Keys.EarnedFours,
        Keys.EarnedTotMatches, Keys.EarnedCash, Keys.SpendCash, Keys.EarnedCoins, Keys.SpendCoins,
    ];

    /// <summary>Notes an attempt on disk, before the server can hear of it.</summary>
    public Attempt Begin()
    {
        var period = prefs.HasKey(PeriodKey) ? prefs.GetString(PeriodKey) : device.NewSecret();
        var number = prefs.GetInt(AttemptKey) + 1;
        prefs.SetString(PeriodKey, period);
        prefs.SetInt(AttemptKey, number);
        prefs.SaveNow();
        return new($"{period}:{number}", Counters.ToDictionary(key => key, key => prefs.GetInt(key)));
    }

    /// <summary>What was earned while the attempt was in flight stays pending.</summary>
    public void Settle(Attempt attempt)
    {
        var left = attempt.Reported.ToDictionary(entry => entry.Key, entry => prefs.GetInt(entry.Key) - entry.Value);
        Discard();
        foreach (var (key, amount) in left.Where(entry => entry.Value != 0))
        {
            prefs.SetInt(key, amount);
        }
    }

    public void Discard() => Array.ForEach([.. Counters, PeriodKey, AttemptKey], prefs.DeleteKey);

    public sealed record Attempt(string Id, IReadOnlyDictionary<string, int> Reported);
}
