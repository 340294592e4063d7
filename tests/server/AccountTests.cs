/*
 * Follows a player's account from guest login through registration, naming and sign-out to
 * deletion, over the server's HTTP addresses. Clients made by the server post forms and carry a
 * token once it is set; the tests then judge the replies or compare dumps of the stored rows.
 * xunit builds a fresh instance for each test case, so cases share no server, and Dispose ends it.
 */
using Wicketfold.Harness;

namespace Wicketfold.Server.Tests;

public sealed class AccountTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_guest_registers_once_and_is_known_by_the_device_afterwards()
    {
        var guest = server.NewClient();
        var auth = guest.Post("/users/auth", "type=gu&did=desk");
        guest.Token = auth["token"];
        // Before registration a login is answered with HTTP 200 and says 404 only in the body's
        // status, while an address meant for players refuses with code 3.
        var early = guest.Post("/users/login", "type=gu");
        Assert.Equal(("false", 200, 404), (auth["uid"], early.Status, (int)early.Json["status"]!));
        Assert.Equal(3, guest.Get("/purchase/list").Code);

        var joined = guest.Post("/users/register", "type=gu");
        Assert.Equal(("1", "10000", "10"), (joined["is_ftu"], joined.Header("cash"), joined.Header("coins")));
        Assert.Equal(409, guest.Post("/users/register", "type=gu").Status);

        var login = guest.Post("/users/login", "type=gu");
        Assert.Equal("0|0|0|0|0|0|M|", login.Header("profile_details"));
        Assert.Equal($"{server.Time.GetUtcNow().ToUnixTimeSeconds()}", login.Header("Time"));
        Assert.Equal(joined["uid"], server.NewPlayer("desk").UserId);
        Assert.NotEqual(joined["uid"], server.NewPlayer("laptop").UserId);
    }

    /// <summary>
    /// The first case drops the separators, the at sign and the newline; the last cuts 26 letters
    /// to 24.
    /// </summary>
    [Theory]
    [InlineData("A|s*h,a@\n", "Asha")]
    [InlineData("मीरा", "मीरा")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnopqrstuvwx")]
    public void A_name_is_made_safe_for_the_records(string wanted, string given) =>
        Assert.Equal(given, server.NewClient().LogIn("desk", wanted).Name);

    [Fact]
    public void Signing_out_revokes_that_token_alone()
    {
        // Both logins name one device, so these are two tokens of one account, and the second must
        // outlive the first.
        var (first, second) = (server.NewPlayer("desk"), server.NewPlayer("desk"));
        Assert.Equal(200, first.Get("/users/logout").Status);

        var refused = first.Get("/purchase/list");
        Assert.Equal((403, 3), (refused.Status, refused.Code));
        Assert.Null(server.Listen(first.Token, _ => { }));
        Assert.Equal(200, second.Get("/purchase/list").Status);
    }

    [Fact]
    public void No_credential_is_stored_in_the_clear()
    {
        var player = server.NewPlayer("secret device");
        var rows = server.Rows();
        Assert.Contains(player.UserId, rows);
        Assert.DoesNotContain(player.Token, rows);
        Assert.DoesNotContain("secret device", rows);
    }

    [Fact]
    public void Deleting_an_account_leaves_no_row_of_it()
    {
        var friend = server.NewPlayer();
        // Taken when the friend exists and the leaver does not, so the later comparison also fails
        // on a request or invite left behind on the friend's side.
        var before = server.Rows();
        var leaver = server.NewPlayer("desk");
        server.Enter(friend.UserId, "ROOM");
        // The elements run in the order written, so the deletion comes after the traces it has to
        // clear.
        TestClient.Reply[] traces =
        [
            leaver.Sync("a:1", cash: 5),
            leaver.Post("/feedback/submit", "feedback=The+umpire+needs+glasses"),
            leaver.Get($"/friends/addrequest/{friend.UserId}"),
            friend.Get($"/friends/addrequest/{leaver.UserId}"),
            friend.Post("/friends/send-invite", $"fid={leaver.UserId}&rid=ROOM&ov=2"),
            leaver.Get("/account/delete"),
        ];

        Assert.All(traces, reply => Assert.Equal(200, reply.Status));
        Assert.Equal(before, server.Rows());
        Assert.NotEqual(leaver.UserId, server.NewPlayer("desk").UserId);
    }
}
