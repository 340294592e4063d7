namespace Wicketfold.Game.Economy;

/// <summary>An amount of cash that is sold for gold.</summary>
public sealed record CashPack(int Cash, int Price)
{
    public static IReadOnlyList<CashPack> All { get; } =
        [new(10_000, 10), new(30_000, 25), new(60_000, 50), new(125_000, 100), new(200_000, 150)];

    /// <summary>How much more cash each gold buys than in the smallest pack, in percent.</summary>
    public int Bonus => 100 * Cash * All[0].Price / (Price * All[0].Cash) - 100;

    public static Art ArtOf(int pack) => new($"cash-pack-{pack}");
}
