using System.Collections.Concurrent;

namespace Wicketfold.Harness;

/// <summary>A device that does what a test tells it, and notes what the game asks. It outlives a restart.</summary>
public sealed class ScriptedPlatform(TestOptions options) : IAnalyticsLog, IAdvertSupply, INotifier
{
    public MemoryFileStore Files { get; } = new();
    public ScriptedHttp Http { get; } = new(null);
    public SimulatedLine Line { get; } = SimulatedLine.To(null, options.Seed);
    public ScriptedDevice Device { get; } = new(options.Seed, null);
    public ScriptedPermissions Permissions { get; } = new();
    public ScriptedSignIn SignIn { get; } = new();
    public ScriptedPush Push { get; } = new();
    public ConcurrentQueue<string> Intents { get; } = [];

    public List<AnalyticsEvent> Events { get; } = [];
    public IEnumerable<string> EventNames => Events.Select(entry => entry.Name);

    /// <summary>The adverts that load. Interstitials do not, since they would stand in the way of most tests.</summary>
    public HashSet<AdvertKind> Adverts { get; } = [AdvertKind.Banner, AdvertKind.RewardedVideo];

    public List<Notification> Scheduled { get; } = [];
    public string? TappedNotification { get; set; }

    /// <summary>Changes the stored settings that the next start finds.</summary>
    public void Store(Action<Prefs> change)
    {
        var prefs = StoredSettings.Open(Files);
        change(prefs);
        prefs.Save();
    }

    internal Facilities Launch() => new()
    {
        Settings = new()
        {
            BASE_URL = "http://127.0.0.1:7400/",
            SigningKey = new string('k', 44),
            IsDeveloper = options.IsDeveloper,
        },
        Files = Files,
        Http = Http,
        Rooms = Line,
        Device = Device,
        Permissions = Permissions,
        SignIn = SignIn,
        Push = Push,
        Notifier = this,
        Analytics = this,
        Adverts = this,
        Intents = Intents,
    };

    internal void Advance(TimeSpan time)
    {
        Device.Advance(time);
        Http.Advance(time);
    }

    void IAnalyticsLog.Append(AnalyticsEvent entry) => Events.Add(entry);

    Task<bool> IAdvertSupply.Load(AdvertKind kind) => Task.FromResult(Adverts.Contains(kind));

    void INotifier.Schedule(Notification notification) => Scheduled.Add(notification);

    void INotifier.CancelAll() => Scheduled.Clear();

    string? INotifier.TakeTapped()
    {
        (var tapped, TappedNotification) = (TappedNotification, null);
        return tapped;
    }
}
