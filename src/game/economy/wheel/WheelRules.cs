using System.Globalization;

namespace Wicketfold.Game.Economy;

/// <summary>The wheel's odds, amounts and price, as the server last set them.</summary>
public sealed class WheelRules
{
    public const int Slots = 8;

    private const int HighestPrice = 99;

    /// <summary>In percent: each entry is the chance of its slot and all before it.</summary>
    private readonly float[] FreeSpinProbCalc = [12, 32, 47, 57, 62.5f, 77.5f, 85, 100];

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
        for (var slot = 0; slot < chances.Count; slot++)
        {
            FreeSpinProbCalc[slot] = chances[slot]!.Value + (slot > 0 ? FreeSpinProbCalc[slot - 1] : 0);
        }

        return true;
    }

    public int UnlockPrice(int spinCount) => (int)Math.Min(Math.Pow(coinUnlockPowValue, spinCount), HighestPrice);

    /// <param name="draw">From 0 to 100.</param>
    public int SlotAt(float draw) =>
        Array.FindIndex(FreeSpinProbCalc, chance => draw < chance) is >= 0 and var slot ? slot : Slots - 1;

    /// <summary>Draws the next slot. One that is forced gives way when nothing up to it has a chance.</summary>
    public int GetRandomPieceIndex(Random chance, int? forced = null)
    {
        var slot = forced ?? SlotAt(chance.Range(0, 100));
        int[] possible = [.. Enumerable.Range(0, Slots).Where(other => FreeSpinProbCalc[other] > 0)];
        return possible is [] || possible.Contains(slot) ? slot : chance.Pick(possible);
    }
}
