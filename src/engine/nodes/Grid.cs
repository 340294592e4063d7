/*
 * Sizes itself from the fixed cell and column count, whatever room is offered, then hands each
 * active, non-floating child the next cell in turn; both steps share one count, so they agree on
 * the rows.
 */
namespace Wicketfold.Engine;

/// <summary>Lays children in equal cells, row by row. A short last row is centred if asked.</summary>
public class Grid(int columns, Vector2 cell) : Node
{
    public Vector2 Spacing { get; init; }
    public bool CentersLastRow { get; init; }

    private Vector2 Pitch => cell + Spacing;

    /// <summary>
    /// Rows round up: 7 cells in 3 columns make 3. With no cells the subtraction can go below zero,
    /// which layout would read as a wish to fill, hence the clamp.
    /// </summary>
    protected override Vector2 NaturalSize(Vector2 room) =>
        Vector2.Max(Vector2.Zero, new Vector2(columns, (CountCells() + columns - 1) / columns) * Pitch - Spacing);

    protected override void Arrange(Rect inside)
    {
        var (count, placed) = (CountCells(), 0);
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (child is { Active: true, Floats: true })
            {
                child.PlaceIn(new Rect(Bounds.Size));
            }
            else if (child.Active)
            {
                var (row, column) = Math.DivRem(placed++, columns);
                // Only a short last row has this index: 7 cells in 3 columns indent row 2 by 1
                // cell; with 6, no row matches.
                var indent = CentersLastRow && row == count / columns ? (columns - count % columns) / 2f : 0;
                child.PlaceIn(new Rect(inside.Corner + new Vector2(column + indent, row) * Pitch, cell));
            }
        }
    }

    private int CountCells()
    {
        var count = 0;
        for (var i = 0; i < Children.Count; i++)
        {
            count += Children[i] is { Active: true, Floats: false } ? 1 : 0;
        }

        return count;
    }
}
