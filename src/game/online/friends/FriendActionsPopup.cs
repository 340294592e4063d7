/*
 * Fills one reusable card from the row that was pressed, and passes its two buttons on to the
 * callbacks that the owner sets. ShowFriendsActionsPopup replaces the button handlers each time,
 * so they act on the player now shown. The card sends no request itself and does not wait for an
 * answer before it changes its own look.
 */
namespace Wicketfold.Game.Online;

/// <summary>A player's card, with all that can be done about them.</summary>
public sealed class FriendActionsPopup : Node
{
    private readonly Avatar avatar = new(280);
    private readonly Label name = new(Fonts.Title) { Size = new(Fill, 90) };
    private readonly Node status = new() { Height = 46 };
    private readonly SlabButton friendship = new("card friendship", "") { FontSize = 40 };
    private readonly SlabButton invite = new("card invite", "") { FontSize = 40 };

    public FriendActionsPopup()
    {
        var card = new Image(Slab.Card(Palette.Blue) with { Rays = new(0.5f, 0.38f), Shadow = false, Band = 104 })
        {
            Height = 460,
            Children =
            [
                Scenery.Sparkles(1.5f),
                new Column { Size = new(Fill), Spacing = 38, Padding = new(24, 14, 24, 0), Children = [avatar, name] },
            ],
        };
        // The close action does nothing here; FriendsListPanel gives the close button its own
        // Back.
        Dialog = new Dialog(Txt.PlayerCardTitle, close: () => { })
        {
            Children = [card, status, new Row { Spacing = 24, Children = [friendship, invite] }],
        };
        AddRange([Scenery.Veil(), Dialog]);
    }

    public Dialog Dialog { get; }
    public Action<Acquaintance>? FriendToggled { get; set; }
    public Action<Acquaintance>? InviteToggled { get; set; }

    public void ShowFriendsActionsPopup(FriendListInfo row, bool isInvited, bool canWithdraw)
    {
        var player = row.Player;
        (Active, avatar.Portrait, name.Text) = (true, row.Portrait, player.userName);
        status.Clear();
        status.Add(new StatusLine(player) { Justify = 0.5f });

        // The button is hidden in one case: the player is invited and the invite cannot be
        // withdrawn, as over a waiting room.
        invite.Active = !isInvited || canWithdraw;
        (invite.Text, invite.Hue) = isInvited ? (Txt.WithdrawInvite, Palette.Teal) : (Txt.InviteFriends, Palette.Gold);
        invite.Clicked = () =>
        {
            Active = false;
            InviteToggled?.Invoke(player);
        };
        SetFriendActionPopupFriendButtons(player);
    }

    private void SetFriendActionPopupFriendButtons(Acquaintance player)
    {
        friendship.Text = player.IsFriend ? Txt.RemoveFriend : Txt.AddFriend;
        friendship.Hue = player.IsFriend ? Palette.Indigo : Palette.Green;
        friendship.Clicked = () =>
        {
            // Removing a friend closes the card, while adding one leaves it open.
            Active = !player.IsFriend;
            // The callback gets the player as they were before the press, because ToggleFriend
            // reads IsFriend to choose between adding and removing.
            FriendToggled?.Invoke(player);
            // Flips a copy, so the next press does the opposite. The row's own Player keeps its
            // value until the lists are loaded again.
            SetFriendActionPopupFriendButtons(player with { IsFriend = !player.IsFriend });
        };
    }
}
