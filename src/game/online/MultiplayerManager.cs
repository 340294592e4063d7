using Wicketfold.Rooms;
using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Game.Online;

/// <summary>The door to online play. It owns the connection and hands each notice to whom it concerns.</summary>
public sealed class MultiplayerManager
{
    /// <summary>The name on the wire of the call that carries an emoji or a phrase.</summary>
    private const string EmojiCall = "sendEmojiToOthers";

    private readonly App app;
    private readonly Matchmaker matchmaker;
    private readonly HashSet<RecoveryPath> pathsTaken = [];
    private bool boardIsLoading;

    public MultiplayerManager(App app)
    {
        this.app = app;
        Client = new RoomClient(app.Platform.Rooms, () => app.Clock.RealTime);
        cvCustomRoomProperties = new CustomRoomProperties(app, Client);
        matchmaker = new Matchmaker(app, this);
        Friends = new RoomFriends(app.Prefs);
        Waiting = new WaitingRoom(app, this);
        KeptEnds = new KeptEndReports(app);

        app.Root.OnUpdate(_ => Pump(), realtime: true);
        app.Paused += OnPaused;
        app.Quitting += () => disconnectFromRoomService(false);
    }

    /// <summary>A chat message has come back from the room: its index, the sender's seat and its kind.</summary>
    public event Action<string, int, byte>? ChatReceived;

    /// <summary>An invite has led nowhere, and the player would rather open a room.</summary>
    public event Action? CreateMatchWanted;

    /// <summary>The player has entered somebody else's room.</summary>
    public event Action? JoinedAsGuest;

    public RoomClient Client { get; }
    public CustomRoomProperties cvCustomRoomProperties { get; }
    public RoomFriends Friends { get; }
    public WaitingRoom Waiting { get; }
    internal KeptEndReports KeptEnds { get; }

    /// <summary>The match on the board, from its start until the scene is left.</summary>
    public OnlineMatch? Match { get; private set; }

    public GameType matchType { get; private set; }
    public byte maxPlayers { get; private set; } = 4;
    public byte noofovers { get; private set; }

    /// <summary>The friend room of the last attempt; null after a random one.</summary>
    public FriendRoom? FriendRoom { get; private set; }

    /// <summary>Emoji sent in this match, for its report.</summary>
    public byte EmojiUsedCount { get; set; }

    /// <summary>Every way of recovery that this game has taken since it started.</summary>
    public IReadOnlySet<RecoveryPath> PathsTaken => pathsTaken;

    public bool isRoomServiceActive() => Client.Room is not null;

    /// <summary>Starts looking for a match, ending whatever online play was under way.</summary>
    public void OnClickedLobby(GameType matchType, byte maxPlayers, byte noofovers, FriendRoom? friendRoom = null)
    {
        disconnectFromRoomService(false);
        (this.matchType, this.maxPlayers, this.noofovers, FriendRoom) = (matchType, maxPlayers, noofovers, friendRoom);
        app.GameSettings.gameType = matchType;
        app.GameSettings.SetOvers(noofovers);
        matchmaker.Start();
    }

    public void retryNow()
    {
        cancelNow();
        var again = FriendRoom is null ? null : FriendRoom with { isCreateMatch = true };
        OnClickedLobby(matchType, maxPlayers, noofovers, again);
    }

    public void cancelNow()
    {
        app.Loading.Off();
        app.Panels.ShowPanel(PanelType.LANDING_PAGE);
    }

    /// <summary>Ends online play at once. The room passes the master's role on by itself.</summary>
    public void disconnectFromRoomService(bool hidePopup)
    {
        app.GameSettings.gameStarted = false;
        if (!Client.IsDisconnected)
        {
            Client.Disconnect();
            LogInterruption(DisconnectCause.DisconnectByClientLogic);
        }

        matchmaker.Stop();
        Waiting.Close();
        Match?.Recovery.Stop();
        if (boardIsLoading)
        {
            boardIsLoading = false;
            app.LoadScene(SceneName.MainMenu);
        }

        if (hidePopup)
        {
            app.PopUp.Close();
        }
    }

    /// <summary>Sends a phrase or an emoji to every seat, this one included.</summary>
    public void sendChat(string emojiIndex, byte type) => Client.Send(
        new CallRemote(EmojiCall, Receivers.All, [emojiIndex, app.GameSettings.playerID, type]));

    /// <summary>Gives a board that is being built its room; a board of any other kind ends online play.</summary>
    public IOnlineMatch? Join()
    {
        if (!boardIsLoading || Client.Room is not { } room)
        {
            disconnectFromRoomService(false);
            return null;
        }

        (boardIsLoading, EmojiUsedCount) = (false, 0);
        Waiting.Stop();
        cvCustomRoomProperties.GetCustomRoomProperties();
        (app.GameSettings.isMultiplayer, app.GameSettings.playerID) = (true, room.LocalIndex);
        return Match = new OnlineMatch(app, this, room);
    }

    internal void LoadBoard()
    {
        (boardIsLoading, app.GameSettings.isMultiplayer) = (true, true);
        app.LoadScene(SceneName.ThreeBoardGame);
    }

    internal void Forget() => Match = null;

    internal void Took(RecoveryPath path) => pathsTaken.Add(path);

    internal void OfferToCreateMatch() => CreateMatchWanted?.Invoke();

    /// <summary>Notices wait while a scene loads, so every player builds the board from the same room.</summary>
    private void Pump()
    {
        while (!app.Stage.IsLoadingScene && Client.Pump() is { } notice)
        {
            Handle(notice);
        }
    }

    private void Handle(Notice notice)
    {
        if (notice is Disconnected lost)
        {
            LogInterruption(lost.Cause);
        }

        if (Match is null)
        {
            matchmaker.Handle(notice);
            Waiting.Handle(notice);
            if (notice is JoinedRoom && !Client.IsMasterClient)
            {
                JoinedAsGuest?.Invoke();
            }
        }
        else if (notice is RemoteCalled { Method: EmojiCall } call)
        {
            sendEmojiToOthers(call, Match.Seats);
        }
        else
        {
            Match.Handle(notice);
        }
    }

    private void sendEmojiToOthers(RemoteCalled call, RoomSeats seats)
    {
        if (call.Arguments is [string index, int seat, byte type] && seats.IsHeldBy(seat, call.From.Actor))
        {
            ChatReceived?.Invoke(index, seat, type);
        }
    }

    private void OnPaused(bool paused)
    {
        if (Match is not null)
        {
            Match.Recovery.OnPaused(paused);
        }
        else
        {
            Waiting.OnPaused(paused);
        }
    }

    private void LogInterruption(DisconnectCause cause)
    {
        if (Match?.isGameOver != true && cause != DisconnectCause.None && Enum.IsDefined(cause))
        {
            app.Analytics.logEvent("Game_Interrupted", "Gameinterrupt_actions", cause.ToString());
        }
    }
}
