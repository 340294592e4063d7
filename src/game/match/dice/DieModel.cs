namespace Wicketfold.Game.Match;

/// <summary>Draws a die in any pose, with its shadow on the ground.</summary>
internal static class DieModel
{
    /// <summary>How much larger the die looks for each unit that it comes nearer.</summary>
    private const float Perspective = 0.06f;

    /// <summary>From above, but far enough round to see two sides of a die at rest.</summary>
    private static readonly Quaternion Camera = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.66f)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.42f);

    private static readonly Shadow GroundShadow = new();

    /// <param name="unit">Half the side of the die on the ground, in design units.</param>
    public static void Draw(
        ICanvas canvas, in Placement at, DieSkin skin, float unit, Vector3 position, Quaternion pose)
    {
        var height = -position.Z - 1;
        var ground = Matrix3x2.CreateScale(unit) * Matrix3x2.CreateTranslation(at.Size / 2) * at.Transform;
        DrawShadow(canvas, ground, at.Tint, unit, position, height);

        var view = new DieProjection(Camera * pose);
        var toStage = Matrix3x2.CreateScale(1 + height * Perspective)
            * Matrix3x2.CreateTranslation(Vector3.Transform(position, Camera).AsVector2()) * ground;
        Span<Vector2> points = stackalloc Vector2[DieProjection.OutlinePoints];
        canvas.Fill(view.Silhouette(DieProjection.OutlineWidth, points), toStage, at.Tint * Palette.Navy);
        canvas.Fill(view.Silhouette(0, points), toStage, at.Tint * skin.Edge);

        // Faces that are turned away are drawn too, unseen, so that their pictures are ready when they come round.
        var size = MathF.Round(unit * 2);
        for (var i = 0; i < DiceSide.All.Count; i++)
        {
            var side = DiceSide.All[i];
            var tint = at.Tint * Color.Lerp(Color.White, DieFace.Shaded, view.Shade(side));
            canvas.Draw(skin.Face(side.Pips), new((view.Place(side, size) ?? default) * toStage, new(size), tint));
        }
    }

    private static void DrawShadow(
        ICanvas canvas, in Matrix3x2 ground, Color tint, float unit, Vector3 position, float height)
    {
        var size = new Vector2(2.9f, 1.9f) * unit;
        var place = Matrix3x2.CreateTranslation(-size / 2) * Matrix3x2.CreateScale((1 - height * 0.18f) / unit)
            * Matrix3x2.CreateTranslation(Vector3.Transform(position with { Z = 0 }, Camera).AsVector2());
        canvas.Draw(GroundShadow, new(place * ground, size, tint.Alpha(tint.A * (1 - height * 0.25f))));
    }

    private sealed record Shadow : Shape
    {
        public override float Bleed => 24;

        public override void Paint(IPainter painter, Rect box) =>
            painter.Fill(new Oval(box), new Brush(Palette.Navy.Alpha(0.5f)) { Blur = 8 });
    }
}
