/*
 * Builds the Board for a match and marks its seats as human, bot or online. Offline takes the
 * corners from the menu's playersType, and their order decides who opens. Online goes by the type
 * of match and the room's size, and each device types the same seats from its own side.
 */
namespace Wicketfold.Game.Match;

/// <summary>Which corners play, in what order, and who plays each.</summary>
public static class Seating
{
    private static readonly IReadOnlyList<SeatColor> Corners = Enum.GetValues<SeatColor>();

    public static Board Offline(GameSettings settings, bool tutorial, Random chance)
    {
        SeatColor[] seats = [.. Corners.Where(color => TypeOf(color) != GameSettings.PlayerType.EMPTY)];
        // With corners A, B, C and D, a reversal gives D, C, B, A, while single player gives D, A,
        // B, C: the last corner opens and the others keep their order.
        var order = settings.gameType switch
        {
            GameSettings.GameType.PassAndPlay when chance.Next(2) == 0 => seats.Reverse(),

            // The player has the last corner, and opens.
            GameSettings.GameType.QPLseries or GameSettings.GameType.WorldCupSeries => seats.Reverse(),
            GameSettings.GameType.SinglePlayer when !tutorial => [seats[^1], .. seats[..^1]],
            _ => seats,
        };

        var board = new Board(order, settings.gameTurns);
        foreach (var seat in board.playerList)
        {
            var isBot = TypeOf(seat.playerColor) == GameSettings.PlayerType.BOT;
            seat.playerType = isBot ? Player.PlayerTypes.BOT : Player.PlayerTypes.HUMAN;
        }

        return board;

        GameSettings.PlayerType TypeOf(SeatColor color) => settings.playersType[(int)color];
    }

    /// <summary>Seats a room's players in order. Bots fill a random match, and the master plays them.</summary>
    public static Board Online(GameSettings settings, int players, bool isMaster)
    {
        var seats = settings.gameType switch
        {
            GameSettings.GameType.MultiPlayer => Corners,
            GameSettings.GameType.PlayWithFriend when players > 2 => Corners.Take(players),
            _ => [SeatColor.GREEN, SeatColor.YELLOW],
        };

        var board = new Board(seats, settings.gameTurns);
        foreach (var seat in board.playerList)
        {
            // The own seat is tested first. With two players and four seats, seats 2 and 3 are BOT
            // on the master and ONLINE elsewhere, so one device plays them.
            seat.playerType = seat.Index == settings.playerID ? Player.PlayerTypes.HUMAN
                : seat.Index >= players && isMaster ? Player.PlayerTypes.BOT
                : Player.PlayerTypes.ONLINE;
        }

        return board;
    }
}
