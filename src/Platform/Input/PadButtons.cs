/*
 * Pairs a name table, built once from the enum itself, with a switch that GamepadReader calls to
 * turn a press or repeat into an action.
 */
namespace EscapeHall.Platform.Input;

/// <summary>What each pad button does, and the names scripts give them (<c>pad NAME</c>, any case).</summary>
public static class PadButtons
{
    /// <summary>
    /// Keys come from the member names, so LB is found as "lb" or "LB", and renaming a member
    /// changes what scripts must write.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, PadButton> Names = Enum.GetValues<PadButton>()
        .ToDictionary(b => b.ToString().ToLowerInvariant(), b => b, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// A new PadButton gets a name by itself but throws here until it has an arm.
    /// </summary>
    public static InputAction ActionOf(PadButton button) => button switch
    {
        PadButton.A => InputAction.Confirm,
        PadButton.B => InputAction.Back,
        PadButton.X => InputAction.NextItem,
        PadButton.Y => InputAction.Reveal,
        PadButton.Start => InputAction.Menu,
        PadButton.Up => InputAction.FocusUp,
        PadButton.Down => InputAction.FocusDown,
        PadButton.Left => InputAction.FocusLeft,
        PadButton.Right => InputAction.FocusRight,
        PadButton.LB => InputAction.TurnLeft,
        PadButton.RB => InputAction.TurnRight,
        _ => throw new ArgumentOutOfRangeException(nameof(button), button, "no such button"),
    };
}
