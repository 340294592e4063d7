namespace Wicketfold.Harness;

/// <summary>A machine whose clock moves with the test's frames, and whose secrets follow from the seed.</summary>
public sealed class ScriptedDevice(int seed, DateTimeOffset? start) : IDevice
{
    private readonly Random secrets = new(seed);

    public bool IsOnline { get; set; } = true;
    public string NetworkClass { get; set; } = "4G";
    public string? InstallReferrer { get; set; }
    public DateTimeOffset Now { get; set; } = start ?? new(2030, 3, 4, 9, 0, 0, TimeSpan.Zero);
    public TimeSpan ClockDrift { get; set; }
    public List<Uri> Opened { get; } = [];
    public List<string> Told { get; } = [];

    /// <summary>Whether there is a browser that takes the addresses.</summary>
    public bool CanOpen { get; set; } = true;

    /// <summary>Lets time pass with no frames, as while the game is closed.</summary>
    public void Advance(TimeSpan time) => Now += time;

    public string NewSecret() => secrets.GetHexString(32, lowercase: true);

    public void Tell(string line) => Told.Add(line);

    public bool Open(Uri address)
    {
        Opened.Add(address);
        return CanOpen;
    }
}
