/*
 * Write flattens a board into keys built from a name and a tile, seat or token number, and Read
 * rebuilds the board from the same keys, so a key changed in one must change in the other.
 * Checkpoint adds its roll number and flags to what Write returns, so that all of it goes to the
 * room in one update. Read looks up the values through Number and Flag, which note a bad one in a
 * shared local instead of stopping, and the result is judged once at the end.
 */
using Wicketfold.Rooms;
using static Wicketfold.Game.Match.BoardSnapshot;

namespace Wicketfold.Game.Online;

/// <summary>The form that a board snapshot takes in a room: one key for each value.</summary>
internal static class SnapshotProperties
{
    /// <summary>
    /// Marks a slot without a token, and the tile of a token that is not in play.
    /// </summary>
    private const int Empty = -1;
    private const int MostRuns = 100_000;

    public static Properties Write(BoardSnapshot board)
    {
        var room = new Properties { ["CurrentPlayer"] = board.currentPlayer };
        room["TurnsRemaining"] = board.TurnsRemaining;
        foreach (var (t, square) in board.Squares.Index())
        {
            WriteSlot(room, "P1", t, square.First);
            WriteSlot(room, "P2", t, square.Second);
        }

        foreach (var (i, seat) in board.Seats.Index())
        {
            room[$"PlayerRuns{i}"] = seat.RunsScored;
            room[$"wickets{i}"] = seat.WicketsLost;
            room[$"RemainingBatsmen{i}"] = seat.RemainingBatsmen;
            room[$"centerBaseEntered{i}"] = seat.centerBaseEntered;
            room[$"HomeTriangleRuns{i}"] = seat.HomeTriangleRuns;
            room[$"FirstTurn{i}"] = seat.firstTurn;
            foreach (var (j, token) in seat.Tokens.Index())
            {
                WriteToken(room, TokenKey(i, j), token);
            }
        }

        return room;
    }

    /// <summary>Null when a value is missing, of another type or out of range.</summary>
    public static BoardSnapshot? Read(Properties room, Board board)
    {
        // Number and Flag can only turn this false. The collections below are filled at once, not
        // lazily, so each check has run before the return tests it.
        var isSound = true;
        var snapshot = new BoardSnapshot(
            [.. board.tileList.Select(tile => new Square(Slot("P1", tile.Index), Slot("P2", tile.Index)))],
            [.. board.playerList.Select(seat => ReadSeat(seat.Index))],
            Number("CurrentPlayer"),
            Number("TurnsRemaining", least: -1));
        // Values can each be in range and still not suit this board, hence the second test.
        return isSound && snapshot.Fits(board) ? snapshot : null;

        // The seat is looked up only for an occupied slot. An emptied slot may still have an old
        // TileColID in the room, which must not count.
        TokenId? Slot(string slot, int t) =>
            Number($"{slot}TileID{t}", Empty) is not Empty and var id ? new(Number($"{slot}TileColID{t}"), id) : null;

        Seat ReadSeat(int i) => new(
            Number($"PlayerRuns{i}"),
            Number($"wickets{i}", most: Player.Batsmen),
            Number($"RemainingBatsmen{i}", most: Player.Batsmen),
            Number($"centerBaseEntered{i}", most: Player.Batsmen),
            Number($"HomeTriangleRuns{i}"),
            Flag($"FirstTurn{i}"),
            [.. Enumerable.Range(0, Player.Batsmen).Select(j => ReadToken(TokenKey(i, j)))]);

        // Only the keys that matter to the token's state are read: a token in play has neither of
        // the other two flags, and one out of play gets no tile and zero steps, whatever older
        // keys say.
        Token ReadToken(string key) => Flag(key + "inPlay")
            ? new(Number(key), true, false, false, Number(key + "currentTile"), Number(key + "TilePos"),
                Number(key + "StepsMoved"))
            : new(Number(key), false, Flag(key + "isKicked"), Flag(key + "atHomeTriangle"), Empty, 0, 0);

        int Number(string key, int least = 0, int most = MostRuns)
        {
            var value = room.Value<int>(key);
            // A missing value is null, and comparing null gives false, so it fails here as an
            // out-of-range one does. The 0 returned below only lets the reading go on.
            isSound &= value >= least && value <= most;
            return value ?? 0;
        }

        bool Flag(string key)
        {
            // IsSet alone could not tell a missing flag from a false one.
            isSound &= room.Value<bool>(key) is not null;
            return room.IsSet(key);
        }
    }

    /// <summary>
    /// Seat 1's token 2 has the key "PlayerToken1,uID2", which holds its uniqueID; its other values
    /// add a suffix, as in "PlayerToken1,uID2inPlay".
    /// </summary>
    private static string TokenKey(int seat, int index) => $"PlayerToken{seat},uID{index}";

    private static void WriteSlot(Properties room, string slot, int t, TokenId? occupant)
    {
        // Written for an empty slot too, since leaving the key out would keep the last occupant in
        // the room.
        room[$"{slot}TileID{t}"] = occupant?.uniqueID ?? Empty;
        if (occupant is { tokenID: var seat })
        {
            room[$"{slot}TileColID{t}"] = seat;
        }
    }

    private static void WriteToken(Properties room, string key, Token token)
    {
        room[key] = token.uniqueID;
        room[key + "inPlay"] = token.inPlay;
        room[key + "isKicked"] = token.isKicked;
        room[key + "atHomeTriangle"] = token.atHomeTriangle;
        if (token.inPlay)
        {
            room[key + "currentTile"] = token.currentTile;
            room[key + "TilePos"] = token.tilePositon;
            room[key + "StepsMoved"] = token.stepsMoved;
        }
    }
}
