namespace Wicketfold.Engine;

/// <summary>Lays children side by side.</summary>
public class Row() : Flow(axis: 0);

/// <summary>Lays children one under another.</summary>
public class Column() : Flow(axis: 1);

/// <summary>
/// Lays children along an axis and is as large as they are. Children with no size along it share what is left;
/// across it, each lies at its own anchor. When room is short, labels give way.
/// </summary>
public abstract class Flow(int axis) : Node
{
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Where the children lie when there is room to spare: 0 at the start, 1 at the end.</summary>
    public float Justify { get; set => Change(ref field, value); } = 0.5f;

    protected override Vector2 NaturalSize(Vector2 room)
    {
        var content = Tally(room);
        if (axis == 0 && content.Stretchy > 0)
        {
            // Wrapped text is as tall as it is in its share of the row.
            content = Tally(room with { X = (room.X - content.Length) / content.Stretchy });
        }

        var size = new Vector2(content.Breadth > 0 && !content.FillsAcross ? content.Breadth : Fill);
        size[axis] = content.Stretchy > 0 ? Fill : MathF.Min(content.Length, room[axis]);
        return size;
    }

    protected override void Arrange(Rect inside)
    {
        var content = Tally(inside.Size);
        var spare = inside.Size[axis] - content.Length;
        var squeeze = spare < 0 && content.Yielding > 0 ? MathF.Max(0, 1 + spare / content.Yielding) : 1;
        var corner = inside.Corner;
        corner[axis] += content.Stretchy > 0 || squeeze < 1 ? 0 : spare * Justify;
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (child is { Active: true, Floats: true })
            {
                child.PlaceIn(new Rect(Bounds.Size));
            }
            else if (child.Active)
            {
                var length = child.Measure(inside.Size - child.Margin.Size)[axis];
                length = length < 0 ? MathF.Max(0, spare) / content.Stretchy : length * (Yields(child) ? squeeze : 1);
                var slot = inside.Size;
                slot[axis] = length + child.Margin.Size[axis];
                child.PlaceIn(new Rect(corner, slot));
                corner[axis] += slot[axis] + Spacing;
            }
        }
    }

    private bool Yields(Node child) => child is Label && child.Size[axis] == 0;

    private (float Length, float Breadth, float Yielding, int Stretchy, bool FillsAcross) Tally(Vector2 room)
    {
        var (length, breadth, yielding, stretchy, fillsAcross) = (-Spacing, 0f, 0f, 0, false);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not { Active: true, Floats: false } child)
            {
                continue;
            }

            var size = child.Measure(room - child.Margin.Size);
            stretchy += size[axis] < 0 ? 1 : 0;
            yielding += Yields(child) ? size[axis] : 0;
            length += MathF.Max(0, size[axis]) + child.Margin.Size[axis] + Spacing;
            breadth = MathF.Max(breadth, size[1 - axis] < 0 ? 0 : size[1 - axis] + child.Margin.Size[1 - axis]);

            // A column spans its room when a child wants that; a row stays as tall as its tallest child.
            fillsAcross |= axis == 1 && size.X < 0;
        }

        return (MathF.Max(0, length), breadth, yielding, stretchy, fillsAcross);
    }
}
