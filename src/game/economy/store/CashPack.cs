namespace Wicketfold.Game.Economy;

/// <summary>An amount of cash that is sold for gold.</summary>
public sealed record CashPack(int Cash, int Price)
{
    /// <summary>The packs on sale, as the server prices them.</summary>
    public static IReadOnlyList<CashPack> In(Tariff tariff) =>
        [.. tariff.PackCash.Zip(tariff.PackPrices, (cash, price) => new CashPack(cash, price))];

    /// <summary>How much more cash each gold buys than in the first pack, in percent.</summary>
    public int BonusOver(CashPack first) => (int)(100L * Cash * first.Price / ((long)Price * first.Cash) - 100);

    public static Art ArtOf(int pack) => new($"cash-pack-{pack}");
}
