namespace EscapeHall.Platform.Hosting;

/// <summary>The frame rate and vertical sync the game asks for; the window host follows them.</summary>
public sealed class FrameSettings
{
    /// <summary>Frames per second to aim for; 0 or less means as fast as the display allows.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public bool VSync { get; set; } = true;
}
