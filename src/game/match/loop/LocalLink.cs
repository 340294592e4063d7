namespace Wicketfold.Game.Match;

/// <summary>The link of a match on one device, which is its own master and hears every action at once.</summary>
internal sealed class LocalLink(IMatchReceiver match) : IMatchLink
{
    public bool IsMasterClient => true;

    public void SendDiceRollResultEvent(int numberRolled) => match.ReceiveDiceRollEvent(numberRolled);

    public void SendMoveSpecificTokenEvent(int tokenIndex, int steps, bool isfirstTurn, int playerID) =>
        match.ReceiveMoveTokenEvent(tokenIndex, steps, isfirstTurn, playerID);

    public void SendMoveBotTokenEvent(int tokenIndex, int steps, bool isfirstTurn, int curPlayerID) =>
        match.ReceiveMoveTokenEvent(tokenIndex, steps, isfirstTurn, curPlayerID);

    public void SendResolveLBWCall(int tokenIndex, int result)
    {
        // The call goes to the other devices only, and there are none.
    }

    public void SendChangeStateToSwitchPlayer() =>
        match.ReceiveChangeStateTolSwitchPlayer(match.Board.currentPlayer, match.Board.TurnsRemaining);

    public void SendSkipPlayerEvent() => match.ReceiveSkipPlayerEvent();

    public void SendFirstTurnRollNoMoveEvent() => match.ReceiveFirstTurnRollNoMoveEvent(match.Board.currentPlayer);

    public void SendTriggerGameOverEvent(int[] playerPlacements) => match.ReceiveTriggerGameOverEvent(playerPlacements);

    public void SendTriggerEarlyGameOverEvent(int playerID, string endText, int bonusRuns, int[] playerPlacements) =>
        match.ReceiveTriggerEarlyGameOverEvent(playerID, endText, bonusRuns, playerPlacements);
}
