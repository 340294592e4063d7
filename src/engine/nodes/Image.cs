/*
 * Draws a picture into the box that layout gave, in one of two ways. Without a border it makes a
 * single draw call, cropped or swept when only part is to show. With one it makes up to nine
 * calls, each mapping a piece of the picture at its own size onto the matching piece of the box.
 */
namespace Wicketfold.Engine;

/// <summary>Which way an image fills.</summary>
public enum FillMethod
{
    Right,
    Up,
    Clockwise,
    Anticlockwise,
}

/// <summary>Shows a picture.</summary>
public class Image(Picture? picture = null) : Node
{
    public Picture? Picture { get; set; } = picture;

    /// <summary>How much of the picture shows, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;
    public FillMethod FillMethod { get; set; }

    /// <summary>Draws the picture at a size of its own and stretches only what lies inside a border.</summary>
    public (Vector2 Size, Edges Border)? NineSlice { get; init; }

    protected internal override void Draw(ICanvas canvas, in Placement at)
    {
        if (Picture is null || FillAmount <= 0)
        {
            return;
        }

        if (NineSlice is var (size, border))
        {
            DrawSlices(canvas, Picture, at, size, border);
            return;
        }

        // Crops are fractions of the picture with y running down, so filling up to 0.25 keeps the
        // strip that starts at 0.75.
        canvas.Draw(Picture, FillAmount >= 1 ? at : FillMethod switch
        {
            FillMethod.Right => at with { Crop = new Rect(0, 0, FillAmount, 1) },
            FillMethod.Up => at with { Crop = new Rect(0, 1 - FillAmount, 1, FillAmount) },
            FillMethod.Clockwise => at with { Sweep = FillAmount },
            _ => at with { Sweep = -FillAmount },
        });
    }

    private static void DrawSlices(ICanvas canvas, Picture picture, in Placement at, Vector2 size, Edges border)
    {
        for (var slice = 0; slice < 9; slice++)
        {
            var (from, to) = (Slice(size, border, slice), Slice(at.Size, border, slice));
            // A border of zero leaves empty pieces, which would divide by zero below.
            if (from is { Width: > 0, Height: > 0 })
            {
                // Scaling about the piece's own corner leaves that corner in place, so the shift
                // after it is just the distance between the two corners. A 100 wide picture with
                // borders of 20, in a box 300 wide, has its middle stretched from 60 to 260.
                var stretch = Matrix3x2.CreateScale(to.Size / from.Size, from.Corner);
                stretch.Translation += to.Corner - from.Corner;
                var crop = new Rect(from.Corner / size, from.Size / size);
                canvas.Draw(picture, new Placement(stretch * at.Transform, size, at.Tint) { Crop = crop });
            }
        }
    }

    /// <summary>
    /// Counts the pieces row by row from the top left: slice 5 is row 1, column 2, the middle of
    /// the right edge.
    /// </summary>
    private static Rect Slice(Vector2 size, Edges border, int slice)
    {
        ReadOnlySpan<float> xs = [0, border.Left, size.X - border.Right, size.X];
        ReadOnlySpan<float> ys = [0, border.Top, size.Y - border.Bottom, size.Y];
        var (row, column) = Math.DivRem(slice, 3);
        return new(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
    }
}
