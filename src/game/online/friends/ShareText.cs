namespace Wicketfold.Game.Online;

/// <summary>What a player passes on with a link to the game or to a room.</summary>
internal static class ShareText
{
    public static string Of(string userName, string link) =>
        $"Hey! It's {userName}. Play against me in Wicketfold now! {link}";
}
