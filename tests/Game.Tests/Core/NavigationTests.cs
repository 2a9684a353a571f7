/*
 * Drives the player's movement through the scene: turning between rooms, zooming into views and
 * back, entering side rooms, and the cutscene steps. Tests tap nodes by name and let the fades
 * settle, then compare which screens are shown with the state the game holds, such as nowZoomState
 * and roomNum. A hotspot lies on the view opened before it, so the order of taps matters. Where a
 * lock would open a view, a test calls fadeInModule00 itself. The views reported to the hint
 * camera serve as a log of the path taken.
 */
using System.Numerics;
using EscapeHall.Game.Core;
using EscapeHall.Game.Room;
using EscapeHall.Game.Tests.Support;

namespace EscapeHall.Game.Tests.Core;

public class NavigationTests
{
    /// <summary>
    /// The field's name is also the node's name in the scene, so renaming the field without the
    /// node breaks these taps.
    /// </summary>
    private const string Back = nameof(RX00_GameObject.zoomDBtn);
    private const string TurnR = nameof(RX00_GameObject.turnRBtn);

    [Fact]
    public void Two_turn_taps_within_the_slide_turn_once()
    {
        var scene = GameSceneHost.Ready();

        scene.Tap(TurnR);
        // A quarter of a second is still within the slide, so the second tap must be ignored. Had
        // it counted, the game would have turned again and roomNum would not be 1.
        scene.Host.Advance(0.25f);
        scene.Tap(TurnR);
        scene.Host.Advance(1f);

        Assert.Equal(1, scene.Game.roomNum);
        Assert.True(scene.Shown(ViewNames.Room01));
        Assert.False(scene.Shown(ViewNames.Room00));
        // The new room must have come to rest in the centre, not merely be visible part of the way
        // through the slide.
        Assert.Equal(0f, scene.Host.Node(ViewNames.Room01).Position.X, 2);
        Assert.Equal(new Vector3(0.35f, 0.35f, 0f), scene.Host.Node(nameof(RX00_GameObject.img_turnRBtn)).LocalScale);
        // A single sound shows that the ignored tap was silent too. The filter leaves out other
        // channels.
        Assert.Equal(["SE:button06"], scene.Host.Sounds.TakePlayed().Where(p => p.Channel == "SE").Select(p => p.ToString()));
    }

    [Fact]
    public void Zooming_in_three_levels_and_back_pops_one_level_a_press_and_reports_each_view()
    {
        var scene = GameSceneHost.Ready();
        var game = scene.Game;

        // Each tap goes one level deeper: the wall gives ZOOM1, the door ZOOM2 and its close view
        // ZOOM3.
        scene.TapAndSettle(ViewNames.HotspotButton(ViewNames.R00_R00Wall01_00));
        Assert.Equal(zoomState.ZOOM1, game.nowZoomState);
        Assert.True(scene.Shown("RoomBackGroundPanel_0"));
        Assert.True(scene.Shown(Back));
        Assert.False(scene.Shown(TurnR));
        scene.TapAndSettle(ViewNames.HotspotButton(ViewNames.R00_Door00_01));
        scene.TapAndSettle(ViewNames.HotspotButton(ViewNames.R00_Door00_02));
        Assert.Equal(zoomState.ZOOM3, game.nowZoomState);

        scene.TapAndSettle(Back);
        Assert.Equal(zoomState.ZOOM2, game.nowZoomState);
        Assert.False(scene.Shown(ViewNames.R00_Door00_02));
        Assert.True(scene.Shown(ViewNames.R00_Door00_01));
        scene.TapAndSettle(Back);
        scene.TapAndSettle(Back);

        Assert.Equal(zoomState.NORMAL, game.nowZoomState);
        Assert.False(game.isZoomUp);
        Assert.False(scene.Shown(ViewNames.R00_R00Wall01_00));
        Assert.False(scene.Shown("RoomBackGroundPanel_0"));
        Assert.True(scene.Shown(TurnR));
        Assert.False(scene.Shown(Back));
        Assert.Null(game.getTargetObj());
        // The first three entries are the views entered, the next two the views uncovered by going
        // back, and the closing null the return to the room itself.
        Assert.Equal(
            [ViewNames.R00_R00Wall01_00, ViewNames.R00_Door00_01, ViewNames.R00_Door00_02, ViewNames.R00_Door00_01, ViewNames.R00_R00Wall01_00, null],
            scene.Camera.Reported);
    }

    /// <summary>
    /// After one back press both labels show the same wall, but the level kept by the game differs:
    /// ZOOM1 for the first and ZOOM2 for the second. The label passed to the fade, not the view,
    /// decides this.
    /// </summary>
    [Theory]
    [InlineData(FadeLabels.ZOOM04_02, zoomState.ZOOM1)]
    [InlineData(FadeLabels.ZOOM03_03, zoomState.ZOOM2)]
    public void A_view_that_goes_back_to_level_2_returns_to_level_1_with_one_back_press(string label, zoomState afterBack)
    {
        var scene = GameSceneHost.Ready();
        var game = scene.Game;
        scene.TapAndSettle(ViewNames.HotspotButton(ViewNames.R00_R00Wall01_00));
        scene.TapAndSettle(ViewNames.HotspotButton(ViewNames.R00_Door00_01));
        scene.TapAndSettle(ViewNames.HotspotButton(ViewNames.R00_Door00_02));

        // Stands for a lock that opens onto a new view.
        game.fadeInModule00(game.R00_Door00_03, label);
        // The fade must be over before Back is tapped; by now the view it replaces is already
        // hidden.
        scene.Host.Advance(0.2f);
        Assert.False(scene.Shown(ViewNames.R00_Door00_02));
        scene.TapAndSettle(Back);

        Assert.Equal(afterBack, game.nowZoomState);
        Assert.False(scene.Shown(ViewNames.R00_Door00_03));
        Assert.True(scene.Shown(ViewNames.R00_R00Wall01_00));
    }

    /// <summary>
    /// Each row gives the entry button, the opened door, the wall it lies behind, the side room, a
    /// wall inside it, and the hub's room number.
    /// </summary>
    [Theory]
    [InlineData("Btn_R01_GoRoom05", ViewNames.R01_Room05Door00_04, ViewNames.R01_R01Wall01_00, ViewNames.Room05, ViewNames.R05_R05Wall01_00, 1)]
    [InlineData("Btn_R00_GoRoom03", ViewNames.R00_Room03Door00_04, ViewNames.R00_R00Wall00_00, ViewNames.Room03, ViewNames.R03_R03Wall01_00, 0)]
    public void A_side_room_is_entered_through_its_opened_door_and_left_for_its_hub_wall(
        string enter, string openedDoor, string hubWall, string room, string roomWall, int hub)
    {
        var scene = GameSceneHost.Ready();
        var game = scene.Game;
        // The game starts in room 0, so only the hub with number 1 needs a turn first.
        if (hub == 1)
        {
            scene.TapAndSettle(TurnR);
        }
        scene.TapAndSettle(ViewNames.HotspotButton(hubWall));
        // Stands for the door's code lock opening the door.
        game.fadeInModule00(game.View(openedDoor), FadeLabels.ZOOM02);
        scene.Host.Advance(0.2f);

        scene.TapAndSettle(enter);
        Assert.True(scene.Shown(room));
        // Entering hides the hub, the wall and the door together. A view left open would lie over
        // the side room.
        Assert.False(scene.Shown(ViewNames.RoomScreens[hub]));
        Assert.False(scene.Shown(openedDoor));
        Assert.False(scene.Shown(hubWall));
        Assert.False(scene.Shown(TurnR));
        Assert.True(scene.Shown(Back));

        // Zooming inside the side room shows that Back works in two steps there: the first press
        // closes the wall, and only the second leaves for the hub.
        scene.TapAndSettle(ViewNames.HotspotButton(roomWall));
        Assert.True(scene.Shown(roomWall));
        scene.TapAndSettle(Back);
        Assert.True(scene.Shown(room));
        scene.TapAndSettle(Back);

        Assert.Equal(hub, game.roomNum);
        Assert.True(scene.Shown(ViewNames.RoomScreens[hub]));
        Assert.False(scene.Shown(room));
        // All three flags must be cleared on leaving, or the game would still take itself to be in
        // a side room.
        Assert.False(game.isNextStage || game.isFloor03 || game.isFloor05);
        Assert.True(scene.Shown(TurnR));
        Assert.False(scene.Shown(Back));
        Assert.Null(scene.Camera.Reported[^1]);
    }

    [Fact]
    public void With_the_item_close_up_open_the_back_button_only_closes_it()
    {
        var scene = GameSceneHost.Ready();
        scene.TapAndSettle(ViewNames.HotspotButton(ViewNames.R00_R00Wall01_00));
        // Opens the close-up directly, without the sword having been taken.
        scene.Game.Itemvisible(ItemNames.Item_Sword00_00);

        scene.TapAndSettle(Back);

        Assert.False(scene.Inventory.getIsItemPanel());
        Assert.False(scene.Shown(ItemNames.Item_Sword00_00));
        // The press was used up by the close-up, so the zoom level and the wall behind it are
        // unchanged.
        Assert.Equal(zoomState.ZOOM1, scene.Game.nowZoomState);
        Assert.True(scene.Shown(ViewNames.R00_R00Wall01_00));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_last_doors_close_hotspot_opens_the_bonus_ending_only_once_all_bonus_items_are_in(int isExtraEnd, bool opens)
    {
        var store = new EscapeHall.Platform.Storage.MemoryPrefsStore();
        store.SetInt(SaveKeys.BonusGame, 1);
        store.SetInt(SaveKeys.isExtraEnd, isExtraEnd);
        var scene = GameSceneHost.Ready(store);
        // The real handler is replaced by one that sets the hint count to 99. The count is 0
        // otherwise, so it tells whether the handler ran.
        scene.Game.Handlers.Register(FadeLabels.Btn_R00_Extra, () => scene.Game.setHintCt(99));
        scene.TapAndSettle(ViewNames.HotspotButton(ViewNames.R00_R00Wall01_00));
        scene.TapAndSettle(ViewNames.HotspotButton(ViewNames.R00_Door00_01));

        scene.Tap(ViewNames.HotspotButton(ViewNames.R00_Door00_02));
        scene.Host.Advance(1.5f);

        Assert.Equal(opens, scene.Shown(ViewNames.R00_Door00_03));
        // The close view disappears in both cases; only the flag decides whether the next door
        // view follows.
        Assert.False(scene.Shown(ViewNames.R00_Door00_02));
        Assert.Equal(opens ? 99 : 0, scene.Game.getHintCt());
    }

    [Fact]
    public void The_handle_cutscene_takes_2_then_2_then_the_5_second_turn_then_2_seconds()
    {
        var scene = GameSceneHost.Ready();
        var game = scene.Game;
        // The real frame steps run; only the end step is replaced, to note when it comes.
        double? endedAt = null;
        game.Handlers.Register("end_Movie_Handle00_00", () => endedAt = scene.Host.Engine.Time.Time);
        game.visibleMoviePanel();
        var start = scene.Host.Engine.Time.Time;

        game.fadeInModule00(game.MovieFrame("Movie_Handle00_00"), "Movie_Handle00_00");
        // The steps add up to 2 + 2 + 5 + 2 = 11 seconds. At 10.8 the end step must not have come
        // yet, and the further 0.4 passes it.
        scene.Host.Advance(10.8f);
        Assert.Null(endedAt);
        Assert.True(scene.Shown("Movie_Handle00_02"));
        // Three full turns of 360 degrees, kept as a running angle and not wrapped back to 0.
        Assert.Equal(-1080f, game.Anime_Handle00_00.LocalEulerAngles.Z, 1);
        scene.Host.Advance(0.4f);

        Assert.NotNull(endedAt);
        Assert.InRange(endedAt.Value - start, 11.0, 11.2);
    }
}
