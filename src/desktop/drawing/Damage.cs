namespace Wicketfold.Desktop;

/// <summary>
/// Finds what changed since the last frame. Each cell of a grid over the window keeps a hash of all that was drawn
/// on it, in order; where that comes out as before, so would the pixels.
/// </summary>
public sealed class Damage
{
    private const int Columns = 24;
    private const int Rows = 40;

    /// <summary>Each area draws the backdrop anew, so many of them cost more than one around them all.</summary>
    private const int MostAreas = 24;

    private readonly List<Rect> areas = [];
    private uint[] cells = new uint[Columns * Rows];
    private uint[] before = new uint[Columns * Rows];
    private Vector2 window;
    private Vector2 cell;
    private bool isAllNew;

    public void Begin(Vector2 pixels)
    {
        (isAllNew, window) = (pixels != window, pixels);
        cell = new(MathF.Ceiling(pixels.X / Columns), MathF.Ceiling(pixels.Y / Rows));
        (cells, before) = (before, cells);
        Array.Clear(cells);
    }

    /// <summary>Notes something that is drawn inside an area, by a hash of all that decides how it looks.</summary>
    public void Add(Rect area, int look)
    {
        var last = new Vector2(Columns - 1, Rows - 1);
        var from = Vector2.Clamp(area.Corner / cell, Vector2.Zero, last);
        var to = Vector2.Clamp((area.Corner + area.Size) / cell, Vector2.Zero, last);
        for (var row = (int)from.Y; row <= (int)to.Y; row++)
        {
            foreach (ref var hash in cells.AsSpan(row * Columns + (int)from.X, (int)to.X - (int)from.X + 1))
            {
                hash = (BitOperations.RotateLeft(hash, 13) + (uint)look) * 0x9E3779B1;
            }
        }
    }

    /// <summary>The areas to draw again, in whole pixels. The list is reused.</summary>
    public List<Rect> End()
    {
        areas.Clear();
        for (var row = 0; row < Rows; row++)
        {
            for (int column = 0, run = 0; column <= Columns; column++)
            {
                var i = row * Columns + column;
                if (column < Columns && (isAllNew || cells[i] != before[i]))
                {
                    run++;
                }
                else if (run > 0)
                {
                    Join(new Rect(new Vector2(column - run, row) * cell, new Vector2(run, 1) * cell));
                    run = 0;
                }
            }
        }

        if (areas.Count > MostAreas)
        {
            Join(areas[0], everything: true);
        }

        return areas;
    }

    private void Join(Rect area, bool everything = false)
    {
        for (var i = areas.Count - 1; i >= 0; i--)
        {
            if (everything || areas[i].Shrink(-1).Overlaps(area))
            {
                area = area.Union(areas[i]);
                areas.RemoveAt(i);
                i = areas.Count;
            }
        }

        areas.Add(area);
    }
}
