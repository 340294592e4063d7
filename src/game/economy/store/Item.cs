/*
 * Names a thing by its kind and index, and looks up its price, name and picture from those two.
 * Any index can be constructed, so one that comes from outside needs Exists before Name or Picture
 * is read; AllOf yields valid items only.
 */
namespace Wicketfold.Game.Economy;

/// <summary>What can be owned and equipped.</summary>
public enum ItemKind
{
    Umpire,
    Emoji,
    Dice,
}

/// <summary>An umpire, an emoji pack or a die skin.</summary>
public readonly record struct Item(ItemKind Kind, int Index)
{
    /// <summary>
    /// The price depends on the kind alone, not on the index.
    /// </summary>
    public int PriceIn(Tariff tariff) => Kind switch
    {
        ItemKind.Umpire => tariff.UmpirePrice,
        ItemKind.Emoji => tariff.EmojiPackPrice,
        _ => tariff.DiePrice,
    };

    public bool Exists => Index >= 0 && Index < CountOf(Kind);

    /// <summary>
    /// Pack names are found by adding the index to the first, so their order in Txt must follow the
    /// pack numbers.
    /// </summary>
    public Txt Name => Kind switch
    {
        ItemKind.Umpire => Umpires.All[Index].Name,
        ItemKind.Emoji => Txt.PackEveryday + Index,
        _ => DieSkins.All[Index].Name,
    };

    public Picture Picture => Kind switch
    {
        ItemKind.Umpire => UmpireFigure.ArtOf(Index),
        ItemKind.Emoji => Icons.Emoji(EmojiPackGenerator.NumbersOf(Index).First()),
        _ => DieSkins.All[Index].Portrait,
    };

    public static IEnumerable<Item> AllOf(ItemKind kind) =>
        Enumerable.Range(0, CountOf(kind)).Select(index => new Item(kind, index));

    private static int CountOf(ItemKind kind) => kind switch
    {
        ItemKind.Umpire => CONTROLLER.UmpireCount,
        ItemKind.Emoji => EmojiPackGenerator.numberofPack,
        _ => CONTROLLER.DiceCount,
    };
}
