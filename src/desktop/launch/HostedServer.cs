using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Wicketfold.Server;

namespace Wicketfold.Desktop;

/// <summary>
/// Sees to it that the games of one data folder have their server: one of them hosts it, off the game's thread, and
/// the others use it once it has proved that it holds the folder's secret. Whatever else listens on the port is
/// told nothing: the server is then hosted on another port, which the folder records for the other windows.
/// </summary>
public sealed class HostedServer : IDisposable
{
    private const string SecretFile = "hosting.key";
    private const string AddressFile = "hosting.address";
    private const string LockFile = "hosting.lock";

    private static readonly TimeSpan Vigil = TimeSpan.FromMilliseconds(400);
    private static readonly TimeSpan Farewell = TimeSpan.FromMilliseconds(300);
    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan LongestWaitForOther = TimeSpan.FromSeconds(5);

    private readonly CancellationTokenSource closing = new();
    private readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<Uri> chosen = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly HttpClient probe = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = ProbeTimeout };
    private readonly Setup setup;
    private readonly string secret;
    private readonly Task<WebApplication?> hosting;
    private FileStream? held;

    public HostedServer(Setup setup, Action<Exception> report)
    {
        this.setup = setup;
        PrivateFiles.CreateFolder(setup.ServerFolder);
        secret = LoadSecret(setup.ServerFolder);

        // Finding the folder's server may take seconds while another window starts it; the window does not wait.
        hosting = Task.Run(() => Host(report));
    }

    /// <summary>Where the folder's server is, or is to be, once that is known.</summary>
    public Task<Uri> Address => chosen.Task;

    /// <summary>Ends when a request is worth sending: the folder's server listens, or ours has failed.</summary>
    public Task Ready => ready.Task;

    private string InFolder(string file) => Path.Combine(setup.ServerFolder, file);

    public void Dispose()
    {
        closing.Cancel();
        if (hosting.Result is { } server)
        {
            // Other windows keep their sockets open, and take over once we are gone.
            using var patience = new CancellationTokenSource(Farewell);
            server.StopAsync(patience.Token).Wait();
            ((IDisposable)server).Dispose();
        }

        held?.Dispose();
        probe.Dispose();
    }

    private static async Task<bool> IsListening(Uri address)
    {
        try
        {
            using var socket = new TcpClient(AddressFamily.InterNetwork);
            await socket.ConnectAsync(IPAddress.Loopback, address.Port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static Uri FreeAddress()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return new Uri($"http://{listener.LocalEndpoint}/");
    }

    /// <summary>Reads the folder's secret, or makes it: whichever process is first, all read the same.</summary>
    internal static string LoadSecret(string serverFolder)
    {
        var path = Path.Combine(serverFolder, SecretFile);
        for (var tries = 0; ; tries++)
        {
            try
            {
                using (var stream = PrivateFiles.Open(path, FileMode.CreateNew))
                {
                    var made = RandomNumberGenerator.GetHexString(64, lowercase: true);
                    stream.Write(Encoding.ASCII.GetBytes(made));
                    stream.Flush(flushToDisk: true);
                    return made;
                }
            }
            catch (IOException) when (File.Exists(path))
            {
                if (File.ReadAllText(path).Trim() is { Length: >= 32 } known)
                {
                    return known;
                }

                if (tries > 2)
                {
                    // Cut short by a crash: no server can prove it, so a new one costs nothing.
                    File.Delete(path);
                }

                Thread.Sleep(50);
            }
        }
    }

    private async Task<Uri> Choose()
    {
        for (var waited = Stopwatch.StartNew(); ; await Task.Delay(Vigil, closing.Token))
        {
            // The window that is starting the server may record another port meanwhile.
            var recorded = File.Exists(InFolder(AddressFile))
                && Uri.TryCreate(File.ReadAllText(InFolder(AddressFile)).Trim(), UriKind.Absolute, out var address)
                && address.IsLoopback
                    ? address
                    : null;
            foreach (var candidate in new[] { setup.LocalServer, recorded }.OfType<Uri>().Distinct())
            {
                if (await IsOurs(candidate))
                {
                    return candidate;
                }
            }

            // Another window may be starting the server, or one of them has just closed it.
            if (TryTakeLock() || waited.Elapsed > LongestWaitForOther)
            {
                break;
            }
        }

        if (!await IsListening(setup.LocalServer))
        {
            return setup.LocalServer;
        }

        var free = FreeAddress();
        PrivateFiles.Replace(InFolder(AddressFile), free.AbsoluteUri);
        return free;
    }

    private bool TryTakeLock()
    {
        if (held is null)
        {
            try
            {
                held = PrivateFiles.Open(InFolder(LockFile), FileMode.OpenOrCreate);
            }
            catch (IOException)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the server there proves the folder's secret.</summary>
    private async Task<bool> IsOurs(Uri address)
    {
        var challenge = RandomNumberGenerator.GetHexString(32, lowercase: true);
        try
        {
            var answer = await probe.GetFromJsonAsync<JsonElement>(
                new Uri(address, $"{HostProof.Path.TrimStart('/')}?challenge={challenge}"), closing.Token);
            var proof = answer.GetProperty("data").GetProperty("proof").GetString() ?? "";
            return CryptographicOperations.FixedTimeEquals(
                Encoding.ASCII.GetBytes(proof),
                Encoding.ASCII.GetBytes(HostProof.Of(secret, challenge)));
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or JsonException
            or InvalidOperationException or KeyNotFoundException or NotSupportedException)
        {
            return false;
        }
    }

    private async Task<WebApplication?> TryStart(Uri address)
    {
        var server = GameServer.Build(new ServerOptions(setup.Configuration)
        {
            Urls = address.AbsoluteUri,
            DataFolder = setup.ServerFolder,
            HostSecret = secret,
        });
        try
        {
            await server.StartAsync();
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    }

    private async Task<WebApplication?> Host(Action<Exception> report)
    {
        try
        {
            var address = await Choose();
            chosen.TrySetResult(address);
            while (!closing.IsCancellationRequested)
            {
                // Only the holder of the lock hosts, so two windows never open one database twice.
                if (!await IsOurs(address) && TryTakeLock())
                {
                    return await TryStart(address);
                }

                ready.TrySetResult();
                await Task.Delay(Vigil, closing.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            }
        }
        catch (OperationCanceledException) when (closing.IsCancellationRequested)
        {
        }
        catch (Exception error)
        {
            report(error);
        }
        finally
        {
            // With no server found, no request is sent anywhere.
            chosen.TrySetException(new InvalidOperationException("The game's own server has no address."));
            ready.TrySetResult();
        }

        return null;
    }
}
