namespace Wicketfold.Server;

/// <summary>An account, with all that it owns.</summary>
[Index(nameof(Identity), IsUnique = true)]
[Index(nameof(UniqueName), IsUnique = true)]
[Index(nameof(SearchKey))]
public sealed class Player
{
    public required string Id { get; init; }

    /// <summary>The hash of what proves the player: a guest's device id, or an account's id at its issuer.</summary>
    public required string Identity { get; init; }

    public required string LoginType { get; init; }
    public required string Name { get; init; }
    public required string UniqueName { get; init; }

    /// <summary>Both names in lower case: SQLite cannot fold the case of other scripts than Latin.</summary>
    public required string SearchKey { get; init; }

    public string Gender { get; set; } = "M";
    public string Flag { get; set; } = "";
    public string Picture { get; set; } = "DefaultImageM";
    public Career Career { get; set; } = Career.None;

    public int Cash { get; private set; }
    public int Gold { get; private set; }

    /// <summary>Counts up with every change of the balances, so a game tells a late answer from a new one.</summary>
    public long BalanceVersion { get; private set; }

    /// <summary>How many seats in online matches the player has paid for: a game can tell a fee charged.</summary>
    public int SeatsPaid { get; set; }

    /// <summary>The last synchronisation attempt that the balances include, as "PERIOD:ATTEMPT".</summary>
    public string LastSync { get; private set; } = "";

    // One bit for each item. The first of each kind is free.
    public long Umpires { get; private set; } = 1;
    public long EmojiPacks { get; private set; } = 1;
    public long Dice { get; private set; } = 1;

    public int CalendarDaysCollected { get; private set; }

    /// <summary>What each collected day of the calendar paid, joined by "|": an item may have given way.</summary>
    public string CalendarPaid { get; private set; } = "";
    public Allowance Allowance { get; private set; } = new();

    /// <summary>Adds or takes as much as the balance allows, and returns how much that was.</summary>
    public int AddCash(long amount)
    {
        var change = Bounded(Cash + amount) - Cash;
        Cash += change;
        BalanceVersion += change == 0 ? 0 : 1;
        return change;
    }

    /// <inheritdoc cref="AddCash"/>
    public int AddGold(long amount)
    {
        var change = Bounded(Gold + amount) - Gold;
        Gold += change;
        BalanceVersion += change == 0 ? 0 : 1;
        return change;
    }

    public void CollectCalendarDay(int value)
    {
        CalendarPaid = CalendarDaysCollected == 0 ? $"{value}" : $"{CalendarPaid}|{value}";
        CalendarDaysCollected++;
    }

    /// <summary>Notes that the balances now include what an attempt reported.</summary>
    public void Synced(string attempt)
    {
        LastSync = attempt;
        BalanceVersion++;
    }

    public bool Owns(ItemKind kind, int index)
    {
        var owned = kind switch { ItemKind.Umpire => Umpires, ItemKind.EmojiPack => EmojiPacks, _ => Dice };
        return (owned & (1L << index)) != 0;
    }

    public void Give(ItemKind kind, int index) => _ = kind switch
    {
        ItemKind.Umpire => Umpires |= 1L << index,
        ItemKind.EmojiPack => EmojiPacks |= 1L << index,
        _ => Dice |= 1L << index,
    };

    /// <summary>A clock set back never brings a fresh allowance.</summary>
    public Allowance AllowanceOn(DateOnly day) => day > Allowance.Day ? Allowance = new() { Day = day } : Allowance;

    internal static int Bounded(long total) => (int)Math.Clamp(total, 0, int.MaxValue);
}
