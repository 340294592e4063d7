using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Wicketfold.Server;

/// <summary>Turns a connection away at once when its address already holds its share of them.</summary>
internal sealed class AddressQuota(int most)
{
    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, int> open = [];

    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address is { } remote ? Unmapped(remote) : null;
        if (address is null)
        {
            await next(connection);
            return;
        }

        if (!TryTake(address))
        {
            connection.Abort();
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Give(address);
        }
    };

    /// <summary>One address, however it came: IPv4 over an IPv6 socket counts as itself.</summary>
    public static IPAddress Unmapped(IPAddress address) =>
        address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    /// <summary>The caller's address as a key; null for a call from inside the process.</summary>
    public static string? KeyOf(HttpContext? http) =>
        http?.Connection.RemoteIpAddress is { } address ? Unmapped(address).ToString() : null;

    private bool TryTake(IPAddress address)
    {
        lock (gate)
        {
            var count = open.GetValueOrDefault(address);
            if (count >= most)
            {
                return false;
            }

            open[address] = count + 1;
            return true;
        }
    }

    private void Give(IPAddress address)
    {
        lock (gate)
        {
            if (--open[address] == 0)
            {
                open.Remove(address);
            }
        }
    }
}
