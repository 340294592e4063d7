using static Wicketfold.Game.Match.Tile;

namespace Wicketfold.Game.Match;

/// <summary>The automatic move: greedy for the best landing square, with no look ahead.</summary>
public static class BotChoice
{
    /// <summary>Picks among batsmen who can all move. A tie goes to the plain move, then to the earlier man.</summary>
    public static PlayerToken CalculateTokenToMove(IEnumerable<PlayerToken> movableTokens, int diceResult) =>
        movableTokens
            .OrderByDescending(token => Score(token, diceResult))
            .ThenBy(token => token.CheckPossibleKick(diceResult))
            .First();

    private static int Score(PlayerToken token, int diceResult)
    {
        var (plain, capture) = token.GetTileEffect(diceResult) switch
        {
            TileEffect.HOME_TRIANGLE => (15, 15),
            TileEffect.SIX_RUNS => (12, 13),
            TileEffect.WIDE_BOUNARY => (9, 10),
            TileEffect.FOUR_RUNS => (8, 9),
            TileEffect.WIDE or TileEffect.NO_BALL => (7, 8),
            TileEffect.THREE_RUNS => (6, 7),
            TileEffect.SAFE_ZONE => (5, 0),
            TileEffect.TWO_RUNS => (4, 5),
            TileEffect.ONE_RUN => (2, 3),
            TileEffect.LBW => (-2, -1),
            TileEffect.RUN_OUT or TileEffect.CAUGHT_OUT or TileEffect.WICKET_TILE => (-6, -6),
            _ => (0, 2),
        };
        return token.CheckPossibleKick(diceResult) ? capture : plain;
    }
}
