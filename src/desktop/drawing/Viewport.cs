namespace Wicketfold.Desktop;

/// <summary>The one transform between the design canvas and a window's pixels, for drawing and input alike.</summary>
public readonly record struct Viewport(int Width, int Height)
{
    public Vector2 Size => new(Width, Height);

    /// <summary>Pixels to the design unit.</summary>
    public float Scale => MathF.Min(Width / Stage.Width, Height / Stage.Height);

    /// <summary>All that the window shows, in design units.</summary>
    public Rect Window => Rect.Around(Stage.Canvas.Center, Size / Scale);

    public Matrix3x2 ToPixels => Matrix3x2.CreateTranslation(-Window.Corner) * Matrix3x2.CreateScale(Scale);

    public Vector2 ToStage(Vector2 pixel) => Window.Corner + pixel / Scale;
}
