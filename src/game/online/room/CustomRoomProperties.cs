using System.Globalization;
using Wicketfold.Rooms;
using static Wicketfold.Game.Online.RoomProperty;

namespace Wicketfold.Game.Online;

/// <summary>Reads and writes what a match keeps in its room. A write shows once the room has sent it back.</summary>
public sealed class CustomRoomProperties(App app, RoomClient client)
{
    public const int Player_TTl_Value_In_Sec = Timeouts.PlayerTimeToLive;
    public const int NoMatchId = -1;


    internal static readonly SetTimeToLive WhilePlaying =
        new(Player_TTl_Value_In_Sec * 1000, Timeouts.EmptyRoomTimeToLive * 1000);

    private const int NoSeat = -1;
    private const int MostOvers = 20;
    private const int Seats = 4;
    private const int LongestScore = 64;

    private readonly Properties none = [];

    /// <summary>The room as last heard; empty outside one.</summary>
    public Properties Room => client.Room?.Properties ?? none;

    private GameSettings Settings => app.GameSettings;

    public void Write(Properties changes) => client.Send(new SetProperties(changes));

    public void SetCustomRoomProperties() => Write(new()
    {
        [GameMode] = (int)Settings.gameMode,
        [GameTurns] = Settings.gameTurns,
        [GameOvers] = Settings.gameOvers,
        [SettingsSet] = true,
    });

    /// <summary>Takes the match's settings from the room, if they are there and make sense.</summary>
    public void GetCustomRoomProperties()
    {
        if (Room.IsSet(SettingsSet)
            && Room.Value<int>(GameMode) == (int)GameSettings.GameMode.VS_AI
            && Room.Value<int>(GameOvers) is > 0 and <= MostOvers and var overs
            && Room.Value<int>(GameTurns) is > 0 and <= MostOvers * GameSettings.TurnsPerOver and var turns)
        {
            (Settings.gameMode, Settings.gameOvers, Settings.gameTurns) = (GameSettings.GameMode.VS_AI, overs, turns);
        }
    }

    public void SetRoomCreatedTime(int? botAllowedTime)
    {
        var changes = new Properties { [ROOM_CREATED_TIME] = client.ServerTime };
        if (botAllowedTime is { } seconds)
        {
            changes[BOT_ALLOWED_TIME] = seconds;
        }

        Write(changes);
    }

    /// <summary>Finds the local player's seat, and writes who sits there and how they look.</summary>
    public void TakeSeat()
    {
        var seat = Settings.playerID = client.Room!.LocalIndex;
        SetPlayerProfileImage(seat);
        SetUniqueID(seat);
    }

    public void SetBotName(string name, int index) => Write(new() { [BotNameSet] = true, [BotName + index] = name });

    public string? GetBotName(int index) => Room.Text(BotName + index);

    /// <summary>Completes the start in one update, so that no master can leave it half done.</summary>
    public void SetGameStarted(Board board, int players)
    {
        var changes = new Properties
        {
            [GameStarted] = true,
            [CanSync] = 1,
            [DiceRollNumber] = LockStep.FirstRollNumber,
            [GameOverState] = false,
            [StartCompleted] = true,
        };
        foreach (var seat in board.playerList)
        {
            var type = seat.Index == Settings.playerID ? Player.PlayerTypes.HUMAN
                : seat.Index < players ? Player.PlayerTypes.ONLINE
                : Player.PlayerTypes.BOT;
            changes[PlayerType + seat.Index] = changes[PlayerTypeAtStart + seat.Index] = (int)type;
        }

        Write(changes);
    }

    /// <summary>Says that the local player has reached the board.</summary>
    public void SetPlayerSeat(int seat) => Write(new() { [PlayerSeat + client.Room!.LocalActor] = seat });

    public bool HasReachedTheBoard(RoomPlayer player) => Room.Value<int>(PlayerSeat + player.ActorNumber) >= 0;

    /// <summary>Records seats whose players have left for good, after those already recorded.</summary>
    public void SetSpecificPlayerType(IReadOnlyList<(int Seat, string Score)> leavers)
    {
        string[] earlier = Room.Text(DisconnectedScore)?.Split('*', StringSplitOptions.RemoveEmptyEntries) ?? [];
        var scores = earlier.TakeLast(Seats)
            .Where(entry => entry.Length <= LongestScore)
            .Concat(leavers.Select(leaver => leaver.Score));
        var changes = new Properties { [DisconnectedScore] = string.Join('*', scores) };
        foreach (var (seat, _) in leavers)
        {
            (changes[PlayerType + seat], changes[RoomProperty.PlayerLeft + seat]) = ((int)Player.PlayerTypes.BOT, true);
        }

        Write(changes);
    }

    /// <summary>The counter no longer belongs to the snapshot, which is why the two keys change together.</summary>
    public void AnnounceRoll(int diceRollNumber) => Write(new() { [DiceRollNumber] = diceRollNumber, [CanSync] = 0 });

    public void SetTurnTimerStartTime() => Write(new() { [TurnTimerStartTime] = client.ServerTime });

    public double GetTurnTimerStartTime() =>
        Room.Value<double>(TurnTimerStartTime) is { } start && double.IsFinite(start) ? start : 0;

    public void UpdateGameInfo(Checkpoint checkpoint) => Write(checkpoint.ToProperties());

    public void SetMatchID(int matchID) => Write(new() { [MatchId] = matchID });

    /// <summary>How many matches the room has begun before this one: the server tells a rematch apart by it.</summary>
    public int MatchNumber => Room.Value<int>(RoomProperty.MatchNumber) is >= 0 and var number ? number : 0;

    /// <summary>
    /// Leaves nothing of the last match that the next one in this room could take for its own. Nobody has reached the
    /// next board yet: one who leaves before it is not charged for it.
    /// </summary>
    public void ClearForRematch()
    {
        var changes = new Properties
        {
            [StartCompleted] = false,
            [GameOverState] = false,
            [HasSnapshot] = false,
            [MatchId] = NoMatchId,
            [RoomProperty.MatchNumber] = MatchNumber + 1,
        };
        foreach (var player in client.Room?.Players ?? [])
        {
            changes[PlayerSeat + player.ActorNumber] = NoSeat;
        }

        Write(changes);
    }

    private void SetUniqueID(int playerID) => Write(new()
    {
        [UniqueId + playerID] = app.State.UserID,
        [EntryType + playerID] = ((int)Settings.isEntryFeeBy).ToString(CultureInfo.InvariantCulture),
    });

    private void SetPlayerProfileImage(int aNo) => Write(new()
    {
        [PlayerImage + aNo] = app.Login.Picture.Link,
        [RoomProperty.Umpire + aNo] = app.State.UmpireSelected,
        [RoomProperty.Dice + aNo] = app.State.DiceSelected,
        [Flag + aNo] = app.Prefs.GetString(CountryFlag.FlagUrlKey),
    });
}
