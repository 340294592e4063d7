/*
 * Checks how pictures and text are turned into pixels, how text is measured and how a window maps
 * to the stage. Faults are not thrown: a picture that cannot be drawn leaves a message in
 * Problems, which the tests take out and read. Expected text sizes come from measuring other
 * texts, so few depend on the font.
 */
using Wicketfold.Desktop;

namespace Wicketfold.Game.Tests.Desktop;

public sealed class RasteriserTests
{
    private static readonly TextStyle Plain = new(50, Color.White);

    /// <summary>
    /// xUnit makes a new instance for each case, so Problems holds only what that case reported.
    /// </summary>
    private readonly Rasteriser rasteriser = new();

    public static TheoryData<Picture, string> Faulty => new()
    {
        { new Art("no-such-drawing"), "no-such-drawing" },
        { new Art("umpire") { Only = "tail" }, "tail" },
        { new TextPicture("Ж", false, Plain), "U+0416" },
        { new TextPicture("Far too long for so small a box", false, Plain), "overflows" },
        { new TextPicture("Too long for so small a box on any line", false, Plain with { Wrap = true }), "overflows" },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void What_cannot_be_drawn_is_reported_and_stays_in_its_box(Picture picture, string problem)
    {
        using var raster = rasteriser.Rasterise(picture, new(200, 70), 1);

        Assert.Contains(problem, Assert.Single(rasteriser.Problems.Take()));
        // Either nothing is drawn or it stays within 2 units of the 200 by 70 box.
        Assert.True(raster is null or { Area: { X: >= -2, Y: >= -2, Right: <= 202, Bottom: <= 72 } });
    }

    [Fact]
    public void A_damaged_photograph_draws_nothing()
    {
        Assert.Null(rasteriser.Rasterise(new Bitmap([]), new(50), 1));
        Assert.Null(rasteriser.Rasterise(new Bitmap([0x89, 0x50, 0x4E, 0x47, 1, 2, 3]), new(50), 1));
    }

    [Fact]
    public void Text_shrinks_to_fit_and_its_capitals_are_centred()
    {
        using var raster = rasteriser.Rasterise(new TextPicture("HIT WICKET", false, Plain), new(200, 100), 2)!;

        Assert.Empty(rasteriser.Problems.Take());
        // The raster is made at scale 2, yet its area is in the units of the box.
        Assert.InRange(raster.Area.Width, 185, 201);
        Assert.InRange(Vector2.Distance(raster.Area.Center, new(100, 50)), 0, 1.5f);
    }

    [Fact]
    public void Hindi_keeps_its_conjuncts_after_Latin_letters() =>
        Assert.Equal(Size("T20").X + Size("विश्व").X, Size("T20विश्व").X, tolerance: 0.01f);

    [Fact]
    public void Text_wraps_between_words_and_not_at_the_width_that_it_measured()
    {
        var (whole, line) = (Size("leg before wicket"), Size("leg before"));

        Assert.Equal(whole, Size("leg before wicket", width: whole.X));
        // Five units less than the whole line forces a break before the last word, so the width is
        // that of "leg before" and the height doubles.
        Assert.Equal(line with { Y = 2 * line.Y }, Size("leg before wicket", width: whole.X - 5));
    }

    [Fact]
    public void A_wide_window_shows_the_canvas_in_its_middle_to_drawing_and_input_alike()
    {
        var view = new Viewport(1600, 960);

        // The canvas fills the height and is 540 pixels wide here, which leaves (1600 - 540) / 2 =
        // 530 on each side.
        Assert.Equal(new Vector2(530, 0), Vector2.Transform(Vector2.Zero, view.ToPixels));
        Assert.Equal(Stage.Canvas.Size, view.ToStage(new(1070, 960)));
    }

    /// <summary>
    /// A width of 0 sets no limit, so the text stays on one line.
    /// </summary>
    private Vector2 Size(string text, float width = 0) =>
        rasteriser.Typesetter.Measure(new TextPicture(text, false, Plain with { Wrap = true }), width);
}
