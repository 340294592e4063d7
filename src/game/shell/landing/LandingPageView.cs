/*
 * Builds the home screen's node tree and exposes its buttons, whose click handlers the panel
 * assigns from outside. The property initialisers create the buttons first; the constructor then
 * fills the cards and places everything in the scene. After that only the energy number, the
 * badges and the replayed entrance change.
 */
namespace Wicketfold.Game.Shell;

/// <summary>The stadium, the logo, a card for each way to play, and the dock.</summary>
public sealed class LandingPageView : Node
{
    /// <summary>
    /// Only the figure after the slash: an energy of 3 reads "3/5". The setter does not clamp to
    /// it.
    /// </summary>
    private const int DailyTries = 5;

    private readonly Label energy = new(Fonts.Light(32)) { Size = new(Fill), Margin = new(46, 0, 10, 0) };
    /// <summary>
    /// Kept in a field because ReplayEntrance has to switch the whole column off and on.
    /// </summary>
    private readonly Column cards;

    public LandingPageView()
    {
        Online.AddRange(OnlineCard());
        Bots.AddRange([EnergyTag(), BotSettings]);
        // The count stays at 1, and the panel shows or hides this badge through its Active flag
        // alone.
        Daily.Badge.Count = 1;
        // The title art spans 146 to 786, so cards starting at 776 overlap its box by 10. Their
        // heights and gaps add up to 298 + 36 + 314 + 36 + 268 = 952, which puts the lower edge at
        // 1728; a taller row pushes the rest towards the dock.
        cards = new Column
        {
            Anchor = Engine.Anchor.Top,
            Margin = new(32, 776, 32, 0),
            Spacing = 36,
            Children =
            [
                Online.Rises(),
                new Row { Height = 314, Spacing = 22, Children = [Friends, Bots, PassAndPlay] }.Rises(1),
                new Row { Height = 268, Spacing = 24, Children = [Leagues, WorldCup] }.Rises(2),
            ],
        };
        AddRange([Scenery.Stadium(), new TitleArt { Y = 146 }, cards, Dock()]);
    }

    public Pressable Online { get; } = new("play online") { Height = 298 };
    public SlabButton Play { get; } = new("play", Txt.ModePlay)
    {
        Size = new(344, 118),
        Anchor = Engine.Anchor.BottomLeft,
        Position = new(44, -40),
        Icon = Icons.Glyph("play"),
    };

    public ModeCard Friends { get; } =
        new("play with friends", Txt.ModeFriends, Palette.Pink, Attractions.Friends(), 36);
    public ModeCard Bots { get; } = new("play vs ai", Txt.ModeBots, Palette.Purple, Attractions.Bot(), 36);
    public SlabButton BotSettings { get; } = new("ai settings", "")
    {
        Size = new(84),
        Hue = Palette.Indigo,
        Icon = Icons.Glyph("gear"),
        Anchor = Engine.Anchor.TopRight,
        Position = new(10, -22),
    };

    public ModeCard PassAndPlay { get; } =
        new("pass and play", Txt.ModePassAndPlay, Palette.Teal, Attractions.PassAndPlay(), 36);
    public ModeCard Leagues { get; } =
        new("leagues", Txt.ModeLeagues, Palette.Yellow, Attractions.Cup("mode-leagues", 1), 46);
    public ModeCard WorldCup { get; } =
        new("world cup", Txt.WorldCup, Palette.Blue, Attractions.Cup("mode-world-cup", 3.5f), 46);

    public DockButton Daily { get; } = new("daily claim", Txt.DockDaily, new Image(new Art("icon-daily")));
    public DockButton Spin { get; } = new("spin wheel", Txt.DockSpin, Attractions.Wheel());
    public DockButton Store { get; } = new("store", Txt.StoreTitle, Attractions.Store());
    public DockButton FreeRewards { get; } = new("free rewards", Txt.DockFree, Attractions.Gift());
    public DockButton FriendsList { get; } = new("friends", Txt.DockFriends, new Image(new Art("icon-friends")));

    /// <summary>
    /// Starts at -1 so that the first real value, even 0, differs and writes the label. Repeated
    /// values are skipped, which lets the panel assign this on every update.
    /// </summary>
    public int Energy
    {
        set
        {
            if (field != value)
            {
                energy.Text = $"{field = value}/{DailyTries}";
            }
        }
    } = -1;

    /// <summary>Lets the cards rise into place again.</summary>
    public void ReplayEntrance()
    {
        // Both writes are needed: the column is normally active already, and the entrance plays
        // when it is shown anew.
        cards.Active = false;
        cards.Active = true;
    }

    private IEnumerable<Node> OnlineCard()
    {
        var rivals = Attractions.Online();
        (rivals.Anchor, rivals.Position) = (Engine.Anchor.BottomRight, new(-30, -4));
        return
        [
            new Image(Slab.Card(Palette.Orange) with { Rays = new(0.75f, 0.5f) }),
            rivals,
            new Label(Txt.ModeOnline, Fonts.Hero with { Align = Align.Left })
            {
                Size = new(464, 120),
                Anchor = Engine.Anchor.TopLeft,
                Position = new(44, 18),
            },
            Play,
        ];
    }

    /// <summary>
    /// The icon is 76 in size on a plate 52 high and is shifted 14 to the left, so it overhangs the
    /// plate on purpose; the label's left margin of 46 makes room for it.
    /// </summary>
    private Image EnergyTag() => new(new Plate(Palette.Navy))
    {
        Size = new(122, 52),
        Anchor = Engine.Anchor.TopLeft,
        Position = new(4, -22),
        Children = [new Image(Icons.Energy) { Size = new(76), Anchor = Engine.Anchor.Left, X = -14 }, energy],
    };

    /// <summary>
    /// Five buttons of 200 with four gaps of 10 need a width of 1040, so another button or a wider
    /// gap must fit the screen.
    /// </summary>
    private Node Dock() => new()
    {
        Height = 190,
        Anchor = Engine.Anchor.Bottom,
        Children =
        [
            new Image(Slab.Panel(Palette.Indigo, 56))
            {
                // The top margin of 60 starts the panel below the tops of the icons, which
                // therefore stand out above it. The negative margins carry it past the sides and
                // the bottom of the dock's box.
                Margin = new(-12, 60, -12, -70),
                ReachesWindowBottom = true,
            },
            new Row { Spacing = 10, Y = -4, Children = [Daily, Spin, Store, FreeRewards, FriendsList] },
        ],
    };
}
