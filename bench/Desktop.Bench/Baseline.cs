using System.Diagnostics;
using Raylib_cs;

namespace EscapeHall.Desktop.Bench;

/// <summary>
/// The smallest Raylib-cs program that opens the game's window and draws one picture at 24 frames
/// per second, every frame: what the game's window is measured against.
/// </summary>
public static class Baseline
{
    /// <summary>A full-screen picture with gradients and a grid, like a game view, so that it compresses like one.</summary>
    public static int MakePicture(string path)
    {
        var image = Raylib.GenImageGradientLinear(1080, 1920, 45, new Color(30, 60, 120, 255), new Color(220, 170, 90, 255));
        for (var i = 0; i < 1920; i += 120)
        {
            Raylib.ImageDrawRectangle(ref image, 0, i, 1080, 4, Color.White);
        }
        for (var i = 0; i < 1080; i += 120)
        {
            Raylib.ImageDrawRectangle(ref image, i, 0, 4, 1920, Color.White);
        }
        Raylib.ImageDrawCircle(ref image, 540, 960, 300, new Color(200, 40, 40, 255));
        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return ok ? 0 : 1;
    }

    public static int Run(string picture, double seconds)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(518, 921, "Escape Hall");
        Raylib.SetTargetFPS(24);
        var texture = Raylib.LoadTexture(picture);
        var clock = Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(0, 0, 518, 921), default, 0f, Color.White);
            Raylib.EndDrawing();
        }
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        return 0;
    }
}
