/*
 * Builds the node trees of the two banner shapes from an advert's picture, hue and texts. The
 * methods keep no state: BannerAd calls the one that fits the loaded shape, puts the result in its
 * view and clears it on hiding. Positions are offsets from the anchor, with y growing downwards.
 */
namespace Wicketfold.Game.Services;

/// <summary>What the banners look like. Neither takes the pointer.</summary>
internal static class BannerViews
{
    /// <summary>
    /// Picture and texts share the offset of -4, so they stay level with each other when both are
    /// moved.
    /// </summary>
    public static Node Strip(Advert advert) =>
        new Image(new Slab(advert.Hue, 30) { Gloss = false, Rays = new(0.12f, 0.5f), Lip = 8 })
        {
            Anchor = Anchor.Top,
            Height = 128,
            Margin = new(32, 10, 32, 0),
            Children =
            [
                new Image(advert.Picture) { Anchor = Anchor.Left, Size = new(200, 124), Position = new(20, -4) },
                new Column
                {
                    Width = 640,
                    Position = new(40, -4),
                    Spacing = -4,
                    Children =
                    [
                        new Label(advert.Headline, Fonts.Golden(42)),
                        new Label(advert.Pitch, Fonts.Outlined(30)),
                    ],
                },
                Advert.Tag(Anchor.TopRight, new(-14, 14)),
            ],
        };

    public static Node Rectangle(Advert advert) =>
        new Image(Slab.Card(advert.Hue) with { Band = 150, Rays = new(0.5f, 0.32f) })
        {
            // The picture, 310 high and raised by 14, ends 296 below the card's top; the texts
            // begin at 460 - 16 - 140 = 304. Only 8 are left between them, so a taller picture or
            // text box needs a taller card.
            Anchor = Anchor.Bottom,
            Size = new(600, 460),
            Y = -48,
            Children =
            [
                new Image(advert.Picture) { Anchor = Anchor.Top, Size = new(440, 310), Y = -14 }.Breathes(),
                new Column
                {
                    Anchor = Anchor.Bottom,
                    Size = new(552, 140),
                    Y = -16,
                    Spacing = -8,
                    Children =
                    [
                        new Label(advert.Headline, Fonts.Golden(52)),
                        new Label(advert.Pitch, Fonts.Light(32)),
                    ],
                },
                Advert.Tag(Anchor.TopLeft, new(18, 18)),
            ],
        }.Rises();
}
