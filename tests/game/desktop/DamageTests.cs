using CsCheck;
using Wicketfold.Desktop;

namespace Wicketfold.Game.Tests.Desktop;

public sealed class DamageTests
{
    private static readonly Vector2 Window = new(541, 963);

    private static readonly Gen<(Rect Area, int Look)> Drawn = Gen.Select(
        Gen.Int[-50, 540], Gen.Int[-50, 960], Gen.Int[1, 120], Gen.Int[1, 120], Gen.Int.Uniform,
        (x, y, width, height, look) => (new Rect(x, y, width, height), look));

    [Fact]
    public void Whatever_came_or_went_is_drawn_again() =>
        Gen.Select(Drawn.Array[0, 20], Drawn.Array[0, 12], Drawn.Array[0, 12]).Sample((kept, gone, come) =>
        {
            var damage = new Damage();
            Frame(damage, [.. kept, .. gone]);
            var areas = Frame(damage, [.. come, .. kept]);
            return gone.Concat(come).Select(item => item.Area.Intersect(new Rect(Window))).All(seen =>
                Pixels(seen).All(pixel => areas.Any(area => area.Contains(pixel))));
        });

    private static IEnumerable<Vector2> Pixels(Rect area) =>
        from y in Enumerable.Range((int)area.Y, (int)MathF.Ceiling(area.Height))
        from x in Enumerable.Range((int)area.X, (int)MathF.Ceiling(area.Width))
        select new Vector2(x, y) + new Vector2(0.5f);

    [Fact]
    public void A_frame_like_the_last_draws_nothing_but_a_change_of_order_does()
    {
        var damage = new Damage();
        (Rect, int) back = (new(10, 10, 50, 50), 1), front = (new(40, 40, 50, 50), 2);
        Assert.Equal(new Rect(Window), Assert.Single(Frame(damage, [back, front])).Intersect(new Rect(Window)));
        Assert.Empty(Frame(damage, [back, front]));
        Assert.True(Assert.Single(Frame(damage, [front, back])) is { X: <= 40, Right: >= 60, Width: < 60 });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_moves_under_a_cover_draws_nothing_but_what_shows_beside_it_does(bool covers)
    {
        var damage = new Damage();
        Rect panel = new(100, 200, 300, 400);
        List<(Rect, int, Rect)> Scene(int under, int beside) =>
        [
            (new(Window), 1, default), (new(150, 250, 50, 50), under, default),
            (panel, 2, covers ? panel.Shrink(10) : default), (new(0, 0, 90, 90), beside, default),
        ];

        Frame(damage, Scene(5, 7));
        Assert.Equal(covers, Frame(damage, Scene(6, 7)).Count == 0);
        var beside = Assert.Single(Frame(damage, Scene(6, 8)));
        Assert.True(beside.Contains(new(45, 45)) && !beside.Contains(new(250, 400)));
    }

    [Fact]
    public void What_changes_around_a_still_panel_is_drawn_as_its_sides_and_not_as_one_box_over_the_panel()
    {
        var damage = new Damage();
        Rect panel = new(60, 150, 420, 600);
        List<(Rect, int, Rect)> Scene(int rays) => [(new(Window), rays, default), (panel, 2, panel.Shrink(4))];

        Frame(damage, Scene(1));
        var areas = Frame(damage, Scene(2));
        var ring = Window.X * Window.Y - panel.Shrink(4).Width * panel.Shrink(4).Height;
        Assert.DoesNotContain(areas, area => area.Contains(panel.Center));
        Assert.InRange(areas.Sum(area => area.Width * area.Height), ring, 1.3f * ring);
        Assert.All([new(1, 1), new(539, 961), new(1, 961), new(539, 1), new(30, 480), new(520, 480)],
            (Vector2 corner) => Assert.Contains(areas, area => area.Contains(corner)));
    }

    private static List<Rect> Frame(Damage damage, List<(Rect Area, int Look)> items) =>
        Frame(damage, items.ConvertAll(item => (item.Area, item.Look, default(Rect))));

    private static List<Rect> Frame(Damage damage, List<(Rect Area, int Look, Rect Cover)> items)
    {
        damage.Begin(Window);
        items.ForEach(item => damage.Add(item.Area, item.Look, item.Cover));
        return damage.End();
    }
}
