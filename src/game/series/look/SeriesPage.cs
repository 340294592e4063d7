namespace Wicketfold.Game.Series;

/// <summary>A full screen of the series: the stadium, and a header with the way back, a title and the cash.</summary>
public class SeriesPage : Node
{
    /// <summary>Where the room below the header begins.</summary>
    public const float Top = 176;

    private readonly Label title = new(Fonts.Title with { Align = Align.Left })
    {
        Size = new(500, 104),
        Anchor = Engine.Anchor.TopLeft,
        Position = new(160, 34),
    };

    protected SeriesPage(CONTROLLER state)
    {
        var shade = new Image(new Shade())
        {
            Size = new(8, Shade.Fade),
            Scale = new(600, 1),
            Anchor = Engine.Anchor.Top,
            ReachesWindowTop = true,
        };
        Wallet = new CashAndCoinValueUpdater(state)
        {
            Anchor = Engine.Anchor.TopRight,
            X = -32,
            Gold = { Active = false },
        };
        Wallet.Cash.Width = 360;
        AddRange([Scenery.Backdrop(), Body, shade, Back, title, Wallet]);
    }

    public SlabButton Back { get; } = SlabButton.Back(null);

    public WalletBar Wallet { get; }

    public Words Title
    {
        set => title.Text = value;
    }

    protected Node Body { get; } = new();

    /// <summary>
    /// Keeps the header readable over whatever scrolls beneath it. It fades out over its last stretch, and is solid
    /// above that however far a tall window reaches.
    /// </summary>
    private sealed record Shade : Shape
    {
        public const float Fade = 220;

        public override void Paint(IPainter painter, Rect box)
        {
            var fading = box with { Y = box.Bottom - Fade, Height = Fade };
            painter.Fill(new RoundRect(box with { Height = fading.Y - box.Y }, 0), Palette.Navy);
            painter.Fill(
                new RoundRect(fading, 0),
                new Brush(Palette.Navy, Palette.Navy.Alpha(0.95f), Palette.Navy.Alpha(0.7f), Palette.Navy.Alpha(0)));
        }
    }
}
