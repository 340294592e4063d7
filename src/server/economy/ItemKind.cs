namespace Wicketfold.Server;

/// <summary>What the store sells.</summary>
public enum ItemKind
{
    Umpire,
    EmojiPack,
    Dice,
}

/// <summary>How many there are of each kind.</summary>
internal static class Items
{
    public static int Count(this ItemKind kind) => kind switch
    {
        ItemKind.Umpire => Stock.Umpires,
        ItemKind.EmojiPack => Stock.EmojiPacks,
        _ => Stock.Dice,
    };
}
