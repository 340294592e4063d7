/*
 * Offers an invite in a yes/no pop-up and, once accepted, joins its room by one of two paths. From
 * the menu it joins directly. From a board it marks the friends panel as the deep-link target and
 * loads the menu scene, where DeepLinkManager.ShowScreen calls JoinRoomFromIntent.
 */
namespace Wicketfold.Game.Online;

/// <summary>A friend's invite, from its pop-up to its room, by way of the menu if it came on a board.</summary>
internal sealed class PlayInvite(App app, Action rejected)
{
    /// <summary>
    /// Carries the accepted code across the scene change, so it has to be set before either path
    /// begins.
    /// </summary>
    private string roomCode = "";

    public void Offer(string host, string code)
    {
        // A multiplayer board does not count: with no menu either, the invite is dropped without a
        // pop-up.
        var isOnBoard = app.Scene is BoardScene && !app.GameSettings.isMultiplayer;
        if (app.Menu is null && !isOnBoard)
        {
            return;
        }

        app.PopUp.Show(new(PopUpTypes.YES_NO, Txt.MatchInviteTitle, Words.With(Txt.HasInvitedYou, host))
        {
            mode = PopUpMode.GAME_INVITE,
            ImageSprite = new Art("icon-mail"),
            yesString = Txt.Accept,
            noString = Txt.Decline,
            yesCallBack = () => Accept(code, isOnBoard ? GoToMainMenu : JoinRoomFromIntent),
            noCallBack = RejectPlayInvite,
        });
        if (!isOnBoard)
        {
            app.Friends.GetInvitesList();
        }
    }

    public void JoinRoomFromIntent()
    {
        app.Intents.ClearTheWay();
        app.Panels.GetPanel<PlayWithFriendsPanel>()?.JoinMatchUsingFriendInvite(roomCode);
    }

    private void Accept(string code, Action join)
    {
        roomCode = code;
        app.Analytics.logEvent("Frnd_Accepted", "Accept_Screen", "acpt_Push_Notif");
        join();
    }

    private void GoToMainMenu()
    {
        app.Sound.StopAllSounds();
        (app.GameSettings.gameStarted, app.State.PlayTutorial, app.State.isUserInBoardPlay) = (false, false, false);
        app.State.deepLinkPanel = PanelType.FRIENDS_LIST_PANEL;
        app.Loading.On();
        app.LoadScene(SceneName.MainMenu);
    }

    private void RejectPlayInvite()
    {
        app.Analytics.logEvent("Frnd_Rejected");
        // OnNewIntent's callback forgets the last text here, so the same invite can be offered
        // again after a refusal.
        rejected();
    }
}
