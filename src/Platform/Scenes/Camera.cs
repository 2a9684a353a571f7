namespace EscapeHall.Platform.Scenes;

/// <summary>The scene's orthographic camera; half-height in world units.</summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The main camera is the one the screen-adaptation components adjust by default.</summary>
    public bool IsMain { get; set; } = true;
}
