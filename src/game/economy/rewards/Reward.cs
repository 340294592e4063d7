namespace Wicketfold.Game.Economy;

/// <summary>What a reward is, by its number in the server's lists.</summary>
public enum RewardType
{
    Cash,
    Gold,
    EmojiPack,
    Umpire,
}

/// <summary>Where a reward stands, by its number in the server's lists.</summary>
public enum RewardStatus
{
    Current,
    Later,
    Collected,
}

/// <summary>A day of the calendar or a slot of the free rewards.</summary>
/// <param name="Value">The amount of money, or the item's number.</param>
public sealed record Reward(RewardType Type, int Value, RewardStatus Status)
{
    public Currency Currency => Type == RewardType.Cash ? Currency.Cash : Currency.Gold;

    public Item? Item => Type switch
    {
        RewardType.EmojiPack => new Item(ItemKind.Emoji, Value),
        RewardType.Umpire => new Item(ItemKind.Umpire, Value),
        _ => null,
    };

    /// <summary>Reads an answer's three lists; null when one is short or garbled.</summary>
    public static Reward[]? ParseList(Json data, int count)
    {
        if (Numbers(data["reward_type"].Text, count) is not { } types
            || Numbers(data["reward_value"].Text, count) is not { } values
            || Numbers(data["reward_status"].Text, count) is not { } statuses)
        {
            return null;
        }

        Reward[] rewards = [.. values.Select((n, i) => new Reward((RewardType)types[i], n, (RewardStatus)statuses[i]))];
        return rewards.All(reward => reward.Value >= 0 && Enum.IsDefined(reward.Status)) ? rewards : null;
    }

    /// <summary>The first items of a list joined by "|"; null unless all of them are whole numbers.</summary>
    public static int[]? Numbers(string list, int count)
    {
        int[] numbers = [.. list.Split('|').Take(count).Select(Json.ParseInt).OfType<int>()];
        return numbers.Length == count ? numbers : null;
    }

    /// <summary>A heap of money that grows with the amount, past each of the limits.</summary>
    public Art Heap(int smallCash, int mediumCash, int smallGold) => Type == RewardType.Cash
        ? CashPack.ArtOf(Value <= smallCash ? 0 : Value <= mediumCash ? 1 : 2)
        : new Art(Value <= smallGold ? "gold-pile-0" : "gold-pile-1");
}
