using EscapeHall.Game.Core;
using EscapeHall.Game.Sound;

namespace EscapeHall.Game.Puzzles;

/// <summary>
/// Putting an item into an object: the item leaves the inventory, its placed picture shows, the key is
/// written, and one second later the delayed method shows the lock or mechanism the item switched on.
/// </summary>
public sealed record PlacementRule(
    string Handler, string Item, int Stage, SoundEffect? FirstSound, string Key, SoundEffect SecondSound, string View, string Label, int? ChangedRoom = null)
{
    /// <summary>"Set_CardKey00_00": the picture of the item where it was put.</summary>
    public string Node => LaidOutNodes.SetPicture(Item);

    /// <summary>"delay_Set_CardKey00_00": the second half, one second later.</summary>
    public string DelayedMethod => "delay_" + Node;
}
