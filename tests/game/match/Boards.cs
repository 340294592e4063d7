namespace Wicketfold.Game.Tests.Match;

/// <summary>Sets up positions and plays moves on a bare board.</summary>
internal static class Boards
{
    // Positions on every seat's path. The next seat's path starts a quarter further round the ring.
    public const int Entry = 0, One = 1, Two = 2, Lbw = 3, Six = 4, Wide = 5, Dot = 6, Four = 7, Caught = 8;
    public const int Quarter = 9, NoBall = 14, RunOut = 17, Three = 32, Wicket = 33, WideFour = 34, Home = 35;

    public static Board FourSeats(int turns = 12) => new(Enum.GetValues<SeatColor>(), turns);

    /// <summary>Brings the seat's next batsman in and stands him at a position, with no effect.</summary>
    public static PlayerToken Stand(this Board board, int seat, int position)
    {
        var token = board.playerList[seat].NextBatsman!;
        board.BeginMove(token);
        token.SilentMove(position);
        return token;
    }

    /// <summary>Plays a whole move and says whether the seat rolls again.</summary>
    public static bool Play(this Board board, PlayerToken token, int roll, bool givenLbw = false)
    {
        var landing = token.LandingPosition(roll);
        board.BeginMove(token);
        board.Arrive(token, landing);
        board.ResolveTileEffect(token, givenLbw);
        return board.CheckIfShouldRollAgain(board.SeatOf(token));
    }

    public static void Dismiss(this Board board, int seat, int batsmen)
    {
        for (var i = 0; i < batsmen; i++)
        {
            board.KickToken(board.Stand(seat, Entry));
        }
    }

    public static void AssertInvariants(this Board board)
    {
        foreach (var seat in board.playerList)
        {
            var inPlay = seat.playerTokens.Count(token => token.inPlay);
            var atBase = seat.playerTokens.Count(token => token.AtBase);
            Assert.InRange(inPlay, 0, 2);
            Assert.Equal(atBase, seat.RemainingBatsmen);
            Assert.Equal(Player.Batsmen, seat.WicketsLost + seat.centerBaseEntered + inPlay + atBase);
        }

        foreach (var tile in board.tileList)
        {
            var standing = board.Tokens.Where(token => token.currentTile == tile).ToList();
            Assert.Equal(standing, tile.Occupants.OrderBy(token => (token.tokenID, token.uniqueID)));
            Assert.True(standing.Count < 2 || tile is { PlayerToken: not null, PlayerToken2: not null });
            Assert.True(tile.isSafeZone || standing.Count <= 2 && standing.All(t => t.tokenID == tile.GetTokenID()));
        }
    }
}
