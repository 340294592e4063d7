namespace Wicketfold.Game.Online;

/// <summary>A player in one of the friends panel's lists.</summary>
public sealed record Acquaintance(string uniqueID, string userName, string loginType, string profilePicURL)
{
    /// <summary>The id of every guest who is known by name alone. No request is ever sent for it.</summary>
    public const string DummyUser = "DummyUser";

    private const string GuestLogin = "gu";

    public bool IsOnline { get; init; }
    public bool IsFriend { get; init; }
    public bool IsGuest => loginType == GuestLogin;
    public bool isOfflineFriend => uniqueID == DummyUser;

    public static Acquaintance MetOffline(string name) => new(DummyUser, name, GuestLogin, ProfilePicture.DefaultMale);

    /// <summary>Reads "online|id|name|login|picture"; null when it is malformed.</summary>
    public static Acquaintance? ParseFriend(string entry) =>
        entry.Split('|', 2) is [var online, var rest] ? ParsePlayer($"{online}|1|{rest}") : null;

    /// <summary>Reads "online|friend|id|name|login|picture"; null when it is malformed.</summary>
    public static Acquaintance? ParsePlayer(string entry) =>
        entry.Split('|') is [var online, var friend, not "" and var id, var name, var login, var picture, ..]
        && Json.ParseInt(online) is { } state
        && Json.ParseInt(friend) is { } friendship
            ? new(id, name, login, picture) { IsOnline = state == 1, IsFriend = friendship == 1 }
            : null;

    public bool IsSameAs(Acquaintance other) =>
        uniqueID == other.uniqueID && (!isOfflineFriend || userName == other.userName);
}

/// <summary>An invite into a friend's room.</summary>
public sealed record ReceivedInvite(string HostName, string roomID, string Overs);
