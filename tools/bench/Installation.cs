using System.Net;
using System.Net.Sockets;

namespace Wicketfold.Tools;

/// <summary>An empty data folder and a free port, so that a measurement meets nobody's own game.</summary>
internal sealed class Installation : IDisposable
{
    public Installation()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        PortSetting = $"--Hosting:Port={((IPEndPoint)probe.LocalEndpoint).Port}";
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("wicketfold-").FullName;
    public string PortSetting { get; }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
