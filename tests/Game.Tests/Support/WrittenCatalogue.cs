/*
 * Holds expected names and save keys as literals, and derives the rest from them when the type is
 * first used. The starred registry rows yield two lists, the full view order and the views without
 * a hotspot, so a view is written only once. The list of new-game deletions is put together from
 * the item, placement and lock lists plus some single keys, so an entry added to one of those
 * lists is expected to be deleted as well. Static initializers run in textual order, so each
 * source list must stay above the lists that read it.
 */
namespace EscapeHall.Game.Tests.Support;

/// <summary>
/// The game's catalogues written out by hand from the design tables, apart from the game's own
/// tables, so that a changed row in the game fails a test instead of changing what it expects.
/// </summary>
public static class WrittenCatalogue
{
    /// <summary>Every view in registry order; a trailing star marks a view without a hotspot of its own.</summary>
    private static readonly string[] RegistryRows =
    [
        // R00
        "R00_R00Wall00_00", "R00_Room02Door00_01", "R00_Room02Door00_02", "R00_Room02Door00_03", "R00_Room02Door00_04*",
        "R00_Room03Door00_01", "R00_Room03Door00_02", "R00_Room03Door00_03", "R00_Room03Door00_04*", "R00_Necklace00_01",
        "R00_Necklace00_02", "R00_Necklace00_03", "R00_Necklace00_04", "R00_R00Wall01_00", "R00_R00Wall01_01*", "R00_Door00_01",
        "R00_Door00_02", "R00_Door00_03", "R00_Armor00_01", "R00_Dog00_01",
        // R01
        "R01_R01Wall00_00", "R01_R01Wall00_01*", "R01_Box00_01", "R01_Box00_02", "R01_Box00_03", "R01_Box00_04*",
        "R01_Ceiling00_01", "R01_Ceiling00_02", "R01_Room04Door00_01", "R01_Room04Door00_02", "R01_Room04Door00_03",
        "R01_Room04Door00_04*", "R01_R01Wall01_00", "R01_Pyramid00_01", "R01_Pyramid00_02", "R01_Room05Door00_01",
        "R01_Room05Door00_02", "R01_Room05Door00_03", "R01_Room05Door00_04*", "R01_Room06Door00_01", "R01_Room06Door00_02",
        "R01_Room06Door00_03", "R01_Room06Door00_04*",
        // R02
        "R02_R02Wall00_00", "R02_R02Wall00_01*", "R02_Drawer00_01", "R02_Drawer00_02", "R02_Drawer00_03", "R02_Drawer00_04",
        "R02_Drawer00_05", "R02_Drawer00_06", "R02_Device00_01", "R02_Device00_02", "R02_Device00_03", "R02_Device00_04*",
        "R02_Box01_01", "R02_Box01_02", "R02_Box01_03", "R02_Box01_04*", "R02_R02Wall01_00", "R02_Amber00_01",
        "R02_Ammonite00_01",
        // R03
        "R03_R03Wall00_00", "R03_R03Wall00_01*", "R03_Painting00_01", "R03_Painting00_02*", "R03_Painting00_03*",
        "R03_StatueStand00_01", "R03_StatueStand00_02", "R03_ShelfAll00_01", "R03_Shelf00_02", "R03_Shelf00_03",
        "R03_Shelf00_04*", "R03_Shelf01_02", "R03_Shelf01_03", "R03_Shelf01_04*", "R03_Shelf02_02", "R03_Shelf02_03",
        "R03_Shelf02_04*", "R03_R03Wall01_00", "R03_R03Wall01_01*", "R03_Mirror00_01", "R03_Mirror00_02", "R03_Mirror00_03",
        "R03_Meteorite00_01", "R03_Meteorite00_02", "R03_Meteorite00_03",
        // R04
        "R04_R04Wall00_00", "R04_RosettaStone00_01", "R04_RosettaStone00_02", "R04_RosettaStone00_03", "R04_Device01_01",
        "R04_Device01_02", "R04_Device01_03", "R04_Device01_04*", "R04_R04Wall01_00", "R04_Chest00_01", "R04_Chest00_02",
        "R04_Chest00_03", "R04_MusicalInstruments00_01", "R04_MusicalInstruments00_02", "R04_Gemstone00_01", "R04_Gemstone00_02",
        "R04_Gemstone00_03",
        // R05
        "R05_R05Wall00_00", "R05_R05Wall00_01*", "R05_Box02_01", "R05_Box02_02", "R05_Box02_03*", "R05_Box02_04",
        "R05_SwordStand00_01", "R05_SwordStand00_02", "R05_SwordStand00_03*", "R05_Shield00_01", "R05_R05Wall01_00",
        "R05_Crown00_01", "R05_Crown00_02", "R05_ButterflySpecimen00_01",
        // R06
        "R06_R06Wall00_00", "R06_Plate00_01", "R06_Pot00_01", "R06_Pot00_02", "R06_Pot00_03", "R06_R06Wall01_00",
        "R06_Object00_01", "R06_Memo00_01",
    ];

    /// <summary>
    /// Keeps the order of the rows and strips the star, which is a mark of this table and no part
    /// of a view's name: "R00_Room02Door00_04*" becomes "R00_Room02Door00_04", while "R00_Dog00_01"
    /// passes unchanged. Starred views are therefore in this list too. If this property moved above
    /// RegistryRows, the rows would still be null here and the type would fail to initialize.
    /// </summary>
    public static IReadOnlyList<string> Registry { get; } = [.. RegistryRows.Select(v => v.TrimEnd('*'))];

    /// <summary>
    /// The starred rows only, in registry order and with the star removed, so each name here also
    /// occurs in Registry. The star has to be tested before it is trimmed. The number at the end of
    /// a name doesn't decide the matter: R05_Box02_03 is starred and R05_Box02_04 is not, so a new
    /// row needs its star set by hand.
    /// </summary>
    public static IReadOnlyList<string> WithoutHotspot { get; } = [.. RegistryRows.Where(v => v.EndsWith('*')).Select(v => v.TrimEnd('*'))];

    /// <summary>The main items in catalogue order, without their "Item_" prefix.</summary>
    public static IReadOnlyList<string> MainItems { get; } =
    [
        "Sword00_00", "Sword00_01", "Coin00_00", "CardKey00_00", "Ring00_00", "Pencil00_00", "SharpenedPencil00_00",
        "NosePliers00_00", "SharpenedPencil01_00", "EyeBolt00_00", "Ring01_00", "Coin01_00", "Screwdriver00_00", "TagKey00_00",
        "SmallKey00_00", "Ring02_00", "TagKey01_00", "DigitalCaliper00_00", "DigitalCaliper00_01", "DigitalCaliper01_00",
        "Ring03_00", "Coin02_00", "Paper00_00", "Paper01_00", "Ring04_00", "TagKey02_00", "Handle00_00", "Statue00_00",
        "LastKey00_00",
    ];

    /// <summary>
    /// Named like the main items, without a prefix, but kept apart because NewGameDeletes places
    /// them after the lock keys. There "ExtraItem00_00" becomes the key "RX00_Item_ExtraItem00_00";
    /// a prefix written here would be doubled.
    /// </summary>
    public static IReadOnlyList<string> BonusItems { get; } = ["ExtraItem00_00", "ExtraItem01_00", "ExtraItem02_00", "ExtraItem03_00", "ExtraItem04_00"];

    /// <summary>
    /// Complete save keys in alphabetical order, which NewGameDeletes takes over unchanged. They
    /// can't be generated from MainItems, because the two lists don't match: Sword00_01 and
    /// DigitalCaliper00_01 are main items without a placement key, while NosePliers01_00 and
    /// Sword01_00 to Sword03_00 have a placement key but are not main items.
    /// </summary>
    public static IReadOnlyList<string> PlacementKeys { get; } =
    [
        "RX00_Set_Item_CardKey00_00", "RX00_Set_Item_Coin00_00", "RX00_Set_Item_Coin01_00", "RX00_Set_Item_Coin02_00",
        "RX00_Set_Item_DigitalCaliper00_00", "RX00_Set_Item_DigitalCaliper01_00", "RX00_Set_Item_EyeBolt00_00",
        "RX00_Set_Item_Handle00_00", "RX00_Set_Item_LastKey00_00", "RX00_Set_Item_NosePliers00_00",
        "RX00_Set_Item_NosePliers01_00", "RX00_Set_Item_Paper00_00", "RX00_Set_Item_Paper01_00", "RX00_Set_Item_Pencil00_00",
        "RX00_Set_Item_Ring00_00", "RX00_Set_Item_Ring01_00", "RX00_Set_Item_Ring02_00", "RX00_Set_Item_Ring03_00",
        "RX00_Set_Item_Ring04_00", "RX00_Set_Item_Screwdriver00_00", "RX00_Set_Item_SharpenedPencil00_00",
        "RX00_Set_Item_SharpenedPencil01_00", "RX00_Set_Item_SmallKey00_00", "RX00_Set_Item_Statue00_00",
        "RX00_Set_Item_Sword00_00", "RX00_Set_Item_Sword01_00", "RX00_Set_Item_Sword02_00", "RX00_Set_Item_Sword03_00",
        "RX00_Set_Item_TagKey00_00", "RX00_Set_Item_TagKey01_00", "RX00_Set_Item_TagKey02_00",
    ];

    /// <summary>
    /// Also complete keys, passed on to NewGameDeletes as they stand. The names follow no single
    /// pattern, so a search for "RX00_Check" misses the last two. Rooms 2, 3, 4 and 6 have a
    /// CheckRoom door key here but room 5 has none; PuzzleFaces uses SetRegisterNum00 as the door
    /// key of that room.
    /// </summary>
    public static IReadOnlyList<string> SolvedLockKeys { get; } =
    [
        "RX00_CheckBox00", "RX00_CheckRoom02Door00", "RX00_CheckDevice00", "RX00_CheckRoom03Door00", "RX00_CheckShelf00Button",
        "RX00_CheckRoom04Door00", "RX00_CheckShelf01", "RX00_CheckSwordStand00", "RX00_CheckBox02", "RX00_CheckRoom06Door00",
        "RX00_CheckShelf02", "RX00_CheckDevice01", "RX00_CheckPainting00", "RX00_isBox01OK", "RX00_SetRegisterNum00",
    ];

    /// <summary>What a confirmed new game deletes before it clears the watched-hint marks.</summary>
    public static IReadOnlyList<string> NewGameDeletes { get; } =
    [
        "RX00_BonusGame", "RX00_saveDestroy", "RX00_start", "RX00_HintCt",
        .. MainItems.Select(i => "RX00_Item_" + i),
        .. PlacementKeys,
        .. SolvedLockKeys,
        .. BonusItems.Select(i => "RX00_Item_" + i),
        "RX00_item0", "RX00_item1", "RX00_item2", "RX00_item3", "RX00_item4",
        "RX00_isCameraOK", "RX00_HintCameraPart", "RX00_CameraSpriteStr", "RX00_zoomList", "RX00_zoomNGList", "RX00_intCameraList",
        "RX00_RowCt", "RX00_isCameraList", "RX00_First_Complete",
        "RX00_CameraMenuOpenCt", "RX00_showOpenCt", "RX00_menuOpenCt", "RX00_isSetLastKey",
        "RX00_BonusEnd", "RX00_isExtraEnd",

        // Our own: the items tried where they do nothing belong to one play.
        "RX00_TriedItems",
    ];
}
