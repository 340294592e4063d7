namespace Wicketfold.Game.Match;

/// <summary>What a board needs of its room. One is made for each online board.</summary>
public interface IOnlineMatch : IMatchLink
{
    /// <summary>The nicknames of the room's players, in seat order. Seats beyond them are bots.</summary>
    IReadOnlyList<string> Nicknames { get; }

    /// <summary>The entry fee of this kind of match, in cash.</summary>
    int entryCash { get; }

    int winningCash { get; }

    /// <summary>The opponent is still in the room and has not dropped.</summary>
    bool OpponentPresent { get; }

    /// <summary>Seconds since the turn start that the master stored in the room.</summary>
    double TurnTimeElapsed { get; }

    /// <summary>The round trip to the room service, in milliseconds.</summary>
    int Ping { get; }

    string GetBotName(int index);

    /// <summary>The seats are typed and named, the fee is paid, and the countdown is about to start.</summary>
    void OnBoardReady(BoardScene scene);

    void OnCountdownEnded();

    /// <summary>A fresh turn clock has started.</summary>
    void OnTimerStarted();

    void OnWalkStarted();

    /// <summary>A walk has ended, and the turn's pass, if it earned no extra roll, has been sent.</summary>
    void OnWalkEnded();

    /// <summary>The turn has reached a seat that can play.</summary>
    void OnTurnSwitched();

    /// <summary>The master is about to move for a player who rolled and then ran out of time.</summary>
    void OnGraceExpired();

    /// <summary>The match is over and counted: report it, and leave the room unless a rematch may follow.</summary>
    void OnGameOver(int pos, bool isTie, byte tieCount);

    void SendMatchReplayRPCCall();

    void disconnectFromRoomService(bool hidePopup);
}
