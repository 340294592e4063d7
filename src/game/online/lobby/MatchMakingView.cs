/*
 * Builds the parts of the waiting room once, in a single column over a backdrop; afterwards only
 * their content and visibility change. The view decides nothing itself: MatchMakingPanel sets the
 * public parts at each refresh and calls ShowMode for the title and picture.
 */
namespace Wicketfold.Game.Online;

/// <summary>The waiting room: a row for each seat, the countdown and, among friends, the room's code.</summary>
public sealed class MatchMakingView : Node
{
    private readonly Ribbon title = new(Txt.FindingPlayers) { Width = 820 };
    /// <summary>
    /// Has no art until ShowMode runs, which the panel's refresh sees to whenever the room is
    /// shown.
    /// </summary>
    private readonly Image picture = new Image { Size = new(500, 400), Anchor = Engine.Anchor.Bottom }.Breathes();

    public MatchMakingView()
    {
        // Share lies inside this row, so hiding the row takes the button with it, even for a host
        // whose Share is active.
        CodeBox = new Row
        {
            Height = 132,
            Spacing = 24,
            Padding = new(48, 0, 18, 0),
            Children = [Hollow(), new Label(Txt.RoomCode, Fonts.Light(38)), Code, Share],
        };
        // The negative bottom margin draws the next child, the title ribbon, up over the foot of
        // the picture.
        var heading = new Node
        {
            Height = 380,
            Margin = new(Bottom: -52),
            Children = [Scenery.WideRays(1100), Scenery.Sparkles(), picture],
        };
        var clock = new Row
        {
            Height = 104,
            Spacing = 18,
            Padding = Edges.Of(44, 0),
            Children = [Hollow(), new Image(Icons.Clock) { Size = new(68) }.Rocks(8), Timer],
        };

        // The button's place is kept, so that the seats do not move under the pointer when a friend comes in.
        var start = new Node { Height = 140, Children = [StartButton] };
        var content = new Column
        {
            Width = 920,
            Spacing = 22,
            Children = [heading, title, CodeBox, .. Seats, clock, start],
        };
        AddRange([Scenery.Backdrop(), content, Close]);
    }

    /// <summary>
    /// Four seats are made whatever the match, and the panel hides those from maxPlayers on. A room
    /// for more than four would have players without a row.
    /// </summary>
    public IReadOnlyList<WaitingSeatView> Seats { get; } =
        [.. Enumerable.Range(0, 4).Select(seat => new WaitingSeatView(seat).Rises(seat))];

    public Row CodeBox { get; }
    public Label Code { get; } = new(Fonts.Golden(68)) { Width = Fill };
    public SlabButton Share { get; } = SlabButton.Square("share", Icons.Glyph("share-network"));
    public Label Timer { get; } = new(Fonts.Light(48));
    public SlabButton StartButton { get; } = ModeDialog.MainAction("start", Txt.StartMatch);
    public SlabButton Close { get; } = SlabButton.Back(null);

    public void ShowMode(bool amongFriends)
    {
        title.Title.Text = amongFriends ? Txt.WaitingRoom : Txt.FindingPlayers;
        picture.Picture = new Art(amongFriends ? "mode-friends" : "mode-online");
    }

    /// <summary>
    /// Makes a new backing at each call, since the code row and the clock row each need a node of
    /// their own.
    /// </summary>
    private static Image Hollow() => new(new Well(52)) { Floats = true };
}
