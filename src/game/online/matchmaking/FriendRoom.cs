namespace Wicketfold.Game.Online;

/// <summary>A room that is found by its code. With neither of the first two flags, it is joined.</summary>
public sealed record FriendRoom(string roomIdFromCvServer)
{
    /// <summary>The room of a picked group: whoever comes first opens it, and seats are held for the rest.</summary>
    public bool isFromFriendsList { get; init; }
    public bool isCreateMatch { get; init; }
    public bool isJoinByInvite { get; init; }
    public IReadOnlyList<string> expectedFriendsUserIds { get; init; } = [];
}
