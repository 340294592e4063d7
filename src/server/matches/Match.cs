namespace Wicketfold.Server;

/// <summary>The user ids of a room's members; none when there is no such room.</summary>
public delegate IReadOnlyList<string> RoomRoster(string room);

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
    public bool HasEnded { get; set; }
    public List<Seat> Seats { get; } = [];
}

/// <summary>A player who has paid to play in a match.</summary>
[PrimaryKey(nameof(MatchId), nameof(PlayerId))]
public sealed class Seat
{
    public int MatchId { get; init; }
    public required string PlayerId { get; init; }
    public bool HasReported { get; set; }
}
