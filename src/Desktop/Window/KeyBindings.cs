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

    /// <summary>
    /// Keys that act when pressed; the arrows also repeat while held. They are the keys a script names
    /// (<see cref="KeyNames"/>), each read as the Raylib key of that name, so a scripted play and a
    /// player at the keyboard press the same keys; the keypad's Enter confirms too. H is held, not pressed.
    /// </summary>
    public static readonly IReadOnlyList<(KeyboardKey Key, InputAction Action)> Presses =
    [
        .. KeyNames.Actions.Where(named => named.Value != InputAction.Reveal)
            .Select(named => (Enum.Parse<KeyboardKey>(named.Key, ignoreCase: true), named.Value)),
        (KeyboardKey.KpEnter, InputAction.Confirm),
    ];

    /// <summary>Held down, every tappable node is outlined.</summary>
    public const KeyboardKey ShowTappable = KeyboardKey.H;

    public const KeyboardKey Screenshot = KeyboardKey.F12;

    public const KeyboardKey Fullscreen = KeyboardKey.F11;
}
