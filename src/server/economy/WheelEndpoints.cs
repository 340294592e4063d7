using System.Globalization;

namespace Wicketfold.Server;

/// <summary>Each slot's chance in percent and its amount, and the base of the price of a further spin.</summary>
internal sealed record WheelSettings(decimal[] Chances, int[] Amounts, int UnlockBase)
{
    /// <summary>Which slots pay what is painted on the game's wheel.</summary>
    public Reward? RewardOf(int slot) => slot switch
    {
        0 or 4 => new(RewardKind.Gold, Amounts[slot]),
        1 or 3 or 6 => new(RewardKind.Cash, Amounts[slot]),
        _ => null,
    };
}

/// <summary>Pays a spin and locks the wheel, until tomorrow or until the game unlocks it.</summary>
internal sealed class WheelEndpoints(ServerSettings settings) : IEndpoints
{
    private readonly WheelSettings wheel = settings.Wheel;

    public void Map(Api api)
    {
        api.Get("/wheel/daily", Describe);
        api.Post("/wheel/claim", Claim);
    }

    private Answer Claim(Call call)
    {
        var hasSpun = call.Input.Int("reward_claimed", 0, 1) == 1;
        if (hasSpun)
        {
            var slot = call.Input.Int("sid", 1, wheel.Amounts.Length) - 1;
            if (call.Allowance.IsWheelLocked)
            {
                throw Refused.NotNow("The wheel is locked.");
            }

            wheel.RewardOf(slot)?.PayTo(call.Player);
            call.Allowance.Spins++;
        }

        call.Allowance.IsWheelLocked = hasSpun;
        return Describe(call);
    }

    private Answer Describe(Call call) => Answer.Ok(new
    {
        t = call.SecondsToMidnight,
        claimed_count = call.Allowance.Spins,
        reward_claimed = call.Allowance.IsWheelLocked ? 1 : 0,
        r_p_p = Join(wheel.Chances),
        cc = Join([wheel.UnlockBase]),
        r_v = Join(wheel.Amounts),
    });

    private static string Join<T>(T[] numbers) where T : IFormattable =>
        string.Join('|', numbers.Select(number => number.ToString(null, CultureInfo.InvariantCulture)));
}
