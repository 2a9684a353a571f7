/*
 * Ties taps on views and item close-ups to their results through tables that meet in the save
 * keys. A placement or use names the key that records it, and ProgressViews tests those same keys
 * to choose the view a later tap opens. Stage numbers run on across these tables and Cutscenes:
 * picking up the sword gives 1, the end of Ceiling00 gives 2, the end of Dog00 gives 3 and placing
 * the card key gives 4. HotspotReveal reads the placements, uses, coins and views too, so a
 * changed key, item or handler alters its marks as well as the play.
 */
using EscapeHall.Game.Core;
using static EscapeHall.Game.Core.ItemNames;
using L = EscapeHall.Game.Core.FadeLabels;
using S = EscapeHall.Game.Sound.SoundEffects;
using V = EscapeHall.Game.Core.ViewNames;

namespace EscapeHall.Game.Puzzles;

/// <summary>
/// The item chain, row for row: what each pick-up, placement, use and close-up tap does. The rows are
/// carried out by the game controller's item part, each under its handler's name.
/// </summary>
public static class ItemChain
{
    /// <summary>
    /// Rows need not stand in stage order; the number counts, not the position. Items that a
    /// cutscene hands out, such as Item_Coin00_00, have no row here. The second sharpened pencil
    /// can be taken before or after Item_Paper00_00 is used, so its stage 36 depends on the paper's
    /// key. Taken first, it leaves the stage alone, and the paper's row in DirectUses then sets 36
    /// instead of 35; taken second, it moves the stage from 35 to 36 itself.
    /// </summary>
    public static readonly IReadOnlyList<PickUpRule> PickUps =
    [
        new(Item_Sword00_00, 1, ChangedRoom: 0),
        new(Item_Ring00_00, 5),
        new(Item_Pencil00_00, 8),
        new(Item_NosePliers00_00, 11),
        new(Item_SharpenedPencil01_00, 36, StageOnlyWhen: SaveKeys.SetItem(Item_Paper00_00)),
        new(Item_Coin01_00, 17),
        new(Item_TagKey00_00, 20),
        new(Item_SmallKey00_00, 22),
        new(Item_Ring02_00, 23),
        new(Item_DigitalCaliper00_00, 28),
        new(Item_Ring03_00, 29),
        new(Item_Coin02_00, 33),
        new(Item_Ring04_00, 39),
        new(Item_Handle00_00, 44),
        new(Item_Statue00_00, 46),
        new(Item_LastKey00_00, 48),
    ];

    /// <summary>
    /// The key records that the item was placed, and HotspotReveal counts the place as finished
    /// once it is set. It is the item's own key except for the sword, which is used in several
    /// places: SetItem(Item_Sword00_00) already belongs to the ceiling, so the sword stand has
    /// Step_Sword03_00. With the shared key, the stand would count as done, and ProgressViews would
    /// open R05_SwordStand00_02, as soon as the ceiling was finished.
    /// </summary>
    public static readonly IReadOnlyList<PlacementRule> Placements =
    [
        new(H(V.R01_Box00_03), Item_CardKey00_00, 4, S.decision2, SaveKeys.SetItem(Item_CardKey00_00), S.coverOpenAudio, V.R01_Box00_03, L.ZOOM04_02),
        new(H(V.R00_Room02Door00_03), Item_Ring00_00, 6, S.data_display, SaveKeys.SetItem(Item_Ring00_00), S.coverOpenAudio, V.R00_Room02Door00_03, L.ZOOM04_02),
        new(H(V.R02_Device00_03), Item_SharpenedPencil00_00, 10, S.electricity_switch1, SaveKeys.SetItem(Item_SharpenedPencil00_00), S.coverOpenAudio, V.R02_Device00_03, L.ZOOM04_02),
        new(H(V.R00_Room03Door00_03), Item_Ring01_00, 15, S.data_display, SaveKeys.SetItem(Item_Ring01_00), S.coverOpenAudio, V.R00_Room03Door00_03, L.ZOOM04_02),
        new(H(V.R03_Shelf00_03), Item_TagKey00_00, 21, S.keyin1, SaveKeys.SetItem(Item_TagKey00_00), S.kachako, V.R03_Shelf00_03, L.ZOOM03_03),
        new(H(V.R01_Room04Door00_03), Item_Ring02_00, 24, S.data_display, SaveKeys.SetItem(Item_Ring02_00), S.coverOpenAudio, V.R01_Room04Door00_03, L.ZOOM04_02),
        new(H(V.R03_Shelf01_03), Item_TagKey01_00, 27, S.keyin1, SaveKeys.SetItem(Item_TagKey01_00), S.kachako, V.R03_Shelf01_03, L.ZOOM03_03),
        new(H(V.R01_Room05Door00_03), Item_Ring03_00, 30, S.data_display, SaveKeys.SetItem(Item_Ring03_00), S.coverOpenAudio, V.R01_Room05Door00_03, L.ZOOM04_02),
        new(H(V.R05_SwordStand00_02), Item_Sword00_00, 32, S.Oku01, SaveKeys.SetItem(SaveKeys.Step_Sword03_00), S.kachako, V.R05_SwordStand00_02, L.ZOOM02_02, ChangedRoom: 5),
        new(H(V.R05_Box02_02), Item_Paper01_00, 38, null, SaveKeys.SetItem(Item_Paper01_00), S.kachako, V.R05_Box02_02, L.ZOOM02_02),
        new(H(V.R01_Room06Door00_03), Item_Ring04_00, 40, S.data_display, SaveKeys.SetItem(Item_Ring04_00), S.coverOpenAudio, V.R01_Room06Door00_03, L.ZOOM04_02),
        new(H(V.R03_Shelf02_03), Item_TagKey02_00, 43, S.keyin1, SaveKeys.SetItem(Item_TagKey02_00), S.kachako, V.R03_Shelf02_03, L.ZOOM03_03),
    ];

    /// <summary>
    /// Rows with a key change the game once: the same key stands as UnlessKey, so a second use is
    /// refused. Rows without a key only show a view and keep the item; HotspotReveal takes them for
    /// clues, not for something left. The mirror is refused once Step_Sword01_00 is set, while the
    /// gemstone and the meteorite have no such key, so the caliper can be used on them again and
    /// again. For the paper, the stage is 36 rather than 35 if the second sharpened pencil was
    /// already taken.
    /// </summary>
    public static readonly IReadOnlyList<DirectUseRule> DirectUses =
    [
        new(H(V.R00_Necklace00_03), Item_EyeBolt00_00, SaveKeys.SetItem(Item_EyeBolt00_00), Removes: true, 13, S.electricity_switch1,
            SaveKeys.SetItem(Item_EyeBolt00_00), V.R00_Necklace00_03, L.ZOOM04_02),
        new(H(V.R04_RosettaStone00_02), Item_Paper00_00, SaveKeys.SetItem(Item_Paper00_00), Removes: true, 35, null,
            SaveKeys.SetItem(Item_Paper00_00), V.R04_RosettaStone00_02, L.ZOOM02_02, LaterStage: 36, LaterStageKey: SaveKeys.Item(Item_SharpenedPencil01_00)),
        new(H(V.R03_Mirror00_02), Item_Sword00_00, SaveKeys.SetItem(SaveKeys.Step_Sword01_00), Removes: false, null, null, null, V.R03_Mirror00_02, L.ZOOM03),
        new(H(V.R04_Gemstone00_03), Item_DigitalCaliper01_00, null, Removes: false, null, null, null, V.R04_Gemstone00_03, L.ZOOM04_02),
        new(H(V.R03_Meteorite00_03), Item_DigitalCaliper01_00, null, Removes: false, null, null, null, V.R03_Meteorite00_03, L.ZOOM04_02),
    ];

    /// <summary>
    /// An item leaves the inventory only with its last use, so the removed list is empty while a
    /// later row still needs it. The nose pliers stay after the drawer and go at the necklace; the
    /// screwdriver stays after R02_Box01_03 and goes with the caliper it opens. An item used more
    /// than once needs a different key for each use, hence Step_NosePliers01_00 and
    /// Step_Sword02_00, and cutting the pencil records the pencil's key, not the sword's.
    /// SwordAndPencil takes the row at index 1, so a row put in before the pencil's would change
    /// what it returns.
    /// </summary>
    public static readonly IReadOnlyList<CutsceneStartRule> CutsceneStarts =
    [
        new(H(V.R01_Ceiling00_02), Item_Sword00_00, [], SaveKeys.SetItem(Item_Sword00_00), null, null, Frame("Ceiling00")),
        new(CloseUpHandler(Item_Pencil00_00), Item_Sword00_00, [Item_Pencil00_00], SaveKeys.SetItem(Item_Pencil00_00), null, null, Frame("Pencil00")),
        new(H(V.R02_Drawer00_04), Item_NosePliers00_00, [], SaveKeys.SetItem(Item_NosePliers00_00), null, null, Frame("NosePliers00")),
        new(H(V.R00_Necklace00_04), Item_NosePliers00_00, [Item_NosePliers00_00], SaveKeys.SetItem(SaveKeys.Step_NosePliers01_00), null, null, Frame("Necklace00")),
        new(H(V.R02_Box01_03), Item_Screwdriver00_00, [], SaveKeys.SetItem(Item_Screwdriver00_00), 19, null, Frame("Driver00")),
        new(H(V.R02_Drawer00_06), Item_SmallKey00_00, [Item_SmallKey00_00], SaveKeys.SetItem(Item_SmallKey00_00), null, null, Frame("SmallKey00")),
        new(H(V.R04_Chest00_03), Item_Sword00_00, [], SaveKeys.SetItem(SaveKeys.Step_Sword02_00), null, null, Frame("Sword00")),
        new(CloseUpHandler(Item_DigitalCaliper00_01), Item_Screwdriver00_00, [Item_DigitalCaliper00_00, Item_Screwdriver00_00],
            SaveKeys.SetItem(Item_DigitalCaliper00_00), null, null, Frame("DigitalCaliper00")),
        new(H(V.R04_RosettaStone00_03), Item_SharpenedPencil01_00, [Item_SharpenedPencil01_00], SaveKeys.SetItem(Item_SharpenedPencil01_00), 37, null, Frame("RosettaStone00")),
        new(H(V.R06_Pot00_03), Item_DigitalCaliper01_00, [Item_DigitalCaliper01_00], SaveKeys.SetItem(Item_DigitalCaliper01_00), null, null, Frame("Jar00")),
        new(H(V.R04_Device01_03), Item_Handle00_00, [Item_Handle00_00], SaveKeys.SetItem(Item_Handle00_00), 45, S.electricity_switch1, Frame("Handle00")),
        new(H(V.R03_StatueStand00_02), Item_Statue00_00, [Item_Statue00_00], SaveKeys.SetItem(Item_Statue00_00), 47, S.Oku01, Frame("Statue00")),
    ];

    /// <summary>The sword's close-up with the pencil selected makes the same cut as the pencil's with the sword.</summary>
    public static CutsceneStartRule SwordAndPencil => CutsceneStarts[1];

    /// <summary>
    /// Each coin has its own key, so one coin given does not close the dog to the next:
    /// HotspotReveal shows something left while a coin is held whose key is not set. What the dog
    /// gives in return is in the Cutscenes row of the first frame, for example Item_CardKey00_00
    /// for Item_Coin00_00.
    /// </summary>
    public static readonly IReadOnlyList<DogCoin> DogCoins =
    [
        new(Item_Coin00_00, Frame("Dog00"), SaveKeys.SetItem(Item_Coin00_00)),
        new(Item_Coin01_00, Frame("Dog01"), SaveKeys.SetItem(Item_Coin01_00)),
        new(Item_Coin02_00, Frame("Dog02"), SaveKeys.SetItem(Item_Coin02_00)),
    ];

    /// <summary>
    /// Choices run from the latest step to the earliest, because the first one whose key is set
    /// wins. For R01_Box00_01, no key set opens that view itself, the card key's key opens
    /// R01_Box00_03, and CheckBox00 opens R01_Box00_04. Turned round, a player with both keys set
    /// would get R01_Box00_03 again after solving the lock. One key may drive several rows: placing
    /// the statue changes the mirror, the statue stand and the painting. Handlers must be unique,
    /// since HotspotReveal builds a dictionary on them and a duplicate would throw.
    /// </summary>
    public static readonly IReadOnlyList<ProgressViewRule> ProgressViews =
    [
        P(V.R01_Ceiling00_01, [(SaveKeys.SetItem(Item_Sword00_00), V.R01_Ceiling00_02)], L.ZOOM02),
        P(V.R01_Box00_01, [(SaveKeys.CheckBox00, V.R01_Box00_04), (SaveKeys.SetItem(Item_CardKey00_00), V.R01_Box00_03)], L.ZOOM02),
        P(V.R00_Room02Door00_01, [(SaveKeys.CheckRoom02Door00, V.R00_Room02Door00_04), (SaveKeys.SetItem(Item_Ring00_00), V.R00_Room02Door00_03)], L.ZOOM02),
        P(V.R02_Device00_01, [(SaveKeys.CheckDevice00, V.R02_Device00_04), (SaveKeys.SetItem(Item_SharpenedPencil00_00), V.R02_Device00_03)], L.ZOOM02),
        P(V.R02_Drawer00_01, [(SaveKeys.SetItem(Item_SmallKey00_00), V.R02_Drawer00_06), (SaveKeys.SetItem(Item_NosePliers00_00), V.R02_Drawer00_04)], L.ZOOM02),
        P(V.R00_Necklace00_01, [(SaveKeys.SetItem(SaveKeys.Step_NosePliers01_00), V.R00_Necklace00_04), (SaveKeys.SetItem(Item_EyeBolt00_00), V.R00_Necklace00_03)], L.ZOOM02),
        P(V.R00_Room03Door00_01, [(SaveKeys.CheckRoom03Door00, V.R00_Room03Door00_04), (SaveKeys.SetItem(Item_Ring01_00), V.R00_Room03Door00_03)], L.ZOOM02),
        P(V.R02_Box01_01, [(SaveKeys.isBox01OK, V.R02_Box01_04), (SaveKeys.SetItem(Item_Screwdriver00_00), V.R02_Box01_03)], L.ZOOM02),
        P(V.R03_Shelf00_02, [(SaveKeys.CheckShelf00Button, V.R03_Shelf00_04), (SaveKeys.SetItem(Item_TagKey00_00), V.R03_Shelf00_03)], L.ZOOM03),
        P(V.R01_Room04Door00_01, [(SaveKeys.CheckRoom04Door00, V.R01_Room04Door00_04), (SaveKeys.SetItem(Item_Ring02_00), V.R01_Room04Door00_03)], L.ZOOM02),
        P(V.R03_Mirror00_01, [(SaveKeys.SetItem(Item_Statue00_00), V.R03_Mirror00_03)], L.ZOOM02),
        P(V.R04_Chest00_01, [(SaveKeys.SetItem(SaveKeys.Step_Sword02_00), V.R04_Chest00_03)], L.ZOOM02),
        P(V.R03_Shelf01_02, [(SaveKeys.CheckShelf01, V.R03_Shelf01_04), (SaveKeys.SetItem(Item_TagKey01_00), V.R03_Shelf01_03)], L.ZOOM03),
        P(V.R01_Room05Door00_01, [(SaveKeys.SetRegisterNum00, V.R01_Room05Door00_04), (SaveKeys.SetItem(Item_Ring03_00), V.R01_Room05Door00_03)], L.ZOOM02),
        P(V.R05_SwordStand00_01, [(SaveKeys.CheckSwordStand00, V.R05_SwordStand00_03), (SaveKeys.SetItem(SaveKeys.Step_Sword03_00), V.R05_SwordStand00_02)], L.ZOOM02),
        P(V.R04_RosettaStone00_01, [(SaveKeys.SetItem(Item_SharpenedPencil01_00), V.R04_RosettaStone00_03), (SaveKeys.SetItem(Item_Paper00_00), V.R04_RosettaStone00_02)], L.ZOOM02),
        P(V.R05_Box02_01, [(SaveKeys.CheckBox02, V.R05_Box02_03), (SaveKeys.SetItem(Item_Paper01_00), V.R05_Box02_02)], L.ZOOM02),
        P(V.R01_Room06Door00_01, [(SaveKeys.CheckRoom06Door00, V.R01_Room06Door00_04), (SaveKeys.SetItem(Item_Ring04_00), V.R01_Room06Door00_03)], L.ZOOM02),
        P(V.R06_Pot00_01, [(SaveKeys.SetItem(Item_DigitalCaliper01_00), V.R06_Pot00_03)], L.ZOOM02),
        P(V.R03_Shelf02_02, [(SaveKeys.CheckShelf02, V.R03_Shelf02_04), (SaveKeys.SetItem(Item_TagKey02_00), V.R03_Shelf02_03)], L.ZOOM03),
        P(V.R04_Device01_01, [(SaveKeys.CheckDevice01, V.R04_Device01_04), (SaveKeys.SetItem(Item_Handle00_00), V.R04_Device01_03)], L.ZOOM02),
        P(V.R03_StatueStand00_01, [(SaveKeys.SetItem(Item_Statue00_00), V.R03_StatueStand00_02)], L.ZOOM02),
        P(V.R03_Painting00_01, [(SaveKeys.CheckPainting00, V.R03_Painting00_03), (SaveKeys.SetItem(Item_Statue00_00), V.R03_Painting00_02)], L.ZOOM02),
    ];

    /// <summary>Sub-views shown as they are; the opened views of solved locks double as their delayed calls.</summary>
    public static readonly IReadOnlyList<PlainViewRule> PlainViews =
    [
        new(V.R01_Box00_02, L.ZOOM03),
        new(V.R01_Box00_04, L.ZOOM02_02),
        new(V.R00_Room02Door00_02, L.ZOOM03),
        new(V.R00_Room02Door00_04, L.ZOOM02_02),
        new(V.R02_Device00_02, L.ZOOM03),
        new(V.R02_Device00_04, L.ZOOM02_02),
        new(V.R02_Drawer00_02, L.ZOOM03),
        new(V.R02_Drawer00_03, L.ZOOM04),
        new(V.R02_Drawer00_05, L.ZOOM03),
        new(V.R00_Necklace00_02, L.ZOOM03),
        new(V.R00_Room03Door00_02, L.ZOOM03),
        new(V.R00_Room03Door00_04, L.ZOOM02_02),
        new(V.R02_Box01_02, L.ZOOM03),
        new(V.R02_Box01_04, L.ZOOM02_02),
        new(V.R03_Shelf00_04, L.ZOOM03_03, S.coverOpenAudio),
        new(V.R01_Room04Door00_02, L.ZOOM03),
        new(V.R01_Room04Door00_04, L.ZOOM02_02),
        new(V.R04_Chest00_02, L.ZOOM03),
        new(V.R03_Shelf01_04, L.ZOOM03_03),
        new(V.R01_Room05Door00_02, L.ZOOM03),
        new(V.R01_Room05Door00_04, L.ZOOM02_02, S.coverOpenAudio),
        new(V.R04_Gemstone00_01, L.ZOOM02),
        new(V.R04_Gemstone00_02, L.ZOOM03),
        new(V.R03_Meteorite00_01, L.ZOOM02),
        new(V.R03_Meteorite00_02, L.ZOOM03),
        new(V.R05_SwordStand00_03, L.ZOOM02_02),
        new(V.R05_Box02_03, L.ZOOM02_02),
        new(V.R05_Box02_04, L.ZOOM03),
        new(V.R01_Room06Door00_02, L.ZOOM03),
        new(V.R01_Room06Door00_04, L.ZOOM02_02),
        new(V.R06_Pot00_02, L.ZOOM03),
        new(V.R03_Shelf02_04, L.ZOOM03_03),
        new(V.R04_Device01_02, L.ZOOM03),
        new(V.R04_Device01_04, L.ZOOM02_02),
        new(V.R03_Painting00_03, L.ZOOM02_02),
        new(V.R01_Pyramid00_01, L.ZOOM02),
    ];

    /// <summary>"Script_Btn_Item_Sword00_00": the tap on an item's close-up.</summary>
    public static string CloseUpHandler(string item) => V.HotspotHandlerPrefix + item;

    /// <summary>The close-ups that take a tap; the others only show their item.</summary>
    public static readonly IReadOnlyList<string> TappableCloseUps =
        [Item_Sword00_00, Item_Pencil00_00, Item_DigitalCaliper00_00, Item_DigitalCaliper00_01, Item_Screwdriver00_00];

    /// <summary>The close-up's handler, or null for an item whose close-up takes no tap.</summary>
    public static string? CloseUpHandlerOf(string item) => TappableCloseUps.Contains(item) ? CloseUpHandler(item) : null;

    /// <summary>
    /// The handler is the name under which HotspotReveal finds what a tap does. It tries plain
    /// views before progress views and those before uses, so a view listed in two of these groups
    /// would be known by the first alone.
    /// </summary>
    private static string H(string view) => V.HotspotHandler(view);

    /// <summary>
    /// Must give the same text as CutsceneRule.Frame(0), such as "Movie_Dog00_00" for "Dog00";
    /// otherwise Cutscenes.ByFirstFrame finds no row and throws.
    /// </summary>
    private static string Frame(string cutscene) => $"Movie_{cutscene}_00";

    /// <summary>
    /// Passes the view twice: its handler is the tap that asks, and the view itself is the fallback
    /// while none of the choices has its key set.
    /// </summary>
    private static ProgressViewRule P(string view, (string Key, string View)[] choices, string label) => new(H(view), choices, view, label);
}
