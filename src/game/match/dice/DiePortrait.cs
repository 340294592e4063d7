/*
 * Paints a still die from the back forwards: a navy rim, the edge colour inside it, then the faces
 * turned to the viewer, shaded. DieProjection gives the shapes in die units, and one matrix fits
 * them to the box.
 */
namespace Wicketfold.Game.Match;

/// <summary>A die seen from a corner, as large as its box allows.</summary>
public sealed record DiePortrait(DieSkin Skin) : Shape
{
    /// <summary>
    /// Die units across the box's shorter side: 330 by 400 gives 100 to a unit, so the die's side
    /// of 2 becomes 200.
    /// </summary>
    private const float Span = 3.3f;
    /// <summary>
    /// Place scales down from this size and PaintFace paints at it, so the two must agree.
    /// </summary>
    private const float FaceSize = 100;

    public override void Paint(IPainter painter, Rect box)
    {
        var view = new DieProjection(Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.92f)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4) * DiceSide.Showing(5));
        var toBox = Matrix3x2.CreateScale(MathF.Min(box.Width, box.Height) / Span)
            * Matrix3x2.CreateTranslation(box.Center);
        painter.Fill(Silhouette(DieProjection.OutlineWidth), Palette.Navy);
        painter.Fill(Silhouette(0), Skin.Edge);
        foreach (var side in DiceSide.All)
        {
            if (view.Place(side, FaceSize) is { } place)
            {
                painter.Transformed(place * toBox, () => PaintFace(painter, side, view.Shade(side)));
            }
        }

        Outline Silhouette(float margin) => Outline.Polygon(view
            .Silhouette(margin, new Vector2[DieProjection.OutlinePoints]).ToArray()
            .Select(point => Vector2.Transform(point, toBox)));
    }

    private void PaintFace(IPainter painter, DiceSide side, float shade)
    {
        var face = new Rect(new Vector2(FaceSize));
        Skin.Face(side.Pips).Paint(painter, face);
        painter.Fill(DieFace.Plate(face), Palette.Navy.Alpha(shade * 0.3f));
    }
}
