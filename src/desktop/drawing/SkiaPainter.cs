/*
 * Turns figures, brushes and art into calls on one Skia canvas. Filling and stroking differ only
 * in the SKPaint they prepare: both end in Paint, which builds the path, adds colour, gradient and
 * blur, and draws. Clip leaves a saved canvas state behind, so it needs a matching EndClip, and
 * what is drawn in between stays clipped.
 */
using SkiaSharp;

namespace Wicketfold.Desktop;

/// <summary>Paints a <see cref="Shape"/> on a Skia canvas.</summary>
internal sealed class SkiaPainter(SKCanvas canvas, ArtLibrary library) : IPainter
{
    public void Fill(Figure figure, Brush brush)
    {
        using var paint = new SKPaint();
        Paint(figure, brush, paint);
    }

    public void Stroke(Figure figure, Brush brush, float width, float dash = 0)
    {
        // Round caps lengthen each dash by half the width at both ends: with dash 10 and width 4,
        // 14 units are painted and 6 left open.
        using var dashes = dash > 0 ? SKPathEffect.CreateDash([dash, dash], 0) : null;
        using var paint = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            PathEffect = dashes,
        };
        Paint(figure, brush, paint);
    }

    public void Clip(Figure figure)
    {
        using var path = ToPath(figure);
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
    }

    public void EndClip() => canvas.Restore();

    public void Draw(Art art, Rect box)
    {
        var drawing = library.Load(art);
        var place = box.ToSkia().Fitted(drawing.CullRect.Size, art.Fit);
        canvas.Save();
        // Clips before the canvas moves, as both rectangles are in the caller's coordinates. Cover
        // overshoots: a 200 x 100 picture in a 100 x 100 box is placed 200 wide, and the clip
        // trims it.
        canvas.ClipRect(SKRect.Intersect(place, box.ToSkia()), antialias: true);
        canvas.Translate(place.Location);
        canvas.Scale(place.Width / drawing.CullRect.Width, place.Height / drawing.CullRect.Height);
        canvas.DrawPicture(drawing);
        canvas.Restore();
    }

    public void Transformed(Matrix3x2 transform, Action paint)
    {
        canvas.Save();
        canvas.Concat(transform.ToSkia());
        paint();
        canvas.Restore();
    }

    private void Paint(Figure figure, Brush brush, SKPaint paint)
    {
        using var path = ToPath(figure);
        using var gradient = brush.Colors.Length > 1 ? Gradient(brush, path.TightBounds) : null;
        using var blur = brush.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, brush.Blur) : null;
        paint.IsAntialias = true;
        // The paint's alpha multiplies a shader's colours, so opaque white leaves the gradient as
        // it is. The brush needs at least one colour.
        paint.Color = gradient is null ? brush.Colors[0].ToSkia() : SKColors.White;
        paint.Shader = gradient;
        paint.MaskFilter = blur;
        canvas.DrawPath(path, paint);
    }

    private static SKShader Gradient(Brush brush, SKRect box)
    {
        SKColor[] colors = [.. brush.Colors.Select(color => color.ToSkia())];
        if (brush.Spread == Spread.Outwards)
        {
            // Stretches a unit circle to the ellipse inscribed in the box: for 200 x 100 the radii
            // are 100 and 50. Beyond it, the last colour fills the corners.
            var toBox = SKMatrix.CreateScaleTranslation(box.Width / 2, box.Height / 2, box.MidX, box.MidY);
            return SKShader.CreateRadialGradient(SKPoint.Empty, 1, colors, null, SKShaderTileMode.Clamp, toBox);
        }

        SKPoint end = brush.Spread == Spread.Down ? new(box.Left, box.Bottom) : new(box.Right, box.Top);
        return SKShader.CreateLinearGradient(box.Location, end, colors, SKShaderTileMode.Clamp);
    }

    /// <summary>
    /// The caller disposes the path. A figure of another kind yields an empty one.
    /// </summary>
    private static SKPath ToPath(Figure figure)
    {
        using var path = new SKPathBuilder();
        switch (figure)
        {
            case Outline outline:
                return SKPath.ParseSvgPathData(outline.Data) ?? throw new FormatException($"Bad path {outline.Data}");
            case RoundRect round:
                using (var rounded = round.Box.ToSkia().Rounded(round.Radius))
                {
                    path.AddRoundRect(rounded);
                }

                break;
            case Oval oval:
                path.AddOval(oval.Box.ToSkia());
                break;
        }

        return path.Detach();
    }
}
