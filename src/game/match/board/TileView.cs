/*
 * Draws a square from its tile: a face in the right hue, then an ornament or backing if it has
 * one, then its label. The choices sit in three lookups, for label, ornament and hue, and the
 * constructor combines them. CornerLabel uses the same label lookup to make the small tag that
 * TokenLayer shows when a batsman hides the square. The view is built once and does not follow
 * later changes to the tile.
 */
using static Wicketfold.Game.Match.Tile;

namespace Wicketfold.Game.Match;

/// <summary>A square and its label.</summary>
public sealed class TileView : Image
{
    private const float LabelAlpha = 0.8f;

    private static readonly Hue Plain = Hue.Of(0xFFFCF2, 0xFFF4DC, 0xD8C9A8);
    private static readonly Hue Four = Hue.Of(0xDCFAF8, 0xB8F0EE, 0x7FC4C8);
    private static readonly Hue Six = Hue.Of(0xFFF4B0, 0xFFE56A, 0xD8B038);
    private static readonly Hue Danger = Hue.Of(0xFFE8E4, 0xFFD0CC, 0xD89CA0);
    private static readonly Hue Extra = Hue.Of(0xF0EAFF, 0xDED2FF, 0xA89CD8);

    public TileView(Tile tile) : base(new SquareFace(HueOf(tile)))
    {
        (Size, Position) = (new(BoardGrid.SquareSize), BoardGrid.PlaceOf(tile));
        Padding = new(3, 0, 3, 4);
        var (text, size, _) = LabelOf(tile.tileEffect);
        var (ink, paper) = tile.isInnerTile ? (Color.White, Palette.Charcoal) : (Palette.Charcoal, Color.White);
        // A wicket is shown reversed: the plate takes the ink colour and the letter the paper
        // colour.
        if (text == "W")
        {
            Add(new Image(new Plate(ink)) { Size = new(62), Alpha = LabelAlpha });
            ink = paper;
        }
        else if (OrnamentOf(tile.tileEffect) is var (ornament, width))
        {
            Add(new Image(ornament) { Size = new(width) });
        }
        else if (tile.isInnerTile)
        {
            // A copy of the label, 3 lower and in the hue's lip colour, gives the figure an edge
            // against the coloured square. It has to be added before the label itself to lie under
            // it.
            Add(new Label(text, new TextStyle(size, HueOf(tile).Lip)) { Size = new(Fill), Y = 3 });
        }

        // Safe squares and dot balls have an empty text here, so their ornament stands alone; a
        // six has both its sun and its figure.
        Add(new Label(text, new TextStyle(size, ink)) { Size = new(Fill), Alpha = LabelAlpha });
    }

    /// <summary>The tag that keeps a square's event readable under a batsman; none where there is no label.</summary>
    public static Node? CornerLabel(Tile tile) => LabelOf(tile.tileEffect) is ({ Length: > 0 } text, _, var size)
        ? new Image(new Plate(Color.White) { RimWidth = 4 })
        {
            // Width and offset grow together, so the left edge stays at -47 from the middle of the
            // square: "4" is 34 wide and centred at -30, "LBW" is 66 wide and centred at -14.
            // Longer tags sit low on the square, single figures high.
            Size = new(18 + 16 * text.Length, 34),
            Position = BoardGrid.PlaceOf(tile) + new Vector2(8 * text.Length - 38, text.Length > 1 ? 28 : -22),
            Active = false,
            Children = [new Label(text, Fonts.Dark(size)) { Size = new(Fill, 56), Margin = Edges.Of(4, 0) }],
        }
        : null;

    /// <summary>
    /// An empty text means no label, and CornerLabel then returns null. The first size is for the
    /// square and the second for the tag.
    /// </summary>
    private static (string Text, float Size, float CornerSize) LabelOf(TileEffect effect) => effect switch
    {
        TileEffect.ONE_RUN => ("1", 65, 35),
        TileEffect.TWO_RUNS => ("2", 65, 35),
        TileEffect.THREE_RUNS => ("3", 65, 35),
        TileEffect.FOUR_RUNS => ("4", 65, 35),
        TileEffect.SIX_RUNS => ("6", 65, 35),
        TileEffect.LBW => ("LBW", 35, 25),
        TileEffect.WIDE => ("WD", 42, 35),
        TileEffect.WIDE_BOUNARY => ("WD4", 35, 35),
        TileEffect.NO_BALL => ("NB", 45, 25),
        TileEffect.WICKET_TILE or TileEffect.RUN_OUT or TileEffect.CAUGHT_OUT => ("W", 40, 35),
        _ => ("", 35, 35),
    };

    private static (Picture Picture, float Size)? OrnamentOf(TileEffect effect) => effect switch
    {
        TileEffect.SAFE_ZONE => (new Art("board/star"), 72),
        TileEffect.SIX_RUNS => (new Art("board/sun"), 82),
        TileEffect.DOT_BALL => (new Plate(Color.Rgb(0xC8B48C)), 16),
        _ => null,
    };

    /// <summary>
    /// The order of cases counts: inner and safe squares take their owner's colour whatever their
    /// effect, and the effect decides for the rest.
    /// </summary>
    private static Hue HueOf(Tile tile) => tile switch
    {
        { isInnerTile: true } => OwnerOf(seat => seat.Path.Contains(tile.Index)),
        { isSafeZone: true } => OwnerOf(seat => seat.Path[0] == tile.Index),
        { tileEffect: TileEffect.FOUR_RUNS } => Four,
        { tileEffect: TileEffect.SIX_RUNS } => Six,
        { tileEffect: TileEffect.LBW or TileEffect.RUN_OUT or TileEffect.CAUGHT_OUT } => Danger,
        { tileEffect: TileEffect.WIDE or TileEffect.NO_BALL } => Extra,
        _ => Plain,
    };

    /// <summary>
    /// Takes the first seat that matches and throws if there is none, so an inner square must lie
    /// on some seat's path and a safe square must be the start of one.
    /// </summary>
    private static Hue OwnerOf(Func<BoardLayout.Seat, bool> owns) => BoardLayout.Standard.Seats.First(owns).Color.Hue;
}
