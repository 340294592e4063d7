namespace Wicketfold.Game.Match;

/// <summary>A seat of the match: who plays it, its eleven batsmen and its score.</summary>
public sealed class Player
{
    public const int Batsmen = 11;
    public const int FirstHomeBonus = 20;
    public const int HomeBonusStep = 5;

    /// <summary>What the seat's batsman is paid for reaching home after <paramref name="earlier"/> others.</summary>
    public static int HomeBonus(int earlier) => FirstHomeBonus + (earlier * HomeBonusStep);

    internal Player(int index, SeatColor color, IReadOnlyList<Tile> path)
    {
        Index = index;
        playerColor = color;
        playerName = color.ToString();
        playerTokens = [.. Enumerable.Range(0, Batsmen).Select(number => new PlayerToken(index, number, path))];
    }

    public enum PlayerTypes
    {
        HUMAN,
        BOT,
        EMPTY,
        ONLINE,
    }

    /// <summary>The seat's place in the playing order.</summary>
    public int Index { get; }

    public SeatColor playerColor { get; }

    public IReadOnlyList<PlayerToken> playerTokens { get; }

    public string playerName { get; set; }

    public PlayerTypes playerType { get; set; }

    public int RunsScored { get; set; }

    public int WicketsLost { get; set; }

    /// <summary>Batsmen not yet sent to the crease.</summary>
    public int RemainingBatsmen { get; set; } = Batsmen;

    /// <summary>What the next arrival at the home triangle pays.</summary>
    public int HomeTriangleRuns { get; set; } = FirstHomeBonus;

    /// <summary>Batsmen who have reached the home triangle.</summary>
    public int centerBaseEntered { get; set; }

    /// <summary>The seat still has its first-turn extra roll.</summary>
    public bool firstTurn { get; set; } = true;

    public int wicketsTaken { get; set; }

    public int sixesScored { get; set; }

    public int foursScored { get; set; }

    public bool hasFinished => playerTokens.All(token => token.isKicked || token.atHomeTriangle);

    public PlayerToken? NextBatsman => playerTokens.FirstOrDefault(token => token.AtBase);

    /// <summary>Two must be at the crease: while one is missing, this man is due in.</summary>
    public PlayerToken? DueBatsman => playerTokens.Count(token => token.inPlay) < 2 ? NextBatsman : null;

    /// <summary>The batsmen who may take a roll, in batting order. One who is due in takes it or nobody does.</summary>
    public IReadOnlyList<PlayerToken> MovableTokens(int diceResult)
    {
        var candidates = DueBatsman is { } due ? [due] : playerTokens.Where(token => token.inPlay);
        return [.. candidates.Where(token => !token.CheckTileBlocked(diceResult))];
    }
}
