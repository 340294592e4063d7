using Wicketfold.Rooms;
using static Wicketfold.Game.Online.RoomProperty;

namespace Wicketfold.Game.Online;

/// <summary>
/// A board at rest after a roll of some number: either the current seat is about to roll, or there are placements
/// and the match is over.
/// </summary>
public sealed record Checkpoint(int diceRollNumber, BoardSnapshot Board, int[]? Placements = null)
{
    private const int MostRolls = 1_000_000;

    /// <summary>Null when there is none, or none that this board could take.</summary>
    public static Checkpoint? Read(Properties room, Board board)
    {
        if (!room.IsSet(HasSnapshot)
            || room.Value<int>(DiceRollNumber) is not (> 0 and < MostRolls and var number)
            || SnapshotProperties.Read(room, board) is not { } snapshot)
        {
            return null;
        }

        var placements = room.IsSet(GameOverState) ? room.Numbers(GameOverPlacements) : null;
        return new(number, snapshot, placements is not null && RanksEverySeat(placements, board) ? placements : null);
    }

    public static bool RanksEverySeat(int[] placements, Board board) =>
        placements.Order().SequenceEqual(Enumerable.Range(0, board.playerList.Count));

    public Properties ToProperties()
    {
        var properties = SnapshotProperties.Write(Board);
        (properties[HasSnapshot], properties[CanSync], properties[DiceRollNumber]) = (true, 1, diceRollNumber);
        if (Placements is not null)
        {
            (properties[GameOverState], properties[GameOverPlacements]) = (true, Placements);
        }

        return properties;
    }

    public bool ShowsSameBoardAs(Checkpoint other) =>
        Placements is null == other.Placements is null && Board.IsSameAs(other.Board);
}
