/*
 * Connects the friends view to the server calls and keeps track of who is invited. While browsing,
 * picks gather in SendInvitesList; over a waiting room they are sent at once and noted in
 * invitedFromRoom, and oversSelected decides which applies at each step. A queue goes out in
 * stages: the overs sheet opens, CreateMatchButton asks PlayWithFriendsPanel for a room,
 * SendFriendInvites stores its code, and OnEnteredRoom sends. New rows know nothing of invites, so
 * ShowInvited must follow whenever rows or picks change.
 */
namespace Wicketfold.Game.Online;

/// <summary>
/// Friends, recent opponents, the search and the invites received. Over a waiting room an invite goes out at once;
/// anywhere else it is queued until the player has created a room.
/// </summary>
public sealed class FriendsListPanel : Panel<FriendsListView>
{
    /// <summary>
    /// The picks made while browsing. Hide empties the list, and SendInvites reads it only at the
    /// moment of sending, so it must still be filled when OnEnteredRoom runs.
    /// </summary>
    private readonly List<Acquaintance> SendInvitesList = [];
    private readonly List<Acquaintance> invitedFromRoom = [];
    private readonly List<string> invitedFriendsUID = [];
    /// <summary>
    /// Null when no queue is waiting for a room. It holds no players, just the room's code and the
    /// overs.
    /// </summary>
    private (string Room, int Overs)? pendingInvites;
    /// <summary>
    /// Lets a late answer be recognised, and lets the search be repeated after a friendship
    /// changes.
    /// </summary>
    private string LastFriendNameSearched = "";
    private FriendsTab tab;

    public FriendsListPanel(MainMenuManager menu) : base(
        menu, PanelType.FRIENDS_LIST_PANEL, new FriendsListView(new OversPicker(menu.App.GameSettings)))
    {
        Add(new InvitesInbox(menu, View));
        View.TabChosen = ChooseTab;
        View.FindPlayers.Clicked = () => ChooseTab(FriendsTab.Search);
        View.Back.Clicked = Back;
        View.Share.Clicked = shareGameToExternal;
        View.StartMatch.Clicked = CreateOrInviteButton;
        View.SearchButton.Clicked = SearchFriendButton;
        View.SearchField.Submitted = _ => SearchFriendButton();
        View.ClearSearch.Clicked = () => View.SearchField.Text = "";

        View.OversSheet.Create.Clicked = CreateMatchButton;
        // The close buttons go through Back, so they close their sheet and not the whole panel.
        View.OversSheet.Dialog.CloseButton.Clicked = View.Actions.Dialog.CloseButton.Clicked = Back;
        View.UnsentSheet.Dialog.CloseButton.Clicked = Back;
        View.UnsentSheet.Create.Clicked = CreateOrInviteButton;
        View.UnsentSheet.Leave.Clicked = ClosePanel;
        View.Actions.FriendToggled = ToggleFriend;
        View.Actions.InviteToggled = ToggleInvite;

        App.Online.CreateMatchWanted += CreateMatchButton;
        App.Online.JoinedAsGuest += invitedFriendsUID.Clear;
        Destroyed += () =>
        {
            // App.Online would otherwise keep calling a destroyed panel. The method group matches
            // the one subscribed, since both name the same list and method.
            App.Online.CreateMatchWanted -= CreateMatchButton;
            App.Online.JoinedAsGuest -= invitedFriendsUID.Clear;
        };
    }

    /// <summary>Whether a room is waiting beneath this panel.</summary>
    private bool oversSelected => App.Panels.IsOnScreen(PanelType.MATCH_MAKING_PANEL);

    private string RoomCode => App.Online.FriendRoom?.roomIdFromCvServer ?? "";

    public override void Show()
    {
        base.Show();
        // The view takes its mode from here, so this comes before ShowInvited, which depends on
        // it.
        View.Reset(isBrowsing: !oversSelected);
        View.OpenTab(tab = FriendsTab.Friends);
        ClearFound();
        // Paints the present state at once; LoadLists paints again when the new rows arrive.
        ShowInvited();
        LoadLists();
    }

    /// <summary>
    /// The room beneath may have come or gone meanwhile, so the mode is read anew and the lists are
    /// reloaded.
    /// </summary>
    public override void OnReturn(PanelType previous) => Show();

    public override void Hide()
    {
        SendInvitesList.Clear();
        View.SearchField.Text = "";
        base.Hide();
    }

    /// <summary>Back closes a sheet first, and asks about invites not yet sent.</summary>
    public override bool OnBack()
    {
        if (View.CloseSheet())
        {
            return false;
        }

        // True tells the caller that the panel may close. With two picks queued and no sheet open,
        // the first Back opens this sheet and returns false; the second closes it and returns
        // false again. The sheet's Leave button skips the question by calling ClosePanel.
        View.UnsentSheet.Active = SendInvitesList.Count > 0;
        return !View.UnsentSheet.Active;
    }

    public void ClosePanel() => App.Panels.Close(type);

    private void Back()
    {
        if (OnBack())
        {
            ClosePanel();
        }
    }

    /// <summary>Holds the queued invites until the player is in the room that has just been given its code.</summary>
    public void SendFriendInvites(string roomID, int overs) => pendingInvites = (roomID, overs);

    /// <summary>The server takes an invite only from a member of the room.</summary>
    public void OnEnteredRoom(string roomID)
    {
        // A different room's code leaves the queue waiting.
        if (pendingInvites is (var code, var overs) && code == roomID)
        {
            // Cleared before sending, so entering the same room again does not send the invites
            // twice.
            pendingInvites = null;
            SendInvites(code, overs);
        }
    }

    private void SendInvites(string roomID, int overs)
    {
        // Both lists describe one room, so what an earlier room left behind goes first.
        invitedFriendsUID.Clear();
        invitedFromRoom.Clear();
        foreach (var friend in SendInvitesList)
        {
            App.Friends.SendInvite(friend.uniqueID, roomID, overs);
            invitedFriendsUID.Add(friend.uniqueID);
            invitedFromRoom.Add(friend);
        }
    }

    /// <summary>Takes back the invites into the room that the player is leaving.</summary>
    public void WithdrawInvites()
    {
        // Call this while FriendRoom is still set, because RoomCode is empty without it.
        App.Friends.RemoveInvitesOnCloseRoom(string.Join('|', invitedFriendsUID), RoomCode, App.GameSettings.gameOvers);
        invitedFromRoom.Clear();
    }

    /// <summary>
    /// Runs after the server has accepted a friendship change: rows fix their friendship button
    /// when built, so all lists are fetched again, the last search included.
    /// </summary>
    private void ResetFriendsList()
    {
        LoadLists();
        SearchFriend(LastFriendNameSearched);
    }

    private void LoadLists()
    {
        App.Friends.GetFriendsList((friends, recents) =>
        {
            View.Friends.Show(RowsOf(friends), CountOnline(friends));
            View.Recents.Show(RowsOf(recents), CountOnline(recents));
            ShowInvited();
        });

        static Words CountOnline(List<Acquaintance> players) =>
            Words.Rich("{0} {1}", players.Count(player => player.IsOnline), Txt.FriendsOnline);
    }

    private void ClearFound()
    {
        View.Found.Show([], "");
        // An earlier search may have left the text that says no player was found.
        View.Found.EmptyText = Txt.SearchPrompt;
    }

    private void SearchFriendButton()
    {
        ClearFound();
        SearchFriend(View.SearchField.Text.Trim());
    }

    private void SearchFriend(string name)
    {
        if (name == "")
        {
            return;
        }

        LastFriendNameSearched = name;
        App.Friends.SearchFriendsList(name, found =>
        {
            // Answers can arrive out of order. If "an" is searched and then "ann", a late answer
            // for "an" no longer matches and is ignored.
            if (name == LastFriendNameSearched)
            {
                View.Found.Show(RowsOf(found), found is [] ? "" : Words.With(Txt.SearchResults, found.Count));
                View.Found.EmptyText = Txt.NoPlayerFound;
                ShowInvited();
            }
        });
    }

    /// <summary>
    /// Each handler holds the player as loaded, so rows are replaced rather than updated.
    /// </summary>
    private List<Node> RowsOf(List<Acquaintance> players) => players.ConvertAll<Node>(player =>
    {
        var row = new FriendListInfo(player);
        row.Clicked = () => OpenFriendActionsPopup(row);
        row.Friendship.Clicked = () => ToggleFriend(player);
        row.Invite.Clicked = () => ToggleInvite(player);
        row.SetProfilePicture(App);
        return row;
    });

    /// <summary>
    /// An invite already sent into a room cannot be taken back from the card; a queued one can.
    /// </summary>
    private void OpenFriendActionsPopup(FriendListInfo row) =>
        View.Actions.ShowFriendsActionsPopup(row, IsInvited(row.Player), canWithdraw: !oversSelected);

    /// <summary>
    /// Without internet the current tab is opened again, so the choice has no effect.
    /// </summary>
    private void ChooseTab(FriendsTab chosen) => View.OpenTab(tab = App.Ads.RequireInternet() ? chosen : tab);

    private void ToggleFriend(Acquaintance player)
    {
        if (player.IsFriend)
        {
            App.Friends.RemoveFriend(player.uniqueID, ResetFriendsList);
        }
        else
        {
            App.Friends.AddFriend(player.uniqueID, ResetFriendsList);
        }
    }

    /// <summary>
    /// IsSameAs also compares names for guests, who all share one id.
    /// </summary>
    private bool IsInvited(Acquaintance player) =>
        (oversSelected ? invitedFromRoom : SendInvitesList).Exists(player.IsSameAs);

    /// <summary>
    /// While browsing, RemoveAll does two jobs: if it removes the player, the press was a
    /// withdrawal and nothing more happens; if it returns 0, the player was not queued and is
    /// added. Over a waiting room there is no withdrawal, and the rows and the card stop a second
    /// press.
    /// </summary>
    private void ToggleInvite(Acquaintance player)
    {
        if (oversSelected)
        {
            LogInvite(player, "WAITING_FOR_PLAYERS_Share");
            App.Friends.SendInvite(player.uniqueID, RoomCode, App.GameSettings.gameOvers);
            invitedFromRoom.Add(player);
        }
        else if (SendInvitesList.RemoveAll(player.IsSameAs) == 0)
        {
            LogInvite(player, tab switch
            {
                FriendsTab.Friends => "FRIENDS_Screen",
                FriendsTab.Recent => "RECENTLY_PLAYED_Screen",
                _ => "SEARCH_Screen",
            });
            SendInvitesList.Add(player);
        }

        ShowInvited();
    }

    private void LogInvite(Acquaintance player, string screen)
    {
        App.Analytics.logEvent("Frnd_Inv_Sent", "Invite_Screen", screen);
        App.Analytics.logEvent("Frnd_Inv_Type", "Inv_Type", player.IsOnline ? "Ingame_Inv" : "Outgame_Inv");
    }

    private void ShowInvited() => View.ShowInvited(oversSelected ? invitedFromRoom : SendInvitesList);

    private void CreateOrInviteButton()
    {
        if (App.Ads.RequireInternet())
        {
            // Serves the unsent sheet's button too, so that sheet has to close before the overs
            // sheet opens.
            View.CloseSheet();
            View.OversSheet.Open();
        }
    }

    /// <summary>
    /// Runs from the overs sheet's button and from CreateMatchWanted. Without a
    /// PlayWithFriendsPanel it does no more than close a sheet.
    /// </summary>
    private void CreateMatchButton()
    {
        View.CloseSheet();
        App.Panels.GetPanel<PlayWithFriendsPanel>()?.onClickedCreateMatchButton();
    }

    private void shareGameToExternal()
    {
        if (App.Ads.RequireInternet())
        {
            App.Analytics.logEvent("PWF_Share");
            App.Native.Share(ShareText.Of(App.State.UserName, App.Settings.shareUrlToForGame));
        }
    }
}
