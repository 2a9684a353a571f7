namespace EscapeHall.Game.Core;

/// <summary>
/// What the scene start restores from the store: taken items vanish from their rooms, and rooms whose
/// large item was taken or placed show their changed pictures. Locks, drawers and placed items read
/// their keys when tapped instead.
/// </summary>
public static class RestoreTable
{
    public static readonly IReadOnlyList<RoomChange> RoomChanges =
    [
        new(SaveKeys.Item(ItemNames.Item_Sword00_00), 0, [(ViewNames.R00_R00Wall01_00, ViewNames.R00_R00Wall01_01)]),
        new(SaveKeys.SetItem(ItemNames.Item_Sword00_00), 1, [(ViewNames.R01_R01Wall00_00, ViewNames.R01_R01Wall00_01)]),
        new(SaveKeys.SetItem(ItemNames.Item_NosePliers00_00), 2, [(ViewNames.R02_R02Wall00_00, ViewNames.R02_R02Wall00_01)]),
        new(SaveKeys.SetItem(ItemNames.Item_Statue00_00), 3,
            [(ViewNames.R03_R03Wall00_00, ViewNames.R03_R03Wall00_01), (ViewNames.R03_R03Wall01_00, ViewNames.R03_R03Wall01_01)]),
        new(SaveKeys.SetItem(SaveKeys.Step_Sword03_00), 5, [(ViewNames.R05_R05Wall00_00, ViewNames.R05_R05Wall00_01)]),
    ];

    /// <summary>Rooms that have a changed picture.</summary>
    public static IEnumerable<int> ChangingRooms => RoomChanges.Select(c => c.Room);
}
