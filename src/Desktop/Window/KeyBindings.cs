using EscapeHall.Game.Flow;
using EscapeHall.Game.Hints;
using EscapeHall.Game.Puzzles;
using EscapeHall.Game.Room;
using EscapeHall.Platform.Input;
using Raylib_cs;

namespace EscapeHall.Desktop.Window;

/// <summary>
/// The keyboard: arrows move focus, Enter and Space tap it, Esc and Backspace go back, Q and E turn
/// (the arrows are needed for focus), Tab goes along the item bar, M opens the menu, H held reveals.
/// </summary>
public static class KeyBindings
{
    /// <summary>
    /// The game's buttons keys press by name. Back is the view's back button, or else the close
    /// button of the overlay in front (only the front one takes the tap, so their order does not matter).
    /// </summary>
    public static readonly NavigationTargets Targets = new(
        [
            nameof(RX00_GameObject.zoomDBtn),
            nameof(RX00_GameObject.menuClose),
            nameof(RX00_GameObject.CameraMenuClose),
            nameof(RX00_MenuObject.closeVolCanvas),
            nameof(RX00_MenuObject.CloseHintImagePanel),
            nameof(RX00_MenuObject.hintCloseBtn),
            PrivacyPolicyPanel.CloseNode,
        ],
        nameof(RX00_GameObject.turnLBtn),
        nameof(RX00_GameObject.turnRBtn),
        nameof(RX00_GameObject.MenuBtn),
        nameof(RX00_ItemManager.ItemListButton) + "_");

    /// <summary>Keys that act when pressed; the arrows also repeat while held.</summary>
    public static readonly IReadOnlyList<(KeyboardKey Key, InputAction Action)> Presses =
    [
        (KeyboardKey.Up, InputAction.FocusUp),
        (KeyboardKey.Down, InputAction.FocusDown),
        (KeyboardKey.Left, InputAction.FocusLeft),
        (KeyboardKey.Right, InputAction.FocusRight),
        (KeyboardKey.Enter, InputAction.Confirm),
        (KeyboardKey.KpEnter, InputAction.Confirm),
        (KeyboardKey.Space, InputAction.Confirm),
        (KeyboardKey.Escape, InputAction.Back),
        (KeyboardKey.Backspace, InputAction.Back),
        (KeyboardKey.Q, InputAction.TurnLeft),
        (KeyboardKey.E, InputAction.TurnRight),
        (KeyboardKey.Tab, InputAction.NextItem),
        (KeyboardKey.M, InputAction.Menu),
    ];

    /// <summary>Held down, every tappable node is outlined.</summary>
    public const KeyboardKey ShowTappable = KeyboardKey.H;

    public const KeyboardKey Screenshot = KeyboardKey.F12;

    public const KeyboardKey Fullscreen = KeyboardKey.F11;
}
