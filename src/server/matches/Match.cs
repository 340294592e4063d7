namespace Wicketfold.Server;

/// <summary>The user ids of a room's members; none when there is no such room.</summary>
public delegate Task<IReadOnlyList<string>> RoomRoster(string room);

/// <summary>A room as the service knows it now; null when there is no such room.</summary>
public delegate Task<Wicketfold.Rooms.RoomRoll?> RoomRollCall(string room);

/// <summary>The entry fee and the prize of each match type: random for two, random for four, a friend room.</summary>
internal sealed record Stakes(int[] EntryCash, int EntryGold, int[] Prizes);

/// <summary>An online match that was reported to have started.</summary>
[Index(nameof(Room))]
public sealed class Match
{
    public int Id { get; init; }
    public required string Room { get; init; }
    public required int Type { get; init; }
    public required DateTime StartedAt { get; init; }
    public required int Prize { get; init; }
    public int PrizePaid { get; set; }
    public int Overs { get; set; }

    /// <summary>The board and the count of first places that the paying reports saw; empty when none paid.</summary>
    public string AgreedView { get; set; } = "";
    public int AgreedSharers { get; set; }

    /// <summary>How many matches its room had begun before it; null from a game that counts none.</summary>
    public int? Number { get; init; }

    /// <summary>Somebody has reported its end.</summary>
    public bool HasEnded { get; set; }

    /// <summary>Its prize has been paid as the agreeing reports say, or its entries given back.</summary>
    public bool IsSettled { get; set; }
    public List<Seat> Seats { get; } = [];
}

/// <summary>A player who has paid to play in a match.</summary>
[PrimaryKey(nameof(MatchId), nameof(PlayerId))]
public sealed class Seat
{
    public int MatchId { get; init; }
    public required string PlayerId { get; init; }
    public int CashPaid { get; init; }
    public int GoldPaid { get; init; }
    public int Prize { get; set; }
    public bool HasReported { get; set; }

    /// <summary>The player's own place, and how many shared first place, as the player reported them.</summary>
    public int Position { get; set; }
    public int Sharers { get; set; }

    /// <summary>Every seat's runs as the player's board saw them. Boards in step see the same.</summary>
    public string View { get; set; } = "";
}
