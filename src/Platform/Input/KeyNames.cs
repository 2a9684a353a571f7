namespace EscapeHall.Platform.Input;

/// <summary>The keys a script names (<c>key NAME</c>, any case) and what each does, as the window maps them.</summary>
public static class KeyNames
{
    public static readonly IReadOnlyDictionary<string, InputAction> Actions = new Dictionary<string, InputAction>(StringComparer.OrdinalIgnoreCase)
    {
        ["up"] = InputAction.FocusUp,
        ["down"] = InputAction.FocusDown,
        ["left"] = InputAction.FocusLeft,
        ["right"] = InputAction.FocusRight,
        ["enter"] = InputAction.Confirm,
        ["space"] = InputAction.Confirm,
        ["escape"] = InputAction.Back,
        ["backspace"] = InputAction.Back,
        ["q"] = InputAction.TurnLeft,
        ["e"] = InputAction.TurnRight,
        ["tab"] = InputAction.NextItem,
        ["m"] = InputAction.Menu,
        ["h"] = InputAction.Reveal,
    };
}
