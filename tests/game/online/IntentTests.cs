/*
 * Feeds the game text from outside, such as links, invites and push messages, and checks what it
 * opens, joins, shows or refuses. Text reaches the game in three ways: the platform's queue, read
 * when the menu opens or the game regains focus; a direct call of onNewIntent; or a push,
 * delivered by Push and taken up in the next step. The test with both a host and a guest puts them
 * on one server and has to step the two games itself.
 */
namespace Wicketfold.Game.Tests.Online;

public sealed class IntentTests
{
    /// <summary>
    /// The fields are the kind, a number, the inviter's name and the room code. The tag in the name
    /// has to turn up unaltered among the shown texts.
    /// </summary>
    private const string Invite = "challengedata|1|<b>Asha|AB12CD";

    /// <summary>
    /// The flag says whether the text was acted on. Page 9 leads nowhere but counts, so the menu
    /// stays bare of offers; 1|x, a missing number or an invite without its code does not count,
    /// and the daily claim opens as usual.
    /// </summary>
    [Theory]
    [InlineData("internalDeepLinkingData|1", PanelType.STORE, true)]
    [InlineData("internalDeepLinkingData|3|0|7", PanelType.PLAY_ONLINE, true)]
    [InlineData("internalDeepLinkingData|9", PanelType.LANDING_PAGE, true)]
    [InlineData("internalDeepLinkingData|1|x", PanelType.DAILYCLAIM, false)]
    [InlineData("internalDeepLinkingData", PanelType.DAILYCLAIM, false)]
    [InlineData("challengedata|1|Asha", PanelType.DAILYCLAIM, false)]
    [InlineData("RoomId@PWF", PanelType.DAILYCLAIM, false)]
    public void A_link_at_the_start_opens_its_target_in_place_of_the_offers(string text, PanelType top, bool acts)
    {
        using var game = TestGame.WithServer();
        game.InstallGuest();
        game.Platform.Intents.Enqueue(text);
        game.OpenMenu();

        Assert.Equal((top, acts), (game.App.Panels.currentPanel, game.App.Intents.startGameWithIntent));
        Assert.False(game.App.PopUp.IsPopUpShowing);
    }

    [Theory]
    [InlineData("https://example.org/news", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:a@example.org", false)]
    public void Only_web_addresses_are_opened(string address, bool opens)
    {
        using var game = new TestGame();
        game.App.Intents.onNewIntent($"ExternalLink|{address}");
        Assert.Equal(opens ? [new Uri(address)] : [], game.Platform.Device.Opened);
    }

    /// <summary>
    /// The server has to match in scheme, host and port: port 7401 fails, and so does https on
    /// 7400. A named host is compared as a whole and without regard to case, so it passes in lower
    /// case but not as the start of a longer name.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:7400/pictures/a.png", true)]
    [InlineData("HTTP://127.0.0.1:7400/w80/in.png", true)]
    [InlineData("https://pictures.example.org/u/1", true)]
    [InlineData("http://127.0.0.1:7401/a.png", false)]
    [InlineData("https://127.0.0.1:7400/a.png", false)]
    [InlineData("http://elsewhere.example/a.png", false)]
    [InlineData("http://pictures.example.org.elsewhere.example/a.png", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("DefaultImageM", false)]
    public void Another_players_picture_comes_only_from_the_server_or_a_named_host(string link, bool fetched)
    {
        var settings = new AppSettings
        {
            BASE_URL = TestServer.Address.AbsoluteUri,
            PictureHosts = ["Pictures.example.org"],
        };
        Assert.Equal(fetched, settings.MayFetchPicture(link));
    }

    [Fact]
    public void A_share_link_of_another_host_is_not_followed()
    {
        using var guest = TestGame.LoggedIn();
        guest.App.Menu!.openStoreGoldPage();
        guest.Platform.Intents.Enqueue("http://elsewhere.example/share/rmr/RoomId@PWF@AB12CD");
        guest.App.Focus();
        guest.Wait(2);
        Assert.False(guest.App.Panels.IsOnScreen(PanelType.MATCH_MAKING_PANEL));
        Assert.DoesNotContain(guest.Platform.Http.Paths, path => path.Contains("health", StringComparison.Ordinal));
    }

    /// <summary>
    /// The code has to be found with @ escaped as %40, with a query behind it, bare, inside a chat
    /// message or in an invite; {0} becomes the server's address and {1} the code.
    /// </summary>
    [Theory]
    [InlineData("{0}share/rmr/RoomId@PWF@{1}")]
    [InlineData("{0}share/rmr/RoomId%40PWF%40{1}?from=chat")]
    [InlineData("RoomId@PWF@{1}")]
    [InlineData("Hey! It's Asha. Play against me in Wicketfold now! {0}share/rmr/RoomId@PWF@{1}\n")]
    [InlineData("challengedata|1|Asha|{1}")]
    public void A_link_handed_to_a_running_game_joins_the_room_whatever_is_on_screen(string link)
    {
        using var server = new TestServer();
        using var host = TestGame.LoggedIn(options: new() { Server = server, Seed = 1 });
        using var guest = TestGame.LoggedIn(options: new() { Server = server, Seed = 2 });
        host.App.Online.OnClickedLobby(
            GameSettings.GameType.PlayWithFriend, 4, 2, new FriendRoom("AB12CD") { isCreateMatch = true });
        PlayUntil(() => host.App.Panels.IsOnScreen(PanelType.MATCH_MAKING_PANEL));

        guest.App.Menu!.openStoreGoldPage();
        guest.Platform.Intents.Enqueue(string.Format(link, TestServer.Address, "AB12CD"));
        guest.App.Focus();
        guest.Wait(0.5f);
        // An invite asks whether to join, hence yes. Any other pop-up is declined and the join
        // must go on regardless; with none there is nothing to tap.
        guest.Tap(guest.App.PopUp.IsPopUpShowing ? [link.StartsWith("chall") ? "yes" : "no"] : []);
        PlayUntil(() => host.Texts.Contains(guest.State.UserName));

        Assert.True(guest.App.Panels.IsOnScreen(PanelType.MATCH_MAKING_PANEL));
        Assert.False(guest.App.Panels.IsOnScreen(PanelType.STORE));

        // Waiting on the guest does not step the host, so each check also moves the server's clock
        // by one host frame and steps the host.
        void PlayUntil(Func<bool> condition) => guest.WaitUntil(() =>
        {
            server.Time.Advance(TimeSpan.FromSeconds(host.Options.FrameSeconds));
            host.Step();
            return condition();
        });
    }

    /// <summary>
    /// The server is what stands before /share, so the second address keeps its /wf.
    /// </summary>
    [Theory]
    [InlineData("http://192.168.1.20:27411/share/rmr/RoomId@PWF@AB12CD", "http://192.168.1.20:27411")]
    [InlineData("Hey! It's Asha. Play against me now! https://club.example/wf/share/rmr/RoomId@PWF@AB12CD",
        "https://club.example/wf")]
    public void A_link_to_a_room_on_another_server_says_where_and_how_to_play_there(string text, string server)
    {
        using var game = TestGame.LoggedIn();
        game.Platform.Intents.Enqueue(text);
        game.App.Focus();
        game.Wait(0.5f);

        var command = $"./run --server {server} --open RoomId@PWF@AB12CD";
        Assert.Contains(game.Texts, shown => shown.Contains(server) && shown.Contains(command));
        Assert.Equal(command, game.App.Stage.Clipboard.Text);
        Assert.False(game.App.Panels.IsOnScreen(PanelType.MATCH_MAKING_PANEL));
        game.Tap("yes");
        Assert.False(game.App.PopUp.IsPopUpShowing);
    }

    [Fact]
    public void The_same_invite_shows_again_only_after_it_was_declined()
    {
        using var game = TestGame.LoggedIn();
        Push(game);
        Assert.Contains("<b>Asha has invited you to a game", game.Texts);

        game.Tap("no");
        Push(game);
        Assert.True(game.App.PopUp.IsPopUpShowing);

        // Closing is no answer: the invite still counts as shown, so its repeat stays quiet,
        // whereas the no above made room for it.
        game.App.PopUp.Close();
        Push(game);
        Assert.False(game.App.PopUp.IsPopUpShowing);
    }

    [Fact]
    public void An_invite_accepted_on_a_board_is_followed_from_the_menu()
    {
        using var game = TestGame.LoggedIn();
        game.App.Menu!.StartGameButton();
        game.WaitFor(SceneName.ThreeBoardGame);
        Push(game);
        game.Tap("yes");
        game.WaitFor(SceneName.MainMenu);

        Assert.Equal("AB12CD", game.App.Online.FriendRoom?.roomIdFromCvServer);
        // NONE shows that no target is left waiting once the menu has followed the invite.
        Assert.Equal(PanelType.NONE, game.State.deepLinkPanel);
    }

    private static void Push(TestGame game)
    {
        game.Platform.Push.Deliver(new() { ["from"] = "server", ["challengedata"] = Invite });
        game.Step();
    }
}
