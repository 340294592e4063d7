namespace Wicketfold.Game.Economy;

/// <summary>What the reminders can say of a daily reward that waits to be collected.</summary>
internal sealed class DailyClaimReminders(DailyClaimHandler claim)
{
    private bool IsMegaDay => claim.currentDay is 3 or 7 && claim.Calendar[claim.currentDay - 1].Item is not null;

    public int? Read(ProgressFact fact) => fact switch
    {
        _ when !claim.IsAvailable || claim.Calendar.Count == 0 => null,
        ProgressFact.DailyClaim => claim.currentDay,
        ProgressFact.OrdinaryClaim when !IsMegaDay => claim.currentDay,
        ProgressFact.MegaClaim when IsMegaDay => claim.currentDay,
        _ => null,
    };
}
