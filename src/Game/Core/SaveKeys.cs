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

    /// <summary>Music volume, 0 to 1; written without a save.</summary>
    public const string BGMVol = "BGMVol";

    /// <summary>Effect volume, 0 to 1; written without a save.</summary>
    public const string SEVol = "SEVol";

    /// <summary>Nonzero: the music starts muted.</summary>
    public const string isBGM = "isBGM";

    /// <summary>Nonzero: the effects start muted.</summary>
    public const string isSE = "isSE";

    public const string npa = "npa";

    public const string StartInit = "StartInit";

    public const string StartInitATT = "StartInitATT";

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

    /// <summary>The steps that place an item somewhere, one "RX00_Set_Item_" key each.</summary>
    public static readonly IReadOnlyList<string> SetItemSteps =
    [
        "CardKey00_00",
        "Coin00_00",
        "Coin01_00",
        "Coin02_00",
        "DigitalCaliper00_00",
        "DigitalCaliper01_00",
        "EyeBolt00_00",
        "Handle00_00",
        "LastKey00_00",
        "NosePliers00_00",
        "NosePliers01_00",
        "Paper00_00",
        "Paper01_00",
        "Pencil00_00",
        "Ring00_00",
        "Ring01_00",
        "Ring02_00",
        "Ring03_00",
        "Ring04_00",
        "Screwdriver00_00",
        "SharpenedPencil00_00",
        "SharpenedPencil01_00",
        "SmallKey00_00",
        "Statue00_00",
        "Sword00_00",
        "Sword01_00",
        "Sword02_00",
        "Sword03_00",
        "TagKey00_00",
        "TagKey01_00",
        "TagKey02_00",
    ];

    /// <summary>The solved flags of the code locks, the slide box and the register.</summary>
    public static readonly IReadOnlyList<string> SolvedLocks =
    [
        "RX00_CheckBox00",
        "RX00_CheckRoom02Door00",
        "RX00_CheckDevice00",
        "RX00_CheckRoom03Door00",
        "RX00_CheckShelf00Button",
        "RX00_CheckRoom04Door00",
        "RX00_CheckShelf01",
        "RX00_CheckSwordStand00",
        "RX00_CheckBox02",
        "RX00_CheckRoom06Door00",
        "RX00_CheckShelf02",
        "RX00_CheckDevice01",
        "RX00_CheckPainting00",
        "RX00_isBox01OK",
        "RX00_SetRegisterNum00",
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
