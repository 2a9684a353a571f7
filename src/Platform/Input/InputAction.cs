namespace EscapeHall.Platform.Input;

/// <summary>What a key or a pad button asks for, whichever device it came from.</summary>
public enum InputAction
{
    FocusUp,
    FocusDown,
    FocusLeft,
    FocusRight,

    /// <summary>Taps the focused node.</summary>
    Confirm,
    Back,
    TurnLeft,
    TurnRight,

    /// <summary>Moves focus to the next item of the item bar.</summary>
    NextItem,
    Menu,

    /// <summary>The hotspot reveal: held on a device, toggled by a script.</summary>
    Reveal,
}
