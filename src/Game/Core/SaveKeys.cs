using EscapeHall.Game.Sound;

namespace EscapeHall.Game.Core;

/// <summary>
/// Every key of the progress store and every key family. Progress keys carry the game prefix "RX00_";
/// settings and first-run markers have none. Flags are ints where 1 means done and absence means not yet.
/// </summary>
public static class SaveKeys
{
    public const string Prefix = "RX00_";

    /// <summary>The hint stage, 0 to 48.</summary>
    public const string HintCt = "RX00_HintCt";

    /// <summary>1 while the game scene runs as the bonus stage.</summary>
    public const string BonusGame = "RX00_BonusGame";

    public const string isExtraEnd = "RX00_isExtraEnd";

    public const string BonusEnd = "RX00_BonusEnd";

    /// <summary>Never cleared by a new game.</summary>
    public const string HappyEnd = "RX00_HappyEnd";

    /// <summary>Nonzero once a game has been started.</summary>
    public const string start = "RX00_start";

    /// <summary>1 when the last entry into the game was a confirmed new game.</summary>
    public const string saveDestroy = "RX00_saveDestroy";

    public const string zoomList = "RX00_zoomList";

    public const string zoomNGList = "RX00_zoomNGList";

    public const string CameraSpriteStr = "RX00_CameraSpriteStr";

    public const string isCameraOK = "RX00_isCameraOK";

    public const string HintCameraPart = "RX00_HintCameraPart";

    public const string isCameraList = "RX00_isCameraList";

    public const string intCameraList = "RX00_intCameraList";

    public const string RowCt = "RX00_RowCt";

    public const string First_Complete = "RX00_First_Complete";

    /// <summary>Only ever deleted, by a new game.</summary>
    public const string CameraMenuOpenCt = "RX00_CameraMenuOpenCt";

    /// <summary>Only ever deleted, by a new game.</summary>
    public const string showOpenCt = "RX00_showOpenCt";

    /// <summary>Only ever deleted, by a new game.</summary>
    public const string menuOpenCt = "RX00_menuOpenCt";

    /// <summary>Only ever deleted, by a new game.</summary>
    public const string isSetLastKey = "RX00_isSetLastKey";

    public const string OneCoin = "OneCoin";

    public const string isHint = "isHint";

    public const string BGMVol = SoundKeys.BGMVol;

    public const string SEVol = SoundKeys.SEVol;

    public const string isBGM = SoundKeys.isBGM;

    /// <summary>A setting of our own, 1 when colours that carry meaning also show symbols; never a key of the game's rules.</summary>
    public const string ColourAssist = "ColourAssist";

    /// <summary>
    /// Our own progress key: the items the player tried on places where they do nothing, as
    /// "item@button" joined by "|"; a new game clears it.
    /// </summary>
    public const string TriedItems = "RX00_TriedItems";

    public const string isSE = SoundKeys.isSE;

    public const string npa = "npa";

    public const string StartInit = "StartInit";

    public const string StartInitATT = "StartInitATT";

    /// <summary>1 once the tip that a close-up's item can be tapped and turned over has shown; kept by a new game.</summary>
    public const string TurnOverTip = "TurnOverTip";

    /// <summary>A setting of our own, 1 when mistakes get a buzz, a shake and a word; never a key of the game's rules.</summary>
    public const string MistakeFeedback = "MistakeFeedback";

    public const string StartInitATT00 = "StartInitATT00";

    public const string CachDel00 = "CachDel00";

    public const string TwitterText = "TwitterText";

    public const string iOS_Review = "iOS_Review";

    public const string Android_Review = "Android_Review";

    public const string isOstrelStatus = "isOstrelStatus";

    public const string isDravoStatus = "isDravoStatus";

    public const string SetItemPrefix = Prefix + "Set_Item_";

    public const string HintAdWatchedPrefix = Prefix + "HintAdWatched_";

    public const string HintCameraPrefix = Prefix + "HintCamera_";

    public const string InventorySlotPrefix = Prefix + "item";

    public const int InventorySlotCount = 5;

    /// <summary>The three hint tables whose watched marks are kept per stage.</summary>
    public static readonly IReadOnlyList<string> HintFiles = ["RX00_Hints00.csv", "RX00_Hints01.csv", "RX00_Hints02.csv"];

    /// <summary>Placement steps that are no item name of their own.</summary>
    public const string Step_NosePliers01_00 = "NosePliers01_00";

    public const string Step_Sword01_00 = "Sword01_00";

    public const string Step_Sword02_00 = "Sword02_00";

    public const string Step_Sword03_00 = "Sword03_00";

    /// <summary>The steps that place an item somewhere, one "RX00_Set_Item_" key each.</summary>
    public static readonly IReadOnlyList<string> SetItemSteps =
    [
        ItemNames.Thing(ItemNames.Item_CardKey00_00),
        ItemNames.Thing(ItemNames.Item_Coin00_00),
        ItemNames.Thing(ItemNames.Item_Coin01_00),
        ItemNames.Thing(ItemNames.Item_Coin02_00),
        ItemNames.Thing(ItemNames.Item_DigitalCaliper00_00),
        ItemNames.Thing(ItemNames.Item_DigitalCaliper01_00),
        ItemNames.Thing(ItemNames.Item_EyeBolt00_00),
        ItemNames.Thing(ItemNames.Item_Handle00_00),
        ItemNames.Thing(ItemNames.Item_LastKey00_00),
        ItemNames.Thing(ItemNames.Item_NosePliers00_00),
        Step_NosePliers01_00,
        ItemNames.Thing(ItemNames.Item_Paper00_00),
        ItemNames.Thing(ItemNames.Item_Paper01_00),
        ItemNames.Thing(ItemNames.Item_Pencil00_00),
        ItemNames.Thing(ItemNames.Item_Ring00_00),
        ItemNames.Thing(ItemNames.Item_Ring01_00),
        ItemNames.Thing(ItemNames.Item_Ring02_00),
        ItemNames.Thing(ItemNames.Item_Ring03_00),
        ItemNames.Thing(ItemNames.Item_Ring04_00),
        ItemNames.Thing(ItemNames.Item_Screwdriver00_00),
        ItemNames.Thing(ItemNames.Item_SharpenedPencil00_00),
        ItemNames.Thing(ItemNames.Item_SharpenedPencil01_00),
        ItemNames.Thing(ItemNames.Item_SmallKey00_00),
        ItemNames.Thing(ItemNames.Item_Statue00_00),
        ItemNames.Thing(ItemNames.Item_Sword00_00),
        Step_Sword01_00,
        Step_Sword02_00,
        Step_Sword03_00,
        ItemNames.Thing(ItemNames.Item_TagKey00_00),
        ItemNames.Thing(ItemNames.Item_TagKey01_00),
        ItemNames.Thing(ItemNames.Item_TagKey02_00),
    ];

    // Solved flags of the locks and mechanisms.
    public const string CheckBox00 = Prefix + "CheckBox00";

    public const string CheckRoom02Door00 = Prefix + "CheckRoom02Door00";

    public const string CheckDevice00 = Prefix + "CheckDevice00";

    public const string CheckRoom03Door00 = Prefix + "CheckRoom03Door00";

    public const string CheckShelf00Button = Prefix + "CheckShelf00Button";

    public const string CheckRoom04Door00 = Prefix + "CheckRoom04Door00";

    public const string CheckShelf01 = Prefix + "CheckShelf01";

    public const string CheckSwordStand00 = Prefix + "CheckSwordStand00";

    public const string CheckBox02 = Prefix + "CheckBox02";

    public const string CheckRoom06Door00 = Prefix + "CheckRoom06Door00";

    public const string CheckShelf02 = Prefix + "CheckShelf02";

    public const string CheckDevice01 = Prefix + "CheckDevice01";

    public const string CheckPainting00 = Prefix + "CheckPainting00";

    public const string isBox01OK = Prefix + "isBox01OK";

    public const string SetRegisterNum00 = Prefix + "SetRegisterNum00";

    /// <summary>The solved flags of the code locks, the slide box and the register.</summary>
    public static readonly IReadOnlyList<string> SolvedLocks =
    [
        CheckBox00,
        CheckRoom02Door00,
        CheckDevice00,
        CheckRoom03Door00,
        CheckShelf00Button,
        CheckRoom04Door00,
        CheckShelf01,
        CheckSwordStand00,
        CheckBox02,
        CheckRoom06Door00,
        CheckShelf02,
        CheckDevice01,
        CheckPainting00,
        isBox01OK,
        SetRegisterNum00,
    ];

    /// <summary>"RX00_Item_Sword00_00": 1 once the item was taken.</summary>
    public static string Item(string itemName) => Prefix + itemName;

    /// <summary>"RX00_Set_Item_Sword00_00": 1 once the step placed its item; the argument is an item name or a step name.</summary>
    public static string SetItem(string step) => SetItemPrefix + ItemNames.Thing(step);

    /// <summary>"RX00_item0" to "RX00_item4": the item name shown in an inventory slot.</summary>
    public static string InventorySlot(int slot) => InventorySlotPrefix + slot.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"RX00_HintAdWatched_RX00_Hints00.csv_": followed by the stage in decimal.</summary>
    public static string HintAdWatchedBase(string hintFile) => HintAdWatchedPrefix + hintFile + "_";

    public static string HintAdWatched(string hintFile, int stage) => HintAdWatchedBase(hintFile) + stage.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string HintCamera(string pictureName) => HintCameraPrefix + pictureName;
}
