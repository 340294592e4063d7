namespace Wicketfold.Game.Platform;

/// <summary>What the operator sets. An address is either whole, or a path on the game server.</summary>
public sealed record AppSettings
{
    private const StringComparison IgnoringCase = StringComparison.OrdinalIgnoreCase;

    /// <summary>The game server's address, ending in "/".</summary>
    public string BASE_URL { get; init; } = "";
    public string SigningKey { get; init; } = "";

    /// <summary>Whether the developer's buttons and login exist.</summary>
    public bool IsDeveloper { get; init; }
    public string DeveloperToken { get; init; } = "";

    public string ConfigAddress { get; init; } = "";
    public string RemoteFlagsAddress { get; init; } = "";
    public string FlagPicturesAddress { get; init; } = "";
    public string ProbeAddress { get; init; } = "";
    public string PrivacyAddress { get; init; } = "";
    public string TermsAddress { get; init; } = "";
    public string StoreAddress { get; init; } = "";

    /// <summary>Where a player whose version is too old learns how to get the new one.</summary>
    public string ReleaseAddress { get; init; } = "";
    public string TwitterAddress { get; init; } = "";
    public string FacebookAddress { get; init; } = "";
    public string InstagramAddress { get; init; } = "";
    public string SupportEmail { get; init; } = "";

    /// <summary>Where else other players' pictures may come from, such as the sign-in's picture host.</summary>
    public string[] PictureHosts { get; init; } = [];

    /// <summary>How the player starts the game, for a command that the game tells.</summary>
    public string LaunchCommand { get; init; } = "./run";

    public string shareUrlToIntentData => Url("/share/rmr/");
    public string shareUrlToForGame => Url("/share/home");

    /// <summary>Makes a path such as "/users/auth" whole, and leaves any other address as it is.</summary>
    public string Url(string address) => address.StartsWith('/') ? BASE_URL + address[1..] : address;

    /// <summary>Whether an address lies on the game server.</summary>
    public bool IsOnServer(Uri address) =>
        Uri.TryCreate(BASE_URL, UriKind.Absolute, out var server)
        && Uri.Compare(address, server, UriComponents.SchemeAndServer, UriFormat.Unescaped, IgnoringCase) == 0;

    /// <summary>
    /// Whether another player's picture may be fetched: only from the game server or a host that the operator named,
    /// since any other would learn the address of everyone who looks at it.
    /// </summary>
    public bool MayFetchPicture(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var address)
        && address.Scheme is "http" or "https"
        && (IsOnServer(address) || PictureHosts.Contains(address.IdnHost, StringComparer.OrdinalIgnoreCase));

    public override string ToString() => BASE_URL;
}
