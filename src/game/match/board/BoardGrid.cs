namespace Wicketfold.Game.Match;

/// <summary>Places on the board, measured from its middle.</summary>
public static class BoardGrid
{
    public const float SquareSize = 90;
    public const float CornerSize = 372;

    private const float Pitch = 94;

    public static Vector2 PlaceOf(Tile tile) => At(tile.Square.Col, tile.Square.Row);

    public static Vector2 CornerOf(SeatColor color)
    {
        var corner = BoardLayout.Standard.SeatOf(color).Base;
        return At(corner[0] + 1.5f, corner[1] + 1.5f);
    }

    /// <summary>The middle of the pitch on which a seat's next batsman waits.</summary>
    public static Vector2 BaseOf(SeatColor color) => CornerOf(color) + SeatView.PitchPlace;

    private static Vector2 At(float col, float row) =>
        (new Vector2(col, row) - new Vector2(BoardLayout.Standard.Grid / 2)) * Pitch;
}
