using Raylib_cs;

namespace EscapeHall.Desktop.Window;

/// <summary>Keys that press a button of the game scene by its node name, when that button is shown and takes taps.</summary>
public static class KeyBindings
{
    public const string BackButton = "zoomDBtn";
    public const string TurnLeftButton = "turnLBtn";
    public const string TurnRightButton = "turnRBtn";

    public static readonly IReadOnlyList<(KeyboardKey Key, string Node)> Buttons =
    [
        (KeyboardKey.Escape, BackButton),
        (KeyboardKey.Backspace, BackButton),
        (KeyboardKey.Left, TurnLeftButton),
        (KeyboardKey.Right, TurnRightButton),
    ];

    /// <summary>Held down, every tappable node is outlined.</summary>
    public const KeyboardKey ShowTappable = KeyboardKey.H;

    public const KeyboardKey Screenshot = KeyboardKey.F12;

    public const KeyboardKey Fullscreen = KeyboardKey.F11;
}
