using System.Numerics;
using EscapeHall.Platform.Input;

namespace EscapeHall.Platform.Hosting.Automation;

/// <summary>What the script runner needs of a host: frames, taps, time, sounds and pictures.</summary>
public interface IAutomationDriver
{
    GameHost Host { get; }

    /// <summary>How long the runner may wait for the next command before it lets the host run a frame.</summary>
    TimeSpan IdleWait { get; }

    /// <summary>The player closed the window: the run ends.</summary>
    bool IsClosed { get; }

    /// <summary>Lets the game go on while no command is there (a window keeps drawing).</summary>
    void Idle();

    /// <summary>Queues a tap at a point of the design canvas and returns once a frame has delivered it.</summary>
    void Tap(Vector2 canvasPoint);

    /// <summary>The focus that keys and pad buttons move, the window's own where there is one.</summary>
    FocusNavigator Focus { get; }

    /// <summary>Carries out a key's or pad button's action; a tap it queues is delivered by a frame before this returns.</summary>
    FocusPress Press(InputAction action);

    /// <summary>Lets seconds pass: game frames of 1/24 s headless, real time in a window.</summary>
    void Wait(float seconds);

    /// <summary>The clips started since the last call, in order.</summary>
    IReadOnlyList<string> TakeSounds();

    /// <summary>Saves what the window shows as a PNG file. Returns null when done, else why not.</summary>
    string? Screenshot(string path);
}
