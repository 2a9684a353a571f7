using System.Numerics;
using EscapeHall.Platform.Hosting;

namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>
/// The ad networks speak in screen pixels; the game's screen is its canvas as shown, so one screen
/// pixel is the canvas size over the screen size in canvas units. Sizes the settings give in canvas
/// units scale to pixels the same way, so an ad keeps its place on the canvas at any window size.
/// </summary>
internal static class ScreenPixels
{
    /// <summary>Canvas units per screen pixel, across and down.</summary>
    public static Vector2 CanvasPerPixel(Engine engine)
    {
        var canvas = engine.Scenes.CanvasSize;
        return new Vector2(canvas.X / engine.Screen.Width, canvas.Y / engine.Screen.Height);
    }

    /// <summary>A size given in canvas units, in whole screen pixels (at least one), rounded down so it never outgrows its place.</summary>
    public static AdSize FromCanvas(Engine engine, AdSize canvasSize)
    {
        var perPixel = CanvasPerPixel(engine);
        return new AdSize(
            Math.Max(1, (int)MathF.Floor(canvasSize.Width / perPixel.X)),
            Math.Max(1, (int)MathF.Floor(canvasSize.Height / perPixel.Y)));
    }

    /// <summary>Places a node's top left corner at a point given in screen pixels from the screen's top left, sized in screen pixels.</summary>
    public static void PlaceFromTopLeft(Engine engine, Scenes.SceneObject node, float x, float y, float width, float height)
    {
        var perPixel = CanvasPerPixel(engine);
        HouseAdViews.PlaceFromTopLeft(node, x * perPixel.X, y * perPixel.Y, width * perPixel.X, height * perPixel.Y);
    }
}
