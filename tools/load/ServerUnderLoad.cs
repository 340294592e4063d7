using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Configuration;

namespace Wicketfold.Tools;

/// <summary>
/// A server as ./run starts it, in a process of its own so that its memory can be read; or one already running, whose
/// process is found by its port.
/// </summary>
internal sealed class ServerUnderLoad : IDisposable
{
    private readonly DirectoryInfo? data;
    private readonly Process? process;
    private readonly HttpClient http;
    private long peakMegabytes;

    /// <summary>Every player of the load has a login of his own, but all come from one address.</summary>
    private static readonly string[] Unbounded =
    [
        "ConnectionsPerAddress", "RoomConnectionsPerAddress", "RoomConnectsPerAddress:Burst",
        "RoomConnectsPerAddress:PerMinute", "RequestsPerAddress:Burst", "RequestsPerAddress:PerMinute",
        "Logins:Burst", "Logins:PerMinute",
    ];

    /// <param name="postgres">Makes it a node of the cluster that meets in this database.</param>
    public ServerUnderLoad(string? postgres = null)
    {
        Address = new($"http://127.0.0.1:{FreePort()}/");
        http = new HttpClient { BaseAddress = Address };
        data = Directory.CreateTempSubdirectory("wicketfold-load");
        List<string> arguments =
        [
            "server", "--urls", $"http://{Address.Authority}", "--data", data.FullName,
            .. Unbounded.Select(bound => $"--Server:Bounds:{bound}={int.MaxValue}"),
        ];
        if (postgres is not null)
        {
            arguments.Add($"--Database:Postgres={postgres}");
        }

        var run = new ProcessStartInfo(Repository.PathOf("run"), arguments);
        run.RedirectStandardOutput = true;

        // The server reads its sockets as it always does, whatever this process does with its own.
        run.Environment.Remove("DOTNET_SYSTEM_NET_SOCKETS_INLINE_COMPLETIONS");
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

    public ServerUnderLoad(Uri running)
    {
        Address = running;
        http = new HttpClient { BaseAddress = Address };
        process = ListenerOf(running.Port) is { } id ? Process.GetProcessById(id) : null;
    }

    public Uri Address { get; }

    /// <summary>The most it has held, as far as anyone has looked; 0 for a process that cannot be found.</summary>
    public long PeakMegabytes
    {
        get
        {
            if (process is { HasExited: false })
            {
                process.Refresh();
                peakMegabytes = Math.Max(peakMegabytes, process.PeakWorkingSet64 >> 20);
            }

            return peakMegabytes;
        }
    }

    public string LogIn(string deviceId) => new TestClient(http, new ConfigurationManager()).LogIn(deviceId).Token;

    /// <summary>Ends the process at once, as a crash would.</summary>
    public void Kill()
    {
        _ = PeakMegabytes;
        process?.Kill();
        process?.WaitForExit();
    }

    public void Dispose()
    {
        if (data is not null)
        {
            Kill();
            data.Delete(recursive: true);
        }

        http.Dispose();
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>The process that listens on a port of this machine, read from Linux's tables of sockets.</summary>
    private static int? ListenerOf(int port)
    {
        const string listening = "0A";
        var sockets = new[] { "/proc/net/tcp", "/proc/net/tcp6" }.Where(File.Exists)
            .SelectMany(File.ReadLines).Skip(1)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(fields => fields.Length > 9 && fields[3] == listening
                && fields[1].EndsWith($":{port:X4}", StringComparison.Ordinal))
            .Select(fields => $"socket:[{fields[9]}]")
            .ToHashSet();
        foreach (var folder in sockets.Count == 0 ? [] : Directory.EnumerateDirectories("/proc"))
        {
            try
            {
                if (int.TryParse(Path.GetFileName(folder), out var id)
                    && Directory.EnumerateFiles($"{folder}/fd").Any(fd => sockets.Contains(
                        new FileInfo(fd).LinkTarget ?? "")))
                {
                    return id;
                }
            }
            catch (Exception error) when (error is UnauthorizedAccessException or IOException)
            {
                // Another user's process, or one that has just ended.
            }
        }

        return null;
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
