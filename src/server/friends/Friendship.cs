namespace Wicketfold.Server;

/// <summary>One name on a player's list of friends. The other's list is their own affair.</summary>
[PrimaryKey(nameof(PlayerId), nameof(FriendId))]
public sealed class Friendship
{
    public required string PlayerId { get; init; }
    public required string FriendId { get; init; }
}
