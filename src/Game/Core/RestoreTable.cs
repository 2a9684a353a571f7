namespace EscapeHall.Game.Core;

/// <summary>
/// What the scene start restores from the store: taken items vanish from their rooms, and rooms whose
/// large item was taken, placed or opened show their changed pictures (the room screen where it has
/// one, and the views that show the change). Locks, drawers and placed items read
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
        // The chest stands open once the sword opened it, in the room and on its wall.
        new(SaveKeys.SetItem(SaveKeys.Step_Sword02_00), 4, [(ViewNames.R04_R04Wall01_00, OpenChestWall)]),
    ];

    /// <summary>Close-ups whose picture changes once their key is 1, where the room itself looks the same.</summary>
    public static readonly IReadOnlyList<(string Key, string View, string Picture)> ViewChanges =
    [
        // The pot's mouth is empty once its tag key was taken out.
        (SaveKeys.Item(ItemNames.Item_TagKey02_00), ViewNames.R06_Pot00_03, EmptyPotMouth),
    ];

    /// <summary>Pictures of a changed state that no view of the registry has: the game lays them on the view.</summary>
    public const string OpenChestWall = "R04_R04Wall01_01";

    public const string EmptyPotMouth = "R06_Pot00_03_01";

    /// <summary>Every changed picture a view can take, view twins and pictures of their own alike.</summary>
    public static IEnumerable<string> ChangedPictures =>
        RoomChanges.SelectMany(c => c.Walls).Select(w => w.ChangedWall).Concat(ViewChanges.Select(c => c.Picture));

    /// <summary>Rooms that have a changed picture.</summary>
    public static IEnumerable<int> ChangingRooms => RoomChanges.Select(c => c.Room);
}
