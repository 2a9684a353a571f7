using static EscapeHall.Game.Puzzles.LockFamily;
using V = EscapeHall.Game.Core.ViewNames;

namespace EscapeHall.Game.Puzzles;

/// <summary>
/// The thirteen code locks with their answers, row for row. The game controller's lock part carries
/// every row out with one check; the locks' successes and resets are tables of their own.
/// </summary>
public static class CodeLocks
{
    public static readonly IReadOnlyList<CodeLockRule> Rows =
    [
        new("Box00", Dial, V.R01_Box00_03, "Btn_R01_ButtonBox00", "Btn_R01_EnterBox00", 6, [4, 1, 2, 3, 5],
            DialSymbols.Downloaded(6, "Button_Box00_{0:00}")),
        new("Device00", Dial, V.R02_Device00_03, "Btn_R02_ButtonDevice00", "Btn_R02_EnterDevice00", 10, [1, 8, 5, 5],
            DialSymbols.AllDigits, NativeSize: true),
        new("Room03Door00", Dial, V.R00_Room03Door00_03, "Btn_R00_ButtonRoom03Door00", "Btn_R00_EnterRoom03Door00", 4, [2, 0, 3, 1],
            DialSymbols.Downloaded(4, "Button_ROOM03Door_{0:00}")),
        new("Room04Door00", Dial, V.R01_Room04Door00_03, "Btn_R01_ButtonRoom04Door00", "Btn_R01_EnterRoom04Door00", 10, [1, 5, 3, 8],
            DialSymbols.LettersOf("A,B,G,H,J,K,S,U,X,Y"), NativeSize: true),
        // Nine wheels: putting all of them back after one wrong letter would only punish, so they stay.
        new("SwordStand00", Dial, V.R05_SwordStand00_02, "Btn_R05_ButtonSwordStand00", "Btn_R05_EnterSwordStand00", 10, [5, 7, 8, 2, 1, 5, 9, 7, 6],
            DialSymbols.LettersOf("A,G,I,J,K,M,N,O,R,S"), NativeSize: true, KeepsWrongEntry: true),
        new("Shelf02", Dial, V.R03_Shelf02_03, "Btn_R03_ButtonShelf02", "Btn_R03_EnterShelf02", 5, [1, 2, 4],
            DialSymbols.Downloaded(5, "Button_Shelf02_{0:00}"), NativeSize: true),
        new("Painting00", Dial, V.R03_Painting00_02, "Btn_R03_ButtonPainting00", "Btn_R03_EnterPainting00", 7, [6, 1, 3, 4, 2],
            DialSymbols.Downloaded(7, "Button_Painting{0:00}"), NativeSize: true),

        // The pyramid flashes this lock's answer.
        new("Room02Door00", TapSequence, V.R00_Room02Door00_03, "Btn_R00_ButtonRoom02Door00Button", "Btn_R00_EnterRoom02Door00", 4, [2, 3, 0, 1, 0, 3]),
        new("Shelf01", TapSequence, V.R03_Shelf01_03, "Btn_R03_ButtonShelf01Button", "Btn_R03_EnterShelf01", 3, [0, 1, 2, 0, 1, 0]),
        new("Box02", TapSequence, V.R05_Box02_02, "Btn_R05_ButtonBox02Button", "Btn_R05_EnterBox02", 3, [2, 1, 0, 2, 2, 1, 0, 1]),
        new("Room06Door00", TapSequence, V.R01_Room06Door00_03, "Btn_R01_ButtonRoom06Door00Button", "Btn_R01_EnterRoom06Door00", 3, [0, 2, 1, 0, 1, 1, 0]),
        new("Device01", TapSequence, V.R04_Device01_03, "Btn_R04_ButtonDevice01Button", "Btn_R04_EnterDevice01", 4, [2, 3, 1, 2, 0, 3]),

        // Value v: v eighth turns clockwise from the start.
        new("Shelf00", Rotating, V.R03_Shelf00_03, "Btn_R03_ImageRotateShelf00", "Btn_R03_EnterShelf00", 8, [6, 5, 2, 4, 7, 3]),
    ];

    public static CodeLockRule ByName(string name) => Rows.First(r => r.Name == name);

    /// <summary>The marker picture of every tap lock.</summary>
    public const string MarkerPicture = "Button_Password";

    /// <summary>What a tap lock's marker shows once key v was pressed: "Mark_Room02Door00_00".</summary>
    public static string MarkPicture(string lockName, int value) =>
        "Mark_" + lockName + "_" + value.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Every marker picture of every tap lock.</summary>
    public static IEnumerable<string> MarkPictures =>
        Rows.Where(r => r.Family == LockFamily.TapSequence).SelectMany(r => Enumerable.Range(0, r.Values).Select(v => MarkPicture(r.Name, v)));

    /// <summary>The picture of every rotating tile.</summary>
    public const string TilePicture = "Button_shelf00";

    /// <summary>A turning tile turns this far per tap, clockwise.</summary>
    public const float TileStep = 45f;
}
