using Wicketfold.Rooms;

namespace Wicketfold.Game.Online;

/// <summary>Takes a room to the board. Everyone runs it, since anyone may be the master before it is done.</summary>
internal sealed class MatchLaunch(App app, MultiplayerManager online)
{
    private const int BotNames = 500;

    private static readonly SetTimeToLive WhileLaunching = CustomRoomProperties.WhilePlaying with { Player = 0 };

    private Node? routines;

    public bool IsRunning => routines is { IsDestroyed: false };

    /// <summary>The order to load the board has gone out, and there is no calling it back.</summary>
    public bool IsFinal { get; private set; }

    private RoomClient Client => online.Client;

    public void Start()
    {
        (routines, IsFinal) = (app.Root.Add(new Node()), false);
        routines.Start(launchTheGameScene());
        routines.After(Wait.Realtime(Timeouts.LaunchWatchdog), launchGameSceneTimer);
    }

    public void Stop() => routines?.Destroy();

    private IEnumerator<Wait> launchTheGameScene()
    {
        app.PopUp.Close();
        while (true)
        {
            yield return Wait.Until(() => Client.IsMasterClient);
            closeTheRoomOnceMatchMakingFinished();
            if (app.Ads.CheckForInternet())
            {
                SetAIPlayerNames();
                yield return Wait.Realtime(1);
                app.Loading.On();

                // From the board on, a player who drops has paid, and must be waited for.
                Client.Send(CustomRoomProperties.WhilePlaying);
                Client.Send(new LoadScene(SceneNames.Board));
                IsFinal = true;
            }
            else
            {
                // A friend room has nobody to take over, and would wait for ever: try again once online.
                app.PopUp.Notice(Txt.NoConnectionTitle, Txt.CheckConnection, Txt.Yes);
                while (Client.IsMasterClient && !app.Ads.CheckForInternet())
                {
                    yield return Wait.Realtime(1);
                }

                continue;
            }

            yield return Wait.Until(() => !Client.IsMasterClient);
            IsFinal = false;
        }
    }

    private void closeTheRoomOnceMatchMakingFinished()
    {
        Client.Send(new CloseRoom());
        Client.Send(WhileLaunching);
    }

    private void SetAIPlayerNames()
    {
        for (var seat = Client.Room!.Players.Count; seat < online.maxPlayers && online.FriendRoom is null; seat++)
        {
            online.cvCustomRoomProperties.SetBotName(AINameHandler.GetName(app.Chance.Next(BotNames)), seat);
        }
    }

    /// <summary>The next player relieves a master who has not launched by now.</summary>
    private void launchGameSceneTimer()
    {
        if (online.FriendRoom is null && Client.Room is { } room && room.Successor?.ActorNumber == room.LocalActor)
        {
            online.Took(RecoveryPath.LaunchRelieved);
            Client.Send(new SetMaster(room.LocalActor));
        }
    }
}
