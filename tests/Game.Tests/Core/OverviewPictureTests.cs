/*
 * Starts the game scene headlessly from an in-memory preference store and checks which state
 * pictures its walls and room screens show. Each picture in the table has a node under its wall
 * and a twin, named with the suffix "_Room", under the room's screen. The table-driven test stores
 * one key before the scene starts, so it covers restoring a saved game. The other two tests change
 * the state by play, through a code lock and a used item, then let time pass and look at the
 * result.
 */
using EscapeHall.Game.Core;
using EscapeHall.Game.Puzzles;
using EscapeHall.Game.Room;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Core;

public class OverviewPictureTests
{
    /// <summary>
    /// What opens or is solved, and the picture of it that the wall it stands on and its room's screen
    /// then lay over their own (read off the walls: the red and blue doors in the hall, the red box and
    /// the green, purple and teal doors in the inner hall, the necklace hung on its bolt and then cut,
    /// each of the blue room's three shelves, and so on).
    /// </summary>
    public static TheoryData<string, string, string, string> States => new()
    {
        { "RX00_CheckRoom02Door00", "R00_R00Wall00_00", "Room00", "State_R00_Room02Door00_01" },
        { "RX00_CheckRoom03Door00", "R00_R00Wall00_00", "Room00", "State_R00_Room03Door00_01" },
        { "RX00_Set_Item_EyeBolt00_00", "R00_R00Wall00_00", "Room00", "State_R00_Necklace00_01_Bolt" },
        { "RX00_Set_Item_NosePliers01_00", "R00_R00Wall00_00", "Room00", "State_R00_Necklace00_01_Cut" },
        { "RX00_CheckBox00", "R01_R01Wall00_00", "Room01", "State_R01_Box00_01" },
        { "RX00_CheckRoom04Door00", "R01_R01Wall00_00", "Room01", "State_R01_Room04Door00_01" },
        { "RX00_SetRegisterNum00", "R01_R01Wall01_00", "Room01", "State_R01_Room05Door00_01" },
        { "RX00_CheckRoom06Door00", "R01_R01Wall01_00", "Room01", "State_R01_Room06Door00_01" },
        { "RX00_CheckDevice00", "R02_R02Wall00_00", "Room02", "State_R02_Device00_01" },
        { "RX00_isBox01OK", "R02_R02Wall00_00", "Room02", "State_R02_Box01_01" },
        { "RX00_CheckPainting00", "R03_R03Wall00_00", "Room03", "State_R03_Painting00_01" },
        { "RX00_CheckShelf00Button", "R03_R03Wall00_00", "Room03", "State_R03_ShelfAll00_01_0" },
        { "RX00_CheckShelf01", "R03_R03Wall00_00", "Room03", "State_R03_ShelfAll00_01_1" },
        { "RX00_CheckShelf02", "R03_R03Wall00_00", "Room03", "State_R03_ShelfAll00_01_2" },
        { "RX00_CheckSwordStand00", "R05_R05Wall00_00", "Room05", "State_R05_SwordStand00_01" },
        { "RX00_CheckDevice01", "R04_R04Wall00_00", "Room04", "State_R04_Device01_01" },
        { "RX00_CheckBox02", "R05_R05Wall00_00", "Room05", "State_R05_Box02_01" },
    };

    /// <summary>
    /// Each row gets a fresh store with a single key set to 1, so whatever is drawn follows from
    /// that key alone. A picture that needed a second key, or a key that switched on two pictures,
    /// would fail here.
    /// </summary>
    [Theory]
    [MemberData(nameof(States))]
    public void After_a_restart_an_open_or_solved_object_is_drawn_so_on_its_wall_and_room_screen_and_nothing_else_is(
        string key, string wall, string roomScreen, string picture)
    {
        // The key is stored before the scene is made ready, so the picture has to come from saved
        // state and not from a tap during the test.
        var store = new MemoryPrefsStore();
        store.SetInt(key, 1);
        var scene = GameSceneHost.Ready(store);

        // Finds the pair by name: for State_R01_Box00_01 the wall node has that name and the
        // screen node is State_R01_Box00_01_Room. The parent checks below catch a picture that was
        // hung on the wrong wall or screen.
        var onWall = scene.Host.Node(picture);
        var onRoom = scene.Host.Node(picture + "_Room");
        Assert.Equal(wall, onWall.Parent!.Name);
        Assert.Equal(roomScreen, onRoom.Parent!.Name);
        Assert.True(onWall.ActiveSelf && onRoom.ActiveSelf);
        // Sprite names are compared without regard to case, while the node names above must match
        // exactly.
        Assert.Equal(picture, onWall.Image!.Sprite!.Name, ignoreCase: true);
        Assert.Equal(picture + "_Room", onRoom.Image!.Sprite!.Name, ignoreCase: true);
        // The remaining 16 of the 17 rows must be inactive in both places. ActiveSelf is read
        // because it is the node's own flag: a picture wrongly switched on under a hidden wall
        // would still be found.
        var others = States.Select(row => (string)row[3]).Where(p => p != picture);
        Assert.All(others, other => Assert.False(scene.Host.Node(other).ActiveSelf, other));
        Assert.All(others, other => Assert.False(scene.Host.Node(other + "_Room").ActiveSelf, other));
    }

    /// <summary>
    /// Plays the lock from its close-up view, so it covers the change made during a session, which
    /// the stored-key test above doesn't reach.
    /// </summary>
    [Fact]
    public void The_red_door_opened_through_its_lock_is_drawn_open_on_the_hall_wall_and_screen_when_the_player_steps_back()
    {
        // The rule supplies both the face to walk to and the handler of the enter button, so the
        // test holds no view names for the lock itself.
        var rule = CodeLocks.ByName("Room02Door00");
        var (scene, player, _) = PuzzleFaces.Reach(rule.Face);
        Assert.False(scene.Host.Node("State_R00_Room02Door00_01").ActiveSelf);

        // Green, yellow, red, blue, red, yellow.
        player.EnterCode(rule, [2, 3, 0, 1, 0, 3]);
        // Entering the digits doesn't submit them; this tap does. The two seconds after it give
        // the opening time to play out before the player steps back.
        scene.Tap(rule.EnterHandler);
        scene.Host.Advance(2f);
        while (!scene.Shown(ViewNames.R00_R00Wall00_00))
        {
            // Steps back one view at a time until the hall wall is on screen, so the test doesn't
            // depend on how many zoom levels lie between the lock and the wall.
            scene.TapAndSettle(nameof(RX00_GameObject.zoomDBtn));
        }

        // The loop ended on the hall wall, so its picture must really be visible. The room
        // screen's twin is checked by its own flag, as that screen need not be in view. The blue
        // door's picture must stay off.
        Assert.True(scene.Shown("State_R00_Room02Door00_01"));
        Assert.True(scene.Host.Node("State_R00_Room02Door00_01_Room").ActiveSelf);
        Assert.False(scene.Host.Node("State_R00_Room03Door00_01").ActiveSelf);
    }

    /// <summary>
    /// Here the wall and room nodes keep their names and get a new sprite, unlike the table's
    /// states, where a separate picture is laid over the old one.
    /// </summary>
    [Fact]
    public void The_statue_put_on_its_stand_sounds_the_change_and_both_blue_room_walls_and_its_screen_show_it()
    {
        // The statue has to be in an inventory slot before the scene starts, or the player would
        // have nothing to use. The door key is stored with it, so the blue room counts as opened.
        var store = new MemoryPrefsStore();
        store.SetString(SaveKeys.InventorySlot(0), ItemNames.Item_Statue00_00);
        store.SetInt(SaveKeys.CheckRoom03Door00, 1);
        var scene = GameSceneHost.Ready(store);
        new Player(scene).Use(ItemNames.Item_Statue00_00, ViewNames.HotspotButton(ViewNames.R03_StatueStand00_02), ViewNames.R03_StatueStand00_01);
        // Takes away the sounds played so far and drops them, so the later check sees just those
        // of the four seconds that follow.
        scene.Host.Sounds.TakePlayed();

        scene.Host.Advance(4f);

        Assert.Contains("SE:se_reel01", scene.Host.Sounds.TakePlayed().Select(p => p.ToString()));
        // The node Room03 now carries the picture Room03_01, and the two walls whose names end in
        // _00 carry the pictures ending in _01.
        Assert.Equal("Room03_01", scene.Host.Node(ViewNames.Room03).Image!.Sprite!.Name, ignoreCase: true);
        Assert.Equal(ViewNames.R03_R03Wall00_01, scene.Game.View(ViewNames.R03_R03Wall00_00).Image!.Sprite!.Name, ignoreCase: true);
        Assert.Equal(ViewNames.R03_R03Wall01_01, scene.Game.View(ViewNames.R03_R03Wall01_00).Image!.Sprite!.Name, ignoreCase: true);
        Assert.True(scene.Shown(ViewNames.R03_StatueStand00_02));
    }
}
