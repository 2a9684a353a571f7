/*
 * Holds the data a cutscene runs on, with one lookup as its only logic. A start in ItemChain names
 * just a first frame; ByFirstFrame turns that name into a row, and the row tells what follows once
 * the frames are over. A stage is given either at the start or here, so Driver00 has none in its
 * row because its start already sets 19.
 */
using EscapeHall.Game.Core;
using static EscapeHall.Game.Core.ItemNames;
using L = EscapeHall.Game.Core.FadeLabels;
using S = EscapeHall.Game.Sound.SoundEffects;
using V = EscapeHall.Game.Core.ViewNames;

namespace EscapeHall.Game.Puzzles;

/// <summary>The sixteen cutscenes, row for row; the game controller's cutscene part carries them out.</summary>
public static class Cutscenes
{
    public const float CrossFadeTime = 0.4f;

    /// <summary>
    /// Frames count from 0: Dog00 has 3, Movie_Dog00_00 to Movie_Dog00_02, and its sound frame 2 is
    /// the last of them. Names must stay unique, because the lookup takes the first row that
    /// matches and would hide a second one.
    /// </summary>
    public static readonly IReadOnlyList<CutsceneRule> Rows =
    [
        new("Ceiling00", 2, 1, S.sei_ge_coin_otosu04, false, 2, Item_Coin00_00, 1, null, V.R01_Ceiling00_02, L.ZOOM02_02),
        new("Dog00", 3, 2, S.dog1, false, 3, Item_CardKey00_00, null, null, null, null),
        new("Pencil00", 2, 1, S.katana_gesture1, true, 9, Item_SharpenedPencil00_00, null, null, null, null),
        new("NosePliers00", 2, 1, S.switchon, false, 12, Item_EyeBolt00_00, 2, null, V.R02_Drawer00_04, L.ZOOM05_02),
        new("Necklace00", 2, 1, S.sei_ge_hikidashi_op01, false, 14, Item_Ring01_00, null, null, V.R00_Necklace00_04, L.ZOOM02_02),
        new("Dog01", 3, 2, S.dog1, false, 18, Item_Screwdriver00_00, null, null, null, null),
        new("Driver00", 2, 1, S.switchon, false, null, null, null, S.coverOpenAudio, V.R02_Box01_03, L.ZOOM04_02),
        new("SmallKey00", 2, 1, S.keyin1, false, null, null, null, S.sei_ge_hikidashi_op01, V.R02_Drawer00_06, L.ZOOM04_02),
        new("Sword00", 2, 1, S.keyholder, false, 26, Item_TagKey01_00, 4, null, V.R04_Chest00_03, L.ZOOM04_02),
        new("DigitalCaliper00", 2, 1, S.switchon, true, null, Item_DigitalCaliper01_00, null, null, null, null),
        new("Dog02", 3, 2, S.dog1, false, 34, Item_Paper00_00, null, null, null, null),
        new("RosettaStone00", 2, 1, S.paint_pencil, false, null, Item_Paper01_00, null, null, V.R04_RosettaStone00_03, L.ZOOM02_02, StopsEffects: true),
        new("Jar00", 2, 0, null, false, 42, Item_TagKey02_00, null, null, V.R06_Pot00_03, L.ZOOM04_02, StageAfterItem: true),
        new("Handle00", 3, 2, S.coverOpenAudio, false, null, null, null, null, V.R04_Device01_03, L.ZOOM04_02),
        // The painting on the same wall turns into dials as the statue settles: the reel's ratchet says something moved.
        new("Statue00", 2, 0, null, false, null, null, 3, S.se_reel01, V.R03_StatueStand00_02, L.ZOOM02_02, ChangesRoomFirst: true),
        new("Door00", 2, 1, S.keyin1, false, null, null, null, S.openDoorAudio, V.R00_Door00_03, L.Btn_R00_End),
    ];

    /// <summary>
    /// Only a first frame matches: "Movie_Dog01_00" finds Dog01, while "Movie_Dog01_01" fits no row
    /// and makes First throw an InvalidOperationException.
    /// </summary>
    public static CutsceneRule ByFirstFrame(string frame) => Rows.First(r => r.Frame(0) == frame);
}
