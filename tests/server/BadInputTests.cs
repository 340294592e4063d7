/*
 * Sends malformed, out-of-range and unauthenticated requests and expects a refusal in the 4xx
 * range with no change to the stored rows. One test walks a fixed list of bad requests, one forges
 * the Host header, and one reads the running server's own route table and calls what is not listed
 * in Open without a valid login. Each case has its own server, as xunit creates the class anew for
 * it.
 */
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Wicketfold.Harness;

namespace Wicketfold.Server.Tests;

public sealed class BadInputTests : IDisposable
{
    /// <summary>
    /// Prefixes of the public routes, compared without the leading slash. One entry covers whatever
    /// begins with it, so "share" also exempts /share/rmr; a new private route that starts with one
    /// of these words would escape the login check.
    /// </summary>
    private static readonly string[] Open =
    [
        "users/auth", "health", "hosting", "android", "flags", "w80", "pictures", "share", "privacy", "terms", "push",
        "rooms", "release",
    ];

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Nonsense_is_refused_with_a_message_and_changes_nothing()
    {
        // The second player is a real one, so the invites below are refused for their room or
        // their ov value and not for an unknown guest.
        var (player, other) = (server.NewPlayer(), server.NewPlayer());
        var before = server.Rows();
        string[] requests =
        [
            "/users/auth type=gu", "/users/auth did=x", "/users/auth type=fbi&uuid=x&did=x",
            "/users/auth type=gp&uuid=x&did=x", "/users/login type=gp", "/users/login %%%&&==",
            "/purchase/umpire sku=", "/purchase/umpire sku=1.0", "/purchase/dice sku=1&sku=2", "/purchase/dice sku=64",
            "/purchase/emoji sku=99999999999", "/wheel/claim reward_claimed=2", "/wheel/claim reward_claimed=0",
            "/wheel/claim", "/wheel/claim reward_claimed=0&video=1",
            "/dailybonus/collect/0", "/dailybonus/collect/2", "/dailybonus/collect/8", "/dailybonus/collect/one",
            "/freereward/collect/0", "/freereward/collect/2", "/freereward/collect/6", "/freereward/collect/",
            "/match/start roomid=R&mtype=3&players=a&dt=0", "/match/start roomid=R&mtype=0&players=a*b&dt=0",
            "/match/end match_id=1&position=1&ist=0&tc=1", "/match/end match_id=1&position=1&ist=1&tc=0",
            "/friends/addrequest/DummyUser", $"/friends/addrequest/{player.UserId}", "/friends/search/",
            $"/friends/send-invite fid={other.UserId}&rid=A%7CB&ov=2",
            $"/friends/send-invite fid={other.UserId}&rid=ROOM&ov=0",
            "/feedback/submit feedback=", $"/feedback/submit feedback={new string('a', 4001)}",
            $"/users/sync {new string('a', 100_000)}", "/no/such/thing.php",
        ];

        Assert.All(requests, request =>
        {
            // One space splits an entry into path and form, which is posted; with none, or with
            // more than one, the pattern fails and the whole entry goes out as a GET. A form in
            // the list must therefore hold no bare space.
            var reply = request.Split(' ') is [var path, var form] ? player.Post(path, form) : player.Get(request);
            Assert.InRange(reply.Status, 400, 499);
            Assert.Equal(reply.Status, (int)reply.Json["status"]!);
            Assert.NotEmpty(reply["msg"]);
        });
        // Compared once after the whole list, so a row written by one of the requests fails the
        // test without naming the request.
        Assert.Equal(before, server.Rows());
    }

    [Theory]
    [InlineData("/deeplink/popup", 400)]
    [InlineData("/share/rmr/RoomId@PWF@ROOM", 404)]
    public void No_link_is_built_on_a_host_that_is_no_address(string path, int status) =>
        Assert.Equal(status, server.NewPlayer().Get(path, ("Host", "a..b")).Status);

    [Theory]
    [InlineData("")]
    [InlineData("' OR 1=1 --")]
    public void Every_address_but_the_public_ones_needs_a_login(string token)
    {
        server.NewPlayer();
        var stranger = server.NewClient();
        stranger.Token = token;
        // Routes come from the server itself, so a newly added one is checked without touching
        // this test. The list pattern wants a slash and at least one more character, which leaves
        // out the bare root.
        var guarded = server.Services.GetRequiredService<EndpointDataSource>().Endpoints.OfType<RouteEndpoint>()
            .Where(endpoint => endpoint.RoutePattern.RawText is ['/', _, ..] path && !Open.Any(path[1..].StartsWith))
            .ToList();

        // Assert.All passes on an empty list, so a filter that matched nothing would otherwise
        // look like success.
        Assert.NotEmpty(guarded);
        Assert.All(guarded, endpoint =>
        {
            // A route may end in a space, as the dice purchase does, and has to be escaped to be
            // reached.
            var path = endpoint.RoutePattern.RawText!.Replace(" ", "%20");
            var isPost = endpoint.Metadata.GetMetadata<HttpMethodMetadata>()!.HttpMethods is ["POST"];
            var reply = isPost ? stranger.Post(path, "type=gu") : stranger.Get(path);
            Assert.Equal((403, 3), (reply.Status, reply.Code));
        });
    }
}
