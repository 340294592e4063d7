/*
 * Draws the waiting room from the state of MultiplayerManager and its WaitingRoom, and turns the
 * buttons into calls on them. Each Changed event redraws the whole view, so the panel keeps just
 * one flag of its own. The room's events are followed from construction until the panel is
 * destroyed, even while it is hidden, so GoHome first tests whether it is showing. Hide is the
 * step that disconnects.
 */
using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Game.Online;

/// <summary>Shows the waiting room as it fills. Leaving it ends online play.</summary>
public sealed class MatchMakingPanel : Panel<MatchMakingView>
{
    /// <summary>
    /// Set by the first press of start, and cleared by Show or once the room can be left again. A
    /// second press in between sends nothing.
    /// </summary>
    private bool gameStartClicked;

    public MatchMakingPanel(GameScene scene) : base(scene, PanelType.MATCH_MAKING_PANEL, new MatchMakingView())
    {
        View.Close.Clicked = () => App.Panels.OnDeviceBack();
        View.Share.Clicked = shareRoomIdToExternal;
        View.StartButton.Clicked = onClickedStartThePlayWithFriendMatch;
        foreach (var seat in View.Seats)
        {
            seat.Invite.Clicked = onClickedInviiteFriendButton;
        }

        Room.Changed += refreshTheMatchMakingUI;
        Room.Closed += GoHome;
        Destroyed += () =>
        {
            Room.Changed -= refreshTheMatchMakingUI;
            Room.Closed -= GoHome;
        };
    }

    private MultiplayerManager Online => App.Online;

    private WaitingRoom Room => Online.Waiting;

    public override void Show()
    {
        App.PopUp.Close();
        base.Show();
        gameStartClicked = false;
        refreshTheMatchMakingUI();
        App.Analytics.logEvent("Matchmaking");
    }

    public override void Hide()
    {
        // Going on while the panel is not showing would disconnect and reset isMultiplayer for a
        // room that is not on screen.
        if (!container.Active)
        {
            return;
        }

        base.Hide();
        if (Online.FriendRoom is not null)
        {
            App.Analytics.logEvent("PWF_waiting_room_close");
        }

        App.GameSettings.isMultiplayer = false;
        Online.disconnectFromRoomService(false);
        // An invite button may have opened the friends list over this room. With the room gone,
        // that list has to go as well.
        if (App.Panels.currentPanel == PanelType.FRIENDS_LIST_PANEL && App.Panels.IsOnScreen(App.Panels.currentPanel))
        {
            App.Panels.HidePanel(PanelType.FRIENDS_LIST_PANEL, popIfTop: true);
        }
    }

    public override bool OnBack()
    {
        // The refusal comes before the withdrawal, so a player who has to stay keeps the invites
        // standing.
        if (!Room.CanLeave)
        {
            return false;
        }

        App.Panels.GetPanel<FriendsListPanel>()?.WithdrawInvites();
        return true;
    }

    private void GoHome()
    {
        if (!container.Active)
        {
            return;
        }

        // This path calls HidePanel rather than OnBack, so the invites have to be withdrawn here
        // too.
        App.Panels.GetPanel<FriendsListPanel>()?.WithdrawInvites();
        App.Panels.HidePanel(type, popIfTop: true);
        App.Panels.PopPanelsTill(PanelType.LANDING_PAGE);
        foreach (var home in new[] { PanelType.LANDING_PAGE, PanelType.PROFILE_HEADER })
        {
            // Popping the stack is not relied on to bring both home panels back; each is shown
            // only if it is missing.
            if (!App.Panels.IsOnScreen(home))
            {
                App.Panels.ShowPanel(home, false);
            }
        }
    }

    private void refreshTheMatchMakingUI()
    {
        var friendRoom = Online.FriendRoom;
        var isHost = friendRoom is not null && Online.Client.IsMasterClient;
        View.ShowMode(amongFriends: friendRoom is not null);
        // The pattern also fails on null, so the code is hidden in a random match as well as in a
        // room with isFromFriendsList set.
        View.CodeBox.Active = friendRoom is { isFromFriendsList: false };
        View.Code.Text = friendRoom?.roomIdFromCvServer;
        View.Share.Active = isHost;
        // A host alone makes a count of 1, so the button waits for a second player. It goes again
        // once StartingText is set.
        View.StartButton.Active = isHost && Room.playerDetails.Count > 1 && Room.StartingText is null;
        View.Close.Active = Room.CanLeave;
        View.Timer.Text = Room.StartingText is { } text
            ? text
            : Words.Rich("<color=yellow>{0}</color> {1}", Room.masterMatchMakingCount, Txt.SecondsLeft);

        // A player who leaves calls the start off, and the host may start again.
        gameStartClicked &= !Room.CanLeave;
        foreach (var (row, seat) in View.Seats.Index())
        {
            // With maxPlayers at 2, rows 0 and 1 are active and rows 2 and 3 are not.
            seat.Active = row < Online.maxPlayers;
            // Past the end of the list this gives null, so seats beyond the players present are
            // drawn empty, open to invites only in a friends' room.
            if (Room.playerDetails.ElementAtOrDefault(row) is { } player)
            {
                seat.ShowPlayer(player, GetPlayerColor(row));
            }
            else
            {
                seat.ShowEmpty(canInvite: friendRoom is not null);
            }
        }
    }

    /// <summary>
    /// Colours go by seat: MultiPlayer seats 0 to 3 are red, green, yellow and blue, and TwoPlayer
    /// seats are green and blue. Friends all get indigo.
    /// </summary>
    private Hue GetPlayerColor(int i) => (Online.matchType, i) switch
    {
        (GameType.PlayWithFriend, _) => Palette.Indigo,
        (GameType.TwoPlayer, 0) or (GameType.MultiPlayer, 1) => Palette.Green,
        (GameType.MultiPlayer, 0) => Palette.Red,
        (GameType.MultiPlayer, 2) => Palette.Yellow,
        _ => Palette.Blue,
    };

    private void shareRoomIdToExternal()
    {
        if (App.Ads.RequireInternet())
        {
            App.Analytics.logEvent("PWF_Share");
            App.Analytics.logEvent("Frnd_Inv_Sent", "Invite_Screen", "WAITING_FOR_PLAYERS_Share");
            // OnNewIntent splits this query at each '@', so both sides must change together. Code
            // 1234 gives RoomId@PWF@1234.
            var link = $"{App.Settings.shareUrlToIntentData}RoomId@PWF@{Online.FriendRoom?.roomIdFromCvServer}";
            App.Native.Share(ShareText.Of(App.State.UserName, link));
        }
    }

    private void onClickedStartThePlayWithFriendMatch()
    {
        if (!gameStartClicked)
        {
            gameStartClicked = true;
            Room.StartPlayWithFriendsRPC();
        }
    }

    private void onClickedInviiteFriendButton()
    {
        if (App.Ads.RequireInternet())
        {
            // The waiting room must stay up beneath the list, since its Hide would disconnect the
            // player.
            App.Panels.ShowPanel(PanelType.FRIENDS_LIST_PANEL, hidePreviousPanel: false);
        }
    }
}
