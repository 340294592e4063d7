namespace Wicketfold.Game.Match;

/// <summary>What a board needs of its room. One is made for each online board.</summary>
public interface IOnlineMatch
{
    IMatchLink Link { get; }

    /// <summary>The nicknames of the room's players, in seat order. Seats beyond them are bots.</summary>
    IReadOnlyList<string> Nicknames { get; }

    /// <summary>The entry fee of this kind of match, in cash.</summary>
    int entryCash { get; }

    int winningCash { get; }

    /// <summary>The opponent is still in the room and has not dropped.</summary>
    bool OpponentPresent { get; }

    /// <summary>Another player dropped out during this match, and has not come back.</summary>
    bool tempDisconnect { get; }

    /// <summary>The round trip to the room service, in milliseconds.</summary>
    int Ping { get; }

    string GetBotName(int index);

    /// <summary>Shows the fee as paid until the server has charged it, or the match ends without a start.</summary>
    void HoldEntryFee(int cash, int gold);

    /// <summary>The seats are typed and named, the fee is paid, and the countdown is about to start.</summary>
    void OnBoardReady(BoardScene scene);

    void OnCountdownEnded();

    /// <summary>The board is at rest, and the current seat is about to be asked for a roll.</summary>
    void OnTurnBegun();

    /// <summary>The board is as it will stay, and only the master's word on the placements is to come.</summary>
    void OnLastMoveMade();

    /// <summary>The match is over and counted: report it, and leave the room unless a rematch may follow.</summary>
    void OnGameOver(int pos, bool isTie, byte tieCount);

    void SendMatchReplayRPCCall();

    void disconnectFromRoomService(bool hidePopup);
}
