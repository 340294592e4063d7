using System.Globalization;

namespace Wicketfold.Game.Services;

/// <summary>
/// Has every amount counted once. Each attempt of a period reports all that is pending, and the server applies only
/// what is new to it; a good answer takes off what was reported, and ends the period.
/// </summary>
internal sealed class PendingLedger(Prefs prefs, IDevice device)
{
    private const string PeriodKey = "SyncPeriod";
    private const string AttemptKey = "SyncAttempt";

    /// <summary>The cash and gold that each attempt of the period reported, as "ATTEMPT:CASH:GOLD;...".</summary>
    private const string ReportedKey = "SyncReported";

    private static readonly string[] Counters =
    [
        Keys.EarnedWins, Keys.EarnedRuns, Keys.EarnedWickets, Keys.EarnedSixes, Keys.EarnedFours,
        Keys.EarnedTotMatches, Keys.EarnedCash, Keys.SpendCash, Keys.EarnedCoins, Keys.SpendCoins,
    ];

    /// <summary>The cash and gold that are pending, whether or not an attempt has reported them.</summary>
    public (long Cash, long Gold) Pending => (
        (long)prefs.GetInt(Keys.EarnedCash) - prefs.GetInt(Keys.SpendCash),
        (long)prefs.GetInt(Keys.EarnedCoins) - prefs.GetInt(Keys.SpendCoins));

    /// <summary>Notes an attempt on disk, before the server can hear of it.</summary>
    /// <returns>Null when the disk refused it: a period that only the server knew might count twice.</returns>
    public Attempt? Begin()
    {
        var period = prefs.HasKey(PeriodKey) ? prefs.GetString(PeriodKey) : device.NewSecret();
        var number = prefs.GetInt(AttemptKey) + 1;
        var (cash, gold) = Pending;
        var reported = prefs.GetString(ReportedKey);
        prefs.SetString(PeriodKey, period);
        prefs.SetInt(AttemptKey, number);
        prefs.SetString(ReportedKey, $"{reported}{Text(number)}:{Text(cash)}:{Text(gold)};");
        return prefs.SaveNow()
            ? new($"{period}:{number}", Counters.ToDictionary(key => key, key => prefs.GetInt(key)))
            : null;
    }

    /// <summary>What balances named by the server's last applied attempt already hold of what is pending.</summary>
    /// <param name="synced">"PERIOD:ATTEMPT", as the server names it.</param>
    public (long Cash, long Gold) IncludedIn(string synced)
    {
        var period = prefs.GetString(PeriodKey);
        if (period == "" || synced.Split(':') is not [var name, var attempt] || name != period)
        {
            return (0, 0);
        }

        foreach (var entry in prefs.GetString(ReportedKey).Split(';'))
        {
            if (entry.Split(':') is [var number, var cash, var gold] && number == attempt
                && long.TryParse(cash, CultureInfo.InvariantCulture, out var reportedCash)
                && long.TryParse(gold, CultureInfo.InvariantCulture, out var reportedGold))
            {
                return (reportedCash, reportedGold);
            }
        }

        return (0, 0);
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

    public void Discard() => Array.ForEach([.. Counters, PeriodKey, AttemptKey, ReportedKey], prefs.DeleteKey);

    private static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    public sealed record Attempt(string Id, IReadOnlyDictionary<string, int> Reported);
}
