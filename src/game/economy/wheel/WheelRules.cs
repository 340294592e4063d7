using System.Globalization;

namespace Wicketfold.Game.Economy;

/// <summary>The wheel's amounts and price, as the server last set them. The server draws the spins.</summary>
public sealed class WheelRules
{
    public const int Slots = 8;

    private const int HighestPrice = 99;

    private byte coinUnlockPowValue = 2;

    public IReadOnlyList<int> slotValue { get; private set; } = [1, 50, -1, 150, 3, -1, 200, -1];

    /// <summary>What a slot pays; nothing on the tough-luck slots.</summary>
    public static Currency? CurrencyOf(int slot) => slot switch
    {
        0 or 4 => Currency.Gold,
        1 or 3 or 6 => Currency.Cash,
        _ => null,
    };

    /// <returns>False, with nothing changed, when the values are garbled.</returns>
    public bool parseValuesFromServer(string priceBase, string odds, string amounts)
    {
        var chances = odds.Split('|').Take(Slots).Select(Globalization.FloatParse).ToList();
        if (!byte.TryParse(priceBase, CultureInfo.InvariantCulture, out var power)
            || !chances.TrueForAll(chance => chance >= 0)
            || Reward.Numbers(amounts, Slots) is not { } values
            || values.Index().Any(slot => slot.Item < 0 && CurrencyOf(slot.Index) is not null))
        {
            return false;
        }

        (coinUnlockPowValue, slotValue) = (power, values);
        return true;
    }

    public int UnlockPrice(int spinCount) => (int)Math.Min(Math.Pow(coinUnlockPowValue, spinCount), HighestPrice);
}
