/*
 * Checks Damage, which is told frame by frame which areas are drawn with which look and returns
 * the areas that must be drawn again. Each test feeds one Damage at least two frames, because the
 * answer to a frame depends on the one before it. Frames go in through Begin, one Add for each
 * item from back to front, and End, either by the Frame helpers or by a local function. Two tests
 * draw random frames with CsCheck and compare pixel by pixel; the others use small scenes whose
 * answer can be worked out by hand.
 */
using CsCheck;
using Wicketfold.Desktop;

namespace Wicketfold.Game.Tests.Desktop;

public sealed class DamageTests
{
    private static readonly Vector2 Window = new(541, 963);

    /// <summary>
    /// Positions start at -50 and reach the far edges, so items may hang over any side of the
    /// window; at x = 540 a width of 120 ends at 660. Sizes start at 1, so no item is empty.
    /// </summary>
    private static readonly Gen<(Rect Area, int Look)> Drawn = Gen.Select(
        Gen.Int[-50, 540], Gen.Int[-50, 960], Gen.Int[1, 120], Gen.Int[1, 120], Gen.Int.Uniform,
        (x, y, width, height, look) => (new Rect(x, y, width, height), look));

    [Fact]
    public void Whatever_came_or_went_is_drawn_again() =>
        Gen.Select(Drawn.Array[0, 20], Drawn.Array[0, 12], Drawn.Array[0, 12]).Sample((kept, gone, come) =>
        {
            var damage = new Damage();
            // The first frame only sets what the second is compared with. The kept items stand in
            // both with the same area, look and mutual order, so they need not be covered by the
            // result.
            Frame(damage, [.. kept, .. gone]);
            var areas = Frame(damage, [.. come, .. kept]);
            // Items are cut to the window first, since nothing outside it can be asked for.
            return gone.Concat(come).Select(item => item.Area.Intersect(new Rect(Window))).All(seen =>
                Pixels(seen).All(pixel => areas.Any(area => area.Contains(pixel))));
        });

    [Fact]
    public void Only_what_changed_is_drawn_again_and_every_pixel_that_differs_is()
    {
        Vector2 small = new(97, 133);
        // As in a frame, where a look holds the place too.
        var drawn = Gen.Select(Gen.Int[-9, 96], Gen.Int[-9, 132], Gen.Int[1, 40], Gen.Int[1, 40], Gen.Int[0, 3],
            (x, y, width, height, look) =>
                (Area: new Rect(x, y, width, height), Look: HashCode.Combine(x, y, width, height, look)));

        // Each item is kept, replaced, dropped or put behind the next.
        Gen.Select(drawn.Array[0, 16], Gen.Int[0, 4].Array[16], drawn.Array[16]).Sample((before, changes, others) =>
        {
            // Values 0 and 1 keep an item, 2 replaces it, 3 drops it and 4 swaps it with the next.
            // A 4 on the last item has no next one, so it falls through to the second branch and
            // drops the item.
            var after = before.ToList();
            // Going from the back moves an item at most one place later: A B C with 4, 4, 0
            // becomes A C B and then C A B. Going forward would carry A to the end.
            for (var i = before.Length - 1; i >= 0; i--)
            {
                if (changes[i] == 4 && i + 1 < after.Count)
                {
                    (after[i], after[i + 1]) = (after[i + 1], after[i]);
                }
                else if (changes[i] >= 2)
                {
                    // A dropped item is only marked here, so that the indices still match those of
                    // the changes; the marks go after the loop. Generated widths are at least 1,
                    // so no real item equals the mark.
                    after[i] = changes[i] == 2 ? others[i] : (default, 0);
                }
            }

            after.RemoveAll(item => item.Area == default);
            var damage = new Damage();
            Draw(before);
            var areas = Draw(after);
            // Pixels are tested at their centres, so a point never lies on the edge of an item,
            // whose edges are whole numbers.
            var pixels = from y in Enumerable.Range(0, (int)small.Y)
                         from x in Enumerable.Range(0, (int)small.X)
                         select new Vector2(x + 0.5f, y + 0.5f);
            // A pixel may be left out only if the same looks lie over it in the same order in both
            // frames.
            return pixels.All(pixel => Seen(before, pixel).SequenceEqual(Seen(after, pixel))
                || areas.Any(area => area.Contains(pixel)));

            List<Rect> Draw(IEnumerable<(Rect Area, int Look)> items)
            {
                damage.Begin(small);
                foreach (var (area, look) in items)
                {
                    damage.Add(area, look);
                }

                return damage.End();
            }
        });

        static IEnumerable<int> Seen(IEnumerable<(Rect Area, int Look)> items, Vector2 pixel) =>
            items.Where(item => item.Area.Contains(pixel)).Select(item => item.Look);
    }

    [Fact]
    public void A_small_thing_that_moves_over_a_still_screen_is_drawn_again_where_it_was_and_is()
    {
        var damage = new Damage();
        // The look is made from x, so it changes with the place: 2500 at 250 and 2535 at 253.5.
        List<(Rect, int)> Scene(float x) =>
            [(new(Window), 1), (new(200, 300, 140, 90), 2), (new(x, 330.5f, 12, 9), (int)(10 * x))];

        Frame(damage, Scene(250));
        var area = Assert.Single(Frame(damage, Scene(253.5f)));
        // The old and new places together span 250 to 265.5 across and 330.5 to 339.5 down.
        // Widened to whole pixels that is 250 to 266 and 330 to 340.
        Assert.Equal(new Rect(250, 330, 16, 10), area);
    }

    /// <summary>
    /// Enumerable.Range throws on a negative count, so an area must not have a size below zero.
    /// </summary>
    private static IEnumerable<Vector2> Pixels(Rect area) =>
        from y in Enumerable.Range((int)area.Y, (int)MathF.Ceiling(area.Height))
        from x in Enumerable.Range((int)area.X, (int)MathF.Ceiling(area.Width))
        select new Vector2(x, y) + new Vector2(0.5f);

    [Fact]
    public void A_frame_like_the_last_draws_nothing_but_a_change_of_order_does()
    {
        var damage = new Damage();
        (Rect, int) back = (new(10, 10, 50, 50), 1), front = (new(40, 40, 50, 50), 2);
        // A new Damage has no earlier frame to compare with, so the whole window is due.
        Assert.Equal(new Rect(Window), Assert.Single(Frame(damage, [back, front])).Intersect(new Rect(Window)));
        Assert.Empty(Frame(damage, [back, front]));
        // The items overlap from 40 to 60, and only there does their order show. Both together are
        // 80 wide, so the limit of 60 rules out drawing them whole.
        Assert.True(Assert.Single(Frame(damage, [front, back])) is { X: <= 40, Right: >= 60, Width: < 60 });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_moves_under_a_cover_draws_nothing_but_what_shows_beside_it_does(bool covers)
    {
        var damage = new Damage();
        Rect panel = new(100, 200, 300, 400);
        // The third value is the part of an item that hides whatever was added before it. The item
        // with the look "under" lies wholly within the panel.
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
        // The areas must add up to at least the ring around the covered part, and overlaps or
        // rounding may cost at most 30 per cent more.
        Assert.InRange(areas.Sum(area => area.Width * area.Height), ring, 1.3f * ring);
        Assert.All([new(1, 1), new(539, 961), new(1, 961), new(539, 1), new(30, 480), new(520, 480)],
            (Vector2 corner) => Assert.Contains(areas, area => area.Contains(corner)));
    }

    private static List<Rect> Frame(Damage damage, List<(Rect Area, int Look)> items) =>
        Frame(damage, items.ConvertAll(item => (item.Area, item.Look, default(Rect))));

    /// <summary>
    /// Items are added in list order, so a later one lies over an earlier one. The other overload
    /// passes a default cover, which hides nothing.
    /// </summary>
    private static List<Rect> Frame(Damage damage, List<(Rect Area, int Look, Rect Cover)> items)
    {
        damage.Begin(Window);
        items.ForEach(item => damage.Add(item.Area, item.Look, item.Cover));
        return damage.End();
    }
}
