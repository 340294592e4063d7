namespace Wicketfold.Game.Common;

/// <summary>
/// The prices, stakes and allowances that the server charges and grants, taken from it so that the game shows and
/// checks the same. The stakes are by online match type; a cash pack is its cash and its price in gold.
/// </summary>
public sealed record Tariff(
    int UmpirePrice,
    int EmojiPackPrice,
    int DiePrice,
    IReadOnlyList<int> PackCash,
    IReadOnlyList<int> PackPrices,
    IReadOnlyList<int> EntryCash,
    int EntryGold,
    IReadOnlyList<int> Prizes,
    int Tries,
    int ExtraTries);
