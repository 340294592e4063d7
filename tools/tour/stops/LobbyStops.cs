namespace Wicketfold.Tools;

/// <summary>The set-up dialogs and the waiting room.</summary>
internal sealed class LobbyStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        After("PASS_AND_PLAY_PANEL", "pass and play"),
        After("PLAY_ONLINE", "play"),
        After("PLAY_WITH_FRIENDS", "play with friends"),
        After("PLAY_WITH_FRIENDS_CODE", "play with friends", "join"),
        After("PLAY_WITH_FRIENDS_RECENT", "play with friends", "quick pick", "pick 1"),
        After("MATCH_MAKING_PANEL", "play", "players 4", "join") with { Settle = 4 },
        After("MATCH_MAKING_FRIENDS", "play with friends", "create") with { Settle = 4 },
    ];

    private static Stop After(string name, params string[] taps) => new(name, options =>
    {
        var game = TestGame.LoggedIn(options: options);
        foreach (var friend in new[] { "Meera", "Kabir", "Anaya Rao" })
        {
            game.App.Online.Friends.addInToRoomFriendList(friend, friend, "");
        }

        game.Tap(taps);
        return game;
    });
}
