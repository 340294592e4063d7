/*
 * Serves the site's HTML pages, each built by placing a named page into a common frame and then
 * filling its slots. Files are read anew on each request, so an edited page shows without a
 * restart.
 */
using System.Net;
using System.Text;

namespace Wicketfold.Server;

/// <summary>The pages that a player reads in a browser. Their text lies in assets/pages.</summary>
internal sealed class PageEndpoints(ServerSettings settings) : IEndpoints
{
    private const string RoomQuery = "RoomId@PWF@";
    private const int LongestCode = 64;

    public void Map(Api api)
    {
        api.Serve("/", _ => Page("home"));
        api.Serve("/share/home", _ => Page("home"));
        api.Serve("/share/rmr/{**query}", RoomPage);
        api.Serve("/privacy-policy", _ => Page("privacy"));
        api.Serve("/terms-of-use", _ => Page("terms"));
        api.Serve("/release", _ => Page("release", ("{version}", $"{settings.Configuration.LowestVersion}")));
    }

    private static IResult RoomPage(HttpRequest request)
    {
        var query = request.RouteValues["query"] as string ?? "";
        // The code is what follows the prefix: "RoomId@PWF@AB12" gives "AB12". A bare prefix, a
        // code of 65 characters or a request without a usable origin ends as not found.
        if (!query.StartsWith(RoomQuery, StringComparison.Ordinal)
            || query[RoomQuery.Length..] is not { Length: > 0 and <= LongestCode } code
            || Input.OriginOf(request) is not { } origin)
        {
            throw Refused.NotFound();
        }

        // The link is offered for pasting into a shell, so it must hold nothing that a shell would act on.
        var link = $"{origin}share/rmr/{RoomQuery}{Uri.EscapeDataString(code)}";
        return Page("room", ("{link}", link), ("{code}", code), ("{server}", origin.ToString().TrimEnd('/')));
    }

    private static IResult Page(string name, params (string Slot, string Text)[] values)
    {
        // The page goes into the frame first, so slots are filled in both. Values are HTML-encoded
        // because some, like the room code, come from the request.
        var html = values.Aggregate(
            Read("frame").Replace("{content}", Read(name)),
            (page, value) => page.Replace(value.Slot, WebUtility.HtmlEncode(value.Text)));
        return Results.Text(html, "text/html", Encoding.UTF8);
    }

    private static string Read(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "pages", $"{name}.html"));
}
