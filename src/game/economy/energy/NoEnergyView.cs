/*
 * Lays out the out-of-tries dialog once, over a bar with no bolt filled. Its owner then sets
 * OffersVideo to choose between the two states, and attaches the buttons' actions and the
 * remaining time itself.
 */
namespace Wicketfold.Game.Economy;

/// <summary>The bot over five spent bolts, with the offer of a video or the time until the refill.</summary>
public sealed class NoEnergyView : Node
{
    private readonly Label advice = new(Fonts.Note with { Size = 38 });

    public NoEnergyView() => AddRange(
    [
        Scenery.Veil(0.82f),
        new Dialog(Txt.OutOfTriesTitle)
        {
            Children =
            [
                new Image(Slab.Card(Palette.Purple) with { Shadow = false, Rays = new(0.5f, 0.36f) })
                {
                    Height = 520,
                    Children =
                    [
                        new Image(new Art("mode-ai")) { Size = new(560, 350), Y = -70 }.Bobs(8, 1.2f),
                        new EnergyBar(104) { Tries = 0, Anchor = Engine.Anchor.Bottom, Y = -36 },
                    ],
                },
                new Label(Txt.OutOfTries, Fonts.Body),
                Countdown,
                advice,
                new Row { Spacing = 24, Children = [HomeButton, WatchButton] },
            ],
        },
    ]);

    /// <summary>
    /// The constructor places this and the two buttons in the dialog, which works because property
    /// initializers run before its body.
    /// </summary>
    public Countdown Countdown { get; } = new(Txt.RefreshesIn);
    public SlabButton WatchButton { get; } = new("watch video", Txt.WatchVideo) { Icon = Icons.Video };
    public SlabButton HomeButton { get; } = new("home", "") { Icon = Icons.Glyph("house") };

    /// <summary>
    /// With a video on offer, the watch button shows and home shrinks to a teal 150-wide button
    /// with no text beside it. Without one, the countdown shows, and home widens to 520 in gold
    /// with its text, as the only button left.
    /// </summary>
    public bool OffersVideo
    {
        set
        {
            (WatchButton.Active, Countdown.Active) = (value, !value);
            advice.Text = value ? Txt.WatchForTry : Txt.TryOtherModes;
            HomeButton.Width = value ? 150 : 520;
            HomeButton.Hue = value ? Palette.Teal : Palette.Gold;
            HomeButton.Text = value ? default(Words) : Txt.BackToMenu;
        }
    }
}
