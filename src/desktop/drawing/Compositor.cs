using Raylib_cs;

namespace Wicketfold.Desktop;

/// <summary>Sends textured polygons to the GPU, in pixels and with premultiplied alpha.</summary>
internal sealed class Compositor
{
    private Viewport view;
    private Rect clip;
    private bool blending;

    public void Begin(Viewport viewport)
    {
        (view, clip, blending) = (viewport, default, true);
        Rlgl.Viewport(0, 0, view.Width, view.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, view.Width, view.Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();
    }

    public void End()
    {
        Blend(true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    /// <summary>Draws what is batched, as before its target changes.</summary>
    public void Flush() => Rlgl.DrawRenderBatchActive();

    /// <summary>Clears what the clip lets through.</summary>
    public void Clear() => Raylib.ClearBackground(new Raylib_cs.Color(0x06, 0x14, 0x3C, 0xFF));

    public void Clip(Rect pixels)
    {
        if (pixels != clip)
        {
            clip = pixels;
            var (from, to) = (Vector2.Round(clip.Corner), Vector2.Round(clip.Corner + clip.Size));
            Rlgl.DrawRenderBatchActive();
            Rlgl.Scissor((int)from.X, view.Height - (int)to.Y, (int)(to.X - from.X), (int)(to.Y - from.Y));
        }
    }

    /// <summary>Draws a sprite, or a solid box if there is none. The placement's transform leads to pixels.</summary>
    public void Draw(Sprite? sprite, in Placement at)
    {
        var whole = sprite?.AreaIn(at.Size) ?? new Rect(at.Size);
        var shown = at.Crop is { } crop ? whole.Intersect(Widen(crop, at.Size)) : whole;
        var transform = sprite is null ? at.Transform : Snap(at.Transform, sprite.Scale);
        var isOneToOne = sprite is not null && at.Size == sprite.Size && at.Transform.M21 == 0
            && IsUpright(at.Transform, sprite.Scale);
        if (sprite is not null && sprite.IsSharp != isOneToOne)
        {
            // What is already batched reads the texture as it is now.
            Rlgl.DrawRenderBatchActive();
            sprite.Sharpen(!sprite.IsSharp);
        }

        // Reading back what lies under a backdrop is a large part of a frame when there is no GPU.
        Blend(sprite is not { IsOpaque: true, Size.Y: >= Stage.Height } || at.Tint.A < 1);
        Rlgl.SetTexture(sprite?.Texture.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        SetColor(at.Tint);
        if (at.Sweep is { } sweep)
        {
            Fan(at.Size / 2, sweep, whole, transform);
        }
        else
        {
            Quad(shown, whole, transform);
        }

        Rlgl.End();
    }

    /// <summary>Fills a convex polygon, with a fringe of one pixel that fades out to smooth its edge.</summary>
    public void Fill(ReadOnlySpan<Vector2> polygon, Color color)
    {
        var center = Vector2.Zero;
        foreach (var corner in polygon)
        {
            center += corner / polygon.Length;
        }

        Blend(true);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (fromOut, toOut) = (Vector2.Normalize(from - center) * 0.6f, Vector2.Normalize(to - center) * 0.6f);
            SetColor(color);
            Vertices(center, center, from - fromOut, to - toOut, to - toOut, from - fromOut);
            SetColor(Color.Clear);
            Vertices(from + fromOut, to + toOut);
        }

        Rlgl.End();
    }

    /// <summary>A crop that reaches an edge of the box keeps what bleeds over that edge.</summary>
    private static Rect Widen(Rect crop, Vector2 size)
    {
        static float Beyond(bool reaches) => reaches ? -Stage.Height : 0;

        return new Rect(crop.Corner * size, crop.Size * size).Shrink(
            new Edges(Beyond(crop.X <= 0), Beyond(crop.Y <= 0), Beyond(crop.Right >= 1), Beyond(crop.Bottom >= 1)));
    }

    /// <summary>A picture that is neither turned nor scaled is sharpest on whole pixels.</summary>
    private static Matrix3x2 Snap(Matrix3x2 transform, float scale)
    {
        if (IsUpright(transform, scale))
        {
            transform.Translation = Vector2.Round(transform.Translation + new Vector2(0.01f));
        }

        return transform;
    }

    private static bool IsUpright(in Matrix3x2 transform, float scale) =>
        transform.M12 == 0 && MathF.Abs(transform.M11 - scale) + MathF.Abs(transform.M22 - scale) < 1e-5f;

    private static void Quad(Rect shown, Rect whole, in Matrix3x2 transform)
    {
        Emit(shown.Corner, whole, transform);
        Emit(new(shown.X, shown.Bottom), whole, transform);
        Emit(new(shown.Right, shown.Bottom), whole, transform);
        Emit(new(shown.Right, shown.Y), whole, transform);
    }

    private static void Fan(Vector2 center, float sweep, Rect whole, in Matrix3x2 transform)
    {
        // In eighths of a turn, each of which ends on a corner or the middle of a side of the surrounding square.
        var reach = Vector2.Max(center - whole.Corner, whole.Corner + whole.Size - center);
        var (radius, eighths) = (MathF.Max(reach.X, reach.Y), MathF.Abs(sweep) * 8);
        for (var eighth = 0; eighth < eighths; eighth++)
        {
            Emit(center, whole, transform);
            Emit(OnRim(eighth), whole, transform);
            Emit(OnRim(MathF.Min(eighth + 1, eighths)), whole, transform);
            Emit(center, whole, transform);
        }

        Vector2 OnRim(float eighth)
        {
            var (sin, cos) = MathF.SinCos(MathF.CopySign(eighth / 8, sweep) * MathF.Tau);
            return center + new Vector2(sin, -cos) * radius / MathF.Max(MathF.Abs(sin), MathF.Abs(cos));
        }
    }

    private static void SetColor(Color color) => Rlgl.Color4ub(
        Color.ToByte(color.R * color.A),
        Color.ToByte(color.G * color.A),
        Color.ToByte(color.B * color.A),
        Color.ToByte(color.A));

    private static void Emit(Vector2 point, Rect whole, in Matrix3x2 transform)
    {
        var texel = (point - whole.Corner) / whole.Size;
        Rlgl.TexCoord2f(texel.X, texel.Y);
        Vertices(Vector2.Transform(point, transform));
    }

    private static void Vertices(params ReadOnlySpan<Vector2> pixels)
    {
        foreach (var pixel in pixels)
        {
            Rlgl.Vertex3f(pixel.X, pixel.Y, -0.5f);
        }
    }

    private void Blend(bool on)
    {
        if (on == blending)
        {
            return;
        }

        blending = on;
        Rlgl.DrawRenderBatchActive();
        if (on)
        {
            Rlgl.EnableColorBlend();
        }
        else
        {
            Rlgl.DisableColorBlend();
        }
    }
}
