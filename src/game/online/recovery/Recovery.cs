using Wicketfold.Rooms;

namespace Wicketfold.Game.Online;

/// <summary>Brings a player back into a match after a lost connection or a pause, or says why it cannot.</summary>
public sealed class Recovery
{
    /// <summary>An attempt under way when the seat's time is up may still be answered.</summary>
    private const double LastAnswer = 1;

    private readonly App app;
    private readonly OnlineMatch match;
    private Routine? reconnecting;
    private Routine? syncing;
    private DateTimeOffset? pausedTime;

    internal Recovery(App app, OnlineMatch match)
    {
        (this.app, this.match) = (app, match);
        DisconnectedPanel = new DisconnectedPanel(() => match.Scene.UIManager.ReturnToMainMenuButton());
    }

    /// <summary>While the board is covered it takes no events and decides nothing.</summary>
    public bool IsCovered => DisconnectedPanel.Active;

    /// <summary>The match has gone on without this player.</summary>
    public bool HasGivenUp { get; private set; }

    internal DisconnectedPanel DisconnectedPanel { get; }

    private RoomClient Client => match.Client;
    private bool IsAlone => Client.Room?.Players.Count == 1;

    internal void Handle(Notice notice)
    {
        switch (notice)
        {
            case Disconnected when reconnecting is not { IsRunning: true }:
                AttemptToReconnect();
                break;
            case JoinFailed { Reason: JoinFailure.SeatGone or JoinFailure.NoSuchRoom } when IsCovered && !HasGivenUp:
                // The room has said no for good: more attempts would only keep the player waiting.
                reconnecting?.Stop();
                match.Took(RecoveryPath.SeatRefused);
                GiveUp(Txt.ReconnectFailedTitle, Txt.ReconnectFailed);
                break;
            case JoinFailed:
                Client.Disconnect();
                break;
            case JoinedRoom:
                reconnecting?.Stop();
                match.Took(RecoveryPath.Reconnected);
                app.Analytics.logEvent("Game_Reconnected");
                app.PopUp.Close();
                Cover(Txt.ReconnectedTitle, Txt.CatchingUp);
                Resynchronise();
                break;
        }
    }

    internal void OnPaused(bool paused)
    {
        if (match.isGameOver || HasGivenUp)
        {
            return;
        }

        var now = app.Platform.Device.Now - app.Platform.Device.ClockDrift;
        var away = now - pausedTime;
        pausedTime = paused ? now : null;
        if (paused)
        {
            if (Client.IsMasterClient)
            {
                match.Took(RecoveryPath.HandedOver);
            }

            Client.HandOver();
            match.Master.Update();
        }
        else if (away?.TotalSeconds > Timeouts.LongestPause)
        {
            match.Took(RecoveryPath.AwayTooLong);
            GiveUp(Txt.DisconnectedTitle, Txt.AwayTooLong);
        }
        else if (Client.Room is not null)
        {
            Resynchronise();
        }
    }

    internal void Stop()
    {
        reconnecting?.Stop();
        syncing?.Stop();
    }

    internal void Uncover()
    {
        Stop();
        if (IsCovered)
        {
            app.Sound.UnMuteAllSounds();
            DisconnectedPanel.Active = false;
            match.Master.Update();
        }
    }

    /// <summary>A covered board decides nothing, so the master's duties may change hands with the cover.</summary>
    private void Cover(Txt heading, Txt message)
    {
        DisconnectedPanel.ShowWait(heading, message);
        match.Master.Update();
    }

    private void AttemptToReconnect()
    {
        syncing?.Stop();
        app.Sound.MuteAllSounds();
        Cover(Txt.DisconnectedTitle, Txt.Reconnecting);
        reconnecting = match.Scene.Start(TryingToReconnect(ReconnectDeadline()));
    }

    /// <summary>
    /// The room keeps the seat for its time-to-live from the moment it found the player silent, which can be well
    /// before this device found the room silent: after a freeze, say. Trying beyond that only keeps the player waiting.
    /// </summary>
    private double ReconnectDeadline()
    {
        var now = app.Clock.RealTime;
        var seatKept = Math.Min(Client.LastSent + Timeouts.SeatKept, now + Timeouts.PlayerTimeToLive);
        return Math.Max(seatKept, now + Timeouts.Retry + LastAnswer);
    }

    private IEnumerator<Wait> TryingToReconnect(double deadline)
    {
        while (app.Clock.RealTime < deadline)
        {
            yield return Wait.Realtime(Timeouts.Retry);
            if (Client.IsDisconnected && app.Ads.CheckForInternet())
            {
                Client.Connect(app.State.TOKEN, Matchmaker.Introduce(app));
                Client.Send(new RejoinRoom(match.RoomName));
            }
        }

        match.Took(RecoveryPath.ReconnectTimedOut);
        GiveUp(Txt.ReconnectFailedTitle, Txt.ReconnectFailed);
    }

    private void Resynchronise()
    {
        syncing?.Stop();
        syncing = match.Scene.Start(SyncingTheGame());
    }

    private IEnumerator<Wait> SyncingTheGame()
    {
        app.Analytics.logEvent("Game_Disconnected");
        if (!IsCovered)
        {
            if (IsAlone)
            {
                match.Took(RecoveryPath.AloneInRoom);
                yield break;
            }

            Cover(Txt.SyncingTitle, Txt.CatchingUp);
        }

        yield return Wait.Until(() => match.HasBegun);
        if (match.LockStep.TakeTheEnd())
        {
            yield break;
        }

        if (!IsAlone)
        {
            yield return Wait.Realtime(Timeouts.Retry);
            Cover(Txt.SyncingTitle, Txt.CatchingUp);
            yield return Wait.Realtime(Timeouts.Settle - Timeouts.Retry);

            // A master waits for nobody, since nobody else would write the snapshot.
            var deadline = app.Clock.RealTime + Timeouts.CanSync;
            yield return Wait.Until(() =>
                match.LockStep.CanSync || Client.IsMasterClient || app.Clock.RealTime > deadline);
            if (!match.LockStep.CanSync && !Client.IsMasterClient)
            {
                match.Took(RecoveryPath.RestAwaitedInVain);
                Resynchronise();
                yield break;
            }
        }

        if (!app.Ads.CheckForInternet())
        {
            app.Analytics.logEvent("Game_Interrupt", "Interrupt_actions", "game_InterruptType_1");
            match.Took(RecoveryPath.OfflineAfterResync);
            GiveUp(Txt.ReconnectFailedTitle, Txt.ReconnectFailed);
        }
        else if (!match.LockStep.TakeTheEnd())
        {
            match.LockStep.ManuallyUpdateRoomProperties(IsAlone);
            match.Took(IsAlone ? RecoveryPath.AloneInRoom : RecoveryPath.Resynchronised);
            Uncover();
            match.Scene.GameManager.TakePart();
        }
    }

    private void GiveUp(Txt heading, Txt reason)
    {
        HasGivenUp = true;
        app.Sound.MuteAllSounds();
        match.disconnectFromRoomService(hidePopup: true);
        DisconnectedPanel.ShowEnd(heading, reason);
        match.Master.Update();
    }
}
