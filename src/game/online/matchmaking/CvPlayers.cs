namespace Wicketfold.Game.Online;

/// <summary>A row of the waiting room: a player, or a bot.</summary>
public sealed record CvPlayers(int actorNumber, string userId, string userName, string avatarUrl = "")
{
    public bool isMyDetails { get; init; }
    public bool IsBot { get; init; }

    /// <summary>Null stands for the default picture: until the player's own arrives, or if it never does.</summary>
    public Picture? profileImage { get; set; }
}
