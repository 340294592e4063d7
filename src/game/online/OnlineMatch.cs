using Wicketfold.Rooms;

namespace Wicketfold.Game.Online;

/// <summary>One match in a room: what its board needs of online play, put together.</summary>
public sealed class OnlineMatch : IOnlineMatch
{
    private const int BotNameStride = 97;
    private const int LongestName = 40;

    private readonly App app;
    private Purse.Hold? entryFee;
    private readonly MultiplayerManager online;
    private readonly Rematch rematch;
    private PlayerLooks? looks;

    internal OnlineMatch(App app, MultiplayerManager online, RoomState room)
    {
        (this.app, this.online, RoomName) = (app, online, room.Name);
        Seats = new RoomSeats(room);
        Link = new RoomLink(this);
        Master = new MasterRole(this);
        Recovery = new Recovery(app, this);
        Reports = new MatchReports(app, online, this);
        rematch = new Rematch(app, online, this);
    }

    public IMatchLink Link { get; }
    public RoomSeats Seats { get; }
    public string RoomName { get; }
    public bool isGameOver { get; private set; }
    public bool tempDisconnect { get; private set; }

    // These two exist from the moment the board is ready, which is before any notice is handled.
    public BoardScene Scene { get; private set; } = null!;
    public LockStep LockStep { get; private set; } = null!;

    public Recovery Recovery { get; }
    public IReadOnlyList<string> Nicknames => [.. Seats.Players.Select(player => Tidy(player.NickName))];
    public int entryCash => app.State.Tariff.EntryCash[(int)online.matchType];
    public int winningCash => app.State.Tariff.Prizes[(int)online.matchType];
    public int Ping => Client.Ping;
    public bool OpponentPresent => Client.Room?.Players.Count(player => !player.IsInactive) > 1;

    internal RoomClient Client => online.Client;
    internal CustomRoomProperties Store => online.cvCustomRoomProperties;
    internal MasterRole Master { get; }
    internal MatchReports Reports { get; }
    internal bool HasBegun { get; private set; }
    internal bool AllowsRematch => online.matchType == GameSettings.GameType.TwoPlayer;

    /// <summary>Seconds since the turn start that the master stored in the room.</summary>
    internal double TurnTimeElapsed => Math.Max(0, Client.ServerTime - Store.GetTurnTimerStartTime());

    /// <summary>A seat that fell vacant in the last second before the board has had no name drawn for it.</summary>
    public string GetBotName(int index) =>
        Tidy(Store.GetBotName(index) ?? AINameHandler.GetName(index * BotNameStride));

    public void OnBoardReady(BoardScene scene)
    {
        Scene = scene;
        LockStep = new LockStep(this, scene.GameManager);
        scene.Destroyed += online.Forget;
        scene.View.AddRange([new PingMonitor(app, this), Recovery.DisconnectedPanel]);
        scene.OnUpdate(_ => Update());

        Store.TakeSeat();
        looks = new PlayerLooks(scene, Seats);
        looks.GetPlayersProfileImages(Store.Room);
        if (online.matchType == GameSettings.GameType.MultiPlayer)
        {
            looks.SetOfflineRecentsList();
        }

        if (Master.IsInCharge)
        {
            Master.CheckIfPlayerTypesSet();
        }

        Reports.Start();
    }

    public void OnCountdownEnded() => HasBegun = true;

    internal void Took(RecoveryPath path) => online.Took(path);

    public void OnTurnBegun()
    {
        var checkpoint = LockStep.Pass(isOver: false);
        if (Master.IsInCharge)
        {
            Store.SetTurnTimerStartTime();
            Store.UpdateGameInfo(checkpoint);
        }
    }

    public void OnLastMoveMade() => LockStep.Pass(isOver: true);

    public void HoldEntryFee(int cash, int gold) => entryFee = app.Purse.HoldSeat(cash, gold);

    public void OnGameOver(int pos, bool isTie, byte tieCount)
    {
        isGameOver = true;
        if (app.State.MatchID == CustomRoomProperties.NoMatchId && entryFee is { } fee)
        {
            // No id came, so no charge is known: if the server heard the start, its answers will show it.
            app.Purse.Release(fee);
        }

        Reports.SendMatchEndServerCall(pos, isTie, tieCount);
        if (!AllowsRematch)
        {
            disconnectFromRoomService(false);
        }

        Recovery.Uncover();
    }

    public void SendMatchReplayRPCCall() => rematch.SendMatchReplayRPCCall();

    public void disconnectFromRoomService(bool hidePopup) => online.disconnectFromRoomService(hidePopup);

    internal void Handle(Notice notice)
    {
        rematch.Handle(notice);
        if (isGameOver)
        {
            return;
        }

        Recovery.Handle(notice);
        Reports.Handle(notice);
        tempDisconnect = notice switch
        {
            PlayerLeft => true,
            PlayerEntered => false,
            _ => tempDisconnect,
        };
        switch (notice)
        {
            case EventRaised raised:
                LockStep.Hear(raised);
                break;
            case PropertiesChanged update:
                LockStep.cvOnRoomPropertiesUpdate(update);
                looks?.GetPlayersProfileImages(update.Changes);
                break;
            case JoinedRoom:
                LockStep.OnRejoined();
                break;
            case PlayerLeft { IsInactive: false } when Master.IsInCharge:
                Master.AssignSeats();
                break;
        }

        // The role may be lost and won again within one frame.
        Master.Update();
    }

    /// <summary>A name is another device's word, and goes into events and stored lists of this one.</summary>
    private static string Tidy(string name) => name[..Math.Min(name.Length, LongestName)].Replace("|", "");

    /// <summary>The master's role changes hands only on a notice, a cover, or a board that has caught up.</summary>
    private void Update()
    {
        if (Recovery.IsCovered || LockStep.HasCaughtUp)
        {
            return;
        }

        LockStep.Feed();
        if (LockStep.HasCaughtUp && !isGameOver)
        {
            Master.Update();
        }
    }
}
