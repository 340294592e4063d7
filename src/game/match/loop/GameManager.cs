using Wicketfold.Rooms;

namespace Wicketfold.Game.Match;

/// <summary>
/// The turn loop. It decides, announces each decision on its link, and acts when the link hands the decision back;
/// so one loop serves a single device and every device of a room.
/// </summary>
public sealed class GameManager
{
    private const float PassSeconds = 0.1f;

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
    private bool isThrowing;
    private bool outOfTime;

    public GameManager(App app, Board board, BoardView view, IOnlineMatch? online)
    {
        (this.app, Board, this.online) = (app, board, online);
        link = online?.Link ?? new LocalLink(this);
        routines = view.Add(new Node());
        hud = new BoardHud(app, board, view);
        presenter = new EventPresenter(app, board, view);
        timer = new TurnTimer(routines, app.Sound, OutOfTimeEvent);
        walk = new TokenWalk(app, board, view.Tokens, presenter);

        hud.RollPressed += Roll3DDice;
        hud.DieSettled += Resolve3DDiceRoll;
        hud.TokenPicked += MovePlayerToken;
        walk.ExtraRollEarned += hud.SetExtraRollText;
        walk.Appealed += () => Await(Awaited.LbwCall);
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
    public event Action<Standings, Words?>? Ended;

    public Board Board { get; }
    public BoardHud Hud => hud;
    public TokenWalk Walk => walk;

    /// <summary>What the next frame does.</summary>
    public States state { get; set; }
    public int playerDiceRoll { get; private set; }
    public bool diceRolled { get; private set; }
    public bool isGameComleted { get; private set; }
    public bool isMoving => move is { IsRunning: true };

    /// <summary>The action without which the loop cannot go on. A room hands it that action and no other.</summary>
    public Awaited Awaits { get; private set; }

    private bool isSwitchingPlayer => pass is { IsRunning: true };
    private Player Seat => Board.CurrentSeat;

    /// <summary>The roll button.</summary>
    public void Roll3DDice()
    {
        hud.Set3DDiceButtonActive(false);
        Roll();
    }

    /// <summary>Throws the die to show a number.</summary>
    public void RollDice(int diceResult)
    {
        Await(Awaited.Nothing);
        (playerDiceRoll, diceRolled, isThrowing) = (diceResult, true, true);
        hud.Set3DDiceButtonActive(false);
        hud.Throw(diceResult);
    }

    /// <summary>Offers the player at this device the batsmen who can take the roll.</summary>
    public void ResolveHuman3DDiceRoll(int diceResult)
    {
        (playerDiceRoll, diceRolled, isThrowing) = (diceResult, true, false);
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

    public void AnnounceGameOver() => Await(Awaited.End);

    /// <summary>Does this device's part of what is awaited. Online, that changes when the master does.</summary>
    public void TakePart()
    {
        automaticPlay?.Stop();
        var (master, player) = (link.IsMasterClient, outOfTime ? Player.PlayerTypes.EMPTY : Seat.playerType);
        switch (Awaits)
        {
            case Awaited.Roll when player == Player.PlayerTypes.HUMAN:
                hud.Set3DDiceButtonActive(true);
                break;
            case Awaited.Roll when player == Player.PlayerTypes.BOT:
                PlayAfter(Wait.Seconds(app.Chance.Range(0.75f, online is null ? 1 : 3.5f)), Roll);
                break;
            case Awaited.Roll when master && outOfTime:
                PlayAfter(Wait.Seconds(online is null ? 0 : Timeouts.OutOfTimeRoll), Roll);
                break;
            case Awaited.Move when player == Player.PlayerTypes.HUMAN:
                ResolveHuman3DDiceRoll(playerDiceRoll);
                break;
            case Awaited.Move when player == Player.PlayerTypes.BOT:
                PlayAfter(Wait.Realtime(online is null ? 1 : app.Chance.Next(1, 5)), MoveToken);
                break;
            case Awaited.Move when master && outOfTime:
                // Online, the player's own move may still be on its way.
                PlayAfter(Wait.Realtime(online is null ? 0 : Timeouts.MoveGrace), MoveToken);
                break;
            case Awaited.LbwCall when master:
                link.SendResolveLBWCall(walk.Walker!.uniqueID, app.Chance.Next(2));
                break;
            case Awaited.Switch when master:
                link.SendChangeStateToSwitchPlayer();
                break;
            case Awaited.Skip when master:
                link.SendSkipPlayerEvent();
                break;
            case Awaited.End when master && EarlyEnd.Of(Board) is { } end:
                var placements = Standings.GetPlayerPlacements(Board.playerList, end);
                link.SendTriggerEarlyGameOverEvent(Seat.Index, end.Explanation, end.Bonus, placements);
                break;
            case Awaited.End when master:
                link.SendTriggerGameOverEvent(Standings.GetPlayerPlacements(Board.playerList));
                break;
        }
    }

    public void ReceiveMoveTokenEvent(int tokenIndex, int steps) => BotMove(Seat.playerTokens[tokenIndex], steps);

    public void ReceiveResolveLBWCall(bool isOut)
    {
        Await(Awaited.Nothing);
        walk.HearLbwCall(isOut);
    }

    public void ReceiveChangeStateTolSwitchPlayer()
    {
        EndTimer();
        state = States.SWITCH_PLAYER;
    }

    public void ReceiveSkipPlayerEvent() => SwitchToNextPlayer();

    public void ReceiveFirstTurnRollNoMoveEvent()
    {
        EndTimer();
        (Seat.firstTurn, state) = (false, States.ROLL_DICE);
    }

    public void ReceiveTriggerGameOverEvent(int[] playerPlacements) => GameOver(playerPlacements, null);

    public void ReceiveTriggerEarlyGameOverEvent(int playerID, int bonusRuns, int[] playerPlacements)
    {
        var endText = new EarlyEnd(Board.playerList[playerID], Board.TurnsRemaining).SumFor(hud.NameOf(playerID));
        Board.playerList[playerID].RunsScored += isGameComleted ? 0 : bonusRuns;
        GameOver(playerPlacements, endText);
    }

    /// <summary>Abandons what is under way, and goes on from another device's board: to a roll, or the end.</summary>
    public void Resume(BoardSnapshot snapshot, bool isOver, double secondsIntoTurn)
    {
        move?.Stop();
        pass?.Stop();
        (state, isThrowing) = (States.WAITING, false);
        EndTimer();
        hud.ClearTurn();
        snapshot.Restore(Board);
        RefreshTheBoard();
        if (isOver)
        {
            Await(Awaited.End);
        }
        else
        {
            BeginTurn(secondsIntoTurn);
        }
    }

    public void RefreshTheBoard() => hud.UpdateAllPlayersUI();

    private void Await(Awaited action)
    {
        Awaits = action;
        if (action == Awaited.End)
        {
            online?.OnLastMoveMade();
        }

        TakePart();
    }

    private void OutOfTimeEvent()
    {
        outOfTime = true;
        app.Sound.PauseInGameSound();
        hud.WithdrawOffers();
        TakePart();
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
            online?.OnTurnBegun();
            BeginTurn();
        }
        else if (due == States.SWITCH_PLAYER && !isSwitchingPlayer)
        {
            pass = routines.After(PassSeconds, SwitchToNextPlayer);
        }
    }

    private void BeginTurn(double? secondsIntoTurn = null)
    {
        (diceRolled, outOfTime) = (false, false);
        app.Sound.PauseInGameSound();
        hud.SetPlayerNameHolderActive(true);
        Await(Awaited.Roll);
        timer.StartTimer(hud.MarkCurrentSeat(), secondsIntoTurn);
    }

    private void Roll() => link.SendDiceRollResultEvent(app.Chance.Next(1, 7));

    private void Resolve3DDiceRoll(int diceResult)
    {
        if (!isThrowing || isGameComleted)
        {
            return;
        }

        (isThrowing, Awaits) = (false, Awaited.Move);
        if (outOfTime && link.IsMasterClient)
        {
            MoveToken();
        }
        else
        {
            TakePart();
        }
    }

    private void PlayAfter(Wait wait, Action play) => automaticPlay = routines.After(wait, play);

    /// <summary>The automatic move, for a bot or for a player whose time ran out.</summary>
    private void MoveToken()
    {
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
            link.SendChangeStateToSwitchPlayer();
        }

        return movable;
    }

    private IEnumerator<Wait> Move(PlayerToken token, int steps)
    {
        (diceRolled, isThrowing) = (true, false);
        EndTimer();
        yield return Wait.For(walk.Move(token, steps));

        if (Board.CheckIfShouldRollAgain(Board.SeatOf(token)))
        {
            hud.SetExtraRollText(Board.extraRollType);
            state = States.ROLL_DICE;
        }
        else if (state == States.WAITING)
        {
            Await(Awaited.Switch);
        }
    }

    private void EndTimer()
    {
        outOfTime = false;
        Await(Awaited.Nothing);
        timer.EndTimer();
        hud.WithdrawOffers();
    }

    private void SwitchToNextPlayer()
    {
        pass?.Stop();
        state = States.WAITING;
        Board.NextSeat();
        hud.ShowTurnCount();
        switch (Board.JudgeTurn())
        {
            case TurnOutcome.Play:
                UpdateBeforeTurnSwitch();
                break;
            case TurnOutcome.Skip:
                Await(Awaited.Skip);
                break;
            default:
                Await(Awaited.End);
                break;
        }
    }

    private void UpdateBeforeTurnSwitch()
    {
        diceRolled = false;
        EndTimer();
        TurnSwitched?.Invoke();
        hud.ClearTurn();
        hud.UpdatePlayerTurnText();
        app.Sound.PlayPlayerTokenSounds(SoundEffectNames.SWAP_PLAYER);
        state = States.ROLL_DICE;
    }

    private void GameOver(int[] playerPlacements, Words? earlyEndText)
    {
        if (isGameComleted)
        {
            return;
        }

        isGameComleted = true;
        state = States.WAITING;
        EndTimer();
        routines.Destroy();
        hud.ShowFinalScores();
        Ended?.Invoke(new Standings(Board.playerList, playerPlacements), earlyEndText);
    }
}
