/*
 * Runs the real server as a process of its own, to test what cannot be seen from within it: that
 * answered requests outlive a sudden kill, and which environment it runs with. FreeAddress picks a
 * port, Launch starts the server there on the test's data folder, and LogIn retries until it
 * answers. Each test kills the server and waits for its end before the folder is deleted.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Configuration;
using Wicketfold.Server;

namespace Wicketfold.Game.Tests.Desktop;

public sealed class DurabilityTests : IDisposable
{
    /// <summary>
    /// The lives of one test share this folder, which is how a later server finds what an earlier
    /// one stored.
    /// </summary>
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory();
    private readonly IConfiguration settings = new ConfigurationBuilder().AddJsonFile(GameServer.SettingsFile).Build();

    public void Dispose() => data.Delete(recursive: true);

    [Fact]
    public void A_server_that_is_killed_in_mid_stream_keeps_all_that_it_acknowledged()
    {
        // Counts answered requests over all the lives, not only the current one.
        var acknowledged = 0;
        for (var life = 1; life <= 3; life++)
        {
            using var http = new HttpClient { BaseAddress = FreeAddress() };
            using var server = Launch(http.BaseAddress);
            try
            {
                var player = LogIn(http, server);

                // The last request of the life before may have been committed and never answered.
                var kept = int.Parse(player.Get("/wheel/daily").Header("cash")) - 10_000;
                // If 23 requests were answered, p0 to p22, the cash is 10,023, or 10,024 if p23
                // was stored too.
                Assert.InRange(kept, acknowledged, acknowledged + 1);

                // The loop ends only by an exception. The count rises after the answer has been
                // checked, so a request cut off by the kill is sent again under the same key in
                // the next life, and the expected cash is the same whether or not it had been
                // stored.
                for (var killAt = acknowledged + 20; ; acknowledged++)
                {
                    Assert.Equal($"{10_001 + acknowledged}", player.Sync($"p{acknowledged}:1", cash: 1).Header("cash"));
                    if (acknowledged == killAt)
                    {
                        // The kill runs on another thread while this one goes on sending, so it
                        // can strike in the middle of a request.
                        ThreadPool.QueueUserWorkItem(_ => server.Kill());
                    }
                }
            }
            catch (HttpRequestException) when (server.WaitForExit(TimeSpan.FromSeconds(10)))
            {
                // In the first life the kill is queued after the answer at count 20, so the count
                // reaches at least 21.
                Assert.True(acknowledged > 20 * life);
            }
            finally
            {
                server.Kill();
                server.WaitForExit();
            }
        }
    }

    [LinuxFact]
    public void The_server_gives_itself_a_heap_a_core_sharing_the_young_generation_that_its_configuration_cannot()
    {
        using var http = new HttpClient { BaseAddress = FreeAddress() };
        using var server = Launch(http.BaseAddress);
        try
        {
            LogIn(http, server);
            // Entries end in a NUL, so the split leaves an empty last piece, which the length
            // check drops. Only the first equals sign divides, as a value may contain more.
            var environment = File.ReadAllText($"/proc/{server.Id}/environ").Split('\0')
                .Select(variable => variable.Split('=', 2)).Where(pair => pair.Length == 2)
                .ToDictionary(pair => pair[0], pair => pair[1]);
            // The .NET runtime reads these settings as hexadecimal, so "10" means 16.
            long Number(string name) => Convert.ToInt64(environment[name], 16);
            var heaps = Number("DOTNET_GCHeapCount");
            Assert.Equal(Environment.ProcessorCount, heaps);
            // The heaps share 256 MiB: with 8 cores each gets 32 MiB.
            Assert.Equal(0x10000000 / heaps, Number("DOTNET_GCgen0size"));
            Assert.Equal(Number("DOTNET_GCgen0size"), Number("DOTNET_GCGen0MaxBudget"));
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }
    }

    private static Uri FreeAddress()
    {
        // Port 0 lets the system choose a free port, and leaving the method closes the listener so
        // that the server can bind it.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return new Uri($"http://{listener.LocalEndpoint}");
    }

    private Process Launch(Uri address) => Process.Start(new ProcessStartInfo("dotnet")
    {
        ArgumentList =
        {
            Path.Combine(AppContext.BaseDirectory, "wicketfold-server.dll"),
            "--urls", address.OriginalString, "--data", data.FullName,
        },
        RedirectStandardOutput = true,
    })!;

    private TestClient LogIn(HttpClient http, Process server)
    {
        // Connection failures are swallowed only while the process lives and for at most a minute;
        // after that the exception reaches the test.
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(100))
        {
            try
            {
                return new TestClient(http, settings).LogIn("desk");
            }
            catch (HttpRequestException) when (!server.HasExited && waited.Elapsed < TimeSpan.FromMinutes(1))
            {
                // It is not listening yet.
            }
        }
    }
}
