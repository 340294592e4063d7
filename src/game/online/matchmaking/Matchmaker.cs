/*
 * Gets the player into a room, from the first internet check to a join or a message saying why it
 * failed. Start runs Connect on a node of its own, which probes the web server over HTTP and then
 * opens the room connection. Later steps are driven by notices passed to Handle: a Welcome sends
 * the join or create request, and a failed random join creates a room instead. Each failure goes
 * through End, which disconnects and takes down the loading screen before a pop-up is shown.
 */
using Wicketfold.Rooms;

namespace Wicketfold.Game.Online;

/// <summary>One attempt to get into a room: the probe, the connection and the join, and each way they fail.</summary>
internal sealed class Matchmaker(App app, MultiplayerManager online)
{
    /// <summary>
    /// Both limits start out equal; MatchLaunch replaces them once it has closed the room.
    /// </summary>
    private static readonly SetTimeToLive WhileWaiting =
        new(Player: Timeouts.WaitingTimeToLive * 1000, EmptyRoom: Timeouts.WaitingTimeToLive * 1000);

    /// <summary>
    /// Owns both the Connect routine and the overall deadline, so destroying this one node cancels
    /// the two together. It is null until a Start has passed the internet check.
    /// </summary>
    private Node? attempt;

    /// <summary>
    /// The enum's number goes into the lobby name, the filter and the room property, so players
    /// meet only if their builds agree on it.
    /// </summary>
    private int lobbyIndex => (int)online.matchType;
    private string FilterColumn => $"C{lobbyIndex}";
    // A developer's game must not be matched with a player's.
    private string lobbyName =>
        $"Tier{lobbyIndex}_{!app.Settings.IsDeveloper}_{CONTROLLER.MULTIPLAYER_VERSION}_{online.noofovers}";

    /// <summary>
    /// Roster reads the name and picture back from these properties of the player, so both sides
    /// must use the same keys.
    /// </summary>
    public static Hello Introduce(App app) => new(app.State.UserName, new()
    {
        [RoomProperty.USER_ID] = app.State.UserID,
        [RoomProperty.USER_NAME] = app.State.UserName,
        [RoomProperty.USER_AVATAR_URL] = app.State.profilePictureUrl,

        // The room's key for this belongs to a seat, and is overwritten when the seats move up.
        [RoomProperty.EntryType] = (int)app.GameSettings.isEntryFeeBy,
    });

    public void Start()
    {
        if (!app.Ads.CheckForInternet())
        {
            Fail(Txt.CheckConnection);
            return;
        }

        app.Loading.ShowGenericLoading(true, Txt.Connecting, isCenterText: true);
        attempt = app.Root.Add(new Node());
        // This deadline covers the probe and the connection together, while Connect applies a
        // shorter wait of its own to the second step.
        attempt.After(Wait.Realtime(Timeouts.Matchmaking), () => Fail(Txt.ConnectionTooSlow));
        attempt.Start(Connect());
    }

    public void Stop() => attempt?.Destroy();

    public void Handle(Notice notice)
    {
        switch (notice)
        {
            case Welcome:
                // The deadlines must go before the join is sent, or one of them would later report
                // a failure on a connection that works.
                Stop();
                startTheMatchMaking();
                break;
            case JoinFailed { Reason: JoinFailure.NoMatchFound }:
                // The new room carries what the random join looked for, so that later searches can
                // find it: match type 1 searches for "C1 = 1", and the room is created with C1 set
                // to 1.
                online.Client.Send(new CreateRoom("", Options(FilterColumn, lobbyIndex) with { Lobby = lobbyName }));
                break;
            case JoinFailed { Reason: JoinFailure.NameTaken }:
                Fail(Txt.MatchServerUnreachable);
                break;
            // Takes the reasons left over by the two cases above, so it has to stay below them.
            case JoinFailed failed:
                OnJoinFailed(failed.Reason);
                break;
            // Only the client whose join made the room writes the match settings; those who join
            // later leave them as they are.
            case JoinedRoom { IsNew: true } joined:
                online.cvCustomRoomProperties.Write(new()
                {
                    [RoomProperty.DIFFICULTY] = 1,
                    [RoomProperty.OVERS] = app.GameSettings.gameOvers,
                });
                app.Panels.GetPanel<FriendsListPanel>()?.OnEnteredRoom(joined.Name);
                break;
            case Disconnected lost:
                OnDisconnected(lost.Cause);
                break;
        }
    }

    private IEnumerator<Wait> Connect()
    {
        var probe = app.Platform.Http.Send(new(app.Settings.Url(app.Settings.ProbeAddress), (int)Timeouts.Matchmaking));
        yield return Wait.Until(() => probe.IsCompleted);
        if (probe.Result is not { IsSuccess: true })
        {
            Fail(Txt.ConnectionTooSlow);
            yield break;
        }

        online.Client.Connect(app.State.TOKEN, Introduce(app));
        // A Welcome destroys this routine during the wait, so the line after it is reached only
        // when none came in time.
        yield return Wait.Realtime(Timeouts.Connect);
        Fail(Txt.MatchServerUnreachable);
    }

    /// <summary>
    /// The order of the cases matters: a group pick wins over isCreateMatch, and a request with
    /// neither flag joins by code. A group's room is created or joined by the same request, so it
    /// does not matter who comes first.
    /// </summary>
    private void startTheMatchMaking() => online.Client.Send(online.FriendRoom switch
    {
        null => new JoinRandomRoom(lobbyName, online.maxPlayers, $"{FilterColumn} = {lobbyIndex}"),
        { isFromFriendsList: true } group => new CreateRoom(
            group.roomIdFromCvServer,
            FriendOptions(2) with { ExpectedUsers = [.. group.expectedFriendsUserIds] },
            JoinIfExists: true),
        { isCreateMatch: true } own => new CreateRoom(own.roomIdFromCvServer.ToUpperInvariant(), FriendOptions(1)),
        var other => new JoinRoom(other.roomIdFromCvServer),
    });

    private RoomOptions Options(string listed, int value) => new(online.maxPlayers)
    {
        TimeToLive = WhileWaiting,
        Properties = new() { [listed] = value },
        ListedInLobby = [listed],
    };

    /// <summary>
    /// Keeps the property set by Options but hides the room from the lobby and replaces the listed
    /// names. Kind 2 is a group's room and kind 1 is one opened by its host.
    /// </summary>
    private RoomOptions FriendOptions(int kind) => Options(RoomProperty.CustomLobby, kind) with
    {
        IsVisible = false,
        ListedInLobby = [RoomProperty.CustomLobby, $"Tier{kind}"],
    };

    /// <summary>
    /// The invite case reads online.FriendRoom after End, so disconnecting must leave it in place.
    /// Being offline is checked first, because then the reason for the refusal is of no use to the
    /// player.
    /// </summary>
    private void OnJoinFailed(JoinFailure reason)
    {
        End();
        if (!app.Ads.CheckForInternet())
        {
            app.PopUp.Notice(Txt.NoConnectionTitle, Txt.MatchServerUnreachable, Txt.Yes);
        }
        else if (online.FriendRoom?.isJoinByInvite == true)
        {
            app.PopUp.Show(new PopUpConfig(PopUpTypes.YES_NO, "", Txt.InviteExpired)
            {
                yesString = Txt.CreateMatch,
                noString = Txt.MaybeLater,
                yesCallBack = online.OfferToCreateMatch,
            });
        }
        else
        {
            var why = reason switch
            {
                JoinFailure.RoomClosed => Txt.RoomHasStarted,
                JoinFailure.RoomFull => Txt.RoomIsFull,
                JoinFailure.AlreadyJoined => Txt.AlreadyInRoom,
                _ => Txt.NoSuchRoom,
            };
            app.PopUp.Notice("", Words.Rich("{0}{1}", Txt.JoinFailed, why), Txt.Ok);
        }
    }

    private void OnDisconnected(DisconnectCause cause)
    {
        End();
        if (app.Ads.CheckForInternet())
        {
            var timedOut = cause is DisconnectCause.ServerTimeout or DisconnectCause.ClientTimeout;
            app.PopUp.Notice("", timedOut ? Txt.ConnectionTimedOut : Txt.DroppedFromRoom, Txt.Ok);
        }
        else
        {
            app.PopUp.Notice(Txt.NoConnectionTitle, Txt.InternetLost, Txt.Ok);
        }
    }

    private void Fail(Txt message)
    {
        End();
        app.PopUp.Notice(Txt.NoConnectionTitle, message, Txt.Yes);
    }

    private void End()
    {
        online.disconnectFromRoomService(false);
        app.Loading.Off();
    }
}
