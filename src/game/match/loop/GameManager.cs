namespace Wicketfold.Game.Match;

/// <summary>
/// The turn loop. It decides, announces each decision on its link, and acts when the link hands the decision back;
/// so one loop serves a single device and every device of a room.
/// </summary>
public sealed class GameManager : IMatchReceiver
{
    private const float PassSeconds = 0.1f;
    private const float GraceSeconds = 5;

    private readonly App app;
    private readonly IOnlineMatch? online;
    private readonly IMatchLink link;
    private readonly BoardHud hud;
    private readonly EventPresenter presenter;
    private readonly TurnTimer timer;
    private readonly TokenWalk walk;

    // Every routine of the loop runs on this node, so that the end of the match ends them all.
    private readonly Node routines;
    private Routine? automaticPlay;
    private Routine? move;
    private Routine? pass;
    private bool diceRollClicked;
    private bool diceRollFinished;

    public GameManager(App app, Board board, BoardView view, IOnlineMatch? online)
    {
        (this.app, Board, this.online) = (app, board, online);
        link = online ?? (IMatchLink)new LocalLink(this);
        routines = view.Add(new Node());
        hud = new BoardHud(app, board, view);
        presenter = new EventPresenter(app, board, view);
        timer = new TurnTimer(routines, app.Sound, OutOfTimeEvent);
        walk = new TokenWalk(app, board, view.Tokens, presenter, link);

        hud.RollPressed += Roll3DDice;
        hud.DieSettled += Resolve3DDiceRoll;
        hud.TokenPicked += MovePlayerToken;
        walk.ExtraRollEarned += hud.SetExtraRollText;
        walk.Delivered += hud.ShowEventName;
        routines.OnUpdate(_ => Update());
    }

    public enum States
    {
        WAITING,
        ROLL_DICE,
        SWITCH_PLAYER,
    }

    /// <summary>The turn has reached a seat that can play; the board is at rest.</summary>
    public event Action? TurnSwitched;

    /// <summary>The loop has stopped for good, with the early-end explanation if there is one.</summary>
    public event Action<Standings, string?>? Ended;

    public Board Board { get; }
    public BoardHud Hud => hud;
    public TokenWalk Walk => walk;

    /// <summary>What the next frame does.</summary>
    public States state { get; set; }
    public int playerDiceRoll { get; private set; }
    public bool diceRolled { get; private set; }
    public bool outOfTime { get; private set; }
    public bool waitForPlayerSwitchEvent { get; private set; }
    public bool waitForSkipPlayerEvent { get; private set; }
    public bool isGameComleted { get; private set; }
    public bool waitForLBWEvent => isMoving && walk.waitForLBWEvent;
    public bool isMoving => move is { IsRunning: true };
    public bool IsIdle => state == States.WAITING && !isMoving && !isSwitchingPlayer && diceRolled == diceRollFinished;

    private bool isSwitchingPlayer => pass is { IsRunning: true };
    private Player Seat => Board.CurrentSeat;

    /// <summary>The roll button.</summary>
    public void Roll3DDice()
    {
        diceRollClicked = true;
        hud.Set3DDiceButtonActive(false);
        Roll();
    }

    /// <summary>Throws a chosen number as the player's own roll, for a lesson.</summary>
    public void RollDice(int diceResult)
    {
        diceRollClicked = true;
        ReceiveDiceRollEvent(diceResult);
    }

    /// <summary>Offers the player at this device the batsmen who can take the roll.</summary>
    public void ResolveHuman3DDiceRoll(int diceResult)
    {
        (playerDiceRoll, diceRolled, diceRollFinished) = (diceResult, true, true);
        if (MovableTokens() is [_, ..] movable)
        {
            hud.Offer(movable, diceResult);
        }
    }

    /// <summary>Starts a walk, unless one is under way.</summary>
    public void BotMove(PlayerToken token, int steps)
    {
        if (!isMoving && !isGameComleted && (token.inPlay || token.AtBase))
        {
            move = routines.Start(Move(token, steps));
        }
    }

    public void AnnounceGameOver()
    {
        if (link.IsMasterClient)
        {
            link.SendTriggerGameOverEvent(Standings.GetPlayerPlacements(Board.playerList));
        }
    }

    public void ReceiveDiceRollEvent(int numberRolled)
    {
        automaticPlay?.Stop();
        (playerDiceRoll, diceRolled, diceRollFinished) = (numberRolled, true, false);
        waitForPlayerSwitchEvent = waitForSkipPlayerEvent = false;
        hud.Throw(numberRolled);
    }

    public void ReceiveMoveTokenEvent(int tokenIndex, int steps, bool isfirstTurn, int playerID)
    {
        if (Board.FindToken(playerID, tokenIndex) is { } token && !isMoving)
        {
            Board.SeatOf(token).firstTurn = isfirstTurn;
            BotMove(token, steps);
        }
    }

    public void ReceiveResolveLBWCall(bool isOut, bool rollAgain) => walk.HearLbwCall(isOut, rollAgain);

    public void ReceiveChangeStateTolSwitchPlayer(int currentPlayer, int turnsRemaining)
    {
        EndTimer();
        pass?.Stop();
        (Board.currentPlayer, Board.TurnsRemaining) = (currentPlayer, turnsRemaining);
        waitForPlayerSwitchEvent = waitForSkipPlayerEvent = false;
        state = States.SWITCH_PLAYER;
    }

    public void ReceiveSkipPlayerEvent()
    {
        // A device that lags behind the master has yet to make the pass that leads to the skip.
        if (state == States.SWITCH_PLAYER || isSwitchingPlayer)
        {
            SwitchToNextPlayer();
        }

        if (waitForSkipPlayerEvent)
        {
            SwitchToNextPlayer();
        }
    }

    public void ReceiveFirstTurnRollNoMoveEvent(int playerID)
    {
        EndTimer();
        Board.playerList[playerID].firstTurn = false;
        state = States.ROLL_DICE;
    }

    public void ReceiveTriggerGameOverEvent(int[] playerPlacements) => GameOver(playerPlacements, null);

    public void ReceiveTriggerEarlyGameOverEvent(int playerID, string endText, int bonusRuns, int[] playerPlacements)
    {
        Board.playerList[playerID].RunsScored += isGameComleted ? 0 : bonusRuns;
        GameOver(playerPlacements, endText);
    }

    public void KillMovement()
    {
        move?.Stop();
        automaticPlay?.Stop();
        diceRolled = diceRollFinished = diceRollClicked = false;
        walk.ForgetLbwCall();
        hud.ClearTurn();
    }

    public void RefreshTheBoard() => hud.UpdateAllPlayersUI();

    public void Set3DDiceButtonActive(bool value) => hud.Set3DDiceButtonActive(value && !isGameComleted);

    public void StartTimer(bool startFromTheMiddle)
    {
        outOfTime = false;
        if (!startFromTheMiddle)
        {
            online?.OnTimerStarted();
        }

        timer.Start(hud.MarkCurrentSeat(), startFromTheMiddle ? online?.TurnTimeElapsed : null);
    }

    public void OutOfTimeEvent()
    {
        outOfTime = true;
        app.Sound.PauseInGameSound();
        hud.WithdrawOffers();
        if (!link.IsMasterClient)
        {
            return;
        }

        if (!diceRolled)
        {
            PlayAfter(Wait.Seconds(online is null ? 0 : 0.5f), Roll);
        }
        else if (online is not null)
        {
            // The player's own move may still be on its way.
            PlayAfter(Wait.Realtime(GraceSeconds), () =>
            {
                online.OnGraceExpired();
                MoveToken();
            });
        }
        else if (diceRollFinished)
        {
            MoveToken();
        }
    }

    private void Update()
    {
        if (app.State.PlayTutorial || isMoving || !presenter.turnPossible)
        {
            return;
        }

        (var due, state) = (state, States.WAITING);
        if (due == States.ROLL_DICE)
        {
            BeginTurn();
        }
        else if (due == States.SWITCH_PLAYER && !isSwitchingPlayer)
        {
            pass = routines.After(PassSeconds, SwitchToNextPlayer);
        }
    }

    private void BeginTurn()
    {
        diceRolled = diceRollFinished = diceRollClicked = false;
        StartTimer(startFromTheMiddle: false);
        app.Sound.PauseInGameSound();
        hud.SetPlayerNameHolderActive(true);
        hud.Set3DDiceButtonActive(Seat.playerType == Player.PlayerTypes.HUMAN);
        if (Seat.playerType == Player.PlayerTypes.BOT)
        {
            PlayAfter(Wait.Seconds(app.Chance.Range(0.75f, online is null ? 1 : 3.5f)), Roll);
        }
    }

    private void Roll()
    {
        diceRolled = true;
        link.SendDiceRollResultEvent(app.Chance.Next(1, 7));
    }

    private void Resolve3DDiceRoll(int diceResult)
    {
        // Online a move can overtake the die; then the throw was only for show.
        if (!diceRolled || diceRollFinished || isGameComleted)
        {
            return;
        }

        diceRollFinished = true;
        if (outOfTime && link.IsMasterClient)
        {
            MoveToken();
        }
        else if (!outOfTime && Seat.playerType == Player.PlayerTypes.BOT)
        {
            PlayAfter(Wait.Realtime(online is null ? 1 : app.Chance.Next(1, 5)), MoveToken);
        }
        else if (!outOfTime && Seat.playerType == Player.PlayerTypes.HUMAN && diceRollClicked)
        {
            ResolveHuman3DDiceRoll(diceResult);
        }
    }

    private void PlayAfter(Wait wait, Action play)
    {
        automaticPlay?.Stop();
        automaticPlay = routines.After(wait, play);
    }

    /// <summary>The automatic move, for a bot or for a player whose time ran out.</summary>
    private void MoveToken()
    {
        automaticPlay?.Stop();
        if (MovableTokens() is [_, ..] movable)
        {
            var token = BotChoice.CalculateTokenToMove(movable, playerDiceRoll);
            link.SendMoveBotTokenEvent(token.uniqueID, playerDiceRoll, Seat.firstTurn, Seat.Index);
        }
    }

    private void MovePlayerToken(PlayerToken token) =>
        link.SendMoveSpecificTokenEvent(token.uniqueID, playerDiceRoll, Seat.firstTurn, token.tokenID);

    /// <summary>Shows the roll and finds who can take it. When nobody can, that too is announced.</summary>
    private IReadOnlyList<PlayerToken> MovableTokens()
    {
        hud.ShowRoll(playerDiceRoll);
        var movable = Seat.MovableTokens(playerDiceRoll);
        if (movable is [] && Seat.firstTurn)
        {
            link.SendFirstTurnRollNoMoveEvent();
        }
        else if (movable is [])
        {
            waitForPlayerSwitchEvent = true;
            link.SendChangeStateToSwitchPlayer();
        }

        return movable;
    }

    private IEnumerator<Wait> Move(PlayerToken token, int steps)
    {
        diceRolled = diceRollFinished = true;
        online?.OnWalkStarted();
        EndTimer();
        yield return Wait.For(walk.Move(token, steps));

        if (Board.CheckIfShouldRollAgain(Board.SeatOf(token)))
        {
            hud.SetExtraRollText(Board.extraRollType);
            state = States.ROLL_DICE;
        }
        else if (state == States.WAITING && !waitForSkipPlayerEvent)
        {
            waitForPlayerSwitchEvent = true;
            if (link.IsMasterClient)
            {
                link.SendChangeStateToSwitchPlayer();
            }
        }

        online?.OnWalkEnded();
    }

    private void EndTimer()
    {
        outOfTime = false;
        automaticPlay?.Stop();
        timer.End();
        hud.WithdrawOffers();
    }

    private void SwitchToNextPlayer()
    {
        pass?.Stop();
        state = States.WAITING;
        Board.NextSeat();
        hud.ShowTurnCount();
        var outcome = Board.JudgeTurn();
        waitForSkipPlayerEvent = outcome == TurnOutcome.Skip;
        switch (outcome)
        {
            case TurnOutcome.Play:
                UpdateBeforeTurnSwitch();
                break;
            case TurnOutcome.Skip when link.IsMasterClient:
                link.SendSkipPlayerEvent();
                break;
            case TurnOutcome.GameOver:
                AnnounceGameOver();
                break;
            case TurnOutcome.EarlyGameOver when link.IsMasterClient:
                EarlyGameOverEvent();
                break;
        }
    }

    private void UpdateBeforeTurnSwitch()
    {
        waitForPlayerSwitchEvent = diceRolled = diceRollFinished = false;
        EndTimer();
        TurnSwitched?.Invoke();
        online?.OnTurnSwitched();
        hud.ClearTurn();
        hud.UpdatePlayerTurnText();
        app.Sound.PlayPlayerTokenSounds(SoundEffectNames.SWAP_PLAYER);
        state = States.ROLL_DICE;
    }

    private void EarlyGameOverEvent()
    {
        var end = new EarlyEnd(Seat, Board.TurnsRemaining);
        var placements = Standings.GetPlayerPlacements(Board.playerList, end);
        link.SendTriggerEarlyGameOverEvent(Seat.Index, end.Explanation, end.Bonus, placements);
    }

    private void GameOver(int[] playerPlacements, string? earlyEndText)
    {
        if (isGameComleted)
        {
            return;
        }

        isGameComleted = true;
        waitForPlayerSwitchEvent = waitForSkipPlayerEvent = false;
        state = States.WAITING;
        EndTimer();
        routines.Destroy();
        hud.ShowFinalScores();
        Ended?.Invoke(new Standings(Board.playerList, playerPlacements), earlyEndText);
    }
}
