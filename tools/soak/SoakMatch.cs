using Wicketfold.Rooms;
using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Tools;

/// <summary>The ways of recovery that the soak claims to reach: the games' own, and two that only it can see.</summary>
internal static class SoakPaths
{
    public const string MasterFroze = "MasterFroze";
    public const string RestartedAfterCrash = "RestartedAfterCrash";

    /// <summary>
    /// A way that sound players never need, counted and not claimed: a master that stays in the room and yet never
    /// lets its board come to rest. A master whose loop hangs goes silent, for its pings come from that loop, and
    /// the room hands its part on within the silence allowed, long before the wait for the board runs out.
    /// </summary>
    public static IReadOnlyList<string> Rare { get; } = [nameof(RecoveryPath.RestAwaitedInVain)];

    public static IReadOnlyList<string> Claimed { get; } =
        [.. Enum.GetNames<RecoveryPath>().Except(Rare), MasterFroze, RestartedAfterCrash];
}

/// <summary>What went wrong in a match, if anything, and how much there was to go wrong.</summary>
public sealed record SoakResult(int Seed, string? Diverged, string? Stuck, string? MoneyError)
{
    /// <summary>The ways of recovery that some player of the match took.</summary>
    public IReadOnlySet<string> Paths { get; init; } = new HashSet<string>();

    public bool OverSockets { get; init; }

    /// <summary>When each fault struck.</summary>
    public IReadOnlyList<string> Moments { get; init; } = [];
    public int Finishers { get; init; }
    public int Corrections { get; init; }
    public IReadOnlyList<string> Log { get; init; } = [];

    public string? Failure => Diverged ?? Stuck ?? MoneyError;
}

/// <summary>How a rematch is to go: the first player asks, and the second answers.</summary>
internal enum Rematch
{
    None,
    BothAsk,
    Accepted,
    Declined,

    /// <summary>The first player leaves as soon as they have asked.</summary>
    Abandoned,
}

/// <summary>Whole games and the real server playing one match under faults, all of it drawn from one seed.</summary>
public sealed class SoakMatch
{
    private const string RoomCode = "SOAK";

    private readonly Random chance;
    private readonly Party party;
    private readonly GameType type;
    private readonly byte overs;
    private readonly List<SoakPlayer> players;
    private readonly List<Fault> due;
    private readonly List<Fault> struck = [];
    private readonly List<string> log = [];
    private readonly List<SocketLine> sockets = [];

    /// <summary>One match in so many looks for the ways that faults drawn at random seldom reach.</summary>
    private const int Focus = 10;

    /// <summary>The focus of the matches that lose their master in the middle of a roll.</summary>
    private const int LostMidRoll = 7;

    /// <summary>Of so many matches, one goes over real sockets: they are slower, for they wait for the wire.</summary>
    private const int SocketShare = 20;

    private SoakMatch(int seed)
    {
        chance = new Random(seed);
        var focus = (seed % Focus + Focus) % Focus;
        type = focus switch
        {
            0 => GameType.TwoPlayer,
            5 => (GameType)chance.Next(2),
            LostMidRoll => (GameType)chance.Next(1, 3),
            _ => (GameType)chance.Next(3),
        };

        // Only a long match runs a seat out of batsmen, and so reaches the skips and the early end.
        overs = chance.GetItems<byte>(type == GameType.PlayWithFriend ? [2, 2, 3, 3, 5, 20] : [2, 2, 3], 1)[0];
        var count = type == GameType.TwoPlayer ? 2 : chance.Next(focus == LostMidRoll ? 3 : 2, 5);
        // A share of the matches goes over real sockets, where the transport's own faults are in play too.
        TestServer? server = GoesOverSockets(seed) ? new(overSockets: true) : null;
        Func<int, IRoomTransport>? roomsOf = server is null ? null : _ =>
        {
            var line = new SocketLine(server.Socket);
            sockets.Add(line);
            return line;
        };
        party = new Party(count, new() { Seed = seed, FrameSeconds = 0.1f, Server = server }, roomsOf: roomsOf);

        // The rematches of the focused matches take each turn in order, so that a short run sees every one.
        var rematch = focus == 0 ? (Rematch)(1 + seed / Focus % 4)
            : type == GameType.TwoPlayer && chance.Next(4) == 0 ? (Rematch)chance.Next(1, 5) : Rematch.None;
        players = [.. party.Games.Select((game, index) => new SoakPlayer(party, game, chance)
        {
            Line = sockets.ElementAtOrDefault(index) ?? (ILine)game.Platform.Line,
            Entry = type == GameType.PlayWithFriend ? EntryFee.Cash : (EntryFee)Math.Max(0, chance.Next(-2, 3)),
            WantsRematch = index == 0 ? rematch != Rematch.None : rematch == Rematch.BothAsk,
            DeclinesRematch = index == 1 && rematch == Rematch.Declined,
            AwaitsRematchQuestion = index == 1 && rematch is Rematch.Accepted or Rematch.Declined or Rematch.Abandoned,
            LeavesAfterAsking = index == 0 && rematch == Rematch.Abandoned,
        })];
        due = [.. Enumerable.Range(0, chance.Next(focus is 0 or LostMidRoll ? 2 : 10))
            .Select(_ => Fault.Draw(chance, count, overs * count * 50))];
        if (focus == LostMidRoll)
        {
            // The next player misses a roll, and is back just in time to take over from a master lost before the
            // roll's end got out: the roll is thrown again, and whoever saw it played has their board put right.
            // Who takes over is the room's choice, and the timing is tight, so it is tried a few times.
            // Made from the last try back to the first; each try starts a while after the one before.
            var tries = (Fault?)null;
            foreach (var victim in (int[])[1, 2, 1])
            {
                var away = 9 + chance.NextDouble() * 3;
                tries = new(Mishap.Drop, Moment.MidWalk, 40, away, victim)
                {
                    Then = new(Mishap.SilentDrop, Moment.Switch, away - 1, 8 + chance.NextDouble() * 2, null)
                    {
                        Then = tries,
                    },
                };
            }

            due.Add(tries! with { NotBefore = 40 + chance.NextDouble() * 60 });
        }

        if (focus == 5)
        {
            // A master that stops dead before it loads the board, to be relieved by the next player.
            due.Add(new(Mishap.Freeze, Moment.Launch, 0, 11 + chance.NextDouble() * 20, null));
        }

        Note($"{type}, {count} players, {overs} overs{(rematch == Rematch.None ? "" : $", rematch: {rematch}")}"
            + (server is null ? "" : ", over sockets"));
    }

    public static bool GoesOverSockets(int seed) => (seed % SocketShare + SocketShare) % SocketShare == 3;

    public static SoakResult Play(int seed)
    {
        var match = new SoakMatch(seed);
        try
        {
            return match.Judge(seed);
        }
        finally
        {
            match.party.Dispose();
            match.sockets.ForEach(line => line.Dispose());
        }
    }

    private SoakResult Judge(int seed)
    {
        var stuck = Run();
        var audit = new Audit(party.Server, players, type);
        var wasInterrupted = struck.Exists(fault => fault.Interrupts);
        return new(seed, audit.Divergence(wasInterrupted), stuck ?? audit.Desertion(), audit.MoneyError())
        {
            Moments = [.. struck.Select(fault => $"{fault.Moment}")],
            Finishers = audit.Finishers,
            Corrections = audit.Corrections,
            Paths = players
                .SelectMany(player => player.App.Online.PathsTaken.Select(path => $"{path}").Concat(player.PathsTaken))
                .ToHashSet(),
            Log = log,
            OverSockets = sockets.Count > 0,
        };
    }

    /// <summary>Says what is stuck, if the match does not end.</summary>
    private string? Run()
    {
        try
        {
            Gather();
            while (!players.TrueForAll(player => player.IsDone))
            {
                Step();
                if (players.Find(player => player.IsStuck) is { } stuck)
                {
                    return $"player {players.IndexOf(stuck)} is stuck: {Describe(stuck)}; {stuck.Game}";
                }
            }

            // Time for a report that was lost, even several times, to be sent again.
            party.Wait(60);
            foreach (var (index, player) in players.Index())
            {
                Note($"player {index} ({Describe(player)}) ends with {player.Game.State.TotalCash} cash");
            }

            foreach (var (index, line) in sockets.Index())
            {
                Note($"player {index}'s socket: {line}");
            }

            return null;
        }
        catch (Exception error)
        {
            return error.ToString();
        }
    }

    private void Gather()
    {
        foreach (var player in players)
        {
            var room = new FriendRoom(RoomCode) { isCreateMatch = player == players[0] };
            player.Line.Delay = chance.GetItems([0, 0.05, 0.2, 0.6, 2], 1)[0];
            player.App.GameSettings.isEntryFeeBy = player.Entry;
            player.App.Online.OnClickedLobby(
                type, (byte)(type == GameType.TwoPlayer ? 2 : 4), overs, type == GameType.PlayWithFriend ? room : null);

            // Now and then the others come late, and find the room about to close, or closed.
            var gap = party.Seconds + chance.NextDouble() * (chance.Next(8) == 0 ? 18 : 1);
            while (party.Seconds < gap || (player == players[0] && player.App.Loading.IsShowing))
            {
                Step();
            }
        }

        var host = players[0].App.Online;
        for (var end = party.Seconds + 10; type == GameType.PlayWithFriend && party.Seconds < end;)
        {
            Step();
        }

        if (type == GameType.PlayWithFriend && host.Match is null)
        {
            host.Waiting.StartPlayWithFriendsRPC();
        }
    }

    private void Step()
    {
        party.Step();
        foreach (var (index, player) in players.Index())
        {
            player.Step();
            player.News().ForEach(news => Note($"player {index}: {news}"));
        }

        for (var i = due.Count - 1; i >= 0; i--)
        {
            var fault = due[i];
            var victim = fault.Player is { } index
                ? players[index]
                : players.Find(player => player.App.Online.Client.IsMasterClient);
            if (party.Seconds >= fault.NotBefore && victim is { CanSuffer: true } && fault.IsDue(victim.App))
            {
                Note($"player {players.IndexOf(victim)} ({Describe(victim)}): {fault}");
                victim.Suffer(fault);
                struck.Add(fault);
                due.RemoveAt(i);
                if (fault.Then is { } next)
                {
                    due.Add(next with { NotBefore = party.Seconds + next.NotBefore });
                }
            }
        }
    }

    private static string Describe(SoakPlayer player) =>
        (player.App.Online.Client.IsMasterClient ? "master, " : "") + (player.App.Online.Match is { } match
            ? $"roll {match.LockStep.diceRollNumber}, seat {match.Scene.Board.currentPlayer}, "
                + $"awaits {match.Scene.GameManager.Awaits}"
            : "in the menu");

    private void Note(string line) => log.Add($"{party.Seconds,7:0.0} s  {line}");
}
