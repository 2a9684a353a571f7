using EscapeHall.Game.Core;
using EscapeHall.Game.Puzzles;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Hosting;

namespace EscapeHall.Game.Tests.Puzzles;

/// <summary>
/// Timings and hint stages as the game's design gives them, written here by hand rather than read
/// from the game's tables, so that a changed row of a table fails here.
/// </summary>
public class OpeningAndStageTests
{
    /// <summary>Each lock, the seconds from the correct enter to its opened view, and that view.</summary>
    public static TheoryData<string, float, string> Openings => new()
    {
        { "Box00", 1.4f, ViewNames.R01_Box00_04 },
        { "Room02Door00", 1.4f, ViewNames.R00_Room02Door00_04 },
        { "Device00", 1.4f, ViewNames.R02_Device00_04 },
        { "Room03Door00", 1.4f, ViewNames.R00_Room03Door00_04 },
        { "Shelf00", 0.8f, ViewNames.R03_Shelf00_04 },
        { "Room04Door00", 1.4f, ViewNames.R01_Room04Door00_04 },
        { "Shelf01", 1.4f, ViewNames.R03_Shelf01_04 },
        { "SwordStand00", 1.4f, ViewNames.R05_SwordStand00_03 },
        { "Box02", 1.4f, ViewNames.R05_Box02_03 },
        { "Room06Door00", 1.4f, ViewNames.R01_Room06Door00_04 },
        { "Shelf02", 1.4f, ViewNames.R03_Shelf02_04 },
        { "Device01", 1.4f, ViewNames.R04_Device01_04 },
        { "Painting00", 1.4f, ViewNames.R03_Painting00_03 },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void A_solved_lock_shows_its_opened_view_after_its_time(string name, float seconds, string opened)
    {
        var rule = CodeLocks.ByName(name);
        var (scene, player, _) = PuzzleFaces.Reach(rule.Face);

        player.EnterCode(rule, rule.Answer);
        scene.Tap(rule.EnterHandler);

        var frames = 0;
        while (!scene.Shown(opened) && frames < (seconds + 1f) / HeadlessHost.FrameTime)
        {
            scene.Host.Frame();
            frames++;
        }

        // The delayed calls run in the frame their time comes; the view's fade completes in a following one.
        var elapsed = frames * HeadlessHost.FrameTime;
        Assert.InRange(elapsed, seconds, seconds + (3 * HeadlessHost.FrameTime));
    }

    /// <summary>The hint stage each cutscene's end sets; none where the design gives none.</summary>
    public static TheoryData<string, int?> CutsceneStages => new()
    {
        { "Ceiling00", 2 },
        { "Dog00", 3 },
        { "Pencil00", 9 },
        { "NosePliers00", 12 },
        { "Necklace00", 14 },
        { "Dog01", 18 },
        { "Driver00", null },
        { "SmallKey00", null },
        { "Sword00", 26 },
        { "DigitalCaliper00", null },
        { "Dog02", 34 },
        { "RosettaStone00", null },
        { "Jar00", 42 },
        { "Handle00", null },
        { "Statue00", null },
        { "Door00", null },
    };

    [Theory]
    [MemberData(nameof(CutsceneStages))]
    public void A_cutscene_ends_on_its_hint_stage(string cutscene, int? stage) =>
        Assert.Equal(stage, Cutscenes.Rows.Single(r => r.Name == cutscene).Stage);

    /// <summary>The hint stage each placement sets, by the handler of its hotspot.</summary>
    public static TheoryData<string, int> PlacementStages => new()
    {
        { "Script_Btn_R01_Box00_03", 4 },
        { "Script_Btn_R00_Room02Door00_03", 6 },
        { "Script_Btn_R02_Device00_03", 10 },
        { "Script_Btn_R00_Room03Door00_03", 15 },
        { "Script_Btn_R03_Shelf00_03", 21 },
        { "Script_Btn_R01_Room04Door00_03", 24 },
        { "Script_Btn_R03_Shelf01_03", 27 },
        { "Script_Btn_R01_Room05Door00_03", 30 },
        { "Script_Btn_R05_SwordStand00_02", 32 },
        { "Script_Btn_R05_Box02_02", 38 },
        { "Script_Btn_R01_Room06Door00_03", 40 },
        { "Script_Btn_R03_Shelf02_03", 43 },
    };

    [Theory]
    [MemberData(nameof(PlacementStages))]
    public void A_placement_sets_its_hint_stage(string handler, int stage) =>
        Assert.Equal(stage, ItemChain.Placements.Single(r => r.Handler == handler).Stage);
}
