using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wicketfold.Game.Match;

/// <summary>The authored board: its squares on a grid, and each seat's corner and path.</summary>
public sealed record BoardLayout(
    int Grid,
    IReadOnlyList<BoardLayout.Square> Squares,
    IReadOnlyList<BoardLayout.Seat> Seats)
{
    public sealed record Square(int Col, int Row, Tile.TileEffect Effect, bool Safe, bool Inner);

    /// <summary>A seat's corner (column, row) and its squares from the entry to the home triangle.</summary>
    public sealed record Seat(SeatColor Color, IReadOnlyList<int> Base, IReadOnlyList<int> Path);

    public static BoardLayout Standard { get; } = Read();

    public Seat SeatOf(SeatColor color) => Seats[(int)color];

    private static BoardLayout Read()
    {
        using var file = File.OpenRead(AssetFiles.PathOf("data/board.json"));
        var options = new JsonSerializerOptions(JsonSerializerDefaults.Web);
        options.Converters.Add(new JsonStringEnumConverter());
        return JsonSerializer.Deserialize<BoardLayout>(file, options)!;
    }
}
