namespace Wicketfold.Game.Match;

/// <summary>A square of the board: one cricket event and two slots for batsmen.</summary>
public sealed class Tile(int index, BoardLayout.Square square)
{
    public enum TileEffect
    {
        EMPTY,
        DOT_BALL,
        TWO_RUNS,
        FOUR_RUNS,
        SIX_RUNS,
        LBW,
        RUN_OUT,
        CAUGHT_OUT,
        WIDE,
        WIDE_BOUNARY,
        NO_BALL,
        ONE_RUN,
        THREE_RUNS,
        HOME_TRIANGLE,
        WICKET_TILE,
        SAFE_ZONE,
    }

    // A safe square never refuses a batsman, so latecomers queue for a slot in order of arrival.
    private readonly List<PlayerToken> waiting = [];

    /// <summary>The square's name in every snapshot.</summary>
    public int Index => index;

    public BoardLayout.Square Square => square;

    public TileEffect tileEffect => square.Effect;

    public bool isSafeZone => square.Safe;

    public bool isInnerTile => square.Inner;

    public PlayerToken? PlayerToken { get; private set; }

    public PlayerToken? PlayerToken2 { get; private set; }

    public bool isOccupied => Occupant is not null;

    public bool isBlocked => !isSafeZone && PlayerToken is not null && PlayerToken2 is not null;

    /// <summary>The batsman that an arriving opponent meets.</summary>
    public PlayerToken? Occupant => PlayerToken ?? PlayerToken2;

    /// <summary>Everyone on the square: the two slots first, then those who wait for one.</summary>
    public IReadOnlyList<PlayerToken> Occupants =>
        [.. new[] { PlayerToken, PlayerToken2 }.OfType<PlayerToken>(), .. waiting];

    /// <summary>The occupant's seat, or -1 on an empty square.</summary>
    public int GetTokenID() => Occupant?.tokenID ?? -1;

    /// <summary>The slot, 1 or 2, that holds the token, or -1.</summary>
    public int TokenSlotOccupied(PlayerToken playerToken) =>
        playerToken == PlayerToken ? 1 : playerToken == PlayerToken2 ? 2 : -1;

    internal void Add(PlayerToken token)
    {
        if (PlayerToken is null)
        {
            PlayerToken = token;
        }
        else if (PlayerToken2 is null)
        {
            PlayerToken2 = token;
        }
        else
        {
            waiting.Add(token);
        }
    }

    internal void Remove(PlayerToken token)
    {
        if (token == PlayerToken)
        {
            PlayerToken = NextInLine();
        }
        else if (token == PlayerToken2)
        {
            PlayerToken2 = NextInLine();
        }
        else
        {
            waiting.Remove(token);
        }
    }

    /// <summary>Gives the slots to two batsmen who stand here; whoever else does lines up behind them.</summary>
    internal void AssignSlots(PlayerToken? first, PlayerToken? second)
    {
        var others = Occupants.ToList();
        waiting.Clear();
        PlayerToken = first is not null && others.Remove(first) ? first : null;
        PlayerToken2 = second is not null && others.Remove(second) ? second : null;
        others.ForEach(Add);
    }

    private PlayerToken? NextInLine()
    {
        if (waiting is not [var next, ..])
        {
            return null;
        }

        waiting.RemoveAt(0);
        return next;
    }
}
