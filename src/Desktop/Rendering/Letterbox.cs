using System.Numerics;

namespace EscapeHall.Desktop.Rendering;

/// <summary>
/// Fits the design canvas into the window as large as it goes without cropping or stretching,
/// centred, with bars on the two sides that are left over. Window points have their origin at the
/// top left and y downwards; canvas points have their origin at the canvas centre and y upwards.
/// </summary>
public readonly record struct Letterbox(Vector2 Canvas, Vector2 Window)
{
    public float Scale => MathF.Min(Window.X / Canvas.X, Window.Y / Canvas.Y);

    /// <summary>The canvas area in window pixels; its corner is whole so that edges stay sharp.</summary>
    public (Vector2 TopLeft, Vector2 Size) CanvasArea
    {
        get
        {
            var size = Canvas * Scale;
            var topLeft = new Vector2(MathF.Floor((Window.X - size.X) / 2f), MathF.Floor((Window.Y - size.Y) / 2f));
            return (topLeft, size);
        }
    }

    /// <summary>
    /// The game's screen in whole pixels: the canvas area, not the window, since that is all the game
    /// draws on; whatever the game places in screen pixels (the ads) then lands on the canvas.
    /// </summary>
    public (int Width, int Height) ScreenSize
    {
        get
        {
            var (_, size) = CanvasArea;
            return (Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));
        }
    }

    public Vector2 ToCanvas(Vector2 windowPoint)
    {
        var (topLeft, _) = CanvasArea;
        var scale = Scale;
        return new Vector2(
            ((windowPoint.X - topLeft.X) / scale) - (Canvas.X / 2f),
            (Canvas.Y / 2f) - ((windowPoint.Y - topLeft.Y) / scale));
    }

    public Vector2 ToWindow(Vector2 canvasPoint)
    {
        var (topLeft, _) = CanvasArea;
        var scale = Scale;
        return new Vector2(
            topLeft.X + ((canvasPoint.X + (Canvas.X / 2f)) * scale),
            topLeft.Y + (((Canvas.Y / 2f) - canvasPoint.Y) * scale));
    }

    /// <summary>Whether a window point lies on the canvas rather than on a bar.</summary>
    public bool IsOnCanvas(Vector2 windowPoint)
    {
        var (topLeft, size) = CanvasArea;
        return windowPoint.X >= topLeft.X && windowPoint.X < topLeft.X + size.X
            && windowPoint.Y >= topLeft.Y && windowPoint.Y < topLeft.Y + size.Y;
    }
}
