namespace EscapeHall.Platform.Hosting.Automation;

/// <summary>
/// Implemented by the game's inventory so that scripts can pick an item by name: the runner finds it
/// among the components of the loaded scenes and taps the slot button it names.
/// </summary>
public interface IItemSlots
{
    /// <summary>The node name of the slot button that holds the item, or null when no slot holds it.</summary>
    string? SlotButtonOf(string itemName);
}
