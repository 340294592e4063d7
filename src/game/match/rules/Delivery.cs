/*
 * Turns a square's event into its runs, extra roll or dismissal without touching the board.
 * Board.ResolveTileEffect adds the runs and applies the rest.
 */
using static Wicketfold.Game.Match.Tile;

namespace Wicketfold.Game.Match;

/// <summary>What came of landing on a square.</summary>
public readonly record struct Delivery(
    TileEffect Effect,
    int Runs = 0,
    ExtraRoll ExtraRoll = ExtraRoll.None,
    Dismissal? Out = null)
{
    /// <summary>
    /// The caller passes the home bonus as it stands before this arrival: 20 for a seat's first man
    /// home, 25 for the second. An LBW that is not given falls to the last arm and yields nothing.
    /// </summary>
    public static Delivery Of(TileEffect effect, int homeBonus, bool givenLbw) => effect switch
    {
        TileEffect.ONE_RUN => new(effect, 1),
        TileEffect.TWO_RUNS => new(effect, 2),
        TileEffect.THREE_RUNS => new(effect, 3),
        TileEffect.FOUR_RUNS => new(effect, 4),
        TileEffect.SIX_RUNS => new(effect, 6),
        TileEffect.HOME_TRIANGLE => new(effect, homeBonus),
        TileEffect.WIDE => new(effect, 1, ExtraRoll.Wide),
        TileEffect.WIDE_BOUNARY => new(effect, 5, ExtraRoll.Wide),
        TileEffect.NO_BALL => new(effect, 1, ExtraRoll.NoBall),
        TileEffect.RUN_OUT or TileEffect.CAUGHT_OUT => new(effect, Out: Dismissal.RunOutOrCaught),
        TileEffect.WICKET_TILE => new(effect, Out: Dismissal.WicketSquare),
        TileEffect.LBW when givenLbw => new(effect, Out: Dismissal.LegBefore),
        _ => new(effect),
    };
}
