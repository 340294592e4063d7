/*
 * Builds the nodes that illustrate the help pages, new ones at each call. Strip, StandingOn and
 * Hop share one scale, on which squares are numbered from 0 at the left, so a batsman stays above
 * his square when Pitch changes. The throw, the hop and the umpires' signals run on real time and
 * so go on while the match is paused.
 */
using static Wicketfold.Game.Match.Tile;
using static Wicketfold.Game.Match.Tile.TileEffect;

namespace Wicketfold.Game.Match;

/// <summary>The help's illustrations, staged with the board's own pieces.</summary>
internal static class HelpPictures
{
    private const float SquareScale = 1.3f;
    private const float Pitch = 132;
    private const float StripY = 180;
    private const float HopSeconds = 0.35f;

    public static Node Square(TileEffect effect)
    {
        // Takes the first square of the standard board that has the effect, with its true index.
        // First throws if the board has no such square.
        var (index, square) = BoardLayout.Standard.Squares.Index().First(known => known.Item.Effect == effect);
        return new Image(new Plate(Palette.Navy, 17))
        {
            Size = new(BoardGrid.SquareSize + 7),
            Scale = new(1.15f),
            Children = [new TileView(new Tile(index, square)) { Position = default }],
        };
    }

    public static Node Pair() => new() { Children = [Small(-22), Small(26)] };

    /// <summary>The die is thrown, and a batsman hops as far as it shows, again and again.</summary>
    public static IEnumerable<Node> RollAndRun()
    {
        // Realtime matches the waits in Play. On match time a pause would hold the die in the air,
        // and the wait for its landing with it.
        var die = new DiceScript { Position = new(220, -20), Size = new(250), Realtime = true };
        var batsman = Batsman(Palette.Yellow, square: 0);
        die.ChangeDiceMaterial((int)SeatColor.YELLOW);
        batsman.Start(Play());
        return [.. Strip(SAFE_ZONE, ONE_RUN, TWO_RUNS, LBW, SIX_RUNS, WIDE), die, batsman];

        IEnumerator<Wait> Play()
        {
            while (true)
            {
                yield return Wait.Realtime(0.6f);
                // The number thrown and the square hopped to must agree. Square 4 is the SIX_RUNS
                // one, and the hop there takes 4 * 0.35 = 1.4 seconds.
                die.RollDice(4);
                // RollDice clears hasLanded before the throw starts, so this waits for the new
                // landing and not the last one.
                yield return Wait.Until(() => die.hasLanded);
                yield return Hop(batsman, from: 0, to: 4);
                yield return Wait.Realtime(1.6f);
                // Die and batsman go back together, so that each round starts from the same
                // picture.
                die.ResetDicePosition();
                batsman.Position = StandingOn(0);
            }
        }
    }

    public static IEnumerable<Node> Umpires(
        TileEffect left, UmpireSignal leftSignal, TileEffect right, UmpireSignal rightSignal) =>
        [.. Umpire(0, -205, left, leftSignal), .. Umpire(2, 205, right, rightSignal)];

    public static IEnumerable<Node> GivenOut() =>
    [
        .. Umpire(0, 240, RUN_OUT, UmpireSignal.Out),
        new Image(new Art("board/bowled")) { Size = new(300), Position = new(-40, 100) },
        new Image(SeatColor.YELLOW.Paint("board/batsman-out")) { Size = new(290, 350), Position = new(-260, 70) },
    ];

    public static IEnumerable<Node> Capture()
    {
        var rival = new Image(SeatColor.BLUE.Paint("board/batsman-out"))
        {
            Size = new(170, 204),
            Position = new(110, -150),
            Rotation = 24,
        };
        // Arrow multiplies the heading by the head's length, so it should be about one long: 0.7
        // each way is 0.99, and puts the tip 16.8 right of and below the end.
        var leap = new Image(new Arrow("M20 280Q90-60 215 50", new(215, 50), new(0.7f, 0.7f)))
        {
            Size = new(270, 240),
            Position = new(-210, -50),
        };
        return
        [
            .. Strip(ONE_RUN, TWO_RUNS, FOUR_RUNS, DOT_BALL, SAFE_ZONE, ONE_RUN),
            leap,
            new Image(new Rosette(Palette.Gold, 10, 0.4f)) { Size = new(260), Position = rival.Position }.Breathes(),
            rival.Rocks(8, 0.5f),
            Batsman(Palette.Yellow, square: 2),
            Batsman(Palette.Red, square: 4),
        ];
    }

    public static IEnumerable<Node> WayHome()
    {
        var board = new Board([SeatColor.YELLOW], GameSettings.TurnsPerOver);
        var view = new BoardView(board, passAndPlay: false);
        view.Seats[0].playerProfPic = new Art("avatar-female");
        view.Seats[0].PlayerNameText = SeatColor.YELLOW.Name;
        // The route is a child of the field, so the scaling below shrinks board and arrows alike
        // and keeps them aligned.
        view.Field.Add(new Image(new Route(SeatColor.YELLOW)));
        (view.Field.Scale, view.Field.Y) = (new(0.62f), -8);
        return [view.Field];
    }

    public static IEnumerable<Node> Victory() =>
    [
        new Image(Icons.Batsman(Palette.Blue)) { Size = new(230, 276), Position = new(-280, 110) },
        new Image(Icons.Batsman(Palette.Yellow)) { Size = new(230, 276), Position = new(300, 110) }.Bobs(),
        new Image(Icons.Trophy) { Size = new(450), Y = 10 }.Breathes(),
        Scenery.Sparkles(),
    ];

    private static Image Small(float x) => new(Icons.Batsman(Palette.Green)) { Size = new(90, 108), X = x };

    private static IEnumerable<Node> Umpire(int number, float x, TileEffect square, UmpireSignal signal)
    {
        var umpire = new UmpireFigure(number, 430, signal) { Position = new(x, -40) };
        // The figure is created with its signal, and repeats it every three seconds while the page
        // is open.
        umpire.Every(Wait.Realtime(3), () => umpire.Give(signal));
        var cause = Square(square);
        (cause.Position, cause.Scale) = (new(x, 196), new(SquareScale));
        return [umpire, cause];
    }

    private static IEnumerable<Node> Strip(params TileEffect[] effects) => effects.Select((effect, index) =>
    {
        // Takes back the 10 that StandingOn adds for a batsman, so square 0 is centred at -330 and
        // square 5 at 330.
        var square = Square(effect);
        (square.Position, square.Scale) = (new(StandingOn(index).X - 10, StripY), new(SquareScale));
        return square;
    });

    /// <summary>
    /// Subtracting 2.5 centres a strip of six. The square may be a fraction, which Hop uses between
    /// two squares.
    /// </summary>
    private static Vector2 StandingOn(float square) => new((square - 2.5f) * Pitch + 10, StripY - 125);

    private static Image Batsman(Hue hue, int square) =>
        new(Icons.Batsman(hue)) { Size = new(170, 204), Position = StandingOn(square) };

    /// <summary>
    /// Expects a square further on, since the duration is the distance times HopSeconds. Linear
    /// easing gives each hop the same time.
    /// </summary>
    private static Tween Hop(Node batsman, int from, int to) => batsman.Tween((to - from) * HopSeconds, t =>
    {
        var square = float.Lerp(from, to, t);
        // The sine is zero at whole squares and 1 or -1 halfway, so he touches down on each square
        // and rises 50 between them: at 0.5 and again at 1.5.
        batsman.Position = StandingOn(square) - new Vector2(0, 50 * MathF.Abs(MathF.Sin(square * MathF.PI)));
    }).Ease(Ease.Linear).Realtime();
}
