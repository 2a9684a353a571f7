namespace EscapeHall.Platform.Input;

/// <summary>
/// The game's buttons that keys press by name: back (the first of <paramref name="Back"/> that takes a
/// tap), the two turns and the menu; the item bar's slots are the nodes named <paramref name="ItemSlotPrefix"/> + index.
/// </summary>
public sealed record NavigationTargets(IReadOnlyList<string> Back, string TurnLeft, string TurnRight, string Menu, string ItemSlotPrefix)
{
    /// <summary>No named buttons: focus moves and taps, the rest is refused.</summary>
    public static readonly NavigationTargets None = new([], "", "", "", "");
}
