/*
 * Drives the friends panel of one logged-in game against a test server: the order of its lists,
 * removing a friend, and invites that are queued, sent, withdrawn or rejected. Befriend sets up a
 * friendship on the server without touching the screen and hands back the friend's client, through
 * which a test reads what that friend has received. Rows gives the visible names in tree order, so
 * comparing it checks the sorting too. xUnit builds a new instance for each test, so each has a
 * fresh game.
 */
namespace Wicketfold.Game.Tests.Online;

public sealed class FriendsTests : IDisposable
{
    private const string Open = "friends";

    private readonly TestGame game = TestGame.LoggedIn();

    private string[] Rows => [.. game.App.Root.Descendants().OfType<FriendListInfo>()
        .Where(row => row.IsVisible)
        .Select(row => row.Player.userName)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Online_players_come_first_guests_last_and_a_malformed_entry_is_skipped()
    {
        game.State.OfflineRecents = "Kabir|Tara";
        // The leading 1 or 0 says online or not, so Meera comes before Ravi and the count is 1.
        // Dropped are the entries led by x, cut short, not text at all, or, among the recent, with
        // ? as their second field.
        game.Platform.Http.Answer("/friends/list", """
            {"status": 200, "data": {
              "list": ["0|r|Ravi|gu|DefaultImageM", "x|b|Bad|gu|", "1|short", 7, null, "1|m|Meera|gp|http://none/"],
              "recentlyPlayedList": ["0|1|r|Ravi|gu|", "1|?|b|Bad|gu|", "1|0|s|Sam|al|DefaultImageF"]}}
            """);
        OpenPanel();
        Assert.Equal(["Meera", "Ravi"], Rows);
        Assert.Contains("1 online", game.Texts);

        game.Tap("recent tab");
        Assert.Equal(["Sam", "Ravi", "Kabir", "Tara"], Rows);
        game.Tap("befriend Kabir", "invite Kabir", "start match", "create match");
        game.WaitFor(PanelType.MATCH_MAKING_PANEL);
        // Kabir comes from OfflineRecents, so befriending and inviting him must work without a
        // request to the server.
        Assert.DoesNotContain(game.Platform.Http.Paths, path => path.Contains("addrequest") || path.Contains("send-"));
    }

    [Fact]
    public void Overlapping_answers_show_nobody_twice()
    {
        Befriend("Meera");
        // Both openings ask for the list and both answers land within the two seconds waited; rows
        // added without clearing those of the first answer would give Meera twice.
        game.Platform.Http.DelayAnswer("/friends/list", seconds: 1, times: 2);
        game.Tap(Open);
        game.App.Panels.ShowPanel(PanelType.FRIENDS_LIST_PANEL);
        game.Wait(2);
        Assert.Equal(["Meera"], Rows);
    }

    [Fact]
    public void A_friend_can_be_removed_on_their_card_and_a_lost_answer_leaves_the_panel_usable()
    {
        Befriend("Meera");
        OpenPanel();
        game.Platform.Http.DropAnswer("/friends/list");
        game.Tap("player Meera", "card friendship");
        game.WaitForQuiet();
        game.Tap("back");
        OpenPanel();
        Assert.Empty(Rows);
    }

    [Fact]
    public void Leaving_with_queued_invites_asks_first_and_sends_none()
    {
        var meera = Befriend("Meera");
        game.Tap(Open, "invite Meera");
        game.Press(Key.Escape);
        game.Tap("leave");
        Assert.Equal(PanelType.LANDING_PAGE, game.App.Panels.currentPanel);

        // Creating a match is what sends queued invites, so one that outlived the leaving would
        // show up in Meera's list.
        game.Tap(Open, "start match", "create match");
        game.WaitFor(PanelType.MATCH_MAKING_PANEL);
        Assert.Empty(meera.Get("/friends/invite-list").List());
    }

    [Fact]
    public void An_invite_from_the_waiting_room_goes_out_at_once_and_is_withdrawn_with_the_room()
    {
        var meera = Befriend("Meera");
        game.Tap(Open, "start match", "overs 3", "create match", "invite 1", "invite Meera");
        game.WaitForQuiet();
        var invite = meera.Get("/friends/invite-list").Json["data"]!["list"]![0]!;
        Assert.Equal((game.App.Online.FriendRoom!.roomIdFromCvServer, "3"), ($"{invite["rid"]}", $"{invite["ov"]}"));
        Assert.False(game.CanTap("start match"));

        game.Tap("back", "back");
        game.WaitForQuiet();
        Assert.Empty(meera.Get("/friends/invite-list").List());
        Assert.True(game.CanTap("start match"));
    }

    [Fact]
    public void A_host_who_accepts_another_invite_withdraws_their_own()
    {
        var meera = Befriend("Meera");
        game.Tap(Open, "invite Meera", "start match", "create match");
        game.WaitFor(PanelType.MATCH_MAKING_PANEL);
        // Proves that the invite went out; without this the empty list at the end would prove
        // nothing.
        Assert.Single(game.Server.Query(tables => tables.Invites.ToList()));

        // Nobody has opened AB12CD here, so the join fails, and the host's own invite must be gone
        // all the same.
        game.App.Intents.onNewIntent("challengedata|1|Asha|AB12CD");
        game.Tap("yes");
        game.WaitFor(Txt.InviteExpired);
        Assert.Empty(meera.Get("/friends/invite-list").List());
    }

    [Fact]
    public void A_room_that_nobody_joins_takes_the_friends_panel_with_it()
    {
        game.Tap(Open, "start match", "create match", "invite 1");
        game.WaitUntil(() => !game.App.Panels.IsOnScreen(PanelType.MATCH_MAKING_PANEL), seconds: 400);
        game.App.PopUp.Close();
        game.Tap("spin wheel");
        game.WaitFor(PanelType.SPIN_WHEEL);
    }

    [Fact]
    public void A_rejected_invite_is_gone_from_the_list_and_the_server()
    {
        var meera = Befriend("Meera");
        game.Server.Enter(meera.UserId, "ROOM");
        meera.Post("/friends/send-invite", $"fid={game.UserId}&rid=ROOM&ov=5");
        game.Wait(1);
        // Closed without an answer, the invite stays pending and can be rejected from the tab.
        game.App.PopUp.Close();
        game.Tap(Open, "invites tab", "reject Meera");
        // Checked before the quiet: the row goes at once, while the server may hear of it later.
        Assert.Contains("0 pending", game.Texts);
        game.WaitForQuiet();
        Assert.Empty(game.Server.Query(tables => tables.Invites.ToList()));
    }

    private void OpenPanel()
    {
        game.Tap(Open);
        game.WaitForQuiet();
    }

    /// <summary>
    /// A second client borrows the game's token and so asks for the friendship in the player's
    /// name.
    /// </summary>
    private TestClient Befriend(string name)
    {
        var (me, friend) = (game.Server.NewClient(), game.Server.NewClient().LogIn(name, name));
        me.Token = game.State.TOKEN;
        me.Get($"/friends/addrequest/{friend.UserId}");
        return friend;
    }
}
