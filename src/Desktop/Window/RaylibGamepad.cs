/*
 * Translates Raylib's gamepad state into the platform's stick and buttons. Reading IsConnected is
 * what searches for a pad and stores its slot in _pad; LeftStick and IsDown only use that slot, so
 * until IsConnected has found one they report a centred stick and no button down.
 */
using System.Numerics;
using EscapeHall.Platform.Input;
using Raylib_cs;

namespace EscapeHall.Desktop.Window;

/// <summary>The first gamepad Raylib sees, looked for again every frame, so one plugged in during play is taken up.</summary>
public sealed class RaylibGamepad : IGamepad
{
    private const int Slots = 4;

    private int _pad = -1;

    public bool IsConnected
    {
        get
        {
            if (_pad < 0 || !Raylib.IsGamepadAvailable(_pad))
            {
                // Reached only when the current slot is lost, so a pad in use keeps its place. The
                // default must be -1, since 0 is a valid slot.
                _pad = Enumerable.Range(0, Slots).FirstOrDefault(i => Raylib.IsGamepadAvailable(i), -1);
            }
            return _pad >= 0;
        }
    }

    /// <summary>
    /// Raylib's Y axis grows downwards; negating it makes a push up positive.
    /// </summary>
    public Vector2 LeftStick => _pad < 0
        ? Vector2.Zero
        : new Vector2(Raylib.GetGamepadAxisMovement(_pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(_pad, GamepadAxis.LeftY));

    public bool IsDown(PadButton button) => _pad >= 0 && Raylib.IsGamepadButtonDown(_pad, button switch
    {
        PadButton.A => GamepadButton.RightFaceDown,
        PadButton.B => GamepadButton.RightFaceRight,
        PadButton.X => GamepadButton.RightFaceLeft,
        PadButton.Y => GamepadButton.RightFaceUp,
        PadButton.Start => GamepadButton.MiddleRight,
        PadButton.Up => GamepadButton.LeftFaceUp,
        PadButton.Down => GamepadButton.LeftFaceDown,
        PadButton.Left => GamepadButton.LeftFaceLeft,
        PadButton.Right => GamepadButton.LeftFaceRight,
        PadButton.LB => GamepadButton.LeftTrigger1,
        PadButton.RB => GamepadButton.RightTrigger1,
        _ => GamepadButton.Unknown,
    });
}
