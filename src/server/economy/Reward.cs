namespace Wicketfold.Server;

/// <summary>Numbered as the game reads them.</summary>
internal enum RewardKind
{
    Cash,
    Gold,
    EmojiPack,
    Umpire,
}

/// <summary>An amount of cash or gold, or the index of an item.</summary>
internal sealed record Reward(RewardKind Kind, int Value)
{
    private ItemKind? Item => Kind switch
    {
        RewardKind.EmojiPack => ItemKind.EmojiPack,
        RewardKind.Umpire => ItemKind.Umpire,
        _ => null,
    };

    /// <summary>A row of rewards as the game reads it. A status is 2 when collected, 0 for the next, else 1.</summary>
    public static Dictionary<string, object> Describe(Reward[] row, int collected, Call call) => new()
    {
        ["reward_type"] = string.Join('|', row.Select(reward => (int)reward.Kind)),
        ["reward_value"] = string.Join('|', row.Select(reward => reward.Value)),
        ["reward_status"] = string.Join('|', row.Select((_, slot) => slot < collected ? 2 : slot == collected ? 0 : 1)),
        ["t"] = call.SecondsToMidnight,
    };

    /// <summary>An item that the player owns gives way to the next one that they lack.</summary>
    public Reward For(Player player) => Item is not { } item ? this : this with
    {
        Value = Enumerable.Range(Value, item.Count())
            .Select(index => index % item.Count())
            .FirstOrDefault(index => !player.Owns(item, index), Value),
    };

    public void PayTo(Player player)
    {
        if (Item is { } item)
        {
            player.Give(item, Value);
        }
        else
        {
            _ = Kind == RewardKind.Cash ? player.AddCash(Value) : player.AddGold(Value);
        }
    }
}
