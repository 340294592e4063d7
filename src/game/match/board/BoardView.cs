/*
 * Builds the match screen once from a board and then redraws it on request. The constructor makes
 * the seats, the batsmen and the home counters, lays them in Field, and sets the dice, counters
 * and buttons around it for one side or two. Afterwards Refresh settles the batsmen and brings
 * scores and home counters up to date from the same Board, which this view reads but does not
 * change. Seats and home counters are both looked up by a player's Index, so they have to stay in
 * the order of playerList.
 */
namespace Wicketfold.Game.Match;

/// <summary>The whole match screen: the board in the stadium, and a die and a banner for each side.</summary>
public sealed class BoardView : Node
{
    private readonly IReadOnlyList<Badge> homeCounters;
    private readonly Board board;

    public BoardView(Board board, bool passAndPlay)
    {
        this.board = board;
        Seats = [.. board.playerList.Select(seat => new SeatView(seat))];
        Tokens = new TokenLayer(board);
        homeCounters = [.. board.playerList.Select(HomeCounter)];
        // Colours that nobody plays get a grandstand in their corner instead of a seat.
        var vacant = Enum.GetValues<SeatColor>().Except(board.playerList.Select(seat => seat.playerColor));
        // The children are listed from back to front. The event windows belong to the seats but
        // are added here after Tokens, so that they cover the batsmen; their positions are
        // therefore measured in the field and not in the seat.
        Field = new Node
        {
            Size = new(Stage.Width),
            Y = passAndPlay ? -10 : -65,
            Children =
            [
                new Image(new Art("board/frame")) { Size = new(1080, 1110), Y = 15 },
                .. board.tileList.Where(tile => tile.tileEffect != Tile.TileEffect.HOME_TRIANGLE)
                    .Select(tile => new TileView(tile)),
                new Image(new Art("board/home")) { Size = new(278) },
                new Image(Icons.Trophy) { Size = new(94) },
                .. vacant.Select(Grandstand),
                .. Seats,
                Tokens,
                .. homeCounters,
                .. Seats.Select(seat => seat.Event),
                HandImage,
                Celebrations,
            ],
        };
        // The near station comes first and the far one second, and StationOf relies on that order.
        // With a single station everyone shares index 0.
        Stations = passAndPlay
            ? [new DiceStation(618, trayY: 856, dieSize: 210), new DiceStation(-612, trayY: -754, dieSize: 210)]
            : [new DiceStation(570, trayY: 842, dieSize: 244)];
        TurnCounters = passAndPlay
            ? [TurnCounter.Compact(new(392, 850)), TurnCounter.Compact(new(392, -860))]
            : [TurnCounter.Wide(new(0, -708), board.TurnsRemaining)];
        PauseButton.Position = passAndPlay ? new(-456, -876) : new(-456, -710);
        AddRange(
        [
            Scenery.Backdrop(), Scenery.Floor(300), .. TurnCounters, PauseButton, chatButton, Field, .. Stations,
        ]);
        // Batsmen start out inactive, so without this first pass the board would open with none of
        // them showing.
        Refresh();
    }

    /// <summary>The board itself; <see cref="BoardGrid"/> gives the places in it.</summary>
    public Node Field { get; }

    /// <summary>In playing order.</summary>
    public IReadOnlyList<SeatView> Seats { get; }
    public IReadOnlyList<DiceStation> Stations { get; }
    public IReadOnlyList<TurnCounter> TurnCounters { get; }
    public TokenLayer Tokens { get; }
    public Celebrations Celebrations { get; } = new();
    public HandHint HandImage { get; } = new();
    public SlabButton PauseButton { get; } = SlabButton.Square("pause", Icons.Glyph("pause"));

    public SlabButton chatButton { get; } = new("chat", "")
    {
        Size = new(104),
        Position = new(456, -710),
        Hue = Palette.Teal,
        Icon = Icons.Glyph("chat-circle-dots"),
        Active = false,
    };

    /// <summary>In pass-and-play, green plays from the far side of the board.</summary>
    public bool IsOnTopSide(Player seat) => Stations.Count > 1 && seat.playerColor == SeatColor.GREEN;

    public DiceStation StationOf(Player seat) => Stations[IsOnTopSide(seat) ? 1 : 0];

    /// <summary>Redraws the batsmen and the seats from the board, with no animation.</summary>
    public void Refresh()
    {
        Tokens.Settle();
        foreach (var seat in board.playerList)
        {
            UpdatePlayerScore(seat);
        }
    }

    public void UpdatePlayerScore(Player seat)
    {
        // Index must be the seat's position in playerList, because both lists were built by
        // walking it.
        Seats[seat.Index].UpdatePlayerScore();
        homeCounters[seat.Index].Count = seat.centerBaseEntered;
    }

    public void HideDice()
    {
        foreach (var station in Stations)
        {
            station.HasDie = false;
        }
    }

    private static Badge HomeCounter(Player seat)
    {
        // The last square of the path is the seat's home. The counter goes a fifth further out
        // than that square and then sideways by three quarters of its distance, at a right angle:
        // a home at (0, 94) puts it at (-70.5, 112.8).
        var home = BoardGrid.PlaceOf(seat.playerTokens[0].fullPath[^1]);
        return new Badge(seat.playerColor.Hue)
        {
            Anchor = Engine.Anchor.Center,
            Position = home * 1.2f + new Vector2(-home.Y, home.X) * 0.75f,
            Scale = new(0.8f),
        };
    }

    private static Image Grandstand(SeatColor color) => new(color.Paint("board/grandstand"))
    {
        Size = new(BoardGrid.CornerSize),
        Position = BoardGrid.CornerOf(color),
    };
}
