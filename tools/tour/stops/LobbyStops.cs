/*
 * Reaches the dialogs that come before a match and the waiting room, by one of three helpers.
 * After logs in, adds three friends and taps; Entering sets the purse and other conditions before
 * it taps play and join; AmongFriends brings three games into one room, from which the host's or a
 * guest's view is picked. The expired invitation is the exception, as it calls the panel directly.
 */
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
        After("MATCH_MAKING_INVITING", "play with friends", "create", "invite 1"),
        new("MATCH_MAKING_HOST", options => AmongFriends(options)[0]),
        new("MATCH_MAKING_GUEST", options => AmongFriends(options)[1]),
        Entering("ENTRY_BY_VIDEO", cash: 400, _ => { }),
        Entering("ENTRY_BY_GOLD", cash: 400, game => game.State.RV_Show[4] = false),
        Entering("ENTRY_DEMO_UMPIRE", cash: 4000, game => game.App.Prefs.SetInt(Keys.GamesPlayedCount, 3)),
        new("INVITE_EXPIRED", options =>
        {
            var game = TestGame.LoggedIn(options: options);
            // No room is opened under this code in the stop, and the wait ends once the expiry
            // text is shown.
            game.App.Panels.GetPanel<PlayWithFriendsPanel>()!.JoinMatchUsingFriendInvite("K7M2Q4");
            game.WaitFor(Txt.InviteExpired);
            return game;
        }),
    ];

    private static Stop Entering(string name, int cash, Action<TestGame> prepare) => new(name, options =>
    {
        var game = TestGame.LoggedIn(cash, options: options);
        // The conditions must be in place before the taps, because the entry dialog is chosen when
        // join is tapped.
        prepare(game);
        game.Tap("play", "join");
        return game;
    });

    /// <summary>
    /// Index 0 is the host who creates the room, and indexes 1 and 2 are guests who join it by
    /// name.
    /// </summary>
    private static Party AmongFriends(TestOptions options)
    {
        var party = new Party(3, options);
        party.Tap(party[0], "play with friends", "create");
        // The guests read the room's name from the host's client, so the room service has to be
        // active first; otherwise Room could still be null.
        party.WaitUntil(party[0].App.Online.isRoomServiceActive);
        foreach (var guest in party.Games.Skip(1))
        {
            guest.App.Panels.GetPanel<PlayWithFriendsPanel>()!.joinNow(party[0].App.Online.Client.Room!.Name);
        }

        party.Wait(3);
        return party;
    }

    private static Stop After(string name, params string[] taps) => new(name, options =>
    {
        var game = TestGame.LoggedIn(options: options);
        foreach (var friend in new[] { "Meera", "Kabir", "Anaya Rao" })
        {
            // The same string serves as both of the first two arguments, and the friends are added
            // before any tap opens a dialog.
            game.App.Online.Friends.addInToRoomFriendList(friend, friend, "");
        }

        game.Tap(taps);
        return game;
    });
}
