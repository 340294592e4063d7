/*
 * Draws one seat's corner and gives the match code handles to change it. Score and wickets are
 * read from the Player when UpdatePlayerScore is called, while name, pictures, umpire and turn are
 * pushed in through properties. The view places itself on the board from the seat's colour. Its
 * event window is created here but is left for the board to add, because it must lie above the
 * batsmen.
 */
namespace Wicketfold.Game.Match;

/// <summary>A seat's corner: portrait and clock, name and score, the pitch, and the eleven batsmen.</summary>
public sealed class SeatView : Node
{
    /// <summary>
    /// Measured from the middle of the corner; BoardGrid.BaseOf adds it to find where the next
    /// batsman waits, so moving the pitch moves him too.
    /// </summary>
    public static readonly Vector2 PitchPlace = new(0, 39);
    public static readonly Vector2 PitchSize = new(336, 162);

    /// <summary>
    /// Names the portrait's tween, so that PlayerImageAnim can rewind that one by itself.
    /// </summary>
    private const string Pulse = nameof(Pulse);

    private readonly Player seat;
    private readonly Image glow = new(new Aura(Color.White, 26)) { Margin = 6, Active = false };
    private readonly Image clock = new(Ring(Palette.Green.Light)) { Margin = 8, Active = false };
    private readonly Image portrait = new() { Margin = 15 };
    private readonly Image flag = new() { Margin = 2 };
    private readonly Label name = new(Fonts.Outlined(36)) { Size = new(204, 52), Position = new(64, -148) };
    private readonly Label score = new(Fonts.Light(60)) { Size = new(Fill, 96), Margin = Edges.Of(10, 0), Y = 2 };
    private readonly Node frame;
    private readonly Node flagHolder;

    public SeatView(Player seat)
    {
        this.seat = seat;
        var color = seat.playerColor;
        (Name, Size, Position) = ($"{color} seat", new(BoardGrid.CornerSize), BoardGrid.CornerOf(color));
        frame = new Image(new Plate(Palette.Navy))
        {
            Size = new(124),
            Position = new(-111, -112),
            Children = [portrait, new Image(Ring(Color.White, 6)) { Margin = 8 }, clock, RedTimerRing],
        };
        flagHolder = new Image(new Plate(Color.White, 7) { RimWidth = 4 })
        {
            Size = new(46, 36),
            Position = new(-62, -64),
            Active = false,
            Children = [flag],
        };
        PlayerBaseButton = new Button($"{color} base") { Silent = true, Active = false };
        OutArea = new OutArea(seat);
        // Uses a place on the board and not one in this corner, as the window is not a child of
        // this node.
        Event = new SeatEventView { Position = BoardGrid.BaseOf(color) };
        // The order is from back to front. The button comes last so that, when active, it takes
        // taps over the whole corner.
        AddRange(
        [
            glow,
            new Image(new SeatFace(color.Hue)),
            new Image(color.Paint("board/pitch")) { Size = PitchSize, Position = PitchPlace },
            new Image(new Well(20)) { Size = new(204, 68), Position = new(64, -86), Children = [score] },
            name,
            frame,
            flagHolder,
            OutArea,
            PlayerBaseButton,
        ]);
        // Fills in the score and the row of men, which are blank until then.
        UpdatePlayerScore();
    }

    /// <summary>
    /// Starts empty and lies over the green clock at the same margin, so it covers the clock as
    /// FillAmount rises.
    /// </summary>
    public Image RedTimerRing { get; } =
        new(Ring(Palette.Crimson.Base)) { Margin = 8, FillAmount = 0, FillMethod = FillMethod.Clockwise };

    /// <summary>Covers the corner while a batsman may be sent in.</summary>
    public Button PlayerBaseButton { get; }
    public OutArea OutArea { get; }

    /// <summary>The umpire's window. The board lays it over the batsmen.</summary>
    public SeatEventView Event { get; }

    public int DiceSelected { get; set; }
    public Words PlayerNameText { get => name.Text; set => name.Text = value; }

    /// <summary>The seat's umpire, by his number in the store.</summary>
    public int Umpire { get; set => Event.Umpire.Umpire = field = value; }

    public Picture? playerProfPic
    {
        get => portrait.Picture;
        // A photo is copied with a corner radius large enough to make it round, and other
        // pictures, or null, are kept as they are. The getter thus returns the rounded copy and
        // not the bitmap that was set.
        set => portrait.Picture = value is Bitmap photo ? photo with { Corner = 999 } : value;
    }

    /// <summary>With none, no flag shows.</summary>
    public Picture? countryFlag
    {
        get => flag.Picture;
        set
        {
            // The holder has a white plate of its own, which would show as an empty flag if only
            // the picture were cleared.
            flagHolder.Active = value is not null;
            flag.Picture = value is Bitmap photo ? photo with { Corner = 6 } : value;
        }
    }

    public bool HasTurn
    {
        // The glow round the corner and the clock round the portrait go on and off together.
        set => glow.Active = clock.Active = value;
    }

    public void UpdatePlayerScore()
    {
        score.Text = SeatLooks.ScoreLine(seat, Color.Rgb(0xA9C4FF));
        // Runs and wickets share one refresh, so the score line and the row of men do not drift
        // apart.
        OutArea.SetWicketAreaArrangemnt();
    }

    public void PunchScore() => score.Punch();

    /// <summary>Pulses the portrait while its player must tap a batsman.</summary>
    public void PlayerImageAnim(bool start)
    {
        // Runs for a stop as well as a start: it ends the endless pulse, and keeps a second start
        // from stacking another on top.
        frame.RewindTweens(Pulse);
        if (start)
        {
            frame.ScaleTo(1.1f, 0.25f).Ease(Ease.InOutSine).Forever(yoyo: true).Smooth().Named(Pulse);
        }
    }

    /// <summary>
    /// The plate has a clear middle, so the portrait shows through.
    /// </summary>
    private static Plate Ring(Color color, float width = 9) => new(Color.Clear) { Rim = color, RimWidth = width };
}
