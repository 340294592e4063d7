using System.Globalization;

namespace Wicketfold.Server;

/// <summary>
/// Each slot's chance in percent and its amount, the base of the price of a further spin, and whether a developer's
/// game may choose the slot.
/// </summary>
internal sealed record WheelSettings(decimal[] Chances, int[] Amounts, int UnlockBase, bool TakesChosenSlot)
{
    private const int HighestPrice = 99;

    /// <summary>Which slots pay what is painted on the game's wheel.</summary>
    public Reward? RewardOf(int slot) => slot switch
    {
        0 or 4 => new(RewardKind.Gold, Amounts[slot]),
        1 or 3 or 6 => new(RewardKind.Cash, Amounts[slot]),
        _ => null,
    };

    /// <summary>The gold that unlocks the next spin, once the day's spins have been used.</summary>
    public int PriceAfter(int spins) => (int)Math.Min(Math.Pow(UnlockBase, spins), HighestPrice);

    /// <summary>The first slot whose running total of chances passes a draw from 0 to 100; else the last.</summary>
    public int Draw(Random chance)
    {
        var (draw, total) = ((decimal)chance.NextDouble() * 100, 0m);
        for (var slot = 0; slot < Chances.Length - 1; slot++)
        {
            if (draw < (total += Chances[slot]))
            {
                return slot;
            }
        }

        return Chances.Length - 1;
    }
}

/// <summary>
/// Draws and pays a spin before the game turns its wheel, so that leaving mid-spin gives no second one; then locks the
/// wheel until tomorrow or until a video or the price in gold unlocks it.
/// </summary>
internal sealed class WheelEndpoints(ServerOptions options, ServerSettings settings) : IEndpoints
{
    private readonly WheelSettings wheel = settings.Wheel;

    public void Map(Api api)
    {
        api.Get("/wheel/daily", call => Describe(call));
        api.Post("/wheel/claim", Claim);
    }

    private Answer Claim(Call call)
    {
        var today = call.Allowance;
        if (call.Input.Int("reward_claimed", 0, 1) == 1)
        {
            if (today.IsWheelLocked)
            {
                throw Refused.NotNow("The wheel is locked.");
            }

            var chosen = wheel.TakesChosenSlot ? call.Input.Optional("sid") : "";
            var slot = chosen == ""
                ? wheel.Draw(options.Chance)
                : Input.Number(chosen, "sid", 1, wheel.Amounts.Length) - 1;
            wheel.RewardOf(slot)?.PayTo(call.Player);
            today.Spins++;
            today.IsWheelLocked = true;
            return Describe(call, slot);
        }

        if (!today.IsWheelLocked)
        {
            throw Refused.NotNow("The wheel is not locked.");
        }

        var price = call.Input.Optional("video") == "1" ? 0 : wheel.PriceAfter(today.Spins);
        if (call.Player.Gold < price)
        {
            throw Refused.TooLittleGold();
        }

        call.Player.AddGold(-price);
        today.IsWheelLocked = false;
        return Describe(call);
    }

    private Answer Describe(Call call, int? slot = null) => Answer.Ok(new
    {
        t = call.SecondsToMidnight,
        claimed_count = call.Allowance.Spins,
        reward_claimed = call.Allowance.IsWheelLocked ? 1 : 0,
        sid = slot + 1,
        r_p_p = Join(wheel.Chances),
        cc = Join([wheel.UnlockBase]),
        r_v = Join(wheel.Amounts),
    });

    private static string Join<T>(T[] numbers) where T : IFormattable =>
        string.Join('|', numbers.Select(number => number.ToString(null, CultureInfo.InvariantCulture)));
}
