using Wicketfold.Rooms;
using static Wicketfold.Game.Online.MatchEvent;

namespace Wicketfold.Game.Online;

/// <summary>Raises the turn loop's decisions as events. They count when, and if, the room hands them back.</summary>
internal sealed class RoomLink(OnlineMatch match) : IMatchLink
{
    public bool IsMasterClient => match.Master.IsInCharge;

    private Board Board => match.Scene.Board;
    private int Sender => match.Seats.Local;

    public void SendDiceRollResultEvent(int numberRolled)
    {
        var roll = match.LockStep.diceRollNumber + 1;
        match.Store.AnnounceRoll(roll);
        match.Client.Send(new RaiseEvent(SendDiceRollResultEventCode, Receivers.All, [roll, numberRolled, Sender]));
    }

    public void SendMoveSpecificTokenEvent(int tokenIndex, int steps, bool isfirstTurn, int playerID) =>
        Raise(MoveSpecificTokenEventCode, tokenIndex, steps, isfirstTurn, playerID, Sender);

    public void SendMoveBotTokenEvent(int tokenIndex, int steps, bool isfirstTurn, int curPlayerID) =>
        Raise(MoveBotTokenEventCode, tokenIndex, steps, isfirstTurn, curPlayerID, Sender);

    // The master too waits for the room: a call that it alone had heard would split the match.
    public void SendResolveLBWCall(int tokenIndex, int result) =>
        Raise(ResolveLBWCallEventCode, tokenIndex, result, Board.currentPlayer, Board.rollAgain);

    public void SendChangeStateToSwitchPlayer() =>
        Raise(ChangeStateToSwitchPlayerEventCode, Sender, Board.currentPlayer, Board.TurnsRemaining);

    public void SendSkipPlayerEvent() => Raise(SkipPlayerEventCode);

    public void SendFirstTurnRollNoMoveEvent() => Raise(FirstTurnRollNoMoveEventCode, Board.currentPlayer);

    public void SendTriggerGameOverEvent(int[] playerPlacements)
    {
        SetGameOverState(playerPlacements);
        Raise(TriggerGameOverEventCode, playerPlacements);
    }

    public void SendTriggerEarlyGameOverEvent(int playerID, string endText, int bonusRuns, int[] playerPlacements)
    {
        SetGameOverState(playerPlacements);
        Raise(TriggerEarlyGameOverEventCode, playerID, endText, bonusRuns, playerPlacements);
    }

    /// <summary>Goes first, for the players leave on hearing the event and one who is away must find it.</summary>
    private void SetGameOverState(int[] placements) =>
        match.Store.UpdateGameInfo(match.LockStep.Latest with { Placements = placements });

    private void Raise(byte code, params IEnumerable<object> items) =>
        match.Client.Send(new RaiseEvent(code, Receivers.All, [match.LockStep.diceRollNumber, .. items]));
}
