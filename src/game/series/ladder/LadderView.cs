namespace Wicketfold.Game.Series;

/// <summary>A ladder of matches that zigzags from the first at the bottom to the last at the top.</summary>
public sealed class LadderView() : ScrollView(new Column { Width = Fill, Padding = new(32, 56, 32, 64) })
{
    private const float Climb = 1500;

    private Node? next;

    /// <param name="cup">The cup that crowns a ladder whose last match is a final.</param>
    public void Show(LadderProgressionDetails ladder, Art? cup, Action play)
    {
        Content.Clear();
        next = null;
        if (cup is not null)
        {
            // It scrolls with the ladder, so it must stay inside the list.
            var light = Content.Add(SeriesKit.Spotlight(Palette.Pink));
            (light.Unclipped, light.Scale) = (false, new(2.4f, 3));
            Content.Add(SeriesKit.Trophy(cup, 290)).Margin = new(Top: SeriesPage.Top - 76, Bottom: 10);
        }

        foreach (var (index, tile) in ladder.LadderInfo.Index().Reverse())
        {
            var isFinal = cup is not null && index == ladder.LadderInfo.Length - 1;
            var view = Content.Add(new LadderTile(ladder.myTeamIndex, tile, isFinal, play)
            {
                Anchor = isFinal ? Engine.Anchor.Center
                    : tile.showPlayButton || index % 2 == 0 ? Engine.Anchor.Left
                    : Engine.Anchor.Right,
            });
            if (tile.showPlayButton)
            {
                next = view;
            }

            if (tile.showPlayButton && !isFinal)
            {
                view.Add(Climber());
            }

            if (index > 0)
            {
                Content.Add(new Image(new Rungs(Climbed: index <= ladder.Played)) { Size = new(96, 80) });
            }
        }
    }

    /// <summary>Glides to the next match from the far end of the ladder.</summary>
    public void ScrollToCurrentElement()
    {
        this.StopTweens();
        ScrollTo(next ?? Content.Children[0]);
        var to = Offset;
        var from = to > MaxOffset / 2 ? MathF.Max(0, to - Climb) : MathF.Min(MaxOffset, to + Climb);
        Offset = from;
        Tween? glide = null;
        glide = this.Tween(1, t =>
        {
            // The player's own scrolling wins.
            if (IsPressed || Velocity != 0)
            {
                glide?.Stop();
            }
            else
            {
                Offset = float.Lerp(from, to, t);
            }
        }).Realtime();
    }

    private static Image Climber() => new Image(Icons.Batsman(Palette.Yellow))
    {
        Size = new(200, 240),
        Anchor = Engine.Anchor.BottomRight,
        Pivot = Engine.Anchor.Bottom,
        X = 204,
    }.Breathes();

    /// <summary>The piece of ladder between two tiles, golden once it has been climbed.</summary>
    private sealed record Rungs(bool Climbed) : Shape
    {
        public override float Bleed => 2;

        public override void Paint(IPainter painter, Rect box)
        {
            var (left, right) = (box.X + 10, box.Right - 10);
            var steps = string.Concat(Enumerable.Range(0, 3).Select(i => $"M{left} {14 + 28 * i}H{right}"));
            var rungs = Outline.Of($"M{left} -20V{box.Bottom + 20}M{right} -20V{box.Bottom + 20}{steps}");
            painter.Stroke(rungs, Palette.Navy, 20);
            painter.Stroke(rungs, Climbed ? Palette.Gold.Base : Palette.Disabled.Light, 10);
        }
    }
}
