using System.Diagnostics;
using Wicketfold.Rooms;
using static Wicketfold.Game.Online.MatchEvent;

namespace Wicketfold.Tools;

/// <summary>Four connections that send what a match sends, at its pace, and time everything they hear.</summary>
/// <param name="transportOf">The way to the server of each seat: the players of one room may be on several.</param>
internal sealed class LoadRoom(Func<int, HubLine> lineOf, string name, double firstBeat) : IDisposable
{
    public const int Seats = 4;

    /// <summary>A brisk turn has four beats: the snapshot, the roll, the move and the pass.</summary>
    public const double TurnSeconds = 6;

    /// <summary>How late a beat may be played before the load is not the pace it claims.</summary>
    public const double LateBeatSeconds = 0.1;

    private const string SentAt = RoomProperty.TurnTimerStartTime;

    private readonly Properties snapshot =
        new Checkpoint(1, BoardSnapshot.Capture(new Board(Enum.GetValues<SeatColor>(), turns: 12))).ToProperties();

    private readonly LoadPlayer[] clients =
        [.. Enumerable.Range(0, Seats).Select(seat => new LoadPlayer(lineOf(seat), Now))];
    private readonly double?[] lostAt = new double?[Seats];
    private readonly bool[] hasJoined = new bool[Seats];
    private readonly double?[] retryAt = new double?[Seats];

    /// <summary>For each player, the sending times of what he is yet to hear.</summary>
    private readonly HashSet<double>[] awaited = [.. Enumerable.Range(0, Seats).Select(_ => new HashSet<double>())];
    private IReadOnlyList<string> tokens = [];
    private double nextBeat;
    private volatile bool isFull;
    private int beat;

    public List<double> Milliseconds { get; } = [];

    /// <summary>Beats played later than <see cref="LateBeatSeconds"/>, since the times were last cleared.</summary>
    public int LateBeats { get; private set; }

    /// <summary>For each player who lost his connection: how long until he was back, or heard it gone.</summary>
    public List<(double Seconds, bool IsBack)> Recoveries { get; } = [];

    /// <summary>Why players dropped, and why those refused a rejoin were refused.</summary>
    public List<string> Causes { get; } = [];

    /// <summary>Players who have neither come back nor heard that the room is gone.</summary>
    public int Stranded => lostAt.Count(time => time is not null);

    /// <summary>Deliveries due to players who were in the room when the message was sent, and never heard.</summary>
    public int Lost => awaited.Sum(times => times.Count);

    /// <summary>Deliveries that went with a connection that was lost, and that the player heard dropped.</summary>
    public int Forgone { get; private set; }

    /// <summary>Read by the thread that waits for the rooms to fill, as another pumps them.</summary>
    public bool IsFull => isFull;

    /// <summary>A player who drops keeps his seat as long as a match's players do.</summary>
    private CreateRoom Entry => new(name, new RoomOptions(Seats) { TimeToLive = new(20_000, 10_000) }, true);

    public static double Now() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    public void Connect(IReadOnlyList<string> logins)
    {
        tokens = logins;
        foreach (var (client, token) in clients.Zip(tokens))
        {
            client.Connect(token, new Hello("Load", []));
            client.Send(Entry);
        }
    }

    public void BeginPlay(double now) => nextBeat = now + firstBeat;

    public void BeginTiming()
    {
        Milliseconds.Clear();
        LateBeats = 0;
    }

    public void Play(double now)
    {
        if (now < nextBeat)
        {
            return;
        }

        LateBeats += now - nextBeat > LateBeatSeconds ? 1 : 0;
        nextBeat += TurnSeconds / 4;
        var (roll, seat) = (beat / 4, beat / 4 % Seats);
        switch (beat++ % 4)
        {
            case 0:
                Write(0, []);
                Write(0, snapshot);
                break;
            case 1:
                Write(seat, new() { [RoomProperty.DiceRollNumber] = roll, [RoomProperty.CanSync] = 0 });
                Raise(seat, SendDiceRollResultEventCode, roll, 4, seat);
                break;
            case 2:
                Raise(seat, MoveSpecificTokenEventCode, roll, 0, 4, false, seat, seat);
                break;
            default:
                Raise(0, ChangeStateToSwitchPlayerEventCode, roll, 0, seat, 12);
                break;
        }
    }

    public void Listen(double now)
    {
        for (var seat = 0; seat < Seats; seat++)
        {
            var client = clients[seat];
            if (retryAt[seat] <= now)
            {
                retryAt[seat] = null;
                client.Connect(tokens[seat], new Hello("Load", []));
                client.Send(hasJoined[seat] ? new RejoinRoom(name) : Entry);
            }

            while (client.Hear(now, SentAt, out var notice, out var sentAt, out var at))
            {
                if (notice is not null)
                {
                    Recover(seat, notice);
                }

                // Timed as it came off the socket: how late this process reads it is its own lag, not the server's.
                if (sentAt is { } then && awaited[seat].Remove(then))
                {
                    Milliseconds.Add((at - then) * 1000);
                }
            }
        }

        isFull = Array.TrueForAll(clients, client => client.Seated == Seats);
    }

    public void Dispose() => Array.ForEach(clients, client => client.Dispose());

    /// <summary>As a game does: a player who drops connects again, to another node if need be, and rejoins.</summary>
    private void Recover(int seat, Notice notice)
    {
        var now = Now();
        if (notice is Disconnected or JoinFailed)
        {
            Causes.Add(notice.ToString());
        }

        switch (notice, lostAt[seat])
        {
            case (Disconnected, var since):
                // What he was yet to hear went with the connection: the room keeps nothing for the absent.
                Forgone += awaited[seat].Count;
                awaited[seat].Clear();
                lostAt[seat] = hasJoined[seat] ? since ?? now : null;

                // As a game does, it waits a moment before it tries again.
                retryAt[seat] = now + Timeouts.Retry;
                break;
            case (JoinedRoom or JoinFailed, { } since):
                Recoveries.Add((now - since, notice is JoinedRoom));
                lostAt[seat] = null;
                break;
        }

        // One refused is out of the match, and neither sends nor hears any more.
        hasJoined[seat] = notice is JoinedRoom || (hasJoined[seat] && notice is not JoinFailed);
    }

    private void Write(int seat, Properties changes)
    {
        var now = Now();
        changes[SentAt] = now;
        Send(seat, new SetProperties(changes), now);
    }

    private void Raise(int seat, byte code, params object[] payload)
    {
        var now = Now();
        Send(seat, new RaiseEvent(code, Receivers.All, [.. payload, now]), now);
    }

    /// <summary>As a game does, a player away sends nothing; those in the room are to hear it.</summary>
    private void Send(int seat, Request request, double sentAt)
    {
        if (lostAt[seat] is not null || !hasJoined[seat])
        {
            return;
        }

        for (var other = 0; other < Seats; other++)
        {
            if (lostAt[other] is null && hasJoined[other])
            {
                awaited[other].Add(sentAt);
            }
        }

        clients[seat].Send(request);
    }
}
