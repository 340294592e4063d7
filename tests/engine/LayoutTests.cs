/*
 * Checks where nodes end up, what is drawn and what counts as covered, on a canvas of 1080 by
 * 1920. Layout tests compare StageBounds with numbers worked out by hand; drawing tests pass a
 * recording ICanvas to Stage.Draw and read back what it noted. Several tests then change a node or
 * the window and check again, so the stage has to notice the change.
 */
namespace Wicketfold.Engine.Tests;

public class LayoutTests : StageTest
{
    [Fact]
    public void A_row_shares_spare_room_and_closes_up_when_a_child_hides()
    {
        Node fixedWidth = new() { Width = 200 }, first = new(), second = new();
        Add(new Row { Size = new(1000, 100), Spacing = 10, Padding = 20, Children = [fixedWidth, first, second] });
        // The row is centred, so it starts at (40, 910), and its padding moves the content to (60,
        // 930). Of the 960 inside, 200 and two gaps of 10 are taken, which leaves 370 for each of
        // the other two: the first starts at 60 + 200 + 10 = 270.
        Assert.Equal(new Rect(270, 930, 370, 60), first.StageBounds);
        Assert.Equal(650, second.StageBounds.X);

        fixedWidth.Active = false;
        // The hidden child takes its gap with it: 960 less one gap of 10, halved, is 475.
        Assert.Equal(new Rect(60, 930, 475, 60), first.StageBounds);
    }

    [Fact]
    public void A_column_grows_with_wrapped_text_and_its_background_with_it()
    {
        var label = new Label("short", new TextStyle(40, Color.White) { Wrap = true });
        var background = new Node { Floats = true };
        Add(new Column { Width = 420, Padding = 10, Children = [background, label] });
        // One line is 50 high at this text size, and the padding adds 10 above and below.
        Assert.Equal(70, background.StageBounds.Height);

        // Fifty letters of 20 each need 1000, which is three lines in the 400 inside the padding:
        // 150 + 20 = 170.
        label.Text = new string('x', 50);
        Assert.Equal(new Vector2(420, 170), background.StageBounds.Size);
    }

    [Fact]
    public void A_row_is_as_tall_as_its_text_wrapped_beside_a_picture()
    {
        // Twenty letters are 400 wide, but the picture leaves 200, so the text takes two lines of
        // 50. Measured at the full width of the row it would be one line.
        var label = new Label(new string('x', 20), new TextStyle(40, Color.White) { Wrap = true });
        var row = Add(new Row { Width = 400, Children = [new Node { Size = new(200, 10) }, label] });
        Assert.Equal(100, row.StageBounds.Height);
    }

    [Fact]
    public void A_label_gives_way_in_a_narrow_row()
    {
        var label = new Label(new string('x', 50), new TextStyle(40, Color.White));
        Add(new Row { Size = new(300, 100), Children = [new Node { Width = 100 }, label] });
        Assert.Equal(200, label.StageBounds.Width, 0.01);
    }

    [Fact]
    public void A_backdrop_covers_a_wide_window_while_the_rest_keeps_to_the_canvas()
    {
        var (backdrop, content) = (Add(new Node { CoversWindow = true }), Add(new Node()));
        Stage.Window = new Rect(-500, 0, 2080, 1920);
        Assert.Equal((Stage.Window, Stage.Canvas), (backdrop.StageBounds, content.StageBounds));
    }

    [Fact]
    public void A_bar_at_the_foot_and_a_header_at_the_top_reach_a_tall_window_s_edges()
    {
        var bar = Add(new Node { Height = 200, Anchor = Anchor.Bottom, ReachesWindowBottom = true });
        var header = Add(new Node { Height = 200, Anchor = Anchor.Top, ReachesWindowTop = true });
        Assert.Equal((new Rect(0, 1720, 1080, 200), new Rect(0, 0, 1080, 200)), (bar.StageBounds, header.StageBounds));

        Stage.Window = new Rect(0, -300, 1080, 2520);
        // The window runs from -300 to 2220. Each node keeps its inner edge, at 1720 and at 200,
        // and grows to 500 to meet the edge of the window.
        Assert.Equal(
            (new Rect(0, 1720, 1080, 500), new Rect(0, -300, 1080, 500)), (bar.StageBounds, header.StageBounds));
    }

    [Fact]
    public void What_reaches_past_the_canvas_is_drawn_there_while_the_rest_is_cut_at_its_edge()
    {
        var inner = new Image(new Solid()) { Size = new(100) };
        Add(new Node { Height = 200, Anchor = Anchor.Bottom, ReachesWindowBottom = true, Children = [inner] });
        Add(new Image(new Solid()) { Height = 200, Anchor = Anchor.Top });
        Stage.Window = new Rect(0, -300, 1080, 2520);

        var canvas = new ClipRecorder();
        Stage.Draw(canvas);
        // The clips come in drawing order: the image inside the reaching node is drawn under the
        // clip of the whole window, the other under that of the canvas.
        Assert.Equal([Stage.Window, Stage.Canvas], canvas.ClipsOfDraws);
    }

    [Fact]
    public void What_a_backdrop_hid_in_the_last_frame_is_left_out_while_it_still_hides_it()
    {
        Image backdrop = new(new Art("backdrop")) { CoversWindow = true };
        var panel = Add(new Image(new Art("panel"))
        {
            Children = [new Image(new Art("under")), backdrop, new Image(new Art("over"))],
        });
        Add(new Image(new Art("top")));
        Add(new Image(new Art("later")) { Anchor = Anchor.Top });
        var canvas = new HidingRecorder();
        string[] whole = ["panel", "under", "backdrop", "over", "top", "later"];

        Assert.Equal(whole, canvas.Frame(Stage));
        // The first frame finds that the backdrop hides the window, and the second uses it: the
        // panel and what lies under the backdrop are skipped, though the panel is its parent.
        Assert.Equal(["backdrop", "over", "top", "later"], canvas.Frame(Stage));
        Assert.True(canvas.LeftOut);
        // A change that uncovers what was hidden must count in the very next frame, or that frame
        // would have a hole.
        backdrop.Alpha = 0.5f;
        Assert.Equal(whole, canvas.Frame(Stage));
        Assert.False(canvas.LeftOut);
        (backdrop.Alpha, panel.Scale) = (1, new(0.5f));
        Assert.Equal(whole, canvas.Frame(Stage));
        // At half size the backdrop no longer fills the window, so the frame after must be whole
        // as well.
        Assert.Equal(whole, canvas.Frame(Stage));
    }

    [Fact]
    public void What_a_backdrop_or_a_veil_drawn_after_it_lies_over_is_covered()
    {
        var list = new Node();
        Image backdrop = new(new Art("backdrop")) { CoversWindow = true };
        // The backdrop is drawn before the list, so it does not cover it.
        Add(new Node { Children = [backdrop, new Node { Children = [list] }] });
        Image veil = new(new Solid()) { CoversWindow = true };
        var question = new Node();
        var layer = Add(new Node
        {
            Active = false,
            Children = [new Node { CoversWindow = true }, new Node { Children = [veil, question] }],
        });
        Assert.False(Stage.IsCovered(list));

        layer.Active = true;
        Assert.Equal((true, false, false), (Stage.IsCovered(list), Stage.IsCovered(veil), Stage.IsCovered(question)));
        // The layer's plain node still spans the window after the list, but it draws nothing, so
        // with the veil clear the list is no longer covered.
        veil.Alpha = 0;
        Assert.False(Stage.IsCovered(list));
    }

    /// <summary>Takes an opaque picture called "backdrop" to hide the window wherever it fills it.</summary>
    private sealed class HidingRecorder : ICanvas
    {
        private readonly List<string> drawn = [];

        public bool LeftOut { get; private set; }

        public List<string> Frame(Stage stage)
        {
            LeftOut = false;
            drawn.Clear();
            stage.Draw(this);
            // The caller gets a copy, because the next frame clears the list.
            return [.. drawn];
        }

        public void Draw(Picture picture, in Placement at) => drawn.Add(((Art)picture).Name);

        /// <summary>
        /// The picture's own rectangle is carried through its transform, and the result must reach
        /// all four edges with full opacity. Comparing with a new Art works only while Art has
        /// equality by value.
        /// </summary>
        public bool Hides(Picture picture, in Placement at) => picture == new Art("backdrop") && at.Tint.A >= 1
            && new Rect(at.Size).Transform(at.Transform) is { X: <= 0, Y: <= 0, Right: >= Stage.Width } area
            && area.Bottom >= Stage.Height;

        public void LeavesOutHidden() => LeftOut = true;

        public void Fill(ReadOnlySpan<Vector2> polygon, in Matrix3x2 transform, Color color)
        {
        }

        public void Clip(Rect area)
        {
        }
    }

    private sealed class ClipRecorder : ICanvas
    {
        private Rect clip;

        public List<Rect> ClipsOfDraws { get; } = [];

        /// <summary>
        /// A draw is recorded under the clip set last.
        /// </summary>
        public void Draw(Picture picture, in Placement at) => ClipsOfDraws.Add(clip);

        public void Fill(ReadOnlySpan<Vector2> polygon, in Matrix3x2 transform, Color color) => ClipsOfDraws.Add(clip);

        public void Clip(Rect area) => clip = area;
    }
}
