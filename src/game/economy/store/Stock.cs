namespace Wicketfold;

/// <summary>
/// How many there are of each item that the store sells. The game draws them and the server sells them: both are
/// built from this one file, and the game refuses to start when its art draws another number.
/// </summary>
internal static class Stock
{
    public const int Umpires = 18;
    public const int Dice = 37;
    public const int EmojiPacks = 11;

    public static IReadOnlyList<T> Drawn<T>(IReadOnlyList<T> art, int sold, string what) => art.Count == sold
        ? art
        : throw new InvalidOperationException($"{art.Count} {what} are drawn, but {sold} are sold.");
}
