namespace Wicketfold.Server;

/// <summary>
/// What a game said was pending under one period. Only the difference from it is applied, and what the bounds of a
/// balance kept back is not owed again: so money granted between two attempts is never taken by the second.
/// </summary>
[Index(nameof(PlayerId), nameof(Name), IsUnique = true)]
public sealed class SyncPeriod
{
    public int Id { get; init; }
    public required string PlayerId { get; init; }
    public required string Name { get; init; }
    public int Attempt { get; private set; } = -1;
    public long Cash { get; private set; }
    public long Gold { get; private set; }
    public Career Career { get; private set; } = Career.None;

    /// <summary>Applies what is new in a report. One that a later attempt has overtaken holds nothing new.</summary>
    internal void Apply(int attempt, SyncReport report, Player player)
    {
        if (attempt <= Attempt)
        {
            return;
        }

        Attempt = attempt;
        player.AddCash(report.Cash - Cash);
        player.AddGold(report.Gold - Gold);
        (Cash, Gold) = (report.Cash, report.Gold);
        player.Career = player.Career.Add(report.Career, counted: Career);
        Career = report.Career;

        player.Gender = report.Gender;
        player.Picture = report.Picture;
        player.Flag = report.Flag == "" ? player.Flag : report.Flag;
        if (Name != "")
        {
            player.Synced($"{Name}:{attempt}");
        }
    }
}
