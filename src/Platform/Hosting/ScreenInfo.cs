using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Hosting;

/// <summary>The screen in pixels and its safe area (x, y from the bottom left), as the host reports them.</summary>
public sealed class ScreenInfo
{
    public ScreenInfo(int width, int height)
    {
        Resize(width, height);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public RectArea SafeArea { get; set; }

    /// <summary>Sets the size; the safe area becomes the whole screen.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        SafeArea = new RectArea(0, 0, width, height);
    }
}
