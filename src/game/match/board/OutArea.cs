/*
 * Shows how a seat's innings stands as a row of small men, a count of those still to bat and a tag
 * for the wickets. The constructor lays everything out once, and SetWicketAreaArrangemnt then
 * recolours it from the Player. Nothing here watches the seat, so that method has to be called
 * after its numbers change. PlaceOf serves both the row and LatestOut, so a batsman flying off
 * lands on the place of his own cross.
 */
namespace Wicketfold.Game.Match;

/// <summary>A seat's eleven in a row (to bat, batting, home, out), and a tag with its wickets.</summary>
public sealed class OutArea : Node
{
    private const float RowY = 146;
    private const float FirstX = -146;
    private const float Step = 24.5f;

    private static readonly Art Man = new("board/man");
    private static readonly Art Star = new("board/star");
    private static readonly Art Cross = new("board/cross");

    // Red lamps under the tag close in from both ends: each lights at this many wickets.
    private static readonly IReadOnlyList<int> LitFrom = [1, 2, 4, 5, 5, 5, 5, 4, 3, 2, 1];

    private readonly Player seat;
    private readonly Image[] men;
    private readonly Image[] lamps;
    private readonly Label remaining = new(Fonts.Light(32)) { Size = new(44, 52), Position = new(138, RowY + 1) };
    private readonly Label wickets = new(Fonts.Light(24)) { Size = new(Fill, 40), Margin = Edges.Of(6, 0), Y = -3 };
    private readonly Node tag;
    private readonly Node noBatters;

    public OutArea(Player seat)
    {
        this.seat = seat;
        // The length of LitFrom decides how many men and lamps there are, so it has to match
        // Player.Batsmen.
        men = [.. LitFrom.Select((_, i) => new Image { Size = new(22, 28), Position = PlaceOf(i) })];
        lamps = [.. LitFrom.Select((_, i) => new Image(new Plate(Color.White))
        {
            Size = new(7, 4),
            Position = new((i - 5) * 9, 13),
        })];
        tag = new Image(new Plate(Palette.Navy.Alpha(0.8f), 12)) { Size = new(116, 40), Position = new(-100, -13) };
        // The lamps are children of the tag, so they hide and pulse with it.
        tag.AddRange([wickets, .. lamps]);
        noBatters = new Label(Txt.NoBatters, Fonts.Outlined(30)) { Size = new(170, 48), Y = 60 };
        AddRange([new Image(new Well()) { Size = new(332, 38), Y = RowY }, .. men, remaining, tag, noBatters]);
    }

    /// <summary>Where in the corner the latest batsman to be out goes.</summary>
    public Vector2 LatestOut => PlaceOf(Player.Batsmen - seat.WicketsLost);

    public void SetWicketAreaArrangemnt()
    {
        var notOut = Player.Batsmen - seat.WicketsLost;
        // The row fills from both ends: those to bat from the left, the dismissed from the right
        // with those who are home just before them, and whoever is left over is batting. Of eleven
        // with 5 to bat, 1 home and 2 out, places 0 to 4 are white, 5 to 7 cyan, 8 a star, and 9
        // and 10 crosses.
        foreach (var (i, man) in men.Index())
        {
            (man.Picture, man.Tint) = i >= notOut ? (Cross, Color.White)
                : i >= notOut - seat.centerBaseEntered ? (Star, Palette.Gold.Base)
                : (Man, i < seat.RemainingBatsmen ? Color.White : Palette.Cyan);
            // At 3 wickets the lamps 0, 1, 8, 9 and 10 are lit; at 5 the whole row is.
            lamps[i].Tint = seat.WicketsLost >= LitFrom[i] ? Palette.Red.Light : Color.White.Alpha(0.25f);
        }

        remaining.Text = Amount.Format(seat.RemainingBatsmen);
        (remaining.Active, noBatters.Active) = (seat.RemainingBatsmen > 0, seat.RemainingBatsmen == 0);
        wickets.Text = Words.Rich("{0} {1}", seat.WicketsLost, seat.WicketsLost == 1 ? Txt.Wicket : Txt.Wickets);
        tag.Active = seat.WicketsLost > 0;
    }

    public void Pulse()
    {
        tag.RewindTweens();
        // The loop count is even, so the yoyo finishes at the size it began with.
        tag.ScaleTo(1.2f, 0.25f).Loops(4, yoyo: true);
    }

    private static Vector2 PlaceOf(int man) => new(FirstX + man * Step, RowY);
}
