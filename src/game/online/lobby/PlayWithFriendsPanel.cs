/*
 * Turns the buttons of the friends' room dialog into a room to enter or another panel to show.
 * Creating and joining check the connection first, then go through OnlineEntry for a payment or an
 * umpire offer. A created room, a typed or shared code and a ticked group all end in EnterRoom,
 * which reads the overs from App.GameSettings and hands a FriendRoom to App.Online. Code entry and
 * recent players are sheets of the same view, and closing one brings back the main dialog, not the
 * previous panel.
 */
using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Game.Online;

/// <summary>The roads into a friends' room: open one, join by its code, or pick a group met before.</summary>
public sealed class PlayWithFriendsPanel : Panel<PlayWithFriendsView>
{
    /// <summary>
    /// Counts the player too, so a group may hold at most three friends.
    /// </summary>
    private const byte Seats = 4;

    private readonly MainMenuManager menu;
    private readonly OnlineEntry entry;
    /// <summary>
    /// Ids of the friends ticked at present, changed by the callbacks of the rows in the recents
    /// sheet.
    /// </summary>
    private readonly SortedSet<string> expectedFriendsUserIds = new(StringComparer.Ordinal);

    public PlayWithFriendsPanel(MainMenuManager menu) : base(
        menu,
        PanelType.PLAY_WITH_FRIENDS,
        new PlayWithFriendsView(new OversPicker(menu.App.GameSettings), EntryCashIn(menu.App)))
    {
        (this.menu, entry) = (menu, new OnlineEntry(menu));
        View.Create.Clicked = onClickedCreateMatchButton;
        View.Join.Clicked = () => onClickedJoinMatchButton();
        View.Friends.Clicked = ShowFriendsPanel;
        View.QuickPick.Clicked = onClickedFriendsListButton;
        View.PassAndPlay.Clicked = () => App.Panels.GetPanel<PassAndPlayPanel>()?.PassAndPlayButton();
        View.Dialog.CloseButton.Clicked = onClickedCloseButton;
        // A code typed by hand leaves isJoinByInvite false, while one that comes through JoinMatch
        // sets it.
        View.CodeEntry.Join.Clicked = () => joinNow(View.CodeEntry.Code.Text);
        View.CodeEntry.Code.Submitted = typed => joinNow(typed);
        View.CodeEntry.Dialog.CloseButton.Clicked = View.Recents.Dialog.CloseButton.Clicked = CloseSheets;
        View.Recents.StartButton.Clicked = onClickedStartButtonInFriendsList;
    }

    /// <summary>Whether the player is being asked for a room's code.</summary>
    public bool IsAskingForCode => View.CodeEntry.IsVisible;

    private int EntryCash => EntryCashIn(App);

    /// <summary>
    /// Static because the base constructor's arguments need it, before any instance member can be
    /// used. The view gets the amount once, while EntryCash reads the tariff again at each join.
    /// </summary>
    private static int EntryCashIn(App app) => app.State.Tariff.EntryCash[(int)GameType.PlayWithFriend];

    public override void Show()
    {
        base.Show();
        // Each showing starts again from five overs and the main dialog, whatever was picked or
        // left open before.
        View.Overs.OversSelectionButton(OversPicker.FiveOvers);
        CloseSheets();
    }

    public override bool OnBack()
    {
        CloseSheets();
        return true;
    }

    public void onClickedCreateMatchButton()
    {
        if (entry.CheckConnection())
        {
            // This road never asks how to pay, so the kind of payment is reset before the offer
            // leads on to CreateMatch.
            ForgetLastPayment();
            entry.CheckForUmpireOffer(CreateMatch);
        }
    }

    /// <param name="sharedCode">The code of a shared link; with none, the player is asked for one.</param>
    public void onClickedJoinMatchButton(string? sharedCode = null)
    {
        if (entry.CheckConnection())
        {
            // Joining goes on only from OnPaid, which is told the kind of payment and so decides
            // whether the umpire offer comes first.
            entry.ChoosePayment(EntryCash, gold: 0, "RV_PWF", OnPaid, openTheStorePage);
        }

        void OnPaid(EntryFee fee)
        {
            if (fee == EntryFee.Cash)
            {
                entry.CheckForUmpireOffer(() => JoinMatch(sharedCode), keepsUntilAnswered: true);
            }
            else
            {
                JoinMatch(sharedCode);
            }
        }
    }

    /// <summary>Joins at once, with no payment and no offer.</summary>
    public void JoinMatchUsingFriendInvite(string roomID)
    {
        ForgetLastPayment();
        JoinMatch(roomID);
    }

    /// <summary>
    /// The connection is checked before the text, and both refusals leave the sheet open with what
    /// was typed, so the player can try again.
    /// </summary>
    public void joinNow(string code, bool isJoinByInvite = false)
    {
        if (!App.Ads.CheckForInternet())
        {
            App.PopUp.Notice(Txt.NoConnectionTitle, Txt.CheckConnection, Txt.Yes);
        }
        else if (string.IsNullOrWhiteSpace(code))
        {
            App.PopUp.Notice("", Txt.EnterRoomCodeFirst, Txt.Yes);
        }
        else
        {
            CloseSheets();

            // A pasted share link ends in the code.
            var roomId = code.Split('@')[^1].Trim().ToUpperInvariant();
            // Text such as "Play with me@ab12 " gives AB12, and text without an @ is used whole.
            // Upper case must stay in step with OnRoomCode, or host and guest would name different
            // rooms.
            EnterRoom(new FriendRoom(roomId) { isJoinByInvite = isJoinByInvite });
        }
    }

    /// <summary>Gold offered for a random match that was then called off must not be charged in a free room.</summary>
    private void ForgetLastPayment() => App.GameSettings.isEntryFeeBy = EntryFee.Cash;

    private void CreateMatch()
    {
        App.Analytics.logEvent($"PWF{App.GameSettings.gameOvers}overs_Create");
        App.Analytics.logEvent("PWF_Create");
        // Asked again although CheckConnection has passed, because the umpire offer lies between
        // and the connection may have gone meanwhile.
        if (App.Ads.RequireInternet())
        {
            App.Loading.ShowGenericLoading(true, Txt.CreatingRoom, isCenterText: true);
            this.Start(App.Server.Get("/multi/lobby", OnRoomCode));
        }
    }

    private void OnRoomCode(ResponseData answer)
    {
        // The loading screen goes first, whatever the answer, since CreateMatch put it up and a
        // failed request must not leave it standing.
        App.Loading.Off();
        if (answer.IsOk && answer.Data["id"].Text is { Length: > 0 } code)
        {
            code = code.ToUpperInvariant();
            EnterRoom(new FriendRoom(code) { isCreateMatch = true });
            // The invitations carry the same upper-cased code that the host enters with. Without a
            // FriendsListPanel the room is still entered and nobody is invited.
            App.Panels.GetPanel<FriendsListPanel>()?.SendFriendInvites(code, App.GameSettings.gameOvers);
        }
        else if (!answer.isSuccess || answer.jsonData == "" || answer.Status is not null)
        {
            App.PopUp.Notice(Txt.RoomCodeFailedTitle, Txt.RoomCodeFailed, Txt.Yes);
        }
    }

    /// <summary>
    /// Null means that no code came with the request, so the box is emptied and its sheet opened.
    /// Any other text, even an empty one, goes to joinNow, which does the checking.
    /// </summary>
    private void JoinMatch(string? code)
    {
        App.Analytics.logEvent("PWF_Join");
        if (code is null)
        {
            View.CodeEntry.Code.Text = "";
            View.Open(View.CodeEntry);
        }
        else
        {
            joinNow(code, isJoinByInvite: true);
        }
    }

    private void onClickedFriendsListButton()
    {
        // The ids and the rows must be cleared together: rows start unticked, so an id left over
        // would join the group unseen.
        expectedFriendsUserIds.Clear();
        View.Recents.Reset();
        // The player is left out of the list because the start handler adds the own id itself.
        foreach (var friend in App.Online.Friends.myRoomFriendList.Where(friend => friend.UserId != App.State.UserID))
        {
            View.Recents.AddPlayer(friend.UserName, ticked =>
            {
                _ = ticked ? expectedFriendsUserIds.Add(friend.UserId) : expectedFriendsUserIds.Remove(friend.UserId);
                // Worked out after each tick, so clearing the last box turns the button off again.
                View.Recents.StartButton.Active = expectedFriendsUserIds.Count > 0;
            });
        }

        View.Open(View.Recents);
    }

    private void onClickedStartButtonInFriendsList()
    {
        // Three ticked friends and the player fill the four seats; a fourth friend would make
        // five, so the group is refused here.
        if (expectedFriendsUserIds.Count >= Seats)
        {
            App.PopUp.Notice("", Txt.TooManyFriends, Txt.Ok);
            return;
        }

        // Every member of the group builds the same name, so whoever starts first opens the room.
        string[] group = [.. expectedFriendsUserIds.Append(App.State.UserID).Order(StringComparer.Ordinal)];
        // Player c3 ticking b2 and a1 gets A1|B2|C3, and so does a1 ticking the other two. Ordinal
        // order keeps the name independent of each device's language. The ids in the group itself
        // keep their own case.
        var name = string.Join('|', group).ToUpperInvariant();
        ForgetLastPayment();
        EnterRoom(new FriendRoom(name) { isFromFriendsList = true, expectedFriendsUserIds = group });
    }

    /// <summary>
    /// The common end of all roads into a room. The mode is VS_AI here too; the game type and the
    /// FriendRoom are what mark the match as one among friends.
    /// </summary>
    private void EnterRoom(FriendRoom room)
    {
        App.GameSettings.gameMode = GameMode.VS_AI;
        App.Online.OnClickedLobby(GameType.PlayWithFriend, Seats, (byte)App.GameSettings.gameOvers, room);
    }

    private void ShowFriendsPanel()
    {
        if (App.Ads.RequireInternet())
        {
            App.Panels.ShowPanel(PanelType.FRIENDS_LIST_PANEL);
        }
    }

    private void openTheStorePage()
    {
        App.Panels.PrevPanel();
        menu.openStoreCurrencyPage();
    }

    private void onClickedCloseButton() => App.Panels.HidePanel(type, popIfTop: true);

    /// <summary>
    /// Opening the main dialog is enough, because Open turns the other two off.
    /// </summary>
    private void CloseSheets() => View.Open(View.Dialog);
}
