using System.Numerics;

namespace EscapeHall.Platform.Hosting;

public sealed class HostOptions
{
    /// <summary>The size the scenes are laid out for; the window scales it to fit.</summary>
    public static readonly Vector2 DefaultCanvasSize = new(1080f, 1920f);

    public Vector2 CanvasSize { get; init; } = DefaultCanvasSize;

    /// <summary>A long stall (a debugger, a slow disk) advances game time by at most this much in one frame.</summary>
    public float MaxFrameTime { get; init; } = 1f / 3f;

    /// <summary>Throw the first fault of a frame at the end of that frame, for tests and scripted runs.</summary>
    public bool RethrowFaults { get; init; }
}
