/*
 * Draws the tutorial's pages over the board and reports when the player has done what a page asks.
 * Everything belonging to one page hangs under the page node. OnboardingPanel opens with
 * ShowWelcome, and from then on each Proceeded leads to HidePage, the lead-in of the next
 * LessonPage and Show, until the pages run out. A tap on a target does not press the board's own
 * button: it only raises Proceeded, and the Lesson then plays the move.
 */
namespace Wicketfold.Game.Match;

/// <summary>The coach and his words over the board, and a hand on the one thing that may be tapped.</summary>
public sealed class OnboardingView : Node
{
    private const float OverBoardY = 335;
    private const float OverDieY = 670;
    private const float GrowSeconds = 0.5f;

    private readonly BoardView board;
    private readonly Node page = new();

    public OnboardingView(BoardView board)
    {
        this.board = board;
        // Keeps taps from the board beneath, so that the script alone moves it.
        BlocksPointer = true;
        // The skip button is a sibling of the page, so clearing the page leaves it in place.
        AddRange([page, SkipTutorialButton]);
    }

    /// <summary>The player has done what the page asked.</summary>
    public event Action? Proceeded;

    public SlabButton SkipTutorialButton { get; } =
        new("skip", Txt.LessonSkip) { Size = new(200, 104), Position = new(416, -710), Hue = Palette.Teal };

    /// <summary>
    /// Takes the tap target away as well, so a second tap during the lead-in cannot start another
    /// page. Show only adds, and counts on this having run.
    /// </summary>
    public void HidePage() => page.Clear();

    public void ShowWelcome()
    {
        SkipTutorialButton.Active = false;
        var dialog = new Dialog(Txt.LessonWelcomeTitle)
        {
            Y = 470,
            Children = [new Label(Txt.LessonWelcome, Fonts.Body), new SlabButton("next", Txt.LessonBegin, Proceed)],
        };
        page.AddRange(
        [
            Scenery.Stadium(),
            new Image(Icons.Logo) { Size = new(700, 500), Y = -640 }.Bobs(),
            new Image(Icons.Batsman(Palette.Red)) { Size = new(300, 360), Position = new(-330, -40) }.Rises(2),
            new Image(DieSkins.OfSeat(0).Portrait) { Size = new(220), Position = new(350, 20) }.Rocks(8),
            new UmpireFigure(0, 560, UmpireSignal.Six) { Y = -120 }.Breathes(),
            dialog,
        ]);
    }

    public void Show(LessonPage shown, bool isLast)
    {
        SkipTutorialButton.Active = !isLast;
        if (shown.Spotlit is [_, ..])
        {
            // StageBounds counts from the stage's corner and the spotlight from its middle, so a
            // node in the centre ends up around (0, 0).
            var holes = shown.Spotlit.Select(node => node.StageBounds.Move(-Stage.Width / 2, -Stage.Height / 2));
            // Half the beat is added to the fade: a Beat of 1 gives 1 second, none gives 0.5.
            page.Add(new Image(new Spotlight([.. holes])) { CoversWindow = true, Alpha = 0 })
                .FadeTo(1, GrowSeconds + shown.Beat / 2);
        }

        if (shown.Route is { } seat)
        {
            page.Add(new Image(new Route(seat)) { Size = board.Field.Size, Position = board.Field.Position });
        }

        if (!shown.Tip.IsEmpty)
        {
            Grow(page.Add(TipBox(shown.Tip)), shown.Beat);
        }

        var speech = page.Add(Speech(shown));
        Grow(speech, shown.Beat);
        if (shown.Target is { } target)
        {
            PointAt(target.StageBounds);
        }
        else
        {
            speech.Add(new SlabButton("next", isLast ? Txt.LessonFinish : Txt.PageNext, Proceed)
            {
                Size = new(380, 104),
                Anchor = Engine.Anchor.BottomRight,
                Position = new(-50, 72),
            });
        }

        if (isLast)
        {
            page.Add(Scenery.Confetti());
        }
    }

    private static void Grow(Node box, float delay)
    {
        // Starts at nothing, so the box stays unseen through the delay.
        box.Scale = Vector2.Zero;
        box.ScaleTo(1, GrowSeconds).Ease(Ease.OutBack).Delay(delay);
    }

    /// <summary>Lies over the die when that is not needed, and otherwise over the foot of the board.</summary>
    private static Image Speech(LessonPage shown) => new(Slab.Panel(Palette.Teal, 48))
    {
        Size = new(1016, shown.Target is null ? 330 : 280),
        Y = shown.Target is null ? OverDieY : OverBoardY,
        Children =
        [
            Paper(shown.Text, new(270 + 2 * ArmRoom(shown.Signal), 12, 28, shown.Target is null ? 36 : 12)),
            new UmpireFigure(0, 330, shown.Signal)
            {
                Anchor = Engine.Anchor.BottomLeft,
                Position = new(ArmRoom(shown.Signal) - 4, -26),
            }.Breathes(),
        ],
    };

    /// <summary>
    /// The wide signal needs space for the arms: the text's left padding grows from 270 to 334, and
    /// the figure moves from -4 to 28.
    /// </summary>
    private static float ArmRoom(UmpireSignal signal) => signal == UmpireSignal.Wide ? 32 : 0;

    private static Image TipBox(Words text) => new(Slab.Panel(Palette.Purple, 44))
    {
        Size = new(760, 190),
        Position = new(128, 20),
        Children =
        [
            Paper(text, new(150, 8, 20, 8)),
            new Image(SeatColor.YELLOW.Paint("board/batsman-out"))
            {
                Size = new(150, 180),
                Anchor = Engine.Anchor.Left,
                Position = new(14, -24),
            },
        ],
    };

    private static Image Paper(Words text, Edges padding) =>
        new(new Plate(Palette.Paper.Light, 34) { Fade = Palette.Paper.Base, RimWidth = 5 })
        {
            Margin = new(16, 16, 16, 28),
            Padding = padding,
            Children = [new Label(text, Fonts.Body with { Size = 42, Align = Align.Left }) { Size = new(Fill) }],
        };

    private void PointAt(Rect target)
    {
        // Measured once, when the page opens, so the target must already be at rest; the button
        // does not follow it.
        var place = target.Center - Stage.Canvas.Center;
        // Each side is raised separately: a target of 120 by 300 gets a button of 200 by 300.
        var generous = Vector2.Max(target.Size, new Vector2(200));
        page.Add(new Button("target", Proceed) { Size = generous, Position = place, Silent = true });
        page.Add(new HandHint()).PointAt(place, fromAbove: false);
    }

    private void Proceed() => Proceeded?.Invoke();
}
