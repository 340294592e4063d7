/*
 * Checks that a refused connection comes back as status 0 with the Unreachable fault.
 */
using System.Net;
using System.Net.Sockets;
using Wicketfold.Desktop;

namespace Wicketfold.Game.Tests.Desktop;

public sealed class WebTransportTests
{
    [Fact]
    public async Task An_address_where_nothing_listens_is_told_from_other_failures()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // The port was bound a moment ago and is now released, so a connection to it is refused.
        listener.Stop();

        var answer = await new WebTransport(Task.CompletedTask).Send(new($"http://127.0.0.1:{port}/health", 5));
        Assert.Equal((0, NetworkFault.Unreachable), (answer?.Status, answer?.Fault));
    }
}
