/*
 * Runs the wait between joining a room and loading the board. Handle takes the room's notices: a
 * join fills the roster and starts the countdown, and later ones update the rows or start the
 * match. The countdown is worked out from a creation time held in the room's properties, which the
 * master supplies if it is missing. When time is up, the room is full or the host calls the start,
 * StartTheMatch hands over to MatchLaunch. The screen follows all this through Changed.
 */
using Wicketfold.Rooms;

namespace Wicketfold.Game.Online;

/// <summary>A room from the join to the board: who is in it, the countdown, and when the match starts.</summary>
public sealed class WaitingRoom
{
    /// <summary>
    /// Sent by the host and compared in Handle on the receiving side, so clients that play together
    /// must share this exact text.
    /// </summary>
    private const string StartCall = "startThePlayWithFriendMatch";
    /// <summary>
    /// One allowance for both waits in the set-up routine, not for each of them.
    /// </summary>
    private const float SetUpSeconds = 10;
    /// <summary>
    /// With this many seconds left or fewer, the player can no longer leave.
    /// </summary>
    private const int LockedSeconds = 4;

    private readonly App app;
    private readonly MultiplayerManager online;
    private readonly Roster roster;
    private readonly MatchLaunch launch;
    private Routine? countdown;

    internal WaitingRoom(App app, MultiplayerManager online)
    {
        (this.app, this.online) = (app, online);
        roster = new Roster(app, online, Announce);
        launch = new MatchLaunch(app, online);
    }

    /// <summary>Something that the screen shows has changed.</summary>
    public event Action? Changed;

    /// <summary>The room is left or gone.</summary>
    public event Action? Closed;

    /// <summary>The rows, in seat order.</summary>
    public IReadOnlyList<CvPlayers> playerDetails => roster.playerDetails;

    public int MATCH_MAKING_TIME => IsFriendRoom ? 120 : 20;

    /// <summary>The seconds left.</summary>
    public int masterMatchMakingCount { get; private set; }

    /// <summary>What shows in place of the seconds, once there is no more waiting for players.</summary>
    public Txt? StartingText { get; private set; }

    public bool CanLeave { get; private set; } = true;

    /// <summary>The match is being launched.</summary>
    public bool isGameStarted => launch.IsRunning;

    private bool IsFriendRoom => online.FriendRoom is not null;
    /// <summary>
    /// Without a room the comparison is with null and gives false.
    /// </summary>
    private bool IsFull => online.Client.Room?.Players.Count >= online.maxPlayers;
    private CustomRoomProperties Store => online.cvCustomRoomProperties;
    private double? roomCreatedTime => Store.Room.Value<double>(RoomProperty.ROOM_CREATED_TIME);
    /// <summary>
    /// The seconds left at which the countdown stops waiting for people. In a 20-second room a
    /// value of 5 starts the match after about 15 seconds.
    /// </summary>
    private int BOT_ALLOWED_TIME => IsFriendRoom ? 0 : Store.Room.Value<int>(RoomProperty.BOT_ALLOWED_TIME) ?? 0;

    /// <summary>The host's start button.</summary>
    public void StartPlayWithFriendsRPC()
    {
        // Locked at once, though the match itself starts only when the call comes back through
        // Handle.
        CanLeave = false;
        online.Client.Send(new CallRemote(StartCall, Receivers.All, []));
        Announce();
    }

    internal void Handle(Notice notice)
    {
        // Pongs are dropped here so that they don't raise Changed.
        if (online.Client.Room is not { } room || notice is Pong)
        {
            return;
        }

        switch (notice)
        {
            case JoinedRoom:
                Enter(room);
                break;
            case PlayerEntered entered:
                roster.getAndSetThePlayerDetails(entered.Player, isMyDetail: false);
                // Can only take the permission away; OnPlayerLeft gives it back.
                CanLeave &= !IsFull;
                break;
            case PlayerLeft left:
                OnPlayerLeft(left.Actor);
                break;
            // Changes by anyone but the master are not taken up here.
            case PropertiesChanged { From.IsMaster: true } update:
                Store.GetCustomRoomProperties();
                roster.AddBots(update.Changes);
                break;
            case RemoteCalled { Method: StartCall, From.IsMaster: true } when IsFriendRoom && !isGameStarted:
                StartTheMatch();
                break;
            case SceneLoading { Name: SceneNames.Board }:
                Stop();
                online.LoadBoard();
                break;
        }

        Announce();
    }

    internal void OnPaused(bool paused)
    {
        // Read before HandOver can change it. On pausing, a quick match that is launching is left,
        // and one still waiting passes on the master's role. In a friend room the host stays and
        // only guests leave.
        var wasMaster = online.Client.IsMasterClient;
        if (wasMaster)
        {
            Store.Write(new() { [RoomProperty.MASTER_PAUSED] = paused ? 1 : 0 });
        }

        if (!paused || online.Client.IsDisconnected)
        {
            return;
        }

        if (!IsFriendRoom && isGameStarted)
        {
            Leave();
            app.PopUp.Show(new PopUpConfig(PopUpTypes.YES, "", Txt.DroppedFromRoom)
            {
                yesString = Txt.Ok,
                isHighPriority = true,
            });
        }
        else if (!IsFriendRoom)
        {
            online.Client.HandOver();
        }
        else if (!wasMaster)
        {
            Leave();
        }
    }

    internal void Stop()
    {
        countdown?.Stop();
        launch.Stop();
    }

    /// <summary>Ends the waiting; the screen, if it is up, goes back to the landing page.</summary>
    internal void Close()
    {
        Stop();
        Closed?.Invoke();
    }

    private void Enter(RoomState room)
    {
        roster.Clear();
        foreach (var player in room.Players.Where(player => !player.IsInactive))
        {
            roster.getAndSetThePlayerDetails(player, player.ActorNumber == room.LocalActor);
        }

        (CanLeave, StartingText) = IsFull ? (false, Txt.MatchStarting) : (true, (Txt?)null);
        masterMatchMakingCount = MATCH_MAKING_TIME;
        // The routine begins with a short wait, so the panel below is set up before it looks at
        // the creation time.
        countdown = app.Root.Start(fetchTheRoomCreatedtimeAndStartTheTimer());
        showTheMatchMakingPanel();
    }

    private void showTheMatchMakingPanel()
    {
        Store.GetCustomRoomProperties();
        if (online.Client.IsMasterClient)
        {
            Store.SetCustomRoomProperties();
        }

        Store.TakeSeat();
        app.GameSettings.isMultiplayer = true;
        app.Loading.Off();
        app.Panels.ShowPanel(PanelType.MATCH_MAKING_PANEL);
    }

    private void OnPlayerLeft(int actor)
    {
        roster.Remove(actor);
        Store.TakeSeat();
        // IsFinal is set only on the client that ordered the board to load; there the launch goes
        // on without the player who left.
        if (isGameStarted && launch.IsFinal)
        {
            return;
        }

        (CanLeave, StartingText) = (true, null);
        if (isGameStarted)
        {
            Stop();
            app.Loading.Off();
            // The creation time is unchanged, so the countdown picks up where the clock now stands
            // and does not begin again in full.
            countdown = app.Root.Start(fetchTheRoomCreatedtimeAndStartTheTimer());
        }
    }

    private IEnumerator<Wait> fetchTheRoomCreatedtimeAndStartTheTimer()
    {
        yield return Wait.Realtime(0.3f);
        var deadline = app.Clock.RealTime + SetUpSeconds;
        yield return Wait.Until(() =>
            roomCreatedTime is not null || online.Client.IsMasterClient || app.Clock.RealTime > deadline);
        // Checked after the wait, since this client may have become master meanwhile. An existing
        // time is kept, or the count would jump for everyone.
        if (roomCreatedTime is null && online.Client.IsMasterClient)
        {
            Store.SetCustomRoomProperties();
            Store.SetRoomCreatedTime(IsFriendRoom ? null : app.Chance.Next(1, 9));
        }

        yield return Wait.Until(() => roomCreatedTime is not null || app.Clock.RealTime > deadline);
        // A missing time fails this test, as does zero or less, and the room is then given up.
        if (roomCreatedTime is > 0 and var created)
        {
            yield return Wait.For(startTheMatchMakingTimer(created));
        }
        else
        {
            Leave();
            app.PopUp.Notice(Txt.DisconnectedTitle, Txt.RoomSetupFailed, Txt.Ok);
        }
    }

    private IEnumerator<Wait> startTheMatchMakingTimer(double created)
    {
        Count();
        do
        {
            Announce();
            yield return Wait.Realtime(1);
            // Taken from the server's clock, so clients agree however late they joined: created at
            // 100 and now 107.6 gives 7 whole seconds gone, and 13 of 20 left. The clamp keeps
            // clock differences from going outside the range.
            Count();
            CanLeave &= masterMatchMakingCount > LockedSeconds;
        }
        while (masterMatchMakingCount > Math.Max(0, BOT_ALLOWED_TIME) && !IsFull);

        StartTheMatch();
        Announce();

        void Count() => masterMatchMakingCount =
            MATCH_MAKING_TIME - (int)Math.Clamp(online.Client.ServerTime - created, 0, MATCH_MAKING_TIME);
    }

    private void StartTheMatch()
    {
        // The countdown itself may be the caller; code already running still carries on to its
        // next yield, so the launch below is reached.
        countdown?.Stop();
        if (IsFriendRoom && playerDetails.Count < 2)
        {
            Leave();
            app.PopUp.Show(new PopUpConfig(PopUpTypes.YES_NO, "", Txt.NobodyJoined)
            {
                yesString = Txt.Retry,
                noString = Txt.Cancel,
                yesCallBack = online.retryNow,
                noCallBack = online.cancelNow,
            });
            return;
        }

        var hostIsAway = !online.Client.IsMasterClient && Store.Room.Value<int>(RoomProperty.MASTER_PAUSED) == 1;
        (CanLeave, StartingText) = (false, IsFriendRoom && hostIsAway ? Txt.WaitingForHost : Txt.MatchStarting);
        Store.TakeSeat();
        // Runs on each client, but MatchLaunch does nothing further until that client is the
        // master.
        launch.Start();
    }

    private void Leave()
    {
        online.disconnectFromRoomService(false);
        app.Loading.Off();
    }

    private void Announce() => Changed?.Invoke();
}
