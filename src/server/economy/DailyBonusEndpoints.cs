/*
 * Shows and pays the reward calendar, whose progress lives in the player while the allowance holds
 * whether today's reward was claimed. Both routes build the calendar through CalendarOf and answer
 * through Describe, so a collect returns the refreshed list.
 */
namespace Wicketfold.Server;

/// <summary>The seven-day calendar: one reward a day, in order, and then no more.</summary>
internal sealed class DailyBonusEndpoints(ServerSettings settings) : IEndpoints
{
    public void Map(Api api)
    {
        api.Get("/dailybonus/list", call => Describe(call, CalendarOf(call.Player)));
        api.Get("/dailybonus/collect/{day}", Collect);
    }

    private static Answer Describe(Call call, Reward[] calendar)
    {
        var collected = call.Player.CalendarDaysCollected;
        var isDone = call.Allowance.HasClaimedCalendar || collected >= calendar.Length;
        var data = Reward.Describe(calendar, collected, call);
        // With two of seven days collected this reads "3|0", or "3|1" if the second was claimed
        // today. After the last day it stays at "7|1".
        data["day"] = $"{Math.Min(collected + 1, calendar.Length)}|{(isDone ? 1 : 0)}";
        return Answer.Ok(data);
    }

    private Answer Collect(Call call)
    {
        var calendar = CalendarOf(call.Player);
        var day = call.Input.Int("day", 1, calendar.Length);
        if (call.Allowance.HasClaimedCalendar || day != call.Player.CalendarDaysCollected + 1)
        {
            throw Refused.NotNow("This day cannot be collected today.");
        }

        calendar[day - 1].PayTo(call.Player);
        // Records the value actually paid: once the player owns an item, reward.For would pick a
        // different one for this day.
        call.Player.CollectCalendarDay(calendar[day - 1].Value);
        call.Allowance.HasClaimedCalendar = true;
        return Describe(call, calendar);
    }

    /// <summary>A collected day shows what it paid; a day to come, an item that the player lacks.</summary>
    private Reward[] CalendarOf(Player player)
    {
        // Splitting an empty record gives one empty string, which does not parse. A collected day
        // without a readable value shows the configured reward.
        var paid = player.CalendarPaid.Split('|');
        return [.. settings.Calendar.Select((reward, i) => i >= player.CalendarDaysCollected ? reward.For(player)
            : i < paid.Length && int.TryParse(paid[i], out var value) ? reward with { Value = value } : reward)];
    }
}
