namespace Wicketfold.Game.Match;

/// <summary>A batsman: where he stands on his path, and what a roll would do to him.</summary>
public sealed class PlayerToken(int seat, int number, IReadOnlyList<Tile> path)
{
    private Innings innings;

    private enum Innings
    {
        AtBase,
        InPlay,
        Out,
        Home,
    }

    /// <summary>The index of the owning seat.</summary>
    public int tokenID => seat;

    /// <summary>Names the batsman within his seat; it is also his place in the batting order.</summary>
    public int uniqueID => number;

    public IReadOnlyList<Tile> fullPath => path;

    public int tilePositon { get; private set; }

    public bool AtBase => innings == Innings.AtBase;

    public bool inPlay => innings == Innings.InPlay;

    public bool isKicked => innings == Innings.Out;

    public bool atHomeTriangle => innings == Innings.Home;

    public Tile? currentTile => inPlay || atHomeTriangle ? path[tilePositon] : null;

    public int stepsMoved => currentTile is null ? 0 : tilePositon + 1;

    /// <summary>Where on the path a roll ends. Leaving the base is a step, and no roll goes past home.</summary>
    public int LandingPosition(int diceResult) => Math.Min(stepsMoved + diceResult, path.Count) - 1;

    public Tile.TileEffect GetTileEffect(int diceResult) => Landing(diceResult).tileEffect;

    public bool CheckTileBlocked(int diceResult) => !Overshoots(diceResult) && Landing(diceResult).isBlocked;

    /// <summary>Whether the roll ends beside an opponent. A safe square counts, though nobody is out there.</summary>
    public bool CheckPossibleKick(int diceResult) =>
        Landing(diceResult) is { isBlocked: false, isOccupied: true } tile && tile.GetTokenID() != seat;

    /// <summary>Whether the roll ends on a square that is free or has room beside a team-mate.</summary>
    public bool CheckPossibleMovement(int diceResult) =>
        !CheckTileBlocked(diceResult) && !CheckPossibleKick(diceResult);

    public bool CheckIfCanEnterHomeTriangle(int steps) => inPlay && Overshoots(steps);

    /// <summary>Puts the batsman in play on a square of his path, with no effect and no change of score.</summary>
    public void SilentMove(int position) => Become(Innings.InPlay, position);

    public void SilentKick() => Become(Innings.Out, 0);

    public void SilentUnKick() => Become(Innings.AtBase, 0);

    public void SilentResetHomeTrianglePos() => Become(Innings.Home, path.Count - 1);

    private Tile Landing(int diceResult) => path[LandingPosition(diceResult)];

    private bool Overshoots(int diceResult) => stepsMoved + diceResult > path.Count;

    private void Become(Innings next, int position)
    {
        var left = currentTile;
        (innings, tilePositon) = (next, position);
        if (left == currentTile)
        {
            return;
        }

        left?.Remove(this);
        currentTile?.Add(this);
    }
}
