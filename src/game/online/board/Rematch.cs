/*
 * Two players agree on a rematch by three remote calls: ask, accept and reject. The board's own
 * request enters through SendMatchReplayRPCCall, and the room's notices through Handle. An
 * acceptance goes to both devices, and its arrival, not its sending, makes each of them load the
 * next board. A refusal, or an opponent who has gone, ends online play on the device that handles
 * it.
 */
using Wicketfold.Rooms;

namespace Wicketfold.Game.Online;

/// <summary>The question and answer by which two players play again in the same room.</summary>
internal sealed class Rematch(App app, MultiplayerManager online, OnlineMatch match)
{
    // Names on the wire, which a peer of another version must still understand.
    private const string AskCall = "MatchReplayRPC";
    private const string AcceptCall = "AcceptMatchReplayRPC";
    private const string RejectCall = "RejectMatchReplayRPC";

    /// <summary>
    /// Neither flag is ever reset: the next board gets a new OnlineMatch, and with it a new pair.
    /// </summary>
    private bool hasAsked;
    private bool wasAsked;

    private UIManager Screens => match.Scene.UIManager;

    public void SendMatchReplayRPCCall()
    {
        Screens.EnableWaitingForOpponentText();
        if (wasAsked)
        {
            SendAccepthMatchReplayRPCCall();
        }
        else if (!hasAsked)
        {
            hasAsked = true;
            Call(AskCall, Receivers.Others);
        }
    }

    public void Handle(Notice notice)
    {
        if (!match.AllowsRematch)
        {
            return;
        }

        switch (notice)
        {
            case RemoteCalled { Method: AskCall } request when !wasAsked:
                MatchReplayRPC(request.From);
                break;
            // Taken by the side that asked, and by the accepting side when its own call comes
            // back.
            case RemoteCalled { Method: AcceptCall } answer
                when hasAsked || answer.From.Actor == match.Client.Room?.LocalActor:
                AcceptMatchReplayRPC();
                break;
            case RemoteCalled { Method: RejectCall } when hasAsked:
                RejectMatchReplayRPC();
                break;
            case PlayerLeft or Disconnected when match.isGameOver:
                Screens.DisableOnlineReplayButtons();
                break;
        }
    }

    private static PopUpConfig Box(PopUpTypes type, Txt message) =>
        new(type, Txt.RematchTitle, message) { mode = PopUpMode.GAME_INVITE, yesString = Txt.Ok };

    /// <summary>
    /// A request is refused while this board is still playing, or when cash is below the entry fee.
    /// If actors 1 and 2 have both asked, 1 &lt; 2 makes actor 1 accept, while actor 2 sends
    /// nothing and waits for that answer.
    /// </summary>
    private void MatchReplayRPC(Sender from)
    {
        if (!match.isGameOver || app.State.TotalCash < match.entryCash)
        {
            SendRejectMatchReplayRPCCall();
        }
        else if (!hasAsked)
        {
            // From here the replay button accepts instead of asking, and further requests are
            // ignored.
            wasAsked = true;
            app.PopUp.Show(Box(PopUpTypes.YES_NO_CANCEL, Txt.RematchQuestion) with
            {
                yesString = Txt.Accept,
                noString = Txt.Decline,
                cancelString = "CANCEL",
                yesCallBack = SendAccepthMatchReplayRPCCall,
                noCallBack = SendRejectMatchReplayRPCCall,
            });
        }
        else if (match.Client.Room?.LocalActor < from.Actor)
        {
            // The two requests crossed. Only one side may answer, or the second answer would clear the new match.
            SendAccepthMatchReplayRPCCall();
        }
    }

    private void SendAccepthMatchReplayRPCCall()
    {
        Screens.DisableOnlineReplayButtons();
        // Cleared before the call goes out, because the call sets both sides loading the next
        // board in this same room.
        match.Store.ClearForRematch();
        Call(AcceptCall, Receivers.All);
    }

    private void SendRejectMatchReplayRPCCall()
    {
        Screens.DisableOnlineReplayButtons();
        Call(RejectCall, Receivers.Others);
    }

    private void AcceptMatchReplayRPC()
    {
        if (match.OpponentPresent)
        {
            match.Took(RecoveryPath.RematchAccepted);
            online.LoadBoard();
        }
        else
        {
            match.Took(RecoveryPath.RematchOpponentGone);
            End(Txt.OpponentLeft);
        }
    }

    private void RejectMatchReplayRPC()
    {
        match.Took(RecoveryPath.RematchDeclined);
        End(Txt.RematchDeclined);
    }

    private void End(Txt message)
    {
        Screens.DisableWaitingForOpponentText();
        Screens.DisableOnlineReplayButtons();
        // This closes any open pop-up, so it must run before the message is shown, or the message
        // would vanish too.
        match.disconnectFromRoomService(hidePopup: true);
        app.PopUp.Show(Box(PopUpTypes.YES, message));
    }

    private void Call(string method, Receivers to) => match.Client.Send(new CallRemote(method, to, []));
}
