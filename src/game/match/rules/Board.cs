namespace Wicketfold.Game.Match;

/// <summary>The state of a match and the rules that change it. Every operation leaves it whole.</summary>
public sealed class Board
{
    private bool wideBall;

    public Board(IEnumerable<SeatColor> playingOrder, int turns)
    {
        var layout = BoardLayout.Standard;
        tileList = [.. layout.Squares.Select((square, index) => new Tile(index, square))];
        playerList = [.. playingOrder.Select((color, index) => new Player(index, color, PathOf(color)))];
        TurnsRemaining = turns;

        Tile[] PathOf(SeatColor color) => [.. layout.SeatOf(color).Path.Select(index => tileList[index])];
    }

    public IReadOnlyList<Tile> tileList { get; }

    /// <summary>The seats in playing order.</summary>
    public IReadOnlyList<Player> playerList { get; }

    public int currentPlayer { get; set; }

    /// <summary>Turns left; a turn is one round of all the seats.</summary>
    public int TurnsRemaining { get; set; }

    /// <summary>The move under way has earned another roll. Extra rolls do not add up.</summary>
    public bool rollAgain { get; set; }

    /// <summary>Why the last move earned another roll.</summary>
    public ExtraRoll extraRollType { get; private set; }

    /// <summary>How many moves the current seat has begun in this turn.</summary>
    public int movementPerTurn { get; private set; }

    public Player CurrentSeat => playerList[currentPlayer];

    public IEnumerable<PlayerToken> Tokens => playerList.SelectMany(seat => seat.playerTokens);

    public Player SeatOf(PlayerToken token) => playerList[token.tokenID];

    public PlayerToken? FindToken(int colID, int uniqueID) =>
        playerList.ElementAtOrDefault(colID)?.playerTokens.ElementAtOrDefault(uniqueID);

    /// <summary>Begins a move. A batsman at base comes in on his entry square.</summary>
    public void BeginMove(PlayerToken token)
    {
        (extraRollType, wideBall) = (ExtraRoll.None, false);
        movementPerTurn++;
        if (!token.AtBase)
        {
            return;
        }

        SeatOf(token).RemainingBatsmen--;
        token.SilentMove(0);
    }

    /// <summary>Sets the batsman down at a position of his path. Returns the opponent he puts out there.</summary>
    public PlayerToken? Arrive(PlayerToken token, int position)
    {
        var tile = token.fullPath[position];
        var captured = !tile.isSafeZone && tile.GetTokenID() != token.tokenID ? tile.Occupant : null;
        if (captured is not null)
        {
            KickToken(captured);
            SeatOf(token).wicketsTaken++;
            GrantExtraRoll(ExtraRoll.WicketTaken);
        }

        token.SilentMove(position);
        return captured;
    }

    /// <summary>Applies the event of the square on which the batsman has arrived.</summary>
    public Delivery ResolveTileEffect(PlayerToken token, bool givenLbw)
    {
        var seat = SeatOf(token);
        var delivery = Delivery.Of(token.fullPath[token.tilePositon].tileEffect, seat.HomeTriangleRuns, givenLbw);
        seat.RunsScored += delivery.Runs;
        switch (delivery)
        {
            case { Out: not null }:
                KickToken(token);
                break;
            case { ExtraRoll: not ExtraRoll.None }:
                wideBall = true;
                GrantExtraRoll(delivery.ExtraRoll);
                break;
            case { Effect: Tile.TileEffect.FOUR_RUNS }:
                seat.foursScored++;
                break;
            case { Effect: Tile.TileEffect.SIX_RUNS }:
                seat.sixesScored++;
                break;
            case { Effect: Tile.TileEffect.HOME_TRIANGLE }:
                seat.HomeTriangleRuns += Player.HomeBonusStep;
                seat.centerBaseEntered++;
                token.SilentResetHomeTrianglePos();
                break;
        }

        return delivery;
    }

    public void KickToken(PlayerToken token)
    {
        token.SilentKick();
        SeatOf(token).WicketsLost++;
    }

    /// <summary>Ends a move and says whether the seat rolls again.</summary>
    public bool CheckIfShouldRollAgain(Player seat)
    {
        // A wide or a no-ball has its own extra roll and saves the first-turn one for the next move.
        if (seat.firstTurn && !wideBall)
        {
            seat.firstTurn = false;
            GrantExtraRoll(ExtraRoll.FirstTurn);
        }

        var again = rollAgain;
        rollAgain = false;
        return again;
    }

    /// <summary>Hands the turn to the next seat; coming round to the first one costs a turn.</summary>
    public void NextSeat()
    {
        (extraRollType, movementPerTurn) = (ExtraRoll.None, 0);
        currentPlayer = (currentPlayer + 1) % playerList.Count;
        if (currentPlayer == 0)
        {
            TurnsRemaining--;
        }
    }

    /// <summary>What follows once the turn has reached the current seat.</summary>
    public TurnOutcome JudgeTurn()
    {
        var playing = playerList.Count(seat => !seat.hasFinished);
        if (playing > 0 && CurrentSeat.hasFinished)
        {
            return TurnOutcome.Skip;
        }

        if (TurnsRemaining <= 0)
        {
            return TurnOutcome.GameOver;
        }

        return playing == 1 ? TurnOutcome.EarlyGameOver : TurnOutcome.Play;
    }

    private void GrantExtraRoll(ExtraRoll reason) => (rollAgain, extraRollType) = (true, reason);
}
