/*
 * Shows the interface kit outside a real match: two sheets of widgets and figures over a backdrop,
 * and the loading overlay and pop-ups over a stadium. The sheets go through Stop.Showing with
 * functions that build their nodes, while the overlays go through Over, which loads a bare scene
 * and then calls the app. Nothing here is wired to game logic, so the widgets carry fixed sample
 * values.
 */
namespace Wicketfold.Tools;

/// <summary>The kit's widgets, the pop-ups and the loading overlay.</summary>
internal sealed class KitStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        Stop.Showing("KIT", () => [Scenery.Backdrop(), Widgets()]),
        Stop.Showing("KIT_UMPIRES", () => [Scenery.Backdrop(), Umpires()]),
        Over("LOADING", app => app.Loading.On()),
        Over("POPUP_NOTICE", app => app.PopUp.Notice(Txt.NoConnectionTitle, Txt.NoInternet, Txt.Yes)),
        Over("POPUP_QUESTION", app => app.PopUp.Show(new(PopUpTypes.YES_NO, Txt.EntryFeeTitle, Txt.EnterByVideo)
        {
            mode = PopUpMode.Game,
            hasCloseButton = true,
            _icon = icon.yesIcon,
            _iconSprite = Icons.Video,
        })),
        Over("POPUP_OFFER", app => app.PopUp.Show(new(PopUpTypes.YES_NO, Txt.DemoUmpireTitle, Txt.DemoUmpireOffer)
        {
            mode = PopUpMode.WELCOME,
            ImageSprite = UmpireFigure.ArtOf(3),
        })),
    ];

    /// <summary>
    /// The scene is loaded before the action runs, so that the overlay or pop-up opens on top of
    /// the stadium and not on the scene being replaced.
    /// </summary>
    private static Stop Over(string name, Action<App> show) => Stop.Fresh(name, game =>
    {
        game.Load(app => new TestScene(app, _ => [Scenery.Stadium()]));
        show(game.App);
    });

    /// <summary>
    /// Eighteen figures share seven signals by remainder: figure 6 gets signal 6, figure 7 starts
    /// again at 0, and figure 17 gets 3.
    /// </summary>
    private static Grid Umpires() => new(3, new(340, 310))
    {
        Children = [.. Enumerable.Range(0, 18).Select(i => new UmpireFigure(i, 300, (UmpireSignal)(i % 7)))],
    };

    /// <summary>
    /// One column holds each widget in several states, such as enabled and disabled, on and off,
    /// with and without an icon. The ids a to q differ, so that no two widgets share one. The
    /// multiline box gets a sentence followed by 60 exclamation marks without a space, which tries
    /// wrapping on a run that offers no word break.
    /// </summary>
    private static Column Widgets() => new()
    {
        Width = 1000,
        Spacing = 44,
        Children =
        [
            new Ribbon(Txt.StoreTitle),
            Line(
                new SlabButton("a", Txt.Equipped),
                new SlabButton("b", Txt.Equip) { Hue = Palette.Teal },
                new SlabButton("c", Txt.Select) { Interactable = false }),
            Line(
                SlabButton.Square("d", Icons.Glyph("gear")),
                SlabButton.Square("e", Sign.Back),
                SlabButton.Close(null),
                new SlabButton("f", "100") { Hue = Palette.Indigo, Icon = Icons.Gold, Children = [Badge.Tick()] },
                new SlabButton("g", Txt.QuitTitle) { Hue = Palette.Crimson }),
            new Tabs([new("h", Txt.Cash, Icons.Cash), new("i", Txt.Gold, Icons.Gold), new("j", Txt.Wickets)], _ => { }),
            Line(
                new Switch("k") { IsOn = true },
                new Switch("l"),
                new CheckBox("m") { IsOn = true },
                new BallSlider("n") { Value = 0.6f }),
            Line(new InputBox("o", Txt.RoomCode), new Dropdown("p", [new(Txt.Gold, Icons.Gold)])),
            new InputBox("q", "", multiline: true) { Height = 220, Text = "What a catch! " + new string('!', 60) },
            new Image(Slab.Card(Palette.Purple) with { Band = 90 })
            {
                // The card carries a five-digit amount and a badge with a count, two children laid
                // over one image.
                Size = new(500, 320),
                Children = [new Amount(Icons.Cash, 12450, Fonts.Golden(72)), new Badge(Palette.Crimson) { Count = 3 }],
            },
        ],
    };

    private static Row Line(params Node[] nodes) => new() { Spacing = 24, Children = nodes };
}
