namespace Wicketfold.Game.Match;

/// <summary>Everything needed to redraw a match. A room and a saved series each store it in their own form.</summary>
public sealed record BoardSnapshot(
    IReadOnlyList<BoardSnapshot.Square> Squares,
    IReadOnlyList<BoardSnapshot.Seat> Seats,
    int currentPlayer,
    int TurnsRemaining)
{
    public readonly record struct TokenId(int tokenID, int uniqueID);

    public readonly record struct Square(TokenId? First, TokenId? Second);

    /// <summary>A batsman. His square (-1 for none), position and steps count only while he is in play.</summary>
    public readonly record struct Token(
        int uniqueID,
        bool inPlay,
        bool isKicked,
        bool atHomeTriangle,
        int currentTile,
        int tilePositon,
        int stepsMoved);

    public sealed record Seat(
        int RunsScored,
        int WicketsLost,
        int RemainingBatsmen,
        int centerBaseEntered,
        int HomeTriangleRuns,
        bool firstTurn,
        IReadOnlyList<Token> Tokens);

    public static BoardSnapshot Capture(Board board) => new(
        [.. board.tileList.Select(tile => new Square(IdOf(tile.PlayerToken), IdOf(tile.PlayerToken2)))],
        [.. board.playerList.Select(Capture)],
        board.currentPlayer,
        board.TurnsRemaining);

    /// <summary>Whether this can be restored on the board: it may come from a damaged file or another player.</summary>
    public bool Fits(Board board) =>
        Squares.Count == board.tileList.Count
        && Seats.Count == board.playerList.Count
        && currentPlayer >= 0
        && currentPlayer < Seats.Count
        && Seats.Zip(board.playerList).All(pair => Fits(pair.First, pair.Second));

    /// <summary>Whether both show one position. Record equality would compare the lists by reference.</summary>
    public bool IsSameAs(BoardSnapshot other) =>
        (currentPlayer, TurnsRemaining) == (other.currentPlayer, other.TurnsRemaining)
        && Squares.SequenceEqual(other.Squares)
        && Scores().SequenceEqual(other.Scores())
        && Places().SequenceEqual(other.Places());

    /// <summary>Restores the position and whose turn it is.</summary>
    public void Restore(Board board)
    {
        RestorePosition(board);
        board.currentPlayer = currentPlayer;
        board.TurnsRemaining = TurnsRemaining;
        board.rollAgain = false;
        foreach (var (saved, seat) in Seats.Zip(board.playerList))
        {
            seat.firstTurn = saved.firstTurn;
        }
    }

    /// <summary>Restores the batsmen and the scores, and leaves the turn as it is.</summary>
    public void RestorePosition(Board board)
    {
        foreach (var (saved, seat) in Seats.Zip(board.playerList))
        {
            Restore(saved, seat);
        }

        // The batsmen have found their own squares, a third on a safe square included; only the slots are left.
        foreach (var (saved, tile) in Squares.Zip(board.tileList))
        {
            tile.AssignSlots(Find(saved.First), Find(saved.Second));
        }

        PlayerToken? Find(TokenId? id) => id is var (seat, number) ? board.FindToken(seat, number) : null;
    }

    private IEnumerable<Seat> Scores() => Seats.Select(seat => seat with { Tokens = Array.Empty<Token>() });

    private IEnumerable<Token> Places() => Seats.SelectMany(seat => seat.Tokens)
        .Select(token => token.inPlay ? token : token with { currentTile = -1, tilePositon = 0, stepsMoved = 0 });

    private static TokenId? IdOf(PlayerToken? token) => token is null ? null : new(token.tokenID, token.uniqueID);

    private static Seat Capture(Player seat) => new(
        seat.RunsScored,
        seat.WicketsLost,
        seat.RemainingBatsmen,
        seat.centerBaseEntered,
        seat.HomeTriangleRuns,
        seat.firstTurn,
        [.. seat.playerTokens.Select(Capture)]);

    private static Token Capture(PlayerToken token) => new(
        token.uniqueID,
        token.inPlay,
        token.isKicked,
        token.atHomeTriangle,
        token.currentTile?.Index ?? -1,
        token.tilePositon,
        token.stepsMoved);

    private static bool Fits(Seat saved, Player seat) =>
        saved.Tokens.Select(token => token.uniqueID).Order().SequenceEqual(Enumerable.Range(0, Player.Batsmen))
        && saved.Tokens.All(token =>
            !token.inPlay || (token.tilePositon >= 0 && token.tilePositon < seat.playerTokens[0].fullPath.Count));

    private static void Restore(Seat saved, Player seat)
    {
        seat.RunsScored = saved.RunsScored;
        seat.WicketsLost = saved.WicketsLost;
        seat.RemainingBatsmen = saved.RemainingBatsmen;
        seat.centerBaseEntered = saved.centerBaseEntered;
        seat.HomeTriangleRuns = saved.HomeTriangleRuns;
        foreach (var state in saved.Tokens)
        {
            Restore(state, seat.playerTokens[state.uniqueID]);
        }
    }

    private static void Restore(Token saved, PlayerToken token)
    {
        if (saved.isKicked)
        {
            token.SilentKick();
        }
        else if (saved.atHomeTriangle)
        {
            token.SilentResetHomeTrianglePos();
        }
        else if (saved.inPlay)
        {
            token.SilentMove(saved.tilePositon);
        }
        else
        {
            token.SilentUnKick();
        }
    }
}
