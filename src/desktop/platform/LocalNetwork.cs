using System.Net;

namespace Wicketfold.Desktop;

/// <summary>This computer, and the private networks around it.</summary>
internal static class LocalNetwork
{
    private static readonly IPNetwork[] Private =
    [
        IPNetwork.Parse("10.0.0.0/8"), IPNetwork.Parse("172.16.0.0/12"), IPNetwork.Parse("192.168.0.0/16"),
        IPNetwork.Parse("169.254.0.0/16"), IPNetwork.Parse("fc00::/7"), IPNetwork.Parse("fe80::/10"),
    ];

    public static bool Contains(Uri url) =>
        url.IsLoopback || (IPAddress.TryParse(url.IdnHost, out var ip) && Private.Any(range => range.Contains(ip)));

    /// <summary>Whether an address to listen on takes calls from this computer alone.</summary>
    public static bool IsLoopback(string listenAddress) =>
        Uri.TryCreate(listenAddress, UriKind.Absolute, out var url) && url.IsLoopback;

    /// <summary>A proxy named in the environment would otherwise be asked for our own server too.</summary>
    public static void BypassProxy() => HttpClient.DefaultProxy = new OutsideOnly(HttpClient.DefaultProxy);

    private sealed class OutsideOnly(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials { get => system.Credentials; set => system.Credentials = value; }

        public Uri? GetProxy(Uri destination) => Contains(destination) ? null : system.GetProxy(destination);

        public bool IsBypassed(Uri host) => Contains(host) || system.IsBypassed(host);
    }
}
