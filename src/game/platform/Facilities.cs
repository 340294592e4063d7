using System.Collections.Concurrent;
using Wicketfold.Rooms;

namespace Wicketfold.Game.Platform;

/// <summary>Everything outside the game that it uses, but for the window.</summary>
public sealed record Facilities
{
    public required AppSettings Settings { get; init; }
    public required IFileStore Files { get; init; }
    public required IHttpTransport Http { get; init; }
    public required IRoomTransport Rooms { get; init; }
    public required IDevice Device { get; init; }
    public required IPermissions Permissions { get; init; }
    public required IAccountSignIn SignIn { get; init; }
    public required IPushService Push { get; init; }
    public required INotifier Notifier { get; init; }
    public required IAnalyticsLog Analytics { get; init; }
    public required IAdvertSupply Adverts { get; init; }

    /// <summary>Intent records, room queries and share links that wait for the menu, oldest first.</summary>
    public required ConcurrentQueue<string> Intents { get; init; }
}
