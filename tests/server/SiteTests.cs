/*
 * Fetches the pages, flags and pictures that the server gives to clients and checks their text,
 * status or size. xUnit builds the class anew for each case, theory rows included, so each has a
 * server of its own, which Dispose ends. Pictures are decoded only as far as their bounds.
 */
using SkiaSharp;
using Wicketfold.Harness;

namespace Wicketfold.Server.Tests;

public sealed class SiteTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("/privacy-policy", "<h1>Privacy</h1>")]
    [InlineData("/terms-of-use", "<h1>Terms</h1>")]
    [InlineData("/share/home", "dice board game")]
    [InlineData("/share/rmr/RoomId@PWF@K7M2QX", ">K7M2QX<")]
    [InlineData("/android/configv5.json", "\"wel_cash\":10000,\"wel_coin\":10")]
    [InlineData("/flags", "\"ad2\":\"true\"")]
    public void Anybody_can_read_the_pages(string path, string part) =>
        Assert.Contains(part, server.NewClient().Get(path).Text);

    [Fact]
    public void The_share_page_escapes_the_code_and_the_command_that_it_offers()
    {
        var page = server.NewClient().Get($"/share/rmr/RoomId@PWF@{Uri.EscapeDataString("<script>$(id)")}").Text;
        Assert.Contains(">&lt;script&gt;$(id)<", page);
        // The code appears twice: above as text with its angle brackets escaped, here
        // percent-encoded, so that the dollar sign and brackets are gone from the command too.
        Assert.Contains("RoomId@PWF@%3Cscript%3E%24%28id%29<", page);
        Assert.DoesNotContain("<script", page);
    }

    [Theory]
    [InlineData("/w80/in.png", 200)]
    [InlineData("/w80/.png", 200)]
    [InlineData("/w80/qq.png", 404)]
    [InlineData("/w80/..%2Flogo.png", 404)]
    public void Flags_are_80_pixels_wide_and_nothing_else_is_served_as_one(string path, int status)
    {
        var reply = server.NewClient().Get(path);
        Assert.Equal(status, reply.Status);
        // A 404 passes on its status alone, as the left side is then true and the body is not
        // decoded.
        Assert.True(status != 200 || SKBitmap.DecodeBounds(reply.Bytes).Width == 80);
    }

    [Fact]
    public void The_promotion_comes_with_its_picture()
    {
        var picture = server.NewClient().Get(server.NewPlayer().Get("/deeplink/popup")["imageurl"]);
        Assert.Equal(new SKSizeI(840, 630), SKBitmap.DecodeBounds(picture.Bytes).Size);
    }
}
