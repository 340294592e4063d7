using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Wicketfold.Desktop;

namespace Wicketfold.Tools;

/// <summary>Fills a server with rooms over real sockets, and measures how it relays.</summary>
internal static class LoadCommand
{
    private const int RoomsAtOnce = 25;
    private const int LoginsAtOnce = 8;
    private const int RoomsAPump = 100;

    /// <summary>
    /// How often a pump goes round its players. What they hear is timed as it arrives, so this sets only how closely
    /// the beats keep time.
    /// </summary>
    private const int RoundMilliseconds = 10;
    private const long BytesForRoomSecond = 20_000;
    private const long MostHeapBytes = 3L << 30;
    private const double JoinSeconds = 20;
    private const double DrainSeconds = 2;

    public static Command Create()
    {
        var rooms = Options.Number("--rooms", "Rooms of four: 1 to 10000.", 100, value => value is >= 1 and <= 10_000);
        var seconds = Options.Number("--seconds", "How long they play: 1 or more.", 30, value => value >= 1);
        var nodes = Options.Number(
            "--nodes", "Start this many nodes of one cluster, and a PostgreSQL of their own: 1 to 8.", 0,
            value => value is >= 0 and <= 8);
        var kill = Options.Number(
            "--kill-at", "With --nodes, kill the first node this many seconds into the play; 0 kills none.", 0,
            value => value >= 0);
        var settle = Options.Number(
            "--settle",
            "Play this many seconds untimed first, so that the collections which follow the players' arrival are "
                + "left out of the times: 0 or more.",
            0,
            value => value >= 0);
        Option<string> servers = new("--servers")
        {
            Description = "Load these running servers, joined by commas, in place of starting one; each room has "
                + "players on several. They must share one database.",
        };
        Command command = new("load", "Relay many matches through a server on loopback, and time every delivery.")
        {
            rooms, seconds, nodes, servers, kill, settle,
        };
        command.SetAction(given => given.GetValue(nodes) > 0 && Postgres is null
            ? BesidePostgres()
            : Run(
                given.GetValue(rooms),
                given.GetValue(seconds),
                given.GetValue(nodes),
                given.GetValue(servers),
                given.GetValue(nodes) > 1 ? Math.Min(given.GetValue(kill), given.GetValue(seconds)) : 0,
                given.GetValue(settle)));
        return command;
    }

    /// <summary>Set by .ci/postgres.</summary>
    private static string? Postgres => Environment.GetEnvironmentVariable("WICKETFOLD_POSTGRES");

    /// <summary>Runs this same command again beside a private PostgreSQL, which stops when it ends.</summary>
    private static int BesidePostgres()
    {
        var again = new ProcessStartInfo(Repository.PathOf(".ci/postgres"));
        again.ArgumentList.Add(Environment.ProcessPath!);
        foreach (var argument in Environment.GetCommandLineArgs())
        {
            again.ArgumentList.Add(argument);
        }

        using var process = Process.Start(again)!;
        process.WaitForExit();
        return process.ExitCode;
    }

    private static List<ServerUnderLoad> Start(int nodes, string? servers)
    {
        if (servers is not null)
        {
            return [.. servers.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(url => new ServerUnderLoad(new Uri(url.TrimEnd('/') + "/")))];
        }

        // One by one: the first makes the tables.
        return nodes == 0
            ? [new ServerUnderLoad()]
            : [.. Enumerable.Range(0, nodes).Select(_ => new ServerUnderLoad(Postgres))];
    }

    private static int Run(int count, int seconds, int nodes, string? addresses, int killAt, int settle)
    {
        var servers = Start(nodes, addresses);

        // The players of each node know the others, to go on to when it dies.
        var lines = servers.Select((_, first) => new HubLine(
            new ServerChoice(servers.Select((_, next) => servers[(first + next) % servers.Count].Address)),
            LoadRoom.Now)).ToArray();
        // Each player has a login of his own, as the bounds for each user expect; several loads may share servers.
        var run = Environment.ProcessId;
        var tokens = new string[count * LoadRoom.Seats];
        Parallel.For(0, tokens.Length, new() { MaxDegreeOfParallelism = LoginsAtOnce }, player =>
            tokens[player] = servers[player % servers.Count].LogIn($"load {run} player {player}"));
        List<LoadRoom> rooms = [];
        foreach (var batch in Enumerable.Range(0, count).Chunk(RoomsAtOnce))
        {
            // Spread over a whole turn, since real rooms do not move in step.
            var added = batch.Select(i =>
            {
                var room = new LoadRoom(
                    seat => lines[(i + seat) % lines.Length], $"{run}-{i}", LoadRoom.TurnSeconds * i / count);
                room.Connect(tokens[(i * LoadRoom.Seats)..((i + 1) * LoadRoom.Seats)]);
                return room;
            }).ToList();
            rooms.AddRange(added);
            Pump(rooms, JoinSeconds, isPlaying: false, until: () => added.TrueForAll(room => room.IsFull));
        }

        // Untimed play comes first, where the tool's own collections may fall too.
        if (settle > 0)
        {
            rooms.ForEach(room => room.BeginPlay(LoadRoom.Now()));
            Pump(rooms, settle, isPlaying: true);
        }

        // Thousands of players do not share one heap: a collection here would be counted against the server.
        GC.TryStartNoGCRegion(Math.Min(MostHeapBytes, (long)(count + 100) * (seconds + 5) * BytesForRoomSecond));
        Pump(rooms, DrainSeconds, isPlaying: settle > 0);

        // What was lost while untimed still counts as lost.
        rooms.ForEach(room => room.BeginTiming());
        using var lag = new OwnLag(LoadRoom.Now);
        var (collections, allocated, began) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes(), LoadRoom.Now());
        if (settle == 0)
        {
            rooms.ForEach(room => room.BeginPlay(LoadRoom.Now()));
        }

        // The players play on while the node dies: a kill waits for its process to end.
        var killing = killAt > 0
            ? Task.Delay(TimeSpan.FromSeconds(killAt)).ContinueWith(_ => servers[0].Kill(), TaskScheduler.Default)
            : Task.CompletedTask;
        Pump(rooms, seconds, isPlaying: true);
        killing.Wait();

        Pump(rooms, DrainSeconds, isPlaying: false);
        lag.Stop();
        collections = GC.CollectionCount(0) - collections;
        var allocating = (GC.GetTotalAllocatedBytes() - allocated) / (LoadRoom.Now() - began) / count;
        var recoveries = rooms.SelectMany(room => room.Recoveries).ToList();

        double[] times = [.. rooms.SelectMany(room => room.Milliseconds).Order()];
        var lost = rooms.Sum(room => room.Lost);
        Console.WriteLine($"{times.Length} deliveries, the slowest in {Percentile(1)} ms");
        Console.WriteLine(
            $"This process: late by {lag.Percentile(0.99):0.##} ms at p99 and {lag.Percentile(1):0.##} at most, "
                + $"{collections} collections, {allocating / 1000:0.#} KB a room each second, "
                + $"{rooms.Sum(room => room.LateBeats)} beats played over {LoadRoom.LateBeatSeconds * 1000} ms late");
        var isBehind = collections > 0 || lag.Percentile(0.99) > Math.Max(1, Percentile(0.99) / 4)
            || rooms.Sum(room => room.LateBeats) > 0;
        if (isBehind)
        {
            Console.WriteLine("This process fell behind: its own lag is in the times, not the server's alone.");
        }

        foreach (var (cause, heard) in rooms.SelectMany(room => room.Causes).CountBy(cause => cause)
                     .OrderByDescending(counted => counted.Value))
        {
            Console.WriteLine($"{heard} x {cause}");
        }

        Console.WriteLine(JsonSerializer.Serialize(new
        {
            rooms = rooms.Count(room => room.IsFull),
            p50_ms = Percentile(0.5),
            p99_ms = Percentile(0.99),
            lost,
            forgone = rooms.Sum(room => room.Forgone),
            server_mb = servers.Max(server => server.PeakMegabytes),
            nodes = servers.Count,
            settle_s = settle,
            back = recoveries.Count(recovery => recovery.IsBack),
            ended = recoveries.Count(recovery => !recovery.IsBack),
            stranded = rooms.Sum(room => room.Stranded),
            slowest_recovery_s = Math.Round(recoveries.Select(recovery => recovery.Seconds).DefaultIfEmpty().Max(), 2),
            tool_lag_p99_ms = Math.Round(lag.Percentile(0.99), 2),
            tool_lag_max_ms = Math.Round(lag.Percentile(1), 2),
            tool_behind = isBehind,
        }));
        rooms.ForEach(room => room.Dispose());
        servers.ForEach(server => server.Dispose());
        return (killAt > 0 ? rooms.Sum(room => room.Stranded) : lost) == 0 ? 0 : 1;

        double Percentile(double share) => Math.Round(times.Percentile(share), 2);
    }

    /// <summary>
    /// Pumps the rooms on several threads, as each player's game pumps its own: one thread's round of thousands of
    /// players would put the beats off time.
    /// </summary>
    private static void Pump(List<LoadRoom> rooms, double seconds, bool isPlaying, Func<bool>? until = null)
    {
        var end = LoadRoom.Now() + seconds;
        var isDone = false;
        var pumps = Math.Clamp(rooms.Count / RoomsAPump, 1, Environment.ProcessorCount);
        var threads = Enumerable.Range(0, pumps).Select(pump => new Thread(() =>
        {
            var share = rooms.Where((_, i) => i % pumps == pump).ToList();
            for (var now = LoadRoom.Now(); !Volatile.Read(ref isDone) && now < end; now = LoadRoom.Now())
            {
                foreach (var room in share)
                {
                    room.Listen(now);
                    if (isPlaying)
                    {
                        room.Play(now);
                    }
                }

                Thread.Sleep(RoundMilliseconds);
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        while (LoadRoom.Now() < end && until?.Invoke() != true)
        {
            Thread.Sleep(1);
        }

        Volatile.Write(ref isDone, true);
        threads.ForEach(thread => thread.Join());
    }
}
