using System.Diagnostics;
using Wicketfold.Rooms;
using static Wicketfold.Game.Online.MatchEvent;

namespace Wicketfold.Tools;

/// <summary>Four connections that send what a match sends, at its pace, and time everything they hear.</summary>
/// <param name="transportOf">The way to the server of each seat: the players of one room may be on several.</param>
internal sealed class LoadRoom(Func<int, IRoomTransport> transportOf, string name, double firstBeat) : IDisposable
{
    public const int Seats = 4;

    /// <summary>A brisk turn has four beats: the snapshot, the roll, the move and the pass.</summary>
    public const double TurnSeconds = 6;

    private const string SentAt = RoomProperty.TurnTimerStartTime;

    private readonly Properties snapshot =
        new Checkpoint(1, BoardSnapshot.Capture(new Board(Enum.GetValues<SeatColor>(), turns: 12))).ToProperties();

    private readonly RoomClient[] clients =
        [.. Enumerable.Range(0, Seats).Select(seat => new RoomClient(transportOf(seat), Now))];
    private readonly double?[] lostAt = new double?[Seats];
    private IReadOnlyList<string> tokens = [];
    private double nextBeat;
    private int beat;

    public List<double> Milliseconds { get; } = [];

    /// <summary>For each player who lost his connection: how long until he was back, or heard it gone.</summary>
    public List<(double Seconds, bool IsBack)> Recoveries { get; } = [];

    /// <summary>Players who have neither come back nor heard that the room is gone.</summary>
    public int Stranded => lostAt.Count(time => time is not null);

    /// <summary>How many deliveries the messages sent so far should make.</summary>
    public int Due { get; private set; }

    public bool IsFull => Array.TrueForAll(clients, client => client.Room?.Players.Count == Seats);

    public static double Now() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    public void Connect(IReadOnlyList<string> logins)
    {
        tokens = logins;
        foreach (var (client, token) in clients.Zip(tokens))
        {
            client.Connect(token, new Hello("Load", []));
            // A player who drops keeps his seat as long as a match's players do.
            client.Send(new CreateRoom(name, new RoomOptions(Seats) { TimeToLive = new(20_000, 10_000) }, true));
        }
    }

    public void BeginPlay(double now) => nextBeat = now + firstBeat;

    public void Play(double now)
    {
        if (now < nextBeat)
        {
            return;
        }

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

    public void Listen()
    {
        foreach (var client in clients)
        {
            var seat = Array.IndexOf(clients, client);
            while (client.Pump() is { } notice)
            {
                Recover(seat, notice);
                var sentAt = notice switch
                {
                    EventRaised raised => (double)raised.Payload[^1],
                    PropertiesChanged update => update.Changes.Value<double>(SentAt),
                    _ => null,
                };
                if (sentAt is { } then)
                {
                    Milliseconds.Add((Now() - then) * 1000);
                }
            }
        }
    }

    public void Dispose() => Array.ForEach(clients, client => client.Dispose());

    /// <summary>As a game does: a player who drops connects again, to another node if need be, and rejoins.</summary>
    private void Recover(int seat, Notice notice)
    {
        var now = Now();
        switch (notice, lostAt[seat])
        {
            case (Disconnected, var since):
                lostAt[seat] = since ?? now;
                clients[seat].Connect(tokens[seat], new Hello("Load", []));
                clients[seat].Send(new RejoinRoom(name));
                break;
            case (JoinedRoom or JoinFailed, { } since):
                Recoveries.Add((now - since, notice is JoinedRoom));
                lostAt[seat] = null;
                break;
        }
    }

    private void Write(int seat, Properties changes)
    {
        changes[SentAt] = Now();
        Send(seat, new SetProperties(changes));
    }

    private void Raise(int seat, byte code, params object[] payload) =>
        Send(seat, new RaiseEvent(code, Receivers.All, [.. payload, Now()]));

    private void Send(int seat, Request request)
    {
        Due += Seats;
        clients[seat].Send(request);
    }
}
