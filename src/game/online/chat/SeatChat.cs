/*
 * Shows what one seat says, in two bubbles that open and close independently of each other.
 * ShowPhrase and ShowEmoji fill their bubble first and then call Open, which restarts that
 * bubble's own closing timer. SpeechBubble draws the paper, and its tail is measured against
 * whatever box it is given, so bubbles of different sizes can share it.
 */
namespace Wicketfold.Game.Online;

/// <summary>A seat's two speech bubbles: a phrase beside its portrait, and an emoji over its pitch.</summary>
internal sealed class SeatChat : Node
{
    private readonly Label phrase = new(Fonts.Dark(40)) { Size = new(Fill), Margin = Edges.Of(16, 0) };
    private readonly Bubble phraseBubble = new(size: new(232, 88), place: new(66, -166), tail: new(-0.08f, 1.05f));
    private readonly Bubble emojiBubble = new(size: new(204, 172), place: new(30, 44), tail: new(-0.1f, -0.12f));

    public SeatChat(SeatColor color)
    {
        (Name, Size, Position) = ($"{color} chat", new(BoardGrid.CornerSize), BoardGrid.CornerOf(color));
        phraseBubble.Add(phrase);
        AddRange([emojiBubble, phraseBubble]);
    }

    public void ShowPhrase(Txt text)
    {
        phrase.Text = text;
        phraseBubble.Open();
    }

    public void ShowEmoji(int number)
    {
        // Takes out the emoji shown before, which would otherwise stay in the bubble beside the
        // new one.
        emojiBubble.Clear();
        emojiBubble.Add(new AnimatedEmoji(number) { Name = $"said {number}", Size = new(140) }).Play();
        emojiBubble.Open();
    }

    private sealed class Bubble : Image
    {
        private Routine? closing;

        /// <summary>
        /// The tail's tip is also the pivot, so place is where the tip lies, whatever the size.
        /// </summary>
        public Bubble(Vector2 size, Vector2 place, Vector2 tail) : base(new SpeechBubble(tail)) =>
            (Size, Position, Pivot, Active) = (size, place, tail, false);

        public void Open()
        {
            Active = true;
            this.PopIn(from: 0.2f);
            // Without this, a message that comes one second after another would be hidden one
            // second early by the first one's timer.
            closing?.Stop();
            closing = this.After(Wait.Realtime(AnimatedEmoji.Seconds), () => Active = false);
        }
    }
}

/// <summary>A paper bubble whose tail ends at a point outside it, given in fractions of its box.</summary>
internal sealed record SpeechBubble(Vector2 Tail) : Shape
{
    private const float Radius = 44;
    private const float TailWidth = 72;

    public override float Bleed => 72;

    public override void Paint(IPainter painter, Rect box)
    {
        var tip = Tail * box.Size;
        // The root is the point nearest the tip that lies at least Radius inside the box. For a
        // 204 by 172 box and a tail of (-0.1, -0.12), the tip is (-20.4, -20.64) and the root (44,
        // 44). The tip must not fall within that inner area, or the direction between the two has
        // no length to normalize.
        var root = Vector2.Clamp(tip, new(Radius), box.Size - new Vector2(Radius));
        var along = Vector2.Normalize(tip - root);
        var across = new Vector2(-along.Y, along.X) * TailWidth / 2;
        var (body, tail) = (new RoundRect(box, Radius), Outline.Polygon([tip, root + across, root - across]));
        painter.Fill(body with { Box = box.Move(0, 14) }, new Brush(Palette.Navy.Alpha(0.4f)) { Blur = 8 });
        // Both outlines come before both fills, so the fills cover the ink where tail and body
        // meet.
        painter.Stroke(body, Palette.Navy, 10);
        painter.Stroke(tail, Palette.Navy, 10);
        painter.Fill(tail, Palette.Paper.Light);
        painter.Fill(body, new Brush(Palette.Paper.Light, Palette.Paper.Light, Palette.Paper.Base));
    }
}
