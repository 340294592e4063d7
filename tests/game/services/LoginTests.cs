/*
 * Takes a simulated game through login, sign-out and account deletion against a test server, and
 * checks the requests sent, the page reached and the totals kept. Tests of a first login start
 * from OnLoginPage and tap the guest button; tests of a returning player start from
 * TestGame.LoggedIn. Failures are scripted per path on the HTTP layer before the tap that provokes
 * them. Many tests then press on to the onboarding page, which proves that the game is still
 * usable after the trouble.
 */
namespace Wicketfold.Game.Tests.Services;

public sealed class LoginTests
{
    private const string Guest = "guest";
    /// <summary>
    /// The body repeats the HTTP status 403 and adds a code. The test of a login that expires on a
    /// board sends it as the answer to a synchronisation.
    /// </summary>
    private const string Expired = """{"status": 403, "code": 3}""";

    [Fact]
    public void A_new_guest_is_registered_and_taken_into_the_tutorial()
    {
        using var game = OnLoginPage();
        game.Tap(Guest);
        game.WaitFor(PanelType.ONBOARDING);

        // The comparison covers the order as well as the set: a new guest is tried at auth first,
        // then registered, logged in and synchronised, with no request repeated.
        string[] steps = ["/users/auth", "/users/register", "/users/login", "/users/sync"];
        Assert.Equal(steps, game.Platform.Http.Paths.Where(path => path.StartsWith("/users")));
        Assert.Equal((10_000, 10), (game.State.TotalCash, game.State.TotalCoins));
        Assert.Equal(game.UserId, game.App.Prefs.GetString(Keys.GuestUserId));
        Assert.Single(game.Platform.EventNames, "Game_FO_Login");
    }

    /// <summary>
    /// The last number is how often the path is sent before the game gives up. An unusable answer
    /// ends the login after one request, while some refusals are tried again: a 400 from auth is
    /// sent six times, the first try and five more. The row with "409" in quotes shows that a
    /// status given as text is read like a number.
    /// </summary>
    [Theory]
    [InlineData("/users/auth", "", 200, Txt.ServerError, 1)]
    [InlineData("/users/auth", "<html>", 502, Txt.ServerError, 1)]
    [InlineData("/users/auth", """{"status": 200, "data": {"token": "a\nb", "uid": 1}}""", 200, Txt.ServerError, 1)]
    [InlineData("/users/auth", """{"status": 201}""", 200, Txt.SignInRefused, 1)]
    [InlineData("/users/auth", """{"status": 400}""", 400, Txt.SignInRefused, 6)]
    [InlineData("/users/register", """{"status": 200, "data": []}""", 200, Txt.ServerError, 1)]
    [InlineData("/users/login", """{"status": 404}""", 200, Txt.SignInRefused, 3)]
    [InlineData("/users/login", """{"status": "409"}""", 409, Txt.SignInRefused, 5)]
    [InlineData("/users/sync", """{"status": 500}""", 500, Txt.ServerError, 1)]
    public void A_failed_handshake_ends_with_a_message_and_buttons_that_work(
        string path, string body, int status, Txt message, int requests)
    {
        using var game = OnLoginPage();
        // A hundred answers are more than the six requests of the longest row, so no retry slips
        // through to the real server.
        game.Platform.Http.Answer(path, body, status, times: 100);
        game.Tap(Guest);
        game.WaitFor(message);
        Assert.Equal(requests, game.Platform.Http.Paths.Count(sent => sent == path));

        // Scripted answers are still left over at this point, so they have to go before the second
        // login can succeed.
        game.Platform.Http.Heal();
        game.Tap("yes", Guest);
        game.WaitFor(PanelType.ONBOARDING);
    }

    [Theory]
    [InlineData("unreachable", "Nothing answers at http://127.0.0.1:7400.")]
    [InlineData("late", "http://127.0.0.1:7400 did not answer in time.")]
    [InlineData("key", "the game's Sync:SigningKey is not the server's.")]
    public void A_server_that_cannot_be_used_is_named_with_its_cause_in_the_game_and_in_one_line(
        string trouble, string cause)
    {
        // The server gets a signing key of its own here, so it and the game disagree about
        // signatures although both are running.
        Dictionary<string, string?> otherKey = new() { ["Sync:SigningKey"] = new string('k', 40) };
        using var game = OnLoginPage(trouble == "key" ? new() { ServerSettings = otherKey } : null);
        if (trouble == "unreachable")
        {
            game.Platform.Http.Fail("/", NetworkFault.Unreachable, times: 100);
        }
        else if (trouble == "late")
        {
            game.Platform.Http.DelayRequest("/", seconds: 60, times: 100);
        }

        game.Tap(Guest);
        game.WaitUntil(() => game.Texts.Any(text => text.Contains(cause)));
        // The second attempt fails for the same reason. It is there to show that the cause is not
        // reported to the device again, which the single entry below checks.
        game.Tap("yes", Guest);
        // One second more than the timeout lets the late case finish its second attempt, so that
        // the guest button is back.
        game.Wait(WebServer_Controller.StandardTimeout + 1);

        var told = Assert.Single(game.Platform.Device.Told);
        Assert.Contains(cause, told);
        Assert.True(game.Shows(Guest));
    }

    [Fact]
    public void The_login_moves_through_its_states_and_the_buttons_follow_them()
    {
        using var game = OnLoginPage();
        var button = game.Find<SlabButton>(Guest);
        List<(LoginState, bool)> seen = [];
        // The button is read inside the handler, so each pair holds its condition at the moment of
        // the change. The page must therefore have set the button before this later subscriber is
        // called.
        game.App.Login.State.Changed += (_, now) => seen.Add((now, button.Interactable));
        // The answer is scripted for one request: the first login fails on it, and the second
        // reaches the server and passes through the remaining states.
        game.Platform.Http.Answer("/users/auth", "", 200);
        game.Tap(Guest);
        game.WaitFor(Txt.ServerError);
        game.Tap("yes", Guest);
        game.WaitFor(PanelType.ONBOARDING);

        (LoginState, bool)[] expected =
        [
            (LoginState.SigningIn, false), (LoginState.Failed, true), (LoginState.SigningIn, false),
            (LoginState.LoggedIn, false), (LoginState.Synchronised, true),
        ];
        Assert.Equal(expected, seen);

        // With a login already stored and the server gone, a restart ends in Offline instead of
        // going through the sign-in states again.
        game.Platform.Http.IsServerDown = true;
        game.Restart();
        game.OpenMenu();
        Assert.Equal(LoginState.Offline, game.App.Login.State.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_developers_login_stands_in_only_for_a_developer(bool isDeveloper)
    {
        using var game = OnLoginPage(new() { IsDeveloper = isDeveloper });
        game.Platform.Http.IsServerDown = true;
        game.Tap(Guest);
        game.WaitForQuiet();

        // With the server down, a developer gets 100,000 in cash and leaves the login page; anyone
        // else stays on it with nothing.
        Assert.Equal(isDeveloper ? 100_000 : 0, game.State.TotalCash);
        Assert.Equal(!isDeveloper, game.App.Panels.IsOnScreen(PanelType.LOGIN_PAGE));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_the_server_a_returning_player_gets_the_menu_and_the_stored_totals(bool isOnline)
    {
        using var game = TestGame.LoggedIn(cash: 1234, gold: 7);
        (game.Platform.Http.IsServerDown, game.Platform.Device.IsOnline) = (true, isOnline);
        game.Restart();
        game.OpenMenu();

        Assert.Equal((1234, 7), (game.State.TotalCash, game.State.TotalCoins));
        Assert.True(game.CanTap("settings"), game.ToString());
    }

    [Fact]
    public void A_sign_in_that_is_never_finished_can_be_cancelled()
    {
        using var game = TestGame.WithServer();
        // Nobody completes this source, so the sign-in task stays pending for good and cancelling
        // is the one way on.
        game.Platform.SignIn.Outcome = new TaskCompletionSource<Account?>().Task;
        game.OpenMenu();
        game.Tap("account");
        game.WaitFor(Txt.FinishInBrowser);
        game.Tap("yes", Guest);
        game.WaitFor(PanelType.ONBOARDING);
    }

    /// <summary>
    /// Signing out synchronises before it logs out, so a failure at either path has to stop it. A
    /// body status of 202 counts as a failure even under HTTP 200.
    /// </summary>
    [Theory]
    [InlineData("/users/sync", "", 200)]
    [InlineData("/users/logout", "", 200)]
    [InlineData("/users/logout", """{"status": 202}""", 200)]
    [InlineData("/account/delete", """{"status": 500}""", 500)]
    public void A_failed_sign_out_or_deletion_says_so_and_keeps_the_player(string path, string body, int status)
    {
        using var game = TestGame.LoggedIn();
        game.Platform.Http.Answer(path, body, status);
        Leave(game, delete: path == "/account/delete");
        game.WaitFor(Txt.ServerError);

        Assert.False(game.App.Loading.IsShowing);
        // The token is still stored, so the player remains logged in and can try again.
        Assert.True(game.App.Prefs.HasKey(Keys.UserToken));
    }

    [Fact]
    public void Signing_out_first_hands_in_what_is_pending()
    {
        using var game = TestGame.LoggedIn(cash: 10);
        // No synchronisation is asked for here; the 500 reaches the server only if signing out
        // sends it. The same guest then finds 10 + 500 = 510 at the next login.
        game.State.EarnedCash += 500;
        Leave(game, delete: false);
        game.WaitFor(Txt.SignedOut);
        Assert.Equal((0, ""), (game.State.TotalCash, game.State.TOKEN));

        game.Tap("yes", Guest);
        game.WaitForQuiet();
        Assert.Equal(510, game.State.TotalCash);
    }

    [Fact]
    public void Nothing_of_a_deleted_account_passes_to_the_next()
    {
        using var game = TestGame.LoggedIn();
        var first = game.UserId;
        // The first player leaves traces of each kind: a file in a folder named after the user id,
        // unsent earnings and bought items. None may turn up under the new id.
        game.App.Files.Write($"Ppl_{first}", "purchase", "{}");
        (game.State.EarnedCash, game.State.EarnedRuns) = (500, 40);
        game.State.DicePurchased[3] = game.State.UmpirePurchased[2] = 1;
        Leave(game, delete: true);
        game.WaitFor(Txt.AccountDeleted);
        game.Tap("yes", Guest);
        game.WaitFor(PanelType.ONBOARDING);

        Assert.NotEqual(first, game.UserId);
        Assert.Equal((10_000, 0), (game.Server.CashOf(game.UserId), game.State.TotalRuns));
        // A sum of one means that each list holds just the item a new player starts with, without
        // the purchases made above.
        Assert.Equal((1, 1), (game.State.DicePurchased.Sum(), game.State.UmpirePurchased.Sum()));
        Assert.DoesNotContain(game.Platform.Files.All.Keys, file => file.Folder.Contains(first));
    }

    [Fact]
    public void Nothing_passes_to_the_account_that_replaces_one_the_server_no_longer_knows()
    {
        using var game = TestGame.LoggedIn();
        game.App.Items.SetOwned(new(ItemKind.Umpire, 2), true);
        game.App.Items.Equip(new(ItemKind.Umpire, 2));
        game.App.Prefs.SetString(RewardKeys.AllDailyRewardsClaimed, "0");
        // The server knows no guest with this device id, so the login after the restart creates a
        // new account while the old player's settings are still on the disk.
        game.App.Prefs.SetString("setdeviceid", "unknown to this server");
        game.State.EarnedCash += 500;
        game.App.Quit();
        game.Restart();
        game.App.LoadScene(SceneName.MainMenu);
        game.WaitFor(SceneName.ThreeBoardGame);

        Assert.Equal((10_000, 0), (game.Server.CashOf(game.UserId), game.State.UmpireSelected));
        Assert.False(game.App.DailyClaim.AllClaimed);
        game.WaitFor(PanelType.ONBOARDING);
    }

    /// <summary>
    /// The same guest gets the prize on top of the old total, 100 + 500 = 600. Another guest starts
    /// with the usual 10,000, and the 500 must not be added to it.
    /// </summary>
    [Theory]
    [InlineData(true, 600)]
    [InlineData(false, 10_000)]
    public void An_expired_login_on_a_board_leads_to_the_login_page_and_the_prize_waits_for_its_owner(
        bool isSamePlayer, int cash)
    {
        using var game = TestGame.LoggedIn(cash: 100);
        game.App.Menu!.StartGameButton();
        game.WaitFor(SceneName.ThreeBoardGame);
        game.Platform.Http.Answer("/users/sync", Expired, 403);
        // The callback fails the test if it is ever run: an expired session leads to the login
        // page and the caller hears nothing.
        game.App.Wallet.AddCash(500, _ => Assert.Fail("An expired login is not answered."));
        game.WaitFor(Txt.SessionExpired);
        game.Tap("yes");
        game.WaitFor(PanelType.LOGIN_PAGE);

        // Guests are recognised by device id, so a changed id makes the next login that of a
        // different player.
        game.State.DeviceID += isSamePlayer ? "" : " of another";
        game.Tap(Guest);
        game.WaitForQuiet();
        Assert.Equal(cash, game.Server.CashOf(game.UserId));
    }

    private static TestGame OnLoginPage(TestOptions? options = null)
    {
        var game = TestGame.WithServer(options);
        game.OpenMenu();
        return game;
    }

    /// <summary>
    /// The cast gives the conditional a delegate type; the chosen method is then called at once and
    /// its outcome is awaited by the test.
    /// </summary>
    private static void Leave(TestGame game, bool delete) =>
        (delete ? game.App.Account.User_Delete : (Action)game.App.Account.Game_Logout)();
}
