using System.Numerics;

namespace EscapeHall.Platform.Input;

/// <summary>The seam to a gamepad: the window reads a real one, tests a <see cref="ManualGamepad"/>.</summary>
public interface IGamepad
{
    /// <summary>Whether a pad is plugged in now; one plugged in during play counts from then on.</summary>
    bool IsConnected { get; }

    bool IsDown(PadButton button);

    /// <summary>The left stick, each axis from -1 to 1, x to the right and y upwards.</summary>
    Vector2 LeftStick { get; }
}
