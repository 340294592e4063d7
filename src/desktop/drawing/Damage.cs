namespace Wicketfold.Desktop;

/// <summary>
/// Finds what changed since the last frame. Each cell of a grid over the window keeps a hash of all that was drawn
/// on it, in order, since the last thing that covered it whole; where that comes out as before, so would the pixels.
/// </summary>
public sealed class Damage
{
    private const int Columns = 24;
    private const int Rows = 40;

    /// <summary>Each area is a pass over what lies in it, so many of them cost more than a few larger ones.</summary>
    private const int MostAreas = 24;

    /// <summary>How much of the box around two areas may lie outside both, by the smaller one, to join them.</summary>
    private const float LargestWaste = 0.25f;

    private readonly List<Rect> areas = [];
    private readonly List<Rect> changed = [];
    private List<(Rect Area, int Look)> drawn = [];
    private List<(Rect Area, int Look)> drawnBefore = [];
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
        (drawn, drawnBefore) = (drawnBefore, drawn);
        drawn.Clear();
    }

    /// <summary>Notes something that is drawn inside an area, by a hash of all that decides how it looks.</summary>
    /// <param name="cover">Where it hides all that was drawn before it.</param>
    public void Add(Rect area, int look, Rect cover = default)
    {
        drawn.Add((area, look));
        var last = new Vector2(Columns - 1, Rows - 1);
        var from = Vector2.Clamp(area.Corner / cell, Vector2.Zero, last);
        var to = Vector2.Clamp((area.Corner + area.Size) / cell, Vector2.Zero, last);

        // A cell is covered where both its columns and its rows are, so each is worked out once.
        Span<bool> coveredColumns = stackalloc bool[Columns];
        Span<bool> coveredRows = stackalloc bool[Rows];
        for (var column = (int)from.X; column <= (int)to.X; column++)
        {
            coveredColumns[column] = Covers(column * cell.X, cell.X, window.X, cover.X, cover.Right) is > 0;
        }

        for (var row = (int)from.Y; row <= (int)to.Y; row++)
        {
            coveredRows[row] = Covers(row * cell.Y, cell.Y, window.Y, cover.Y, cover.Bottom) is not null;
        }

        for (var row = (int)from.Y; row <= (int)to.Y; row++)
        {
            for (var column = (int)from.X; column <= (int)to.X; column++)
            {
                ref var hash = ref cells[row * Columns + column];
                hash = coveredColumns[column] && coveredRows[row] ? 0 : hash;
                hash = (BitOperations.RotateLeft(hash, 13) + (uint)look) * 0x9E3779B1;
            }
        }
    }

    /// <summary>The size of a cell's part in the window along one side, if a cover holds all of that part.</summary>
    private static float? Covers(float start, float cell, float window, float coverStart, float coverEnd)
    {
        var size = MathF.Max(MathF.Min(start + cell, window) - start, 0);
        return coverStart <= start && MathF.Max(MathF.Min(start + size, coverEnd) - start, 0) == size ? size : null;
    }

    /// <summary>The areas to draw again, in whole pixels. The list is reused.</summary>
    /// <remarks>Scattered changes are gathered in blocks of cells, ever larger, until few areas are left.</remarks>
    public List<Rect> End()
    {
        for (var block = 1; ; block *= 2)
        {
            areas.Clear();
            var (columns, rows) = ((Columns + block - 1) / block, (Rows + block - 1) / block);
            for (var row = 0; row < rows; row++)
            {
                for (int column = 0, run = 0; column <= columns; column++)
                {
                    if (column < columns && HasChanged(column * block, row * block, block))
                    {
                        run++;
                    }
                    else if (run > 0)
                    {
                        var corner = new Vector2(column - run, row) * block * cell;
                        Join(new Rect(corner, new Vector2(run, 1) * block * cell));
                        run = 0;
                    }
                }
            }

            if (areas.Count <= MostAreas)
            {
                Narrow();
                return areas;
            }
        }
    }

    private static float Size(Rect area) => area.Width * area.Height;

    /// <summary>
    /// Shrinks each area to what changed in it. Where the same things are drawn in the same order as before, but
    /// for some, the pixels can differ only where those lie, then or now: a cell holds much more than a small
    /// thing that moves.
    /// </summary>
    private void Narrow()
    {
        if (isAllNew || areas.Count == 0)
        {
            return;
        }

        changed.Clear();
        for (var i = 0; i < Math.Max(drawn.Count, drawnBefore.Count); i++)
        {
            var (now, then) = (i < drawn.Count ? drawn[i] : default, i < drawnBefore.Count ? drawnBefore[i] : default);
            if (now != then)
            {
                Note(now.Area);
                Note(then.Area);
            }
        }

        for (var i = areas.Count - 1; i >= 0; i--)
        {
            Rect? box = null;
            foreach (var change in changed)
            {
                if (change.Overlaps(areas[i]))
                {
                    var part = change.Intersect(areas[i]);
                    box = box?.Union(part) ?? part;
                }
            }

            if (box is { } inside)
            {
                var (left, top) = (MathF.Floor(inside.X), MathF.Floor(inside.Y));
                areas[i] = new Rect(left, top, MathF.Ceiling(inside.Right) - left, MathF.Ceiling(inside.Bottom) - top);
            }
            else
            {
                areas.RemoveAt(i);
            }
        }

        void Note(Rect area)
        {
            if (area is { Width: > 0, Height: > 0 })
            {
                changed.Add(area);
            }
        }
    }

    private bool HasChanged(int column, int row, int block)
    {
        for (var y = row; y < Math.Min(row + block, Rows); y++)
        {
            for (var x = column; x < Math.Min(column + block, Columns); x++)
            {
                if (isAllNew || cells[y * Columns + x] != before[y * Columns + x])
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Adds an area, merged with those it touches where the box around both holds little else: the sides of a ring
    /// around a still panel stay apart, since the box around them would hold the panel too.
    /// </summary>
    private void Join(Rect area)
    {
        for (var i = areas.Count - 1; i >= 0; i--)
        {
            if (areas[i].Shrink(-1).Overlaps(area) && IsSnug(areas[i], area))
            {
                area = area.Union(areas[i]);
                areas.RemoveAt(i);
                i = areas.Count;
            }
        }

        areas.Add(area);
    }

    /// <summary>Whether the box around two areas holds little that lies in neither.</summary>
    private static bool IsSnug(Rect one, Rect other) =>
        Size(one.Union(other)) - Size(one) - Size(other) + Size(one.Intersect(other))
            <= LargestWaste * Math.Min(Size(one), Size(other));
}
