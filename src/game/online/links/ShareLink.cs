namespace Wicketfold.Game.Online;

/// <summary>A link to a friends' room, wherever it lies in a text: alone, or at the end of a share text.</summary>
/// <param name="Server">The address of the server that the room is on, ending in "/".</param>
internal sealed record ShareLink(string Server, string Query)
{
    public const string SharePath = "/share/rmr/";

    public static ShareLink? In(string text)
    {
        foreach (var word in text.Split((char[])[' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (Uri.TryCreate(word.Trim('"', '\'', '<', '>'), UriKind.Absolute, out var link)
                && link.Scheme is "http" or "https" && link.AbsolutePath.Split(SharePath) is [var root, var query])
            {
                var server = $"{link.GetLeftPart(UriPartial.Authority)}{root}/";
                return new(server, Uri.UnescapeDataString(query).TrimEnd('/'));
            }
        }

        return null;
    }
}
