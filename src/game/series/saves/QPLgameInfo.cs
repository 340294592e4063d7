/*
 * Turns a match snapshot into flat columns for a JSON file and back again. Of writes the columns,
 * and given an earlier save it carries over values the snapshot no longer has. ToMatch rebuilds
 * the snapshot by index, so the columns must have their full lengths. Fits is the check for a
 * record read from a file: it tests the lengths first, then calls ToMatch and compares the result
 * with a fresh board.
 */
using System.Text.Json.Serialization;

namespace Wicketfold.Game.Series;

/// <summary>The file of an unfinished match: a board snapshot turned into columns, by square or by seat.</summary>
public sealed record QPLgameInfo(
    [property: JsonPropertyName("player1TileID")] int[] player1TileID,
    [property: JsonPropertyName("player1TileColID")] int[] player1TileColID,
    [property: JsonPropertyName("player2TileID")] int[] player2TileID,
    [property: JsonPropertyName("player2TileColID")] int[] player2TileColID,
    [property: JsonPropertyName("currentPlayer")] int currentPlayer,
    [property: JsonPropertyName("wicketLost")] int[] wicketLost,
    [property: JsonPropertyName("centerBaseEntered")] int[] centerBaseEntered,
    [property: JsonPropertyName("HomeTriangleRuns")] int[] HomeTriangleRuns,
    [property: JsonPropertyName("PlayerToken_UniqueID")] QPLgameInfo.UniqueIds[] PlayerToken_UniqueID,
    [property: JsonPropertyName("PlayerToken_Inplay")] QPLgameInfo.InPlay[] PlayerToken_Inplay,
    [property: JsonPropertyName("PlayerToken_isKicked")] QPLgameInfo.Kicked[] PlayerToken_isKicked,
    [property: JsonPropertyName("PlayerToken_CurrentTile")] QPLgameInfo.Squares[] PlayerToken_CurrentTile,
    [property: JsonPropertyName("PlayerToken_TilePos")] QPLgameInfo.Positions[] PlayerToken_TilePos,
    [property: JsonPropertyName("PlayerToken_stepsMoved")] QPLgameInfo.Steps[] PlayerToken_stepsMoved,
    [property: JsonPropertyName("PlayerToken_atHomeTriangle")] QPLgameInfo.AtHome[] PlayerToken_atHomeTriangle,
    [property: JsonPropertyName("turnsRemaining")] int turnsRemaining,
    [property: JsonPropertyName("Player0FirstTurn")] bool Player0FirstTurn,
    [property: JsonPropertyName("Player1FirstTurn")] bool Player1FirstTurn,
    [property: JsonPropertyName("playerRuns")] int[] playerRuns,
    [property: JsonPropertyName("remainingBatsman")] int[] remainingBatsman,
    [property: JsonPropertyName("botUmpireIndex")] int botUmpireIndex)
{
    public const int Overs = 2;
    // Fits builds its board with this number and accepts 1 to 12 turns remaining, so lowering it
    // makes saves with more turns left count as unfit.
    public const int Turns = 12;

    private const int Seats = 2;
    // Marks an empty slot in the two TileID columns. The TileColID columns cannot show this,
    // because an empty slot there holds 0 or the seat from the earlier save.
    private const int Nobody = -1;

    // Each seat's array sits in an object of its own, as in
    // [{"uniqueID":[...]},{"uniqueID":[...]}]. The JSON names are the file format: change one and
    // existing saves no longer parse, because SeriesFolder requires every constructor parameter to
    // be present.
    public sealed record UniqueIds([property: JsonPropertyName("uniqueID")] int[] uniqueID);

    public sealed record InPlay([property: JsonPropertyName("inPlay")] bool[] inPlay);

    public sealed record Kicked([property: JsonPropertyName("isKicked")] bool[] isKicked);

    public sealed record Squares([property: JsonPropertyName("currentTile")] int[] currentTile);

    public sealed record Positions([property: JsonPropertyName("tilePos")] int[] tilePos);

    public sealed record Steps([property: JsonPropertyName("stepsMoved")] int[] stepsMoved);

    public sealed record AtHome([property: JsonPropertyName("atHomeTriangle")] bool[] atHomeTriangle);

    /// <param name="earlier">The save whose values stay for an empty slot's seat and for a batsman not in play.</param>
    public static QPLgameInfo Of(SavedMatch match, QPLgameInfo? earlier = null)
    {
        // The earlier save is rebuilt here only for its tokens. Its seat columns are read directly
        // further down, because ToMatch turns an empty slot into null and so loses the seat that
        // was kept there.
        var (board, before) = (match.Board, earlier?.ToMatch().Board);
        return new(
            BySquare(square => square.First?.uniqueID ?? Nobody),
            BySquare(square => square.First?.tokenID, earlier?.player1TileColID),
            BySquare(square => square.Second?.uniqueID ?? Nobody),
            BySquare(square => square.Second?.tokenID, earlier?.player2TileColID),
            board.currentPlayer,
            BySeat(seat => seat.WicketsLost),
            BySeat(seat => seat.centerBaseEntered),
            BySeat(seat => seat.HomeTriangleRuns),
            BySeat(seat => new UniqueIds([.. seat.Tokens.Select(token => token.uniqueID)])),
            BySeat(seat => new InPlay([.. seat.Tokens.Select(token => token.inPlay)])),
            BySeat(seat => new Kicked([.. seat.Tokens.Select(token => token.isKicked)])),
            [.. WhileInPlay(token => token.currentTile).Select(column => new Squares(column))],
            [.. WhileInPlay(token => token.tilePositon).Select(column => new Positions(column))],
            [.. WhileInPlay(token => token.stepsMoved).Select(column => new Steps(column))],
            BySeat(seat => new AtHome([.. seat.Tokens.Select(token => token.atHomeTriangle)])),
            board.TurnsRemaining,
            board.Seats[0].firstTurn,
            board.Seats[1].firstTurn,
            BySeat(seat => seat.RunsScored),
            BySeat(seat => seat.RemainingBatsmen),
            match.botUmpireIndex);

        // The fallbacks matter only for the seat columns, since the number columns already put -1
        // for an empty slot. A slot that held token 3 of seat 1 and is now empty is saved as
        // number -1 and seat 1; with no earlier save the seat is 0.
        int[] BySquare(Func<BoardSnapshot.Square, int?> column, int[]? kept = null) =>
            [.. board.Squares.Select((square, i) => column(square) ?? kept?[i] ?? 0)];

        T[] BySeat<T>(Func<BoardSnapshot.Seat, T> column) => [.. board.Seats.Select(column)];

        // A batsman out of play keeps the square, path position and steps of the earlier save,
        // found by the same seat and token index. Without an earlier save a default token supplies
        // them. The inPlay, isKicked and atHomeTriangle columns do not pass through here and show
        // the present state.
        IEnumerable<int[]> WhileInPlay(Func<BoardSnapshot.Token, int> column) => board.Seats.Select((seat, s) =>
            seat.Tokens.Select((token, i) => column(token.inPlay ? token : before?.Seats[s].Tokens[i] ?? default))
                .ToArray());
    }

    // Nothing is checked here: the length of player1TileID sets the number of squares, and a
    // shorter column elsewhere would throw. Of calls this on the earlier save too, so that one
    // must also have its full lengths.
    public SavedMatch ToMatch() => new(
        new BoardSnapshot(
            [.. Enumerable.Range(0, player1TileID.Length).Select(Square)],
            [Seat(0, Player0FirstTurn), Seat(1, Player1FirstTurn)],
            currentPlayer,
            turnsRemaining),
        botUmpireIndex);

    /// <summary>Whether this is a position from which a series match can go on.</summary>
    public bool Fits()
    {
        var board = new Board([SeatColor.YELLOW, SeatColor.GREEN], Turns);
        // Must come before ToMatch, which indexes all the columns; a file with a short one is then
        // refused instead of raising an exception.
        if (!HasItsLengths(board.tileList.Count))
        {
            return false;
        }

        var snapshot = ToMatch().Board;
        return snapshot.Fits(board)
            && turnsRemaining is > 0 and <= Turns
            && botUmpireIndex is >= 0 and < CONTROLLER.UmpireCount
            && snapshot.Squares.All(square => IsOnBoard(square.First) && IsOnBoard(square.Second))
            && snapshot.Seats.Zip(board.playerList).All(pair => CanBatOn(pair.First, pair.Second));

        // The pattern fails to match only on null, so an empty slot passes, while a filled one
        // must name a token that the board has.
        bool IsOnBoard(BoardSnapshot.TokenId? id) =>
            id is not var (seat, number) || board.FindToken(seat, number) is not null;
    }

    /// <summary>A seat may be all out and the match go on: a last batsman can take a wicket and lose his own.</summary>
    private static bool CanBatOn(BoardSnapshot.Seat saved, Player seat) =>
        saved is { RunsScored: >= 0, WicketsLost: >= 0 and <= Player.Batsmen, RemainingBatsmen: >= 0 }
        && saved.Tokens.All(token =>
            !token.inPlay || seat.playerTokens[0].fullPath[token.tilePositon].Index == token.currentTile);

    // Three shapes are expected: one entry per square, one per seat, and one per seat holding
    // Player.Batsmen values.
    private bool HasItsLengths(int squares)
    {
        Array[] bySquare = [player1TileID, player1TileColID, player2TileID, player2TileColID];
        Array[] bySeat = [wicketLost, centerBaseEntered, HomeTriangleRuns, playerRuns, remainingBatsman];
        return bySquare.All(column => column.Length == squares)
            && bySeat.All(column => column.Length == Seats)
            && ByToken(PlayerToken_UniqueID, seat => seat.uniqueID)
            && ByToken(PlayerToken_Inplay, seat => seat.inPlay)
            && ByToken(PlayerToken_isKicked, seat => seat.isKicked)
            && ByToken(PlayerToken_CurrentTile, seat => seat.currentTile)
            && ByToken(PlayerToken_TilePos, seat => seat.tilePos)
            && ByToken(PlayerToken_stepsMoved, seat => seat.stepsMoved)
            && ByToken(PlayerToken_atHomeTriangle, seat => seat.atHomeTriangle);

        // A JSON array may itself contain null, which deserializing lets through, so each entry is
        // tested before its column is read.
        static bool ByToken<T>(T[] seats, Func<T, Array> column) =>
            seats.Length == Seats && seats.All(seat => seat is not null && column(seat).Length == Player.Batsmen);
    }

    // The player1 and player2 columns are the first and second slot of a square, not the two
    // players. Whose token stands in a slot is told by its TileColID.
    private BoardSnapshot.Square Square(int i) =>
        new(Slot(player1TileColID[i], player1TileID[i]), Slot(player2TileColID[i], player2TileID[i]));

    // The number alone decides: seat 1 with number -1 is empty, whatever seat was kept, and seat 1
    // with number 3 is that seat's token 3.
    private static BoardSnapshot.TokenId? Slot(int seat, int number) => number == Nobody ? null : new(seat, number);

    // Gathers entry i of every token column into one token. The arguments go by position and many
    // neighbours share a type, so a swapped pair would compile and quietly mix up the figures.
    private BoardSnapshot.Seat Seat(int seat, bool firstTurn) => new(
        playerRuns[seat],
        wicketLost[seat],
        remainingBatsman[seat],
        centerBaseEntered[seat],
        HomeTriangleRuns[seat],
        firstTurn,
        [.. Enumerable.Range(0, Player.Batsmen).Select(i => new BoardSnapshot.Token(
            PlayerToken_UniqueID[seat].uniqueID[i],
            PlayerToken_Inplay[seat].inPlay[i],
            PlayerToken_isKicked[seat].isKicked[i],
            PlayerToken_atHomeTriangle[seat].atHomeTriangle[i],
            PlayerToken_CurrentTile[seat].currentTile[i],
            PlayerToken_TilePos[seat].tilePos[i],
            PlayerToken_stepsMoved[seat].stepsMoved[i]))]);
}
