/*
 * Answers the game's questions about the computer, its clock and its network, keeping the last
 * network state for a second so that frequent calls stay cheap.
 */
using System.Net.NetworkInformation;
using System.Security.Cryptography;

namespace Wicketfold.Desktop;

/// <summary>This computer, as the game sees it.</summary>
public sealed class DesktopDevice(Uri server, TimeProvider time) : IDevice
{
    private static readonly TimeSpan NetworkStateLife = TimeSpan.FromSeconds(1);

    private readonly DateTimeOffset startedAt = time.GetUtcNow();
    private readonly long startedTick = time.GetTimestamp();
    private (long Tick, bool IsUp)? network;

    public bool IsOnline => server.IsLoopback || IsNetworkUp();
    public string NetworkClass => "LAN";
    public string? InstallReferrer => null;
    public DateTimeOffset Now => time.GetLocalNow();
    /// <summary>
    /// How far the wall clock has been moved since the start, as the timestamp runs on regardless.
    /// If 10 seconds have passed but the clock shows 70 more than at the start, the drift is 60
    /// seconds.
    /// </summary>
    public TimeSpan ClockDrift => time.GetUtcNow() - startedAt - time.GetElapsedTime(startedTick);

    public string NewSecret() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    public bool Open(Uri address) => SystemPrograms.Open(address);

    public void Tell(string line) => Console.Error.WriteLine(line);

    // Asking the system takes milliseconds, and some screens ask in every frame.
    private bool IsNetworkUp()
    {
        // Null does not match the pattern, so the first call asks the system.
        if (network is not var (tick, _) || time.GetElapsedTime(tick) > NetworkStateLife)
        {
            network = (time.GetTimestamp(), NetworkInterface.GetIsNetworkAvailable());
        }

        return network.Value.IsUp;
    }
}
