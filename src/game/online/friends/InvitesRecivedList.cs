/*
 * Builds the strip for one invite out of the host's name, the overs, the room ID and two buttons,
 * whose click actions are left for InvitesInbox to set.
 */
namespace Wicketfold.Game.Online;

/// <summary>The row of one invite received.</summary>
public sealed class InvitesRecivedList : Node
{
    public InvitesRecivedList(ReceivedInvite invite)
    {
        Height = 160;
        // The host's name is part of the first argument, which tells the rows' buttons apart as
        // long as no two hosts share a name.
        Accept = new SlabButton($"accept {invite.HostName}", Txt.AcceptInvite) { Size = new(190, 92), FontSize = 40 };
        Reject = new SlabButton($"reject {invite.HostName}", "")
        {
            Size = new(92),
            Hue = Palette.Crimson,
            Icon = Sign.Cross,
        };
        var style = Fonts.Note with { Wrap = false, Align = Align.Left };
        var details = new Label(Words.With(Txt.InviteDetails, invite.Overs, invite.roomID), style) { Width = Fill };
        var envelope = new Image(new Art("icon-mail")) { Size = new(120) }.Rocks();
        Add(FriendListInfo.Strip(envelope, invite.HostName, details, Accept, Reject));
    }

    public SlabButton Accept { get; }
    public SlabButton Reject { get; }
}
