/*
 * Builds the stops for the friends panel, each a named function from test options to a game left
 * on the wanted screen. Popular and the two search stops start from AmongFriends, which fills the
 * server with players before it opens the panel. Lonely opens the same panel on a plain login, so
 * its tabs have nothing to list. ROOM_ELSEWHERE goes neither way: it queues an invitation text as
 * an intent, then gives the app focus.
 */
namespace Wicketfold.Tools;

/// <summary>The friends panel: each tab, full and empty, and the dialogs over it.</summary>
internal sealed class FriendStops : IStops
{
    private const string Open = "friends";

    public IEnumerable<Stop> Stops =>
    [
        Popular("FRIENDS_LIST_PANEL", "invite Meera", "invite राहुल"),
        Popular("FRIENDS_RECENT", "recent tab"),
        Popular("FRIENDS_INVITES", "invites tab"),
        Popular("FRIENDS_CARD", "player Meera"),
        Popular("FRIENDS_OVERS", "start match"),
        Popular("FRIENDS_UNSENT", "invite Meera", "back"),
        new("FRIENDS_FOUND", options => Search(AmongFriends(options), "a")),
        new("FRIENDS_NOT_FOUND", options => Search(AmongFriends(options), "Zed")),
        Lonely("FRIENDS_NONE"),
        Lonely("FRIENDS_NO_RECENT", "recent tab"),
        Lonely("FRIENDS_NO_INVITES", "invites tab"),
        new("ROOM_ELSEWHERE", options =>
        {
            var game = TestGame.LoggedIn(options: options);
            game.Platform.Intents.Enqueue("Hey! It's Asha. Play against me in Wicketfold now! "
                + "http://192.168.1.20:27411/share/rmr/RoomId@PWF@AB12CD");
            game.App.Focus();
            return game;
        }),
    ];

    private static Stop Popular(string name, params string[] taps) =>
        new(name, options => Tapping(AmongFriends(options), taps));

    private static Stop Lonely(string name, params string[] taps) =>
        new(name, options => Tapping(TestGame.LoggedIn(options: options), [Open, .. taps]));

    private static TestGame Search(TestGame game, string name)
    {
        game.Tap("search tab");
        game.Type("search name", name);
        return Tapping(game, ["search"]);
    }

    private static TestGame AmongFriends(TestOptions options)
    {
        var game = TestGame.LoggedIn(options: options);
        // This second client takes over the game's token, so the requests it sends in the loop go
        // out as the game's own user.
        var me = game.Server.NewClient();
        (me.Token, game.State.OfflineRecents) = (game.State.TOKEN, "Kabir|Tara|Imran");
        string[] names = ["Meera", "राहुल", "Asha", "Venkatanarasimha Raju", "Sam", "Zoya", "Dev", "Farida"];
        foreach (var (index, name) in names.Index())
        {
            var other = game.Server.NewClient().LogIn(name, name);
            other.Sync("tour:1", details: $"0|0|0|0|0|0|{(name.EndsWith('a') ? 'F' : 'M')}|");
            // Indexes 0 to 2, Meera, राहुल and Asha, each enter a room of their own, K7M2Q2 to
            // K7M2Q4, before inviting the game's user to it.
            if (index < 3)
            {
                game.Server.Listen(other.Token, _ => { });
                game.Server.Enter(other.UserId, $"K7M2Q{index + 2}");
                other.Post("/friends/send-invite", $"fid={game.UserId}&rid=K7M2Q{index + 2}&ov=5");
            }

            // Farida, the last name, is left out, so one player on the server has no friend
            // request.
            if (name != names[^1])
            {
                me.Get($"/friends/addrequest/{other.UserId}");
            }
        }

        game.Wait(0.5f);
        // A pop-up left open would lie over the menu, so it is closed before the panel is tapped.
        game.App.PopUp.Close();
        return Tapping(game, [Open]);
    }

    private static TestGame Tapping(TestGame game, string[] names)
    {
        game.Tap(names);
        return game;
    }
}
