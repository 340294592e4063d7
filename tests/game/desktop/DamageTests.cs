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
            return gone.Concat(come).Select(item => item.Area.Intersect(new Rect(Window)))
                .All(seen => seen.Width * seen.Height == 0 || areas.Any(area => area.Intersect(seen) == seen));
        });

    [Fact]
    public void A_frame_like_the_last_draws_nothing_but_a_change_of_order_does()
    {
        var damage = new Damage();
        (Rect, int) back = (new(10, 10, 50, 50), 1), front = (new(40, 40, 50, 50), 2);
        Assert.Equal(new Rect(Window), Assert.Single(Frame(damage, [back, front])).Intersect(new Rect(Window)));
        Assert.Empty(Frame(damage, [back, front]));
        Assert.True(Assert.Single(Frame(damage, [front, back])) is { X: <= 40, Right: >= 60, Width: < 60 });
    }

    private static List<Rect> Frame(Damage damage, List<(Rect Area, int Look)> items)
    {
        damage.Begin(Window);
        items.ForEach(item => damage.Add(item.Area, item.Look));
        return damage.End();
    }
}
