using Wicketfold.Rooms;
using static Wicketfold.Game.Online.MatchEvent;

namespace Wicketfold.Game.Online;

/// <summary>
/// Keeps the board in step with the room. Events and the master's checkpoints queue in the room's order and are taken
/// one at a time, whenever the turn loop waits. A checkpoint that this device has itself passed through changes
/// nothing; any other replaces the board, and the events heard since its roll are played again.
/// </summary>
public sealed class LockStep
{
    public const int FirstRollNumber = 1;
    private const int EventsKept = 64;

    private readonly OnlineMatch match;
    private readonly GameManager game;
    private readonly Referee referee;
    private readonly Queue<object> inbox = [];
    private readonly Queue<EventRaised> taken = [];
    private readonly Dictionary<int, Checkpoint> passed = [];

    // A snapshot has no place for these, and a move that is played again must not count twice.
    private readonly Dictionary<int, (int Wickets, int Fours, int Sixes)> tallies = [];

    /// <summary>The newest checkpoint after which no event has been missed.</summary>
    private Checkpoint? newest;

    internal LockStep(OnlineMatch match, GameManager game)
    {
        (this.match, this.game) = (match, game);
        referee = new Referee(game, match.Seats);
        newest = Latest = Pass(isOver: false);
    }

    /// <summary>The number of the latest roll on this board.</summary>
    public int diceRollNumber { get; private set; } = FirstRollNumber;

    /// <summary>How often a checkpoint had to put the board right while the player was watching.</summary>
    public int Corrections { get; private set; }

    /// <summary>Where this board last stood at rest.</summary>
    internal Checkpoint Latest { get; private set; }

    internal bool HasCaughtUp => inbox.Count == 0;

    internal bool CanSync => newest is not null;

    private Player Me => game.Board.playerList[match.Seats.Local];

    private Checkpoint? Stored => Checkpoint.Read(match.Store.Room, game.Board);

    internal void Hear(EventRaised raised) => inbox.Enqueue(raised);

    internal void cvOnRoomPropertiesUpdate(PropertiesChanged update)
    {
        if (update.From.IsMaster && Checkpoint.Read(update.Changes, game.Board) is { } checkpoint)
        {
            inbox.Enqueue(newest = checkpoint);
        }
    }

    /// <summary>While a roll is under way, the room's snapshot lacks events that this device did not hear.</summary>
    internal void OnRejoined() => newest = match.Store.Room.Value<int>(RoomProperty.CanSync) == 1 ? Stored : null;

    /// <summary>Notes that the board is at rest.</summary>
    internal Checkpoint Pass(bool isOver)
    {
        tallies[diceRollNumber] = (Me.wicketsTaken, Me.foursScored, Me.sixesScored);
        Latest = new(diceRollNumber, BoardSnapshot.Capture(game.Board), isOver ? [] : null);
        return passed[diceRollNumber] = Latest;
    }

    internal void Feed()
    {
        while (game.Awaits != Awaited.Nothing && inbox.TryDequeue(out var next))
        {
            if (next is EventRaised raised)
            {
                Keep(raised);
                Apply(raised);
            }
            else if (next is Checkpoint checkpoint && !HasPassed(checkpoint))
            {
                Corrections++;
                match.Took(RecoveryPath.BoardCorrected);
                Adopt(checkpoint, match.TurnTimeElapsed);
            }
        }
    }

    /// <summary>Takes the board from the room. Only a master may do so before <see cref="CanSync"/>.</summary>
    internal void ManuallyUpdateRoomProperties(bool isAlone)
    {
        var room = newest ?? Stored;

        // With nobody else to agree with, a board that has not fallen behind simply plays on.
        if (room is null || (isAlone && passed.Values.Any(room.ShowsSameBoardAs)))
        {
            return;
        }

        while (inbox.TryDequeue(out var next))
        {
            if (next is EventRaised raised)
            {
                Keep(raised);
            }
        }

        if (newest is not null)
        {
            Adopt(newest, match.TurnTimeElapsed);
            return;
        }

        // Nobody is left who knows how the roll under way ended. It is given up, under a number that outranks it.
        match.Took(RecoveryPath.RollThrownAgain);
        taken.Clear();
        Adopt(newest = room with { diceRollNumber = room.diceRollNumber + 1 }, secondsIntoTurn: 0);
        match.Store.SetTurnTimerStartTime();
    }

    /// <summary>Ends the match as the room says it ended, if it says so.</summary>
    internal bool TakeTheEnd()
    {
        if (!match.Store.Room.IsSet(RoomProperty.GameOverState) || Stored is not { Placements: { } placements } end)
        {
            return false;
        }

        Adopt(end, secondsIntoTurn: 0);
        if (EarlyEnd.Of(game.Board) is { } early)
        {
            game.ReceiveTriggerEarlyGameOverEvent(early.Seat.Index, early.Bonus, placements);
        }
        else
        {
            game.ReceiveTriggerGameOverEvent(placements);
        }

        match.Took(RecoveryPath.EndFromRoom);
        return true;
    }

    private bool HasPassed(Checkpoint checkpoint) =>
        passed.TryGetValue(checkpoint.diceRollNumber, out var own) && own.ShowsSameBoardAs(checkpoint);

    private void Apply(EventRaised raised)
    {
        if (referee.Apply(raised, diceRollNumber))
        {
            diceRollNumber = RollNumberOf(raised);
        }
    }

    private void Keep(EventRaised raised)
    {
        taken.Enqueue(raised);
        if (taken.Count > EventsKept)
        {
            taken.Dequeue();
        }
    }

    private void Adopt(Checkpoint checkpoint, double secondsIntoTurn)
    {
        diceRollNumber = checkpoint.diceRollNumber;
        object[] ahead = [.. taken.Where(raised => RollNumberOf(raised) > diceRollNumber), .. inbox];
        taken.Clear();
        inbox.Clear();
        Array.ForEach(ahead, inbox.Enqueue);

        if (tallies.TryGetValue(diceRollNumber, out var tally))
        {
            (Me.wicketsTaken, Me.foursScored, Me.sixesScored) = tally;
        }

        passed[diceRollNumber] = Latest = checkpoint;
        game.Resume(checkpoint.Board, isOver: checkpoint.Placements is not null, secondsIntoTurn);
    }
}
