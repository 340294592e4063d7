/*
 * Checks an event from the room against the live board before it may change the game. Apply
 * compares the roll number, then the sender's right, then lets Judge match the content with what
 * the turn loop awaits. Judge returns the action to run, or null to drop the event. LockStep calls
 * this while the game is waiting and takes over the event's roll number when Apply returns true.
 */
using Wicketfold.Rooms;
using static Wicketfold.Game.Online.MatchEvent;

namespace Wicketfold.Game.Online;

/// <summary>
/// Lets an event into the turn loop only if it is the one awaited, is legal and comes from someone entitled to it.
/// Every device judges the same events in the same order against the same board, so of two rivals the first wins.
/// </summary>
internal sealed class Referee(GameManager game, RoomSeats seats)
{
    private Board Board => game.Board;
    private Player Seat => Board.CurrentSeat;

    /// <summary>Says whether the event was applied.</summary>
    public bool Apply(EventRaised raised, int diceRollNumber)
    {
        // With roll 7 on the board, a dice result must carry 8 and everything else 7. Once roll 8
        // is applied, a second copy of it fails, as 9 is then expected.
        var expected = raised.Code == SendDiceRollResultEventCode ? diceRollNumber + 1 : diceRollNumber;
        var action = RollNumberOf(raised) == expected && IsEntitled(raised) ? Judge(raised) : null;
        action?.Invoke();
        return action is not null;
    }

    /// <summary>
    /// The right belongs to whoever holds the seat whose turn it is, going by the event's sender
    /// and not its payload. The master may also roll or pass for that seat, but must move its
    /// tokens with the bot's code. Codes not named here are the master's alone.
    /// </summary>
    private bool IsEntitled(EventRaised raised)
    {
        var isOwnSeat = seats.IsHeldBy(Seat.Index, raised.From.Actor);
        return raised.Code switch
        {
            MoveSpecificTokenEventCode => isOwnSeat,
            SendDiceRollResultEventCode or FirstTurnRollNoMoveEventCode => isOwnSeat || raised.From.IsMaster,
            ChangeStateToSwitchPlayerEventCode when game.Awaits == Awaited.Move => isOwnSeat || raised.From.IsMaster,
            _ => raised.From.IsMaster,
        };
    }

    /// <summary>
    /// The first item is skipped because Apply has checked it. A wrong length, type or value
    /// matches no arm: [8, 6, 2] is a roll of six, while [8, 7, 2] is dropped.
    /// </summary>
    private Action? Judge(EventRaised raised) => (game.Awaits, raised.Code, raised.Payload) switch
    {
        (Awaited.Roll, SendDiceRollResultEventCode, [_, int rolled and >= 1 and <= 6, int]) =>
            () => game.RollDice(rolled),

        (Awaited.Move, MoveSpecificTokenEventCode or MoveBotTokenEventCode,
            [_, int token, int steps, bool, int seat, int])
            when seat == Seat.Index && steps == game.playerDiceRoll && Movable().Contains(token) =>
            () => game.ReceiveMoveTokenEvent(token, steps),

        (Awaited.Move, FirstTurnRollNoMoveEventCode, [_, int seat])
            when seat == Seat.Index && Seat.firstTurn && !Movable().Any() =>
            game.ReceiveFirstTurnRollNoMoveEvent,

        (_, ChangeStateToSwitchPlayerEventCode, [_, int, int seat, int turns])
            when seat == Seat.Index && turns == Board.TurnsRemaining && TurnIsOver() =>
            game.ReceiveChangeStateTolSwitchPlayer,

        (Awaited.LbwCall, ResolveLBWCallEventCode, [_, int token, int result and (0 or 1), int seat, bool])
            when seat == Seat.Index && token == game.Walk.Walker?.uniqueID =>
            () => game.ReceiveResolveLBWCall(isOut: result == 1),

        (Awaited.Skip, SkipPlayerEventCode, [_]) => game.ReceiveSkipPlayerEvent,

        (Awaited.End, TriggerGameOverEventCode, [_, int[] placements])
            when Checkpoint.RanksEverySeat(placements, Board) =>
            () => game.ReceiveTriggerGameOverEvent(placements),

        (Awaited.End, TriggerEarlyGameOverEventCode, [_, int seat, string, int bonus, int[] placements])
            when seat == Seat.Index
                && bonus == EarlyEnd.Of(Board)?.Bonus
                && Checkpoint.RanksEverySeat(placements, Board) =>
            () => game.ReceiveTriggerEarlyGameOverEvent(seat, bonus, placements),

        _ => null,
    };

    private IEnumerable<int> Movable() => Seat.MovableTokens(game.playerDiceRoll).Select(token => token.uniqueID);

    /// <summary>
    /// A turn may also end straight after a roll that moves nothing. On a seat's first turn that
    /// case has its own event, so it is excluded here.
    /// </summary>
    private bool TurnIsOver() =>
        game.Awaits == Awaited.Switch || (game.Awaits == Awaited.Move && !Seat.firstTurn && !Movable().Any());
}
