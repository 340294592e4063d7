namespace Wicketfold.Server;

/// <summary>How much of the daily things a player has used on one day (UTC).</summary>
public sealed class Allowance
{
    public DateOnly Day { get; init; }
    public int TriesUsed { get; set; }
    public int ExtraTries { get; set; }
    public int Spins { get; set; }
    public bool IsWheelLocked { get; set; }
    public int FreeRewards { get; set; }
    public bool HasClaimedCalendar { get; set; }
}
