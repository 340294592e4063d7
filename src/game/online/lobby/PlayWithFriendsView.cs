/*
 * Lays out the friends' room dialog and the two sheets, code entry and recent players, that take
 * its place. All three are children from the start, and Open makes one active and the others
 * inactive. The view only exposes its buttons; PlayWithFriendsPanel gives them their actions and
 * decides when to call Open.
 */
namespace Wicketfold.Game.Online;

/// <summary>The overs of a friends' room and the ways into one.</summary>
public sealed class PlayWithFriendsView : Node
{
    /// <summary>
    /// The entry amount is written into the row once, so a later change of tariff does not reach a
    /// view already built.
    /// </summary>
    public PlayWithFriendsView(OversPicker overs, int entry)
    {
        Overs = overs;
        var fee = new Row
        {
            Height = 84,
            Spacing = 20,
            Padding = Edges.Of(44, 0),
            Children =
            [
                new Image(new Plate(Palette.Sand)) { Floats = true },
                new Label(Txt.LobbyEntry, Fonts.Dark(36) with { Color = Palette.Note }),
                new Amount(Icons.Cash, entry, Fonts.Dark(46)),
            ],
        };
        var others = new Row { Spacing = 18, Children = [Friends, QuickPick, PassAndPlay] };
        Dialog = new ModeDialog(Txt.ModeFriends, "mode-friends", Palette.Pink, Txt.FriendsPitch)
        {
            Children = [overs.View, fee, new Row { Spacing = 18, Children = [Join, Create] }, others],
        };
        // Open does not touch the veil, so it stays in place while dialogs change over it.
        AddRange([Scenery.Veil(), Dialog, CodeEntry, Recents]);
    }

    public Dialog Dialog { get; }
    public OversPicker Overs { get; }
    public SlabButton Create { get; } = new("create", Txt.CreateRoom) { Height = 128 };
    public SlabButton Join { get; } = new("join", Txt.JoinRoom) { Height = 128, Hue = Palette.Teal };
    public Pressable Friends { get; } = Tile("invite friends", "icon-friends", Txt.InviteFriends);
    public Pressable QuickPick { get; } = Tile("quick pick", "icon-clock", Txt.RecentPlayers);
    public Pressable PassAndPlay { get; } = Tile("same screen", "mode-pass-and-play", Txt.ModePassAndPlay);
    /// <summary>
    /// Both sheets start inactive, which matches the state after Open(Dialog), so the view is right
    /// before Open is first called.
    /// </summary>
    public RoomCodeView CodeEntry { get; } = new() { Active = false };
    public QuickPickView Recents { get; } = new() { Active = false };

    /// <summary>Shows one of the three dialogs in place of the others.</summary>
    public void Open(Node dialog) =>
        (Dialog.Active, CodeEntry.Active, Recents.Active) = (dialog == Dialog, dialog == CodeEntry, dialog == Recents);

    /// <summary>
    /// The caption is 62 high to match the card's Band, so change the two together. Picture and
    /// caption need 12 + 112 + 62 = 186 of the 200, which leaves little room for a taller picture.
    /// </summary>
    private static Pressable Tile(string name, string art, Txt text) => new(name)
    {
        Height = 200,
        Children =
        [
            new Image(Slab.Card(Palette.Indigo) with { Radius = 32, Band = 62 }),
            new Image(new Art(art)) { Height = 112, Anchor = Engine.Anchor.Top, Y = 12 },
            new Label(text, Fonts.Outlined(34))
            {
                Size = new(Fill, 62),
                Margin = new(14, 0, 14, 12),
                Anchor = Engine.Anchor.Bottom,
            },
        ],
    };
}
