namespace Wicketfold.Game.Online;

/// <summary>Somebody met in a friend room.</summary>
public sealed record RoomFriend(string UserId, string UserName, string ProfileImageUrl);

/// <summary>Remembers the people met in friend rooms, for the quick pick.</summary>
public sealed class RoomFriends(Prefs prefs)
{
    private const string Key = "myRoomFriendList";

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<RoomFriend> myRoomFriendList =>
        [.. prefs.GetString(Key).Split('|')
            .Select(entry => entry.Split(',', 3))
            .Where(fields => fields.Length == 3)
            .Select(fields => new RoomFriend(fields[0], fields[1], fields[2]))];

    public void addInToRoomFriendList(string userId, string userName, string profileImageUrl)
    {
        if (myRoomFriendList.Any(friend => friend.UserId == userId))
        {
            return;
        }

        // The name and the address are the other player's word, and must not break the record.
        var entry = $"{userId},{userName.Replace(",", "")},{profileImageUrl}".Replace("|", "");
        prefs.SetString(Key, prefs.GetString(Key) is { Length: > 0 } known ? $"{known}|{entry}" : entry);
    }
}
