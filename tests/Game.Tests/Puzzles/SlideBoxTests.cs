/*
 * Exercises the puzzle of four tiles in four slots, where one tap lifts a tile and the next puts
 * it back or swaps it with another. Reach opens the face, and taps go to slots, not to tiles, so a
 * tile is found through btnBox01Patarn, whose entry s is the number of the tile now in slot s. The
 * tests compare that order with the tiles' real positions and check that enter responds only while
 * no tile is lifted.
 */
using EscapeHall.Game.Core;
using EscapeHall.Game.Room;
using EscapeHall.Game.Scenes;
using EscapeHall.Game.Tests.Support;

namespace EscapeHall.Game.Tests.Puzzles;

public class SlideBoxTests
{
    private static string Slot(int s) => RX00_GameSceneLayout.Entry(nameof(RX00_GameObject.Btn_R02_Box01Replace), s);

    private static string Tile(int t) => RX00_GameSceneLayout.Entry(nameof(RX00_GameObject.Box01Array), t);

    private static GameSceneHost Reach() => PuzzleFaces.Reach(ViewNames.R02_Box01_03).Scene;

    /// <summary>
    /// Taps work in pairs, lift then drop. The fourth row runs 0,1,2,3 → 3,1,2,0 (slots 0 and 3) →
    /// 3,2,1,0 (1 and 2) → 3,2,0,1 (2 and 3).
    /// </summary>
    public static TheoryData<int[], int[]> Swaps => new()
    {
        { [0, 0], [0, 1, 2, 3] },
        { [0, 3], [3, 1, 2, 0] },
        { [3, 0], [3, 1, 2, 0] },
        { [0, 3, 1, 2, 2, 3], [3, 2, 0, 1] },
        { [1, 2, 2, 1], [0, 1, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(Swaps))]
    public void Lifting_a_tile_and_tapping_a_slot_puts_it_back_or_swaps_the_two(int[] taps, int[] order)
    {
        var scene = Reach();
        // Must be read before any tap: at the start tile s stands in slot s, so its X is also the
        // slot's X.
        var slotX = Enumerable.Range(0, 4).Select(s => scene.Host.Node(Tile(s)).Position.X).ToArray();
        var restY = scene.Host.Node(Tile(0)).Position.Y;

        foreach (var slot in taps)
        {
            scene.Tap(Slot(slot));
        }

        Assert.Equal(order, scene.Game.btnBox01Patarn);
        Assert.Equal(Box01State.NORMAL, scene.Game.nowBox01);
        for (var s = 0; s < 4; s++)
        {
            var tile = scene.Host.Node(Tile(order[s])).Position;
            Assert.Equal((slotX[s], restY, 0f), (tile.X, tile.Y, tile.Z));
        }
    }

    [Fact]
    public void A_lifted_tile_stands_at_the_markers_height_sounds_nothing_and_blocks_enter()
    {
        var scene = Reach();
        scene.Host.Sounds.TakePlayed();

        scene.Tap(Slot(2));
        scene.Tap(nameof(RX00_GameObject.Btn_R02_EnterBox01));

        Assert.Equal(scene.Host.Node(nameof(RX00_GameObject.upTarPosObj00)).Position.Y, scene.Host.Node(Tile(2)).Position.Y);
        // Still UP after the tap on enter, and no sound was played: enter was ignored.
        Assert.Equal(Box01State.UP, scene.Game.nowBox01);
        Assert.Equal((2, 2), (scene.Game.selectBox01Num, scene.Game.beforeBtnNum));
        Assert.Empty(scene.Host.Sounds.TakePlayed());

        scene.Tap(Slot(1));
        Assert.Equal(["SE:Oku01"], scene.Host.Sounds.TakePlayed().Select(p => p.ToString()));
        // 99 means no tile is selected; 0 cannot serve for that because it is a valid slot.
        Assert.Equal((99, 99), (scene.Game.selectBox01Num, scene.Game.beforeBtnNum));
    }

    [Fact]
    public void Enter_with_a_wrong_order_only_clicks_and_the_tiles_stay()
    {
        var scene = Reach();
        scene.Tap(Slot(0));
        scene.Tap(Slot(1));
        scene.Host.Sounds.TakePlayed();

        scene.Tap(nameof(RX00_GameObject.Btn_R02_EnterBox01));

        Assert.Equal(["SE:mobile_phone_pickup1"], scene.Host.Sounds.TakePlayed().Select(p => p.ToString()));
        Assert.Equal([1, 0, 2, 3], scene.Game.btnBox01Patarn);
        Assert.Equal(0, scene.Host.Store.GetInt(SaveKeys.isBox01OK));
    }

    [Fact]
    public void The_solved_order_opens_the_box_1_8_seconds_after_enter()
    {
        var scene = Reach();
        // Brings the tiles to 3,2,0,1, as traced in Swaps.
        foreach (var slot in new[] { 0, 3, 1, 2, 2, 3 })
        {
            scene.Tap(Slot(slot));
        }

        scene.Tap(nameof(RX00_GameObject.Btn_R02_EnterBox01));

        Assert.Equal(1, scene.Host.Store.GetInt(SaveKeys.isBox01OK));
        Assert.False(scene.Shown(nameof(RX00_GameObject.zoomDBtn)));
        scene.Host.Advance(1.7f);
        Assert.False(scene.Shown(ViewNames.R02_Box01_04));
        // The sound comes before the picture changes. Earlier tile sounds are still in the list,
        // hence Contains rather than an exact match.
        Assert.Contains("SE:futa", scene.Host.Sounds.TakePlayed().Select(p => p.ToString()));
        scene.Host.Advance(0.2f);
        Assert.True(scene.Shown(ViewNames.R02_Box01_04));
        Assert.True(scene.Shown(nameof(RX00_GameObject.zoomDBtn)));
    }
}
