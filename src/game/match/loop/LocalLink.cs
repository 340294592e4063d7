/*
 * Answers each request of the match loop by calling the same GameManager directly, with no queue
 * or network between. Control returns to the sender only after the match has dealt with the
 * action, so a sender must have its own state ready before it calls.
 */
namespace Wicketfold.Game.Match;

/// <summary>The link of a match on one device, which is its own master and hears every action at once.</summary>
internal sealed class LocalLink(GameManager match) : IMatchLink
{
    public bool IsMasterClient => true;

    public void SendDiceRollResultEvent(int numberRolled) => match.RollDice(numberRolled);

    /// <summary>
    /// The first-turn flag and the player ID stop here; the match receives just the token index and
    /// the steps.
    /// </summary>
    public void SendMoveSpecificTokenEvent(int tokenIndex, int steps, bool isfirstTurn, int playerID) =>
        match.ReceiveMoveTokenEvent(tokenIndex, steps);

    public void SendMoveBotTokenEvent(int tokenIndex, int steps, bool isfirstTurn, int curPlayerID) =>
        match.ReceiveMoveTokenEvent(tokenIndex, steps);

    /// <summary>
    /// A result of 1 means out; 0 or any other number becomes not out.
    /// </summary>
    public void SendResolveLBWCall(int tokenIndex, int result) => match.ReceiveResolveLBWCall(isOut: result == 1);

    public void SendChangeStateToSwitchPlayer() => match.ReceiveChangeStateTolSwitchPlayer();

    public void SendSkipPlayerEvent() => match.ReceiveSkipPlayerEvent();

    public void SendFirstTurnRollNoMoveEvent() => match.ReceiveFirstTurnRollNoMoveEvent();

    public void SendTriggerGameOverEvent(int[] playerPlacements) => match.ReceiveTriggerGameOverEvent(playerPlacements);

    public void SendTriggerEarlyGameOverEvent(int playerID, string endText, int bonusRuns, int[] playerPlacements) =>
        match.ReceiveTriggerEarlyGameOverEvent(playerID, bonusRuns, playerPlacements);
}
