/*
 * Lists the help's pages as data: a title, a colour, a function that makes the illustration, and
 * rules with an icon each. GameHelp picks a page by its index in All, and the functions come from
 * HelpPictures. The list is built once, but nodes are made only when a function is called, so one
 * page's animation does not carry over into its next showing.
 */
using static Wicketfold.Game.Match.HelpPictures;
using static Wicketfold.Game.Match.Tile.TileEffect;

namespace Wicketfold.Game.Match;

/// <summary>A page of the help. Its nodes are made anew each time it is turned to.</summary>
internal sealed record HelpPage(Txt Title, Hue Hue, Func<IEnumerable<Node>> Illustrate, params HelpRule[] Rules);

/// <summary>A sentence, and a small picture of what it is about.</summary>
internal sealed record HelpRule(Words Text, Func<Node> Icon)
{
    /// <summary>
    /// Wraps the square in a function, so that each call makes a new node.
    /// </summary>
    public HelpRule(Words text, Tile.TileEffect square) : this(text, () => Square(square))
    {
    }

    /// <summary>
    /// The picture itself is shared; only the Image node round it is made anew.
    /// </summary>
    public HelpRule(Words text, Picture picture) : this(text, () => new Image(picture))
    {
    }
}

/// <summary>What the help says.</summary>
internal static class HelpPages
{
    /// <summary>
    /// The order is the reading order. Illustrations that need arguments are wrapped in a lambda,
    /// which also delays their making.
    /// </summary>
    public static IReadOnlyList<HelpPage> All { get; } =
    [
        new(Txt.HelpRollTitle, Palette.Blue, RollAndRun,
            new(Txt.HelpRollDie, DieSkins.OfSeat((int)SeatColor.YELLOW).Portrait),
            new(Txt.HelpRollCrease, Icons.Batsman(Palette.Yellow)),
            new(Txt.HelpRollClock, Icons.Clock)),
        new(Txt.HelpRunsTitle, Palette.Orange, () => Umpires(FOUR_RUNS, UmpireSignal.Four, SIX_RUNS, UmpireSignal.Six),
            new(Txt.HelpRunsNumber, TWO_RUNS),
            new(Txt.HelpRunsBoundary, SIX_RUNS),
            new(Txt.HelpRunsDot, DOT_BALL)),
        new(Txt.HelpExtrasTitle, Palette.Purple, () => Umpires(WIDE, UmpireSignal.Wide, NO_BALL, UmpireSignal.NoBall),
            new(Txt.HelpExtrasWide, WIDE),
            new(Txt.HelpExtrasNoBall, NO_BALL),
            new(Txt.HelpExtrasBoundary, WIDE_BOUNARY)),
        new(Txt.HelpOutTitle, Palette.Pink, GivenOut,
            new(Txt.HelpOutWicket, RUN_OUT),
            new(Txt.HelpOutLbw, LBW),
            new(Txt.HelpOutCaptured, new Art("stumps-broken"))),
        new(Txt.HelpRivalsTitle, Palette.Teal, Capture,
            new(Txt.HelpRivalsCapture, SeatColor.BLUE.Paint("board/batsman-out")),
            new(Txt.HelpRivalsSafe, SAFE_ZONE),
            new(Txt.HelpRivalsPair, Pair)),
        new(Txt.HelpHomeTitle, Palette.Indigo, WayHome,
            new(Txt.HelpHomeRoute, Icons.Batsman(Palette.Yellow)),
            new(HomeBonuses, new Art("board/home"))),
        new(Txt.HelpWinTitle, Palette.Green, Victory,
            new(Txt.HelpWinOvers, Icons.Ball),
            new(Txt.HelpWinRuns, new Art("medal-1")),
            new(Txt.HelpWinLastSide, new Art("bat"))),
    ];

    /// <summary>
    /// The three figures are asked of Player.HomeBonus, so the sentence follows a change made
    /// there.
    /// </summary>
    private static Words HomeBonuses =>
        Words.With(Txt.HelpHomeBonus, Player.HomeBonus(0), Player.HomeBonus(1), Player.HomeBonus(2));
}
