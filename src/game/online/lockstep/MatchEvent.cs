using Wicketfold.Rooms;

namespace Wicketfold.Game.Online;

/// <summary>The codes of a match's events. A payload begins with the number of the roll that it belongs to.</summary>
public static class MatchEvent
{
    public const byte SendDiceRollResultEventCode = 1;
    public const byte MoveSpecificTokenEventCode = 2;
    public const byte ChangeStateToSwitchPlayerEventCode = 3;
    public const byte ResolveLBWCallEventCode = 4;
    public const byte MoveBotTokenEventCode = 5;
    public const byte TriggerGameOverEventCode = 6;
    public const byte SkipPlayerEventCode = 7;
    public const byte FirstTurnRollNoMoveEventCode = 8;

    // Reserved: nothing raises these two.
    public const byte TurnsRemainingEventCode = 9;
    public const byte RequestManualUpdateEventCode = 10;

    public const byte TriggerEarlyGameOverEventCode = 11;

    internal static int RollNumberOf(EventRaised raised) => raised.Payload is [int number, ..] ? number : 0;
}
