/*
 * Keeps one view for each batsman and brings them in line with the board. Settle is the main path:
 * it first deals with those who stand on no square, then goes through the squares and has Share
 * spread out whoever stands there. MoveToNextTile animates a single step, and its batsman is
 * passed to Settle as walking so that he is left alone. Taps on the views come out through Tapped
 * with the token.
 */
namespace Wicketfold.Game.Match;

/// <summary>Draws every batsman where the board says he is, and tags the squares that they cover.</summary>
public sealed class TokenLayer : Node
{
    private const float SharingWidth = 44;

    private readonly Board board;
    private readonly IReadOnlyList<Tile> backToFront;
    private readonly Dictionary<PlayerToken, TokenView> views = [];
    private readonly Dictionary<Tile, Node> cornerLabels = [];

    public TokenLayer(Board board)
    {
        this.board = board;
        // Rows further down the screen come later and are brought to the front later, so nearer
        // batsmen overlap those behind.
        backToFront = [.. board.tileList.OrderBy(tile => tile.Square.Row)];
        // Two layers, rings first: BringToFront reorders the figures among themselves, and no ring
        // can rise above a batsman.
        var (rings, figures) = (Add(new Node()), Add(new Node()));
        foreach (var token in board.Tokens)
        {
            var view = views[token] = figures.Add(new TokenView(token, board.SeatOf(token).playerColor));
            view.Clicked = () => Tapped?.Invoke(token);
            rings.Add(view.Ring);
        }

        // Added after both layers, so the tags stay readable over the figures.
        foreach (var tile in board.tileList)
        {
            if (TileView.CornerLabel(tile) is { } label)
            {
                cornerLabels[tile] = Add(label);
            }
        }
    }

    public event Action<PlayerToken>? Tapped;

    public TokenView this[PlayerToken token] => views[token];

    public void MoveToNextTile(PlayerToken token, Tile tile) =>
        views[token].Hop(BoardGrid.PlaceOf(tile), views[token].movementTime);

    /// <summary>Brings everyone but a batsman on the move to his place; with no time, at once.</summary>
    public void Settle(float seconds = 0, PlayerToken? walking = null)
    {
        foreach (var (token, view) in views)
        {
            // Batsmen on a square are placed in the second loop, and one who was just put out is
            // left to finish his flight.
            if (token.currentTile is not null || token.isKicked && view.IsFlying)
            {
                continue;
            }

            // Of a seat's batsmen off the board, the one due next waits on the pitch; the others
            // are hidden.
            if (board.SeatOf(token) is var seat && token == seat.DueBatsman)
            {
                view.Rest(BoardGrid.BaseOf(seat.playerColor) + new Vector2(0, 16), 1.06f, seconds);
            }
            else
            {
                view.Active = false;
            }
        }

        foreach (var tile in backToFront)
        {
            // Leaving out the walker lets those he passes close up, and keeps the tag hidden where
            // he alone stands.
            PlayerToken[] standing = tile.isOccupied ? [.. tile.Occupants.Where(token => token != walking)] : [];
            Share(tile, standing, seconds);
            cornerLabels.GetValueOrDefault(tile)?.Active = standing.Length > 0;
        }
    }

    private void Share(Tile tile, PlayerToken[] standing, float seconds)
    {
        var shared = standing.Length > 1;
        foreach (var (index, token) in standing.Index())
        {
            // Spreads them evenly over 44: two stand at -22 and 22, three at -22, 0 and 22. One
            // alone skips the sum, which would divide by zero.
            var across = shared ? SharingWidth * (index / (standing.Length - 1f) - 0.5f) : 0;
            var place = BoardGrid.PlaceOf(tile) + new Vector2(across, shared ? 4 : 0);
            views[token].BringToFront();
            // Home comes first, so batsmen there are drawn at 0.7 even when they share the square.
            views[token].Rest(place, token.atHomeTriangle ? 0.7f : shared ? 0.8f : 1, seconds);
        }
    }
}
