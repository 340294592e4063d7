/*
 * Builds a player's row from an Acquaintance that does not change afterwards; a change of
 * friendship shows when the panel builds new rows. What does change is the portrait, which
 * SetProfilePicture fills in, and the invite button, which ShowInvited paints. The row attaches no
 * handlers: the panel sets Clicked on the row and on both buttons. Strip and StatusLine hold the
 * layout and the details line, and the player's card uses StatusLine too.
 */
namespace Wicketfold.Game.Online;

/// <summary>One player's row. Pressing the row itself opens the player's card.</summary>
public sealed class FriendListInfo : Pressable
{
    private readonly Avatar avatar = new(120);

    public FriendListInfo(Acquaintance player) : base($"player {player.userName}")
    {
        (Player, Height) = (player, 160);
        // The text is empty until ShowInvited sets it, so ShowInvited has to run after new rows
        // are put into a list.
        Invite = new SlabButton($"invite {player.userName}", "") { Size = new(210, 92), FontSize = 36 };
        Friendship = new SlabButton($"{(player.IsFriend ? "unfriend" : "befriend")} {player.userName}", "")
        {
            Size = new(92),
            Hue = player.IsFriend ? Palette.Indigo : Palette.Green,
            Icon = Icons.Glyph(player.IsFriend ? "user-minus" : "user-plus"),
        };
        Add(Strip(avatar, player.userName, new StatusLine(player), Invite, Friendship));
    }

    public Acquaintance Player { get; }
    public SlabButton Invite { get; }
    public SlabButton Friendship { get; }

    /// <summary>
    /// The setter passes the picture to the avatar and keeps it, so that the card and the tray can
    /// take it from the row. The starting value goes straight to the backing field without running
    /// the setter.
    /// </summary>
    public Picture Portrait
    {
        get;
        private set => avatar.Portrait = field = value;
    } = Avatar.Male;

    /// <summary>The layout of every row of the panel: a picture, a name over its details, and two buttons.</summary>
    public static Row Strip(Node picture, string name, Node details, Node first, Node second)
    {
        var title = new Label(name, Fonts.Dark(46) with { Align = Align.Left }) { Size = new(Fill, 60) };
        return new Row
        {
            Size = new(Fill, 160),
            Spacing = 16,
            Padding = new(20, 0, 20, 8),
            Children =
            [
                new Image(Slab.Panel(Palette.Paper, 36) with { Lip = 10, Shadow = false }) { Floats = true },
                picture,
                new Column { Width = Fill, Margin = new(Left: 4), Children = [title, details] },
                first,
                second,
            ],
        };
    }

    /// <summary>
    /// Portrait stays Avatar.Male until the callback brings a picture.
    /// </summary>
    public void SetProfilePicture(App app) =>
        app.Login.Picture.ShowLinked(this, Player.profilePicURL, picture => Portrait = picture);

    public void ShowInvited(bool isInvited, bool canWithdraw)
    {
        (Invite.Text, Invite.Hue) = isInvited ? (Txt.PlayerInvited, Palette.Green) : (Txt.InviteFriends, Palette.Teal);
        // An uninvited player can always be invited. An invited one can be pressed again only
        // where that takes the invite back.
        Invite.Interactable = !isInvited || canWithdraw;
    }
}

/// <summary>Whether a player is online, and whether they play as a guest or with an account.</summary>
public sealed class StatusLine : Row
{
    /// <summary>
    /// Everything is read from the player once, so a change of status needs a new line, as the card
    /// does on each showing.
    /// </summary>
    public StatusLine(Acquaintance player)
    {
        (Size, Spacing, Justify) = (new(Fill, 46), 10, 0);
        var (hue, text) = player.IsOnline ? (Palette.Green, Txt.PlayerOnline) : (Palette.Disabled, Txt.PlayerOffline);
        var login = new Art($"glyphs/{(player.IsGuest ? "user" : "shield-check")}") { Ink = Palette.Note };
        AddRange(
        [
            new Image(new Plate(hue.Base) { Fade = hue.Lip, RimWidth = 4 })
            {
                Size = new(176, 44),
                Children = [new Label(text, Fonts.Light(30))],
            },
            new Image(login) { Size = new(34), Margin = new(Left: 6) },
            new Label(player.IsGuest ? Txt.PlayerIsGuest : Txt.PlayerHasAccount, Fonts.Note with { Wrap = false }),
        ]);
    }
}
