/*
 * Gives the bench a baseline to set the game's frames against. The textures load as the object is
 * made, so a window must be open by then and until Dispose; each DrawFrame adds one time to Times.
 */
using System.Diagnostics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Wicketfold.Tools;

/// <summary>What a frame costs with no game in it: bare Raylib drawing one full-window texture and 300 small.</summary>
internal sealed class Floor : IDisposable
{
    private const int SmallCount = 300;
    private const int SmallSide = 32;
    private const int Across = 15;

    private readonly Texture2D backdrop = Checked(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    private readonly Texture2D small = Checked(SmallSide, SmallSide);

    public Samples Times { get; } = new([]);

    public void DrawFrame()
    {
        var began = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTexture(backdrop, 0, 0, Color.White);
        for (var i = 0; i < SmallCount; i++)
        {
            // The last one, i = 299, falls in column 14 and row 19, at 504, 912. With its side of
            // 32 it ends at 536, 944, inside the bench's 540 by 960 window.
            Raylib.DrawTexture(small, i % Across * 36, i / Across * 48, Color.White);
        }

        Raylib.EndDrawing();
        Times.Add(Stopwatch.GetElapsedTime(began));
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(backdrop);
        Raylib.UnloadTexture(small);
    }

    private static Texture2D Checked(int width, int height)
    {
        var image = Raylib.GenImageChecked(width, height, 8, 8, Color.SkyBlue, Color.DarkGreen);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }
}
