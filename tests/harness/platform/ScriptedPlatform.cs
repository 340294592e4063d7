/*
 * Holds the simulated services that a game runs on and hands the same instances to each Launch, so
 * files, recorded events and scripted faults carry over a restart. TestGame calls Advance once a
 * frame, before the App ticks. Tests change the services through the properties, and read there
 * what the game has logged, scheduled or requested.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Configuration;
using Wicketfold.Server;

namespace Wicketfold.Harness;

/// <summary>A device that does what a test tells it, and notes what the game asks. It outlives a restart.</summary>
public sealed class ScriptedPlatform(TestOptions options) : IAnalyticsLog, IAdvertSupply, INotifier
{
    /// <summary>
    /// Static, so the settings file is read once and shared by all platforms.
    /// </summary>
    private static readonly IConfiguration Defaults =
        new ConfigurationBuilder().AddJsonFile(GameServer.SettingsFile).Build();

    public MemoryFileStore Files { get; } = new();
    public ScriptedHttp Http { get; } = new(options.Server?.Handler);
    /// <summary>
    /// Starts at the server's time, so both clocks agree; with no server the device falls back to
    /// its own fixed date.
    /// </summary>
    public ScriptedDevice Device { get; } = new(options.Seed, options.Server?.Time.GetUtcNow());
    public ScriptedPermissions Permissions { get; } = new();
    public ScriptedSignIn SignIn { get; } = new();
    public ScriptedPush Push { get; } = new(options.Server);
    public SimulatedLine Line { get; } = SimulatedLine.To(options.Server?.Services, options.Seed);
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
        Settings = Defaults.GetSection("Game").Get<AppSettings>()! with
        {
            // ScriptedHttp serves only this authority, and calls to another get a null answer.
            BASE_URL = TestServer.Address.AbsoluteUri,
            SigningKey = Defaults["Sync:SigningKey"]!,
            IsDeveloper = options.IsDeveloper,
        },
        Files = Files,
        Http = Http,
        Device = Device,
        Permissions = Permissions,
        SignIn = SignIn,
        Push = Push,
        Rooms = options.Rooms ?? Line,
        Notifier = this,
        Analytics = this,
        Adverts = this,
        Intents = Intents,
    };

    internal void Advance(TimeSpan time)
    {
        // The clock moves first, so a delayed answer released by Http meets the new time.
        Device.Advance(time);
        Http.Advance(time);
    }

    void IAnalyticsLog.Append(AnalyticsEvent entry) => Events.Add(entry);

    /// <summary>
    /// Completes at once: true for a banner, false for an interstitial unless the test adds that
    /// kind.
    /// </summary>
    Task<bool> IAdvertSupply.Load(AdvertKind kind) => Task.FromResult(Adverts.Contains(kind));

    void INotifier.Schedule(Notification notification) => Scheduled.Add(notification);

    void INotifier.CancelAll() => Scheduled.Clear();

    string? INotifier.TakeTapped()
    {
        (var tapped, TappedNotification) = (TappedNotification, null);
        // The property was cleared in the same assignment, so a tap is handed out once and the
        // next call gets null.
        return tapped;
    }
}
