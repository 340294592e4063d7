using Wicketfold.Rooms;
using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Harness;

/// <summary>Several logged-in games and their server, stepped together on one clock.</summary>
public sealed class Party : IDisposable
{
    private readonly TestOptions options;

    /// <summary>
    /// The first <paramref name="developers"/> games are developers' builds. Each game may have a way of its own to
    /// the rooms, in place of the one of the options.
    /// </summary>
    public Party(
        int players, TestOptions? options = null, int developers = 0, Func<int, IRoomTransport>? roomsOf = null)
    {
        this.options = options ??= new TestOptions();
        Server = options.Server ?? new TestServer();
        Games = [.. Enumerable.Range(0, players).Select(index => TestGame.LoggedIn(options: options with
        {
            Seed = options.Seed * 8 + index,
            Server = Server,
            IsDeveloper = options.IsDeveloper || index < developers,
            Rooms = roomsOf?.Invoke(index) ?? options.Rooms,
        }))];
    }

    public TestServer Server { get; }
    public IReadOnlyList<TestGame> Games { get; }

    /// <summary>Games whose machine is asleep: time passes for them, but no frame.</summary>
    public HashSet<TestGame> Frozen { get; } = [];

    /// <summary>Games whose player taps whatever the board offers.</summary>
    public HashSet<TestGame> Playing { get; } = [];

    public double Seconds { get; private set; }

    public TestGame this[int index] => Games[index];

    public void Step()
    {
        var frame = TimeSpan.FromSeconds(options.FrameSeconds);
        Seconds += options.FrameSeconds;
        Server.Time.Advance(frame);
        foreach (var game in Games)
        {
            game.Platform.Line.Deliver();
            if (Frozen.Contains(game) || game.App.HasQuit)
            {
                game.Platform.Advance(frame);
                continue;
            }

            game.Step();
            if (Playing.Contains(game))
            {
                game.TapWhatIsOffered();
            }
        }
    }

    public void Wait(double seconds)
    {
        for (var end = Seconds + seconds; Seconds < end;)
        {
            Step();
        }
    }

    public void WaitUntil(Func<bool> condition, double seconds = 60)
    {
        for (var end = Seconds + seconds; !condition(); Step())
        {
            if (Seconds > end)
            {
                throw new TimeoutException($"Waited {seconds} s in vain.\n{string.Join('\n', Games)}");
            }
        }
    }

    /// <summary>One player taps each control in turn, while time passes for all.</summary>
    public void Tap(TestGame game, params IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            WaitUntil(() => game.CanTap(name));
            game.Tap(name);
        }
    }

    /// <summary>Takes everyone, in order, through a random room to the first turn of a two-over match.</summary>
    public Party Meet(GameType type = GameType.TwoPlayer)
    {
        foreach (var game in Games)
        {
            game.App.Online.OnClickedLobby(type, (byte)(type == GameType.TwoPlayer ? 2 : 4), 2);
            WaitUntil(game.App.Online.isRoomServiceActive);
        }

        WaitUntil(() => Games.All(game => game.App.Scene is BoardScene { GameManager.Awaits: Awaited.Roll }));
        return this;
    }

    public void PlayToTheEnd(params IEnumerable<TestGame> games)
    {
        Playing.UnionWith(games);
        WaitUntil(() => games.All(game => game.App.Panels.IsOnScreen(PanelType.GAME_END_PANEL)), seconds: 3600);
    }

    public void Dispose()
    {
        foreach (var game in Games)
        {
            game.Dispose();
        }

        Server.Dispose();
    }
}
