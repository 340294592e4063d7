namespace Wicketfold.Game.Match;

/// <summary>The four corners of the board, clockwise from the top left.</summary>
public enum SeatColor
{
    RED,
    GREEN,
    BLUE,
    YELLOW,
}
