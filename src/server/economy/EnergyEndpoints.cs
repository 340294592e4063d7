/*
 * Keeps the daily count of matches against bots in the call's Allowance. Using a try and adding
 * one raise separate counters, and each answers through Describe with the new state. TriesLeft
 * derives the remainder from both counters and the settings, so it is never stored.
 */
namespace Wicketfold.Server;

/// <summary>How many matches against bots a day brings, and how many more videos can add.</summary>
internal sealed record EnergySettings(int Tries, int ExtraTries);

/// <summary>Counts the day's tries against bots.</summary>
internal sealed class EnergyEndpoints(ServerSettings settings) : IEndpoints
{
    public void Map(Api api)
    {
        api.Get("/offlinemodeentry/daily", Describe);
        api.Get("/offlinemodeentry/claim", UseTry);
        api.Get("/offlinemodeentry/additionalEntryCollect", AddTry);
    }

    private Answer UseTry(Call call)
    {
        if (TriesLeft(call.Allowance) == 0)
        {
            throw Refused.NotNow("No try is left today.");
        }

        call.Allowance.TriesUsed++;
        return Describe(call);
    }

    private Answer AddTry(Call call)
    {
        // The cap applies to tries added, whether or not they have been used.
        if (call.Allowance.ExtraTries >= settings.Energy.ExtraTries)
        {
            throw Refused.NotNow("No extra try is left today.");
        }

        call.Allowance.ExtraTries++;
        return Describe(call);
    }

    private Answer Describe(Call call) => Answer.Ok(new
    {
        remaining_entry_allow = TriesLeft(call.Allowance),
        additional_entry_allowed_count = call.Allowance.ExtraTries,
        t = call.SecondsToMidnight,
    });

    /// <summary>
    /// With 5 daily tries, 2 extra and 6 used, 1 is left. The floor of zero matters if the settings
    /// shrink after tries were used.
    /// </summary>
    private int TriesLeft(Allowance today) => Math.Max(0, settings.Energy.Tries + today.ExtraTries - today.TriesUsed);
}
