/*
 * Writes each list of received invites to the invites tab, the tab's count and the landing page's
 * mark. The refresh button only asks for a list; nothing is drawn until InvitesReceived is raised.
 * Accepting passes the room ID to the friends panel, while rejecting tells the service and redraws
 * from the list that the row was built with.
 */
namespace Wicketfold.Game.Online;

/// <summary>Keeps the invites tab and the landing page's mark up to date, whether or not the panel is open.</summary>
internal sealed class InvitesInbox : Node
{
    private readonly MainMenuManager menu;
    private readonly FriendsListView view;

    public InvitesInbox(MainMenuManager menu, FriendsListView view)
    {
        (this.menu, this.view) = (menu, view);
        view.RefreshInvites.Clicked = ResetInvitesTabList;
        App.Friends.InvitesReceived += Show;
        // Without this the event would go on calling Show, and so writing to the views of a menu
        // that is gone.
        Destroyed += () => App.Friends.InvitesReceived -= Show;
    }

    private App App => menu.App;

    private void ResetInvitesTabList()
    {
        if (App.Ads.RequireInternet())
        {
            App.Friends.GetInvitesList();
        }
    }

    private void Show(IReadOnlyList<ReceivedInvite> invites)
    {
        view.Invites.Show([.. invites.Select(RowOf)], Words.Rich("{0} {1}", invites.Count, Txt.InvitesPending));
        view.InviteCount.Count = invites.Count;
        menu.Landing.CheckAndSetFriendInviteNotification(invites.Count);

        Node RowOf(ReceivedInvite invite) => new InvitesRecivedList(invite)
        {
            Accept = { Clicked = () => AcceptInviteButton(invite) },
            Reject = { Clicked = () => RejectInviteButton(invite, invites) },
        };
    }

    private void AcceptInviteButton(ReceivedInvite invite)
    {
        App.Panels.GetPanel<PlayWithFriendsPanel>()?.JoinMatchUsingFriendInvite(invite.roomID);
        App.Analytics.logEvent("Frnd_Accepted", "Accept_Screen", "acpt_INVITES_Screen");
    }

    private void RejectInviteButton(ReceivedInvite invite, IReadOnlyList<ReceivedInvite> all)
    {
        if (App.Ads.RequireInternet())
        {
            App.Friends.RejectInvite(App.State.UserID, invite.roomID, invite.Overs);
            App.Analytics.logEvent("Frnd_Rejected");
            // Redraws at once, without waiting for a new list. The filter goes by room ID, so two
            // invites to one room leave together. The new rows capture the shortened list, so a
            // second rejection starts from that one.
            Show([.. all.Where(other => other.roomID != invite.roomID)]);
        }
    }
}
