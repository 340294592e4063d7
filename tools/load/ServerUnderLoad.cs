using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Configuration;

namespace Wicketfold.Tools;

/// <summary>The server as ./run starts it, in a process of its own so that its memory can be read.</summary>
internal sealed class ServerUnderLoad : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("wicketfold-load");
    private readonly Process process;
    private readonly HttpClient http;

    /// <summary>Every player of the load comes from one address, with four logins.</summary>
    private static readonly string[] Unbounded =
    [
        "ConnectionsPerAddress", "RoomConnectionsEach", "RoomConnectionsPerAddress",
        "RoomConnects:Burst", "RoomConnects:PerMinute", "RoomConnectsPerAddress:Burst",
        "RoomConnectsPerAddress:PerMinute",
    ];

    public ServerUnderLoad()
    {
        http = new HttpClient { BaseAddress = Address };
        string[] arguments =
        [
            "server", "--urls", $"http://{Address.Authority}", "--data", data.FullName,
            .. Unbounded.Select(bound => $"--Server:Bounds:{bound}={int.MaxValue}"),
        ];
        var run = new ProcessStartInfo(Repository.PathOf("run"), arguments);
        run.RedirectStandardOutput = true;
        process = Process.Start(run)!;
        process.BeginOutputReadLine();
        while (!Answers())
        {
            if (process.WaitForExit(100))
            {
                throw new InvalidOperationException("The server did not start.");
            }
        }
    }

    public Uri Address { get; } = new($"http://127.0.0.1:{FreePort()}/");

    public long PeakMegabytes
    {
        get
        {
            process.Refresh();
            return process.PeakWorkingSet64 >> 20;
        }
    }

    public string LogIn(string deviceId) => new TestClient(http, new ConfigurationManager()).LogIn(deviceId).Token;

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        http.Dispose();
        data.Delete(recursive: true);
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private bool Answers()
    {
        try
        {
            return http.Send(new HttpRequestMessage(HttpMethod.Get, "/health")).IsSuccessStatusCode;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }
}
