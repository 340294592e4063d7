namespace Wicketfold.Game.Economy;

/// <summary>Which packs of chat emoji the player owns, and which is in use.</summary>
public sealed class EmojiPackGenerator
{
    public const byte numberofPack = Stock.EmojiPacks;
    public const byte numberOfEmojiPerPack = 8;
    public const string OwnershipKey = "emojipurchasedetails";
    public const string CurrentPackKey = "currentemojiindex";

    private readonly bool[] isPurchased = [true, .. new bool[numberofPack - 1]];
    private readonly CONTROLLER state;
    private readonly Prefs prefs;

    public EmojiPackGenerator(CONTROLLER state, Prefs prefs)
    {
        (this.state, this.prefs) = (state, prefs);
        updatePurchaseDetails();
    }

    public static IEnumerable<int> NumbersOf(int pack) =>
        Enumerable.Range(pack * numberOfEmojiPerPack, numberOfEmojiPerPack);

    /// <summary>How large an emoji is shown among the others of its pack.</summary>
    public static float ScaleOf(int number) => number switch
    {
        41 or 42 or 80 or 84 => 0.8f,
        (>= 16 and <= 47) or (>= 72 and <= 79) => 1.2f,
        _ => 1,
    };

    public bool Owns(int pack) => isPurchased[pack];

    public void SetOwned(int pack, bool owned)
    {
        isPurchased[pack] = owned || pack == 0;
        prefs.DeleteKey(OwnershipKey);
        updatePurchaseDetails();
    }

    public void Select(int pack)
    {
        state.currentEmojiSelectedIndex = (byte)pack;
        prefs.SetInt(CurrentPackKey, pack);
    }

    /// <summary>Reads the stored ownership, or writes it when there is none, and takes up the stored pack.</summary>
    public void updatePurchaseDetails()
    {
        if (prefs.HasKey(OwnershipKey))
        {
            var entries = prefs.GetString(OwnershipKey).Split('|');
            for (var pack = 1; pack < numberofPack; pack++)
            {
                isPurchased[pack] = entries.ElementAtOrDefault(pack) is { Length: > 0 } entry && !entry.Contains('0');
            }
        }
        else
        {
            prefs.SetString(OwnershipKey, string.Concat(isPurchased.Select(owned => owned ? "1|" : "0|")));
        }

        var current = prefs.GetInt(CurrentPackKey);
        state.currentEmojiSelectedIndex = (byte)(isPurchased.ElementAtOrDefault(current) ? current : 0);
    }
}
