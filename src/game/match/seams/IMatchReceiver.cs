namespace Wicketfold.Game.Match;

/// <summary>The turn loop as a link drives it: one operation for each action, and what a rejoin needs.</summary>
public interface IMatchReceiver
{
    Board Board { get; }

    /// <summary>A batsman is walking, so no snapshot may be applied.</summary>
    bool isMoving { get; }

    /// <summary>The loop has caught up and only an action can move it on; a slow device may hold one till so.</summary>
    bool IsIdle { get; }

    bool diceRolled { get; }

    bool outOfTime { get; }

    bool waitForPlayerSwitchEvent { get; }

    bool waitForSkipPlayerEvent { get; }

    /// <summary>A walk stands on an LBW square. If this device becomes the master, it makes the call itself.</summary>
    bool waitForLBWEvent { get; }

    void ReceiveDiceRollEvent(int numberRolled);

    /// <summary>Walks a batsman, whether a player tapped him or the master chose him.</summary>
    void ReceiveMoveTokenEvent(int tokenIndex, int steps, bool isfirstTurn, int playerID);

    /// <summary>The call is kept until the walk reaches the square.</summary>
    void ReceiveResolveLBWCall(bool isOut, bool rollAgain);

    /// <summary>Ends the turn of the given seat.</summary>
    void ReceiveChangeStateTolSwitchPlayer(int currentPlayer, int turnsRemaining);

    void ReceiveSkipPlayerEvent();

    void ReceiveFirstTurnRollNoMoveEvent(int playerID);

    void ReceiveTriggerGameOverEvent(int[] playerPlacements);

    void ReceiveTriggerEarlyGameOverEvent(int playerID, string endText, int bonusRuns, int[] playerPlacements);

    /// <summary>Abandons the roll, the walk and every offer to the player, before the board is rebuilt.</summary>
    void KillMovement();

    /// <summary>Redraws the batsmen, the seats and the turn from <see cref="Board"/> after a restore.</summary>
    void RefreshTheBoard();

    /// <summary>Restarts the current seat's clock: afresh, or from the start kept in the room.</summary>
    void StartTimer(bool startFromTheMiddle);

    /// <summary>Plays the current seat's turn for it, as when its clock runs out.</summary>
    void OutOfTimeEvent();

    /// <summary>Offers the roll to the player at this device, or takes the offer back.</summary>
    void Set3DDiceButtonActive(bool value);
}
