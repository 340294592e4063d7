namespace Wicketfold.Game.Platform;

/// <summary>What the operator sets. An address is either whole, or a path on the game server.</summary>
public sealed record AppSettings
{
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
    public string TwitterAddress { get; init; } = "";
    public string FacebookAddress { get; init; } = "";
    public string InstagramAddress { get; init; } = "";
    public string SupportEmail { get; init; } = "";

    public string shareUrlToIntentData => Url("/share/rmr/");
    public string shareUrlToForGame => Url("/share/home");

    /// <summary>Makes a path such as "/users/auth" whole, and leaves any other address as it is.</summary>
    public string Url(string address) => address.StartsWith('/') ? BASE_URL + address[1..] : address;

    public override string ToString() => BASE_URL;
}
