namespace Wicketfold.Game.Match;

/// <summary>
/// Carries each decisive action of the turn loop to everyone who holds the board. The loop acts only when an action
/// comes back to it: at once on a single device, by way of the room online.
/// </summary>
public interface IMatchLink
{
    /// <summary>This device plays the bots and timed-out turns, calls LBW, passes the turn, ends the match.</summary>
    bool IsMasterClient { get; }

    /// <summary>Announces a new roll. Online this first raises the room's roll counter.</summary>
    void SendDiceRollResultEvent(int numberRolled);

    void SendMoveSpecificTokenEvent(int tokenIndex, int steps, bool isfirstTurn, int playerID);

    void SendMoveBotTokenEvent(int tokenIndex, int steps, bool isfirstTurn, int curPlayerID);

    /// <summary>A result of 1 is out.</summary>
    void SendResolveLBWCall(int tokenIndex, int result);

    void SendChangeStateToSwitchPlayer();

    void SendSkipPlayerEvent();

    void SendFirstTurnRollNoMoveEvent();

    void SendTriggerGameOverEvent(int[] playerPlacements);

    void SendTriggerEarlyGameOverEvent(int playerID, string endText, int bonusRuns, int[] playerPlacements);
}
