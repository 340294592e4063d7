namespace Wicketfold.Server;

/// <summary>An invitation into a friend room.</summary>
[PrimaryKey(nameof(HostId), nameof(GuestId))]
[Index(nameof(Room))]
public sealed class Invite
{
    public required string HostId { get; init; }
    public required string GuestId { get; init; }
    public string Room { get; set; } = "";
    public int Overs { get; set; }
    public DateTime SentAt { get; set; }

    /// <summary>A game of the guest's heard it, so that the same invite again is no news.</summary>
    public bool WasHeard { get; set; }
}
