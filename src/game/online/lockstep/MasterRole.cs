using Wicketfold.Rooms;

namespace Wicketfold.Game.Online;

/// <summary>
/// The master's duties. Whoever comes into the role looks at what the room still lacks and supplies it, so it does not
/// matter at what moment the last master was lost.
/// </summary>
internal sealed class MasterRole(OnlineMatch match)
{
    private bool hasTakenCharge = match.Client.IsMasterClient;
    private bool hasLoggedTheStart = match.Client.IsMasterClient;

    /// <summary>The room's master, once it has caught up with all that was decided before it.</summary>
    public bool IsInCharge => hasTakenCharge && IsEligible;

    /// <summary>This device has handed a seat to a bot.</summary>
    public bool PlayerDisconnected { get; private set; }

    private bool IsEligible => match.Client.IsMasterClient && !match.Recovery.IsCovered;
    private BoardScene Scene => match.Scene;

    public void Update()
    {
        if (hasTakenCharge && !IsEligible)
        {
            hasTakenCharge = false;
            AssignSeats();
        }
        else if (!hasTakenCharge && IsEligible && match.LockStep.HasCaughtUp)
        {
            hasTakenCharge = true;
            match.Took(RecoveryPath.TookCharge);
            CheckIfPlayerTypesSet();
            AssignSeats();
        }
    }

    /// <summary>Completes the start, unless an earlier master did, and leaves a board for those who rejoin.</summary>
    public void CheckIfPlayerTypesSet()
    {
        var isStarting = !match.Store.Room.IsSet(RoomProperty.StartCompleted);
        if (isStarting)
        {
            match.Store.SetGameStarted(Scene.Board, match.Seats.Players.Count);
        }

        if (isStarting && !hasLoggedTheStart)
        {
            hasLoggedTheStart = true;
            Scene.Analytics.MasterStarted(match.Seats.Players.Count);
        }

        if (isStarting || Scene.GameManager.Awaits == Awaited.Roll)
        {
            match.Store.UpdateGameInfo(match.LockStep.Latest);
        }
    }

    /// <summary>The master plays every seat that has no player; everyone else waits for its events.</summary>
    public void AssignSeats()
    {
        var room = IsInCharge ? match.Client.Room : null;
        foreach (var seat in Scene.Board.playerList.Where(seat => seat.Index != match.Seats.Local))
        {
            var isBot = room is not null && match.Seats.IsVacant(seat.Index, room);
            seat.playerType = isBot ? Player.PlayerTypes.BOT : Player.PlayerTypes.ONLINE;
        }

        if (room is not null)
        {
            RecordLeavers(room);
        }

        Scene.GameManager.TakePart();
    }

    private void RecordLeavers(RoomState room)
    {
        // A record still on its way to the room is written again with the new one, which would else replace it.
        List<(int Seat, string Score)> leavers =
        [
            .. match.Seats.Players.Index()
                .Where(seat => match.Seats.IsVacant(seat.Index, room))
                .Where(seat => !room.Properties.IsSet(RoomProperty.PlayerLeft + seat.Index))
                .Select(seat => (seat.Index, match.Reports.ScoreOf(seat.Index))),
        ];
        if (leavers.Count > 0)
        {
            PlayerDisconnected = true;
            match.Took(RecoveryPath.SeatToBot);
            match.Store.SetSpecificPlayerType(leavers);
        }
    }
}
