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

    /// <summary>The walk of a batsman, through <see cref="Turn.Walking"/> and <see cref="Turn.LbwCall"/>.</summary>
    private Routine? walking;

    /// <summary>What moves the turn on after a while: a decision taken for a seat, or the pass.</summary>
    private Routine? waiting;
    private bool outOfTime;

    /// <summary>What this device last did its part for: it does nothing twice for the same.</summary>
    private (Turn Phase, bool IsMaster, bool OutOfTime, Player.PlayerTypes Seat)? tookPartIn;

    public GameManager(App app, Board board, BoardView view, IOnlineMatch? online, MatchDescription match)
    {
        (this.app, Board, this.online) = (app, board, online);
        link = online?.Link ?? new LocalLink(this);
        routines = view.Add(new Node());
        hud = new BoardHud(app, board, view, match);
        presenter = new EventPresenter(app, board, view, match);
        timer = new TurnTimer(routines, app.Sound, OutOfTimeEvent);
        walk = new TokenWalk(app, board, view.Tokens, presenter);

        hud.RollPressed += Roll3DDice;
        hud.DieSettled += Resolve3DDiceRoll;
        hud.TokenPicked += MovePlayerToken;
        walk.ExtraRollEarned += hud.SetExtraRollText;
        walk.Appealed += () => Enter(Turn.LbwCall);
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

    public Turn Phase { get; private set; }

    /// <summary>What the next frame does.</summary>
    public States state => Phase switch
    {
        Turn.Due => States.ROLL_DICE,
        Turn.Passing => States.SWITCH_PLAYER,
        _ => States.WAITING,
    };

    public int playerDiceRoll { get; private set; }
    public bool diceRolled => Phase is Turn.Throwing or Turn.Move or Turn.Walking or Turn.LbwCall;
    public bool isGameComleted => Phase == Turn.Over;
    public bool isMoving => walking is { IsRunning: true };

    /// <summary>The action without which the loop cannot go on. A room hands it that action and no other.</summary>
    public Awaited Awaits => Phase switch
    {
        Turn.Roll => Awaited.Roll,
        Turn.Move => Awaited.Move,
        Turn.LbwCall => Awaited.LbwCall,
        Turn.Switch => Awaited.Switch,
        Turn.Skip => Awaited.Skip,
        Turn.End => Awaited.End,
        _ => Awaited.Nothing,
    };

    private Player Seat => Board.CurrentSeat;

    /// <summary>The roll button.</summary>
    public void Roll3DDice()
    {
        hud.Set3DDiceButtonActive(false);
        Roll();
    }

    /// <summary>The countdown is over: the first turn is due.</summary>
    public void BeginPlay()
    {
        if (Phase == Turn.NotStarted)
        {
            Enter(Turn.Due);
        }
    }

    /// <summary>The match is abandoned: the loop stops where it stands.</summary>
    public void Halt() => Enter(Turn.NotStarted);

    /// <summary>Throws the die to show a number.</summary>
    public void RollDice(int diceResult)
    {
        Enter(Turn.Throwing);
        playerDiceRoll = diceResult;
        hud.Set3DDiceButtonActive(false);
        hud.Throw(diceResult);
    }

    /// <summary>Offers the player at this device the batsmen who can take the roll.</summary>
    public void ResolveHuman3DDiceRoll(int diceResult)
    {
        playerDiceRoll = diceResult;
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
            walking = routines.Start(Move(token, steps));
        }
    }

    public void AnnounceGameOver() => Enter(Turn.End);

    /// <summary>
    /// Does this device's part of what is awaited, once. Online, the part changes when the master does, or a seat
    /// passes to a bot; only then is it done anew.
    /// </summary>
    public void TakePart()
    {
        var (master, player) = (link.IsMasterClient, outOfTime ? Player.PlayerTypes.EMPTY : Seat.playerType);
        if (tookPartIn == (Phase, master, outOfTime, Seat.playerType))
        {
            return;
        }

        tookPartIn = (Phase, master, outOfTime, Seat.playerType);
        waiting?.Stop();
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
        Enter(Turn.Walking);
        walk.HearLbwCall(isOut);
    }

    public void ReceiveChangeStateTolSwitchPlayer()
    {
        EndTimer();
        Enter(Turn.Passing);
    }

    public void ReceiveSkipPlayerEvent() => SwitchToNextPlayer();

    public void ReceiveFirstTurnRollNoMoveEvent()
    {
        EndTimer();
        Seat.firstTurn = false;
        Enter(Turn.Due);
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
        walking?.Stop();
        waiting?.Stop();
        Enter(Turn.NotStarted);
        EndTimer();
        hud.ClearTurn();
        snapshot.Restore(Board);
        RefreshTheBoard();
        if (isOver)
        {
            Enter(Turn.End);
        }
        else
        {
            BeginTurn(secondsIntoTurn);
        }
    }

    public void RefreshTheBoard() => hud.UpdateAllPlayersUI();

    private void Enter(Turn phase)
    {
        (Phase, tookPartIn) = (phase, null);
        if (phase == Turn.End)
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

    /// <summary>A turn and a pass wait for the cards of the last move to be shown.</summary>
    private void Update()
    {
        if (app.State.PlayTutorial || isMoving || !presenter.turnPossible)
        {
            return;
        }

        if (Phase == Turn.Due)
        {
            online?.OnTurnBegun();
            BeginTurn();
        }
        else if (Phase == Turn.Passing && waiting is not { IsRunning: true })
        {
            waiting = routines.After(PassSeconds, SwitchToNextPlayer);
        }
    }

    private void BeginTurn(double? secondsIntoTurn = null)
    {
        outOfTime = false;
        app.Sound.PauseInGameSound();
        hud.SetPlayerNameHolderActive(true);
        Enter(Turn.Roll);
        timer.StartTimer(hud.MarkCurrentSeat(), secondsIntoTurn);
    }

    private void Roll() => link.SendDiceRollResultEvent(app.Chance.Next(1, 7));

    private void Resolve3DDiceRoll(int diceResult)
    {
        if (Phase != Turn.Throwing)
        {
            return;
        }

        // The master that threw for a seat out of time has nothing to wait for.
        var isOwnThrow = outOfTime && link.IsMasterClient;
        Enter(Turn.Move);
        if (isOwnThrow)
        {
            waiting?.Stop();
            MoveToken();
        }
    }

    private void PlayAfter(Wait wait, Action play) => waiting = routines.After(wait, play);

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
        EndTimer();
        Enter(Turn.Walking);
        yield return Wait.For(walk.Move(token, steps));

        if (Board.CheckIfShouldRollAgain(Board.SeatOf(token)))
        {
            hud.SetExtraRollText(Board.extraRollType);
            Enter(Turn.Due);
        }
        else if (Phase == Turn.Walking)
        {
            Enter(Turn.Switch);
        }
    }

    private void EndTimer()
    {
        outOfTime = false;
        timer.EndTimer();
        hud.WithdrawOffers();
    }

    private void SwitchToNextPlayer()
    {
        waiting?.Stop();
        Board.NextSeat();
        hud.ShowTurnCount();
        switch (Board.JudgeTurn())
        {
            case TurnOutcome.Play:
                UpdateBeforeTurnSwitch();
                break;
            case TurnOutcome.Skip:
                Enter(Turn.Skip);
                break;
            default:
                Enter(Turn.End);
                break;
        }
    }

    private void UpdateBeforeTurnSwitch()
    {
        EndTimer();
        TurnSwitched?.Invoke();
        hud.ClearTurn();
        hud.UpdatePlayerTurnText();
        app.Sound.PlayPlayerTokenSounds(SoundEffectNames.SWAP_PLAYER);
        Enter(Turn.Due);
    }

    private void GameOver(int[] playerPlacements, Words? earlyEndText)
    {
        if (isGameComleted)
        {
            return;
        }

        Enter(Turn.Over);
        EndTimer();
        routines.Destroy();
        hud.ShowFinalScores();
        Ended?.Invoke(new Standings(Board.playerList, playerPlacements), earlyEndText);
    }
}
