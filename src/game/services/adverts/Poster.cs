/*
 * Builds a whole advert from one Advert record and an umpire's signal, for InterstitialView to
 * show on its own and for VideoView to show one after another. The constructor does everything: it
 * makes the parts, adds them and starts their entrances.
 */
namespace Wicketfold.Game.Services;

/// <summary>An advert as large as the screen: the mode in a burst of light, and an umpire to cry it.</summary>
internal sealed class Poster : Node
{
    public Poster(Advert advert, UmpireSignal signal)
    {
        var picture = new Image(advert.Picture) { Size = new(900, 660), Y = -160 };
        var umpire = new UmpireFigure(advert.Umpire, 600) { Anchor = Engine.Anchor.BottomLeft, Position = new(0, -70) };
        var headline = new Ribbon(advert.Headline) { Y = 205, Width = 960 };
        var pitch = new Image(Slab.Panel(Palette.Paper, 48))
        {
            Anchor = Engine.Anchor.BottomRight,
            Size = new(560, 300),
            Position = new(-48, -240),
            Children = [new Label(advert.Pitch, Fonts.Dark(54) with { Wrap = true }) { Margin = new(36, 20, 36, 32) }],
        };
        // The list runs from back to front, so the plate that covers the window has to stay first.
        AddRange(
        [
            new Image(new Plate(advert.Hue.Light, 0) { Fade = advert.Hue.Lip })
            {
                CoversWindow = true,
                BlocksPointer = true,
            },
            Scenery.WideRays(1500, y: -190),
            Scenery.Sparkles(6),
            new Image(Icons.Logo) { Anchor = Engine.Anchor.Top, Size = new(520, 270), Y = 150 },
            new Node { Children = [picture] }.Breathes(),
            headline,
            pitch,
            umpire,
        ]);
        // The entrances are staggered: picture at once, headline after 0.12 seconds, pitch after
        // 0.3.
        picture.PopIn(from: 0.4f);
        headline.PopIn(from: 0, delay: 0.12f);
        pitch.PopIn(from: 0, delay: 0.3f);
        umpire.Give(signal).Realtime();
    }
}
