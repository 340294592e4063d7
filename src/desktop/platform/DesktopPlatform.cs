namespace Wicketfold.Desktop;

/// <summary>Puts the desktop's facilities together, and closes them again.</summary>
public sealed class DesktopPlatform : IDisposable
{
    private readonly HostedServer? hosted;
    private readonly PushClient push;
    private readonly AnalyticsFile analytics;

    public DesktopPlatform(PlayRequest request, Action<Exception> report)
    {
        var (setup, folder) = (request.Setup, request.Setup.ProfileFolder(request.Profile));
        LocalNetwork.BypassProxy();
        hosted = request.Server is null ? new HostedServer(setup, report) : null;

        // Calls are built on the usual port, and go wherever the folder's server is found.
        var server = request.Server ?? setup.LocalServer;
        var nodes = new ServerChoice([server, .. request.OtherNodes], hosted?.Address);
        Facilities = new Facilities
        {
            Settings = setup.ForGame(server, request.IsDeveloper),
            Files = new DiskFileStore(Path.Combine(folder, "files"), report),
            Http = new WebTransport(hosted?.Ready ?? Task.CompletedTask, nodes),
            Device = new DesktopDevice(server, TimeProvider.System),
            Permissions = new DesktopPermissions(),
            SignIn = new BrowserSignIn(setup.Configuration, SystemPrograms.Open),
            Push = push = new PushClient(nodes),
            Rooms = new SocketRoomTransport(nodes),
            Notifier = Notifier = new(SystemPrograms.Notify, Path.Combine(folder, "reminders.json")),
            Analytics = analytics = new AnalyticsFile(Path.Combine(folder, "analytics.jsonl")),
            Adverts = new OwnAdverts(),
            Intents = [],
        };
    }

    public Facilities Facilities { get; }
    public DesktopNotifier Notifier { get; }

    public void Dispose()
    {
        push.Dispose();
        analytics.Dispose();
        hosted?.Dispose();
    }

    /// <summary>A desktop lets a program do all that the game wants.</summary>
    private sealed class DesktopPermissions : IPermissions
    {
        public bool IsGranted(string permission) => true;

        public bool ShouldExplain(string permission) => false;

        public Task Request(IReadOnlyList<string> permissions) => Task.CompletedTask;

        public Task OpenSettings() => Task.CompletedTask;
    }

    /// <summary>The game draws its adverts itself, so it never runs out of them.</summary>
    private sealed class OwnAdverts : IAdvertSupply
    {
        public Task<bool> Load(AdvertKind kind) => Task.FromResult(true);
    }
}
