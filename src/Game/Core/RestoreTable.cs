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

    /// <summary>
    /// Doors, boxes and devices that the walls and room screens draw open or solved once their key is
    /// 1, in the order the game reaches them (each picture shows the ones before it on its wall done too).
    /// </summary>
    public static readonly IReadOnlyList<StatePicture> StatePictures =
    [
        new(SaveKeys.CheckBox00, ViewNames.R01_Box00_01),
        new(SaveKeys.CheckRoom02Door00, ViewNames.R00_Room02Door00_01),
        new(SaveKeys.CheckDevice00, ViewNames.R02_Device00_01),
        new(SaveKeys.SetItem(ItemNames.Item_EyeBolt00_00), ViewNames.R00_Necklace00_01, "Bolt"),
        new(SaveKeys.SetItem(SaveKeys.Step_NosePliers01_00), ViewNames.R00_Necklace00_01, "Cut"),
        new(SaveKeys.CheckRoom03Door00, ViewNames.R00_Room03Door00_01),
        new(SaveKeys.isBox01OK, ViewNames.R02_Box01_01),
        new(SaveKeys.CheckShelf00Button, ViewNames.R03_ShelfAll00_01, "0"),
        new(SaveKeys.CheckRoom04Door00, ViewNames.R01_Room04Door00_01),
        new(SaveKeys.CheckShelf01, ViewNames.R03_ShelfAll00_01, "1"),
        new(SaveKeys.SetRegisterNum00, ViewNames.R01_Room05Door00_01),
        new(SaveKeys.CheckSwordStand00, ViewNames.R05_SwordStand00_01),
        new(SaveKeys.CheckBox02, ViewNames.R05_Box02_01),
        new(SaveKeys.CheckRoom06Door00, ViewNames.R01_Room06Door00_01),
        new(SaveKeys.CheckShelf02, ViewNames.R03_ShelfAll00_01, "2"),
        new(SaveKeys.CheckDevice01, ViewNames.R04_Device01_01),
        new(SaveKeys.CheckPainting00, ViewNames.R03_Painting00_01),
    ];

    /// <summary>Pictures of a changed state that no view of the registry has: the game lays them on the view.</summary>
    public const string OpenChestWall = "R04_R04Wall01_01";

    public const string EmptyPotMouth = "R06_Pot00_03_01";

    /// <summary>Every changed picture a view can take, view twins and pictures of their own alike.</summary>
    public static IEnumerable<string> ChangedPictures =>
        RoomChanges.SelectMany(c => c.Walls).Select(w => w.ChangedWall).Concat(ViewChanges.Select(c => c.Picture))
            .Concat(StatePictures.SelectMany(s => new[] { s.WallPicture, s.RoomPicture }));

    /// <summary>Rooms that have a changed picture.</summary>
    public static IEnumerable<int> ChangingRooms => RoomChanges.Select(c => c.Room);
}
