/*
 * Drives the hint camera, its album and its row unlocks in a full game scene, headless, by tapping
 * nodes and stepping frames. Most tests seed a MemoryPrefsStore with Unlock and Album, then pass
 * it to GameSceneHost.Ready, so the scene starts from that saved state. WalkToDoor then leads to a
 * view that can be photographed, or OpenCameraMenu leads to the album. Results are read from the
 * nodes a player would see and from the keys written back to the same store. Ad flows have no
 * fixed length here, so UnlockByAd and Until step frames until a condition holds.
 */
using EscapeHall.Game.Core;
using EscapeHall.Game.Hints;
using EscapeHall.Game.Room;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Hints;

public class CameraTests
{
    /// <summary>
    /// Nodes are looked up by these member names, so a member and its scene node have to be renamed
    /// together.
    /// </summary>
    private const string Photo = nameof(RX00_HintCameraObject.BtnCameraObject00);
    private const string HeaderShutter = nameof(RX00_GameObject.HintCameraBtn);

    // Views that can be photographed, other than the one the tests walk to.
    private static readonly string[] Others =
    [
        .. ViewNames.Registry.Where(v => v != ViewNames.R00_Door00_01 && !ViewNames.ZoomNgList.Split(',').Contains(v)),
    ];

    /// <summary>
    /// An open row offers ten slots, so two rows are full at 20 photos while 19 leave one slot. The
    /// full cases stand on both sides of the row limit: rows still to unlock, and none left.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool> ButtonCases => new()
    {
        // case, unlocked rows, photos already in the album, bonus game, button shown on R00_Door00_01
        { "first row still locked", 0, 0, false, false },
        { "first row open", 1, 0, false, true },
        { "in the bonus game", 1, 0, true, false },
        { "two rows open and both full while more rows exist", 2, 20, false, false },
        { "two rows open, one slot free", 2, 19, false, true },
        { "every row open and full", CameraMenuLayout.Rows, CameraMenuLayout.Slots, false, false },
    };

    /// <summary>
    /// Checks both camera controls together, since the one on the hint camera and the one on the
    /// game object must agree in every case, and then that both go away when the player steps back.
    /// </summary>
    [Theory]
    [MemberData(nameof(ButtonCases))]
    public void The_camera_button_shows_only_on_a_view_that_can_still_be_taken(string what, int rows, int photos, bool bonus, bool shown)
    {
        var store = new MemoryPrefsStore();
        Unlock(store, rows);
        // Others leaves out the door view, so a hidden button here comes from the row and slot
        // counts and not from the door being in the album already.
        Album(store, Others.Take(photos));
        var scene = GameSceneHost.Ready(store);
        // Set after the start, so the bonus set-up itself does not move the rooms.
        store.SetInt(SaveKeys.BonusGame, bonus ? 1 : 0);

        WalkToDoor(scene);

        // The case name is the failure message, because true against false alone would not tell
        // which case broke.
        Assert.True(shown == scene.Shown(Photo), what);
        Assert.True(shown == scene.Shown(HeaderShutter), what);
        // Stepping back from the door lands on the wall, which shows no camera button, so both
        // controls must be hidden even in the cases that showed them at the door.
        scene.TapAndSettle("zoomDBtn");
        Assert.False(scene.Shown(Photo));
        Assert.False(scene.Shown(HeaderShutter));
    }

    [Fact]
    public void The_shutter_sits_in_the_header_beside_the_album_button_and_looks_different_from_it()
    {
        var store = new MemoryPrefsStore();
        Unlock(store, 1);
        var scene = GameSceneHost.Ready(store);
        WalkToDoor(scene);
        var header = scene.Host.Node(nameof(RX00_GameObject.HeaderPanel)).WorldBounds;
        var shutter = scene.Host.Node(Photo);
        var album = scene.Host.Node(nameof(RX00_GameObject.CameraMenuBtn));

        Assert.True(Inside(shutter.WorldBounds, header), "the shutter lies in the header");
        // Both shutters must cover the same rectangle, so the control stays in one place whichever
        // of the two nodes is showing.
        Assert.Equal(shutter.WorldBounds, scene.Host.Node(HeaderShutter).WorldBounds);
        // Case is ignored so that two spellings of one picture name do not pass as two different
        // pictures.
        Assert.NotEqual(album.Image!.Sprite?.Name, shutter.Image!.Sprite?.Name, StringComparer.OrdinalIgnoreCase);
        Assert.NotEqual(album.Image!.Sprite?.Name, scene.Host.Node(HeaderShutter).Image!.Sprite?.Name, StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Touching edges count as inside, and all four sides must hold.
    /// </summary>
    private static bool Inside(Platform.Scenes.RectArea inner, Platform.Scenes.RectArea outer) =>
        inner.X >= outer.X && inner.XMax <= outer.XMax && inner.Y >= outer.Y && inner.YMax <= outer.YMax;

    /// <summary>
    /// The two views have different reasons to hide the button: the wall is never photographed, and
    /// the door has been put in the album beforehand. A row is open with nine slots free, so
    /// neither a locked row nor a full album can explain the result.
    /// </summary>
    [Theory]
    [InlineData(ViewNames.R00_R00Wall01_00)]
    [InlineData(ViewNames.R00_Door00_01)]
    public void A_view_never_photographed_or_already_in_the_album_shows_no_camera_button(string view)
    {
        var store = new MemoryPrefsStore();
        Unlock(store, 1);
        Album(store, [ViewNames.R00_Door00_01]);
        var scene = GameSceneHost.Ready(store);

        WalkToDoor(scene);
        if (view == ViewNames.R00_R00Wall01_00)
        {
            // The wall is reached by going on to the door and back, so the button is also checked
            // after a view change and not just on first arrival.
            scene.TapAndSettle("zoomDBtn");
        }

        // Confirms the view first; a walk that ended elsewhere could hide the button too and let
        // the test pass for the wrong reason.
        Assert.Equal(view, scene.Game.targetObject00?.Name);
        Assert.False(scene.Shown(Photo));
    }

    /// <summary>
    /// Follows one photo from the tap through its flight to the stored string, the slot, the
    /// counter and the sound, then loads a second scene from the same store.
    /// </summary>
    [Fact]
    public void A_photo_flies_to_the_camera_menu_button_and_is_stored_in_the_album_string()
    {
        var store = new MemoryPrefsStore();
        Unlock(store, 1);
        var scene = GameSceneHost.Ready(store);
        var camera = scene.HintCamera;
        WalkToDoor(scene);
        // The button shows the downloaded camera picture; the scene file cannot name it.
        Assert.Equal(CameraMenuLayout.CameraPicture, camera.BtnCameraObject00.Image!.Sprite?.Name, ignoreCase: true);

        scene.Tap(Photo);
        // One frame is enough for the flying picture to appear and the button to go, so the same
        // view cannot be tapped again during the flight.
        scene.Host.Frame();
        Assert.True(scene.Shown(nameof(RX00_HintCameraObject.FadeCameraObject)));
        Assert.False(scene.Shown(Photo));
        // The flight has two phases, shrink and then travel; the extra 0.2 s steps past the end so
        // the clean-up has run too.
        scene.Host.Advance(RX00_HintCameraObject.ShrinkTime + RX00_HintCameraObject.FlightTime + 0.2f);

        Assert.False(scene.Shown(nameof(RX00_HintCameraObject.FadeCameraObject)));
        Assert.Null(camera.FadeCameraObject.Image!.Sprite);
        // The album is one comma-separated string with a fixed number of fields. One photo gives
        // its lower-case name followed by AlbumFields - 1 commas, which leaves every later field
        // empty but in place.
        Assert.Equal(ViewNames.R00_Door00_01.ToLowerInvariant() + new string(',', RX00_HintCameraObject.AlbumFields - 1), store.GetString(SaveKeys.CameraSpriteStr));
        Assert.Equal(ViewNames.R00_Door00_01, camera.CameraListImage[0].Image!.Sprite!.Name, ignoreCase: true);
        Assert.True(camera.CameraListButton[0].ActiveSelf);
        Assert.False(camera.NoImagePanel.ActiveSelf);
        Assert.Equal("1", camera.CountText.Text!.Value);
        Assert.Equal("Camera_Phone01_1", scene.Sound.audioSource.Clip?.Name);

        // The album comes back after a restart.
        var again = GameSceneHost.Ready(store);
        // The new scene shares nothing with the first but the store, so the picture can only come
        // from the saved string.
        Assert.Equal(ViewNames.R00_Door00_01, again.HintCamera.CameraListImage[0].Image!.Sprite!.Name, ignoreCase: true);
        Assert.Equal("1", again.HintCamera.CountText.Text!.Value);
    }

    [Fact]
    public void Before_the_first_row_is_unlocked_a_photo_takes_nothing()
    {
        var store = new MemoryPrefsStore();
        var scene = GameSceneHost.Ready(store);
        WalkToDoor(scene);

        // Calls getItem directly because the button is hidden while no row is open; the refusal
        // has to hold in the method itself as well.
        scene.HintCamera.getItem(0);
        // Waits as long as the test that fills the last slot does, so a photo wrongly accepted
        // would have had time to land.
        scene.Host.Advance(1.5f);

        Assert.Equal(RX00_HintCameraObject.EmptyAlbum, store.GetString(SaveKeys.CameraSpriteStr));
        Assert.Null(scene.HintCamera.CameraListImage[0].Image!.Sprite);
    }

    /// <summary>
    /// Starts one photo short of a full album, takes the last one, then opens the menu three times
    /// to tell a one-time effect from a lasting one.
    /// </summary>
    [Fact]
    public void Filling_the_last_slot_shows_the_completion_panel_and_the_next_opening_alone_enlarges_the_picture()
    {
        var store = new MemoryPrefsStore();
        Unlock(store, CameraMenuLayout.Rows);
        Album(store, Others.Take(CameraMenuLayout.Slots - 1));
        var scene = GameSceneHost.Ready(store);
        var camera = scene.HintCamera;
        // With one slot free the panel must still be hidden; otherwise the later check would prove
        // nothing about the last photo.
        Assert.False(camera.CompletePanel.ActiveSelf);
        WalkToDoor(scene);

        scene.Tap(Photo);
        scene.Host.Advance(1.5f);
        Assert.True(camera.CompletePanel.ActiveSelf);
        Assert.True(camera.CompleteButton.ActiveSelf);
        Assert.False(camera.CountPanel.ActiveSelf);

        var enlarged = new List<bool>();
        for (var opening = 0; opening < 3; opening++)
        {
            scene.TapAndSettle(nameof(RX00_GameObject.CameraMenuBtn));
            enlarged.Add(scene.Shown(nameof(RX00_HintCameraObject.VisibleCamera)));
            scene.TapAndSettle(nameof(RX00_GameObject.CameraMenuClose));
        }

        // Only the first opening after completion enlarges the picture. First_Complete then holds
        // 1 in the store, and the two later openings leave the picture closed.
        Assert.Equal([true, false, false], enlarged);
        Assert.Equal(1, store.GetInt(SaveKeys.First_Complete));
        Assert.Equal(RX00_HintCameraObject.EnlargedScale, camera.VisibleCamera.LocalScale.X, 3);
    }

    /// <summary>
    /// The number is how many rewarded requests the fallback network gets for each row: none when
    /// the primary delivers, one when it fails. The rest of the flow must be the same for both.
    /// </summary>
    [Theory]
    [InlineData(AdSimulationPreset.House, 0)]
    [InlineData(AdSimulationPreset.FailPrimary, 1)]
    public void Rows_unlock_in_order_through_an_ad_with_the_music_held_while_it_plays(AdSimulationPreset ads, int fallbackRequestsPerRow)
    {
        var store = new MemoryPrefsStore();
        var scene = GameSceneHost.Ready(store, ads: ads);
        var camera = scene.HintCamera;
        OpenCameraMenu(scene);

        // Taken after the menu is open, so requests made before the first unlock are left out of
        // the difference.
        var fallbackBefore = FallbackRequests(scene);
        UnlockByAd(scene, 0);
        Assert.Equal(1, store.GetInt(SaveKeys.isCameraList));
        Assert.Equal(10, store.GetInt(SaveKeys.intCameraList));
        Assert.True(scene.Shown(CameraMenuLayout.Row(1)));
        Assert.False(scene.Shown(CameraMenuLayout.Row(2)));

        // Row 2 while row 1 is still covered: nothing.
        camera.ShowCameraRowOpen(2);
        // RowCt is the zero-based index of the last opened row: 0 after the first unlock, 1 after
        // the second. It must stay at 0 here, because the call for row 2 came while row 1 was
        // still covered.
        Assert.Equal(0, store.GetInt(SaveKeys.RowCt));
        Assert.Equal(10, store.GetInt(SaveKeys.intCameraList));
        Assert.True(camera.CameraBlindPanel[2].ActiveSelf);

        UnlockByAd(scene, 1);
        Assert.Equal(20, store.GetInt(SaveKeys.intCameraList));
        Assert.Equal(1, store.GetInt(SaveKeys.RowCt));
        Assert.False(scene.Shown(CameraMenuLayout.Blind(1)));
        Assert.True(scene.Shown(CameraMenuLayout.Row(2)));
        // Two rows were unlocked, so the difference is 2 x 0 = 0 with the House preset and 2 x 1 =
        // 2 when the primary fails.
        Assert.Equal(2 * fallbackRequestsPerRow, FallbackRequests(scene) - fallbackBefore);
        Assert.False(camera.isStartCameraReward);
        // Each ad watched to its end earns a coin for the coin hints.
        Assert.Equal(2, store.GetInt(SaveKeys.OneCoin));
    }

    /// <summary>
    /// The failing path has to undo what the tap began: the loading panel goes, the music returns,
    /// the running flag clears, and no row or coin is given.
    /// </summary>
    [Fact]
    public void When_neither_network_delivers_the_flow_ends_with_the_no_network_panel_and_the_music_back()
    {
        var store = new MemoryPrefsStore();
        var scene = GameSceneHost.Ready(store, ads: AdSimulationPreset.FailAll);
        var camera = scene.HintCamera;
        OpenCameraMenu(scene);

        scene.Tap(CameraMenuLayout.UnlockControl(0));
        scene.Host.Frame();
        Assert.True(scene.Sound.bgmSource.IsPaused);
        Until(scene, () => camera.InternetNG.ActiveSelf, "the no-network panel");
        scene.Host.Advance(RX00_HintCameraObject.PanelSlideTime + 0.2f);

        Assert.False(scene.Shown(nameof(RX00_HintCameraObject.NowLoadingCameraPanel)));
        Assert.False(scene.Sound.bgmSource.IsPaused);
        // Checked beside IsPaused because a stopped source is not paused either; the music must
        // really be running again.
        Assert.True(scene.Sound.bgmSource.IsPlaying);
        Assert.False(camera.isStartCameraReward);
        Assert.Equal(0, store.GetInt(SaveKeys.isCameraList));
        Assert.True(scene.Shown(CameraMenuLayout.Blind(0)));
        // Tests for the key itself, so even a coin count of 0 written by the failed flow would be
        // caught.
        Assert.False(store.HasKey(SaveKeys.OneCoin));

        scene.TapAndSettle(CameraMenuLayout.NgCloseNode);
        Assert.False(camera.InternetNG.ActiveSelf);
        // The control answers again: a second try ends the same way.
        scene.Tap(CameraMenuLayout.UnlockControl(0));
        Until(scene, () => camera.InternetNG.ActiveSelf, "the no-network panel again");
    }

    /// <summary>
    /// Records the state after each tap instead of only at the end, so a wrong step in the middle
    /// of the cycle shows up.
    /// </summary>
    [Fact]
    public void A_slot_tap_selects_then_enlarges_then_clears_and_closing_the_menu_resets_all()
    {
        var store = new MemoryPrefsStore();
        Unlock(store, 1);
        Album(store, Others.Take(2));
        var scene = GameSceneHost.Ready(store);
        var camera = scene.HintCamera;
        // The game scene leaves the name caption off (its picture names are no words for a player); a scene may turn it on.
        Assert.False(camera.isRoomSpriteName);
        camera.isRoomSpriteName = true;
        OpenCameraMenu(scene);

        var states = new List<(int, int, float)>();
        // Slot 0 is tapped once and slot 1 three times, which covers moving the selection as well
        // as the full cycle of one slot.
        foreach (var slot in new[] { 0, 1, 1, 1 })
        {
            scene.TapAndSettle(CameraMenuLayout.Slot(slot));
            states.Add((camera.StateBtn[slot], camera.selectBtnNum, camera.CameraListButton[slot].Image!.Color.A));
        }
        // Each entry is slot state, selected slot and picture alpha. The first tap on a slot gives
        // state 1 at full alpha, the second gives state 2 and dims it, and the third returns to
        // state 0. StateSlots, one past the last index, then means that no slot is selected.
        Assert.Equal([(1, 0, 1f), (1, 1, 1f), (2, 1, RX00_HintCameraObject.DimAlpha), (0, RX00_HintCameraObject.StateSlots, RX00_HintCameraObject.DimAlpha)], states);
        // Slot 0 was never tapped again, so choosing slot 1 must have cleared it.
        Assert.Equal(0, camera.StateBtn[0]);
        // The third tap clears the slot's state but leaves the enlarged picture up; it is closing
        // the menu that takes it down.
        Assert.True(scene.Shown(nameof(RX00_HintCameraObject.VisibleCamera)));
        Assert.Equal(Others[1], camera.Text.Text!.Value);

        scene.TapAndSettle(nameof(RX00_GameObject.CameraMenuClose));
        Assert.False(camera.VisibleCamera.ActiveSelf);
        Assert.False(camera.TextBox.ActiveSelf);
        Assert.All(camera.StateBtn, s => Assert.Equal(0, s));
    }

    // Every row open, 12 photos: row 0 full, row 1 holding two, the rest waiting for photos.
    [Fact]
    public void The_album_shows_every_photo_in_its_view_s_shape_row_by_row_above_the_bottom_banner_and_an_open_row_s_words_go_with_its_first_photo()
    {
        var store = new MemoryPrefsStore();
        Unlock(store, CameraMenuLayout.Rows);
        Album(store, Others.Take(12));
        var scene = GameSceneHost.Ready(store, ads: AdSimulationPreset.House);
        OpenCameraMenu(scene);

        var banner = scene.Host.Node(SimulatedAdNetwork.BottomBannerNode).WorldBounds;
        var count = scene.Host.Node(nameof(RX00_HintCameraObject.CountPanel)).WorldBounds;
        // The count panel serves as the row above row 0, so the same check covers the top row and
        // the ones below it.
        var previousRow = count;
        for (var k = 0; k < CameraMenuLayout.Rows; k++)
        {
            var slots = Enumerable.Range(k * RX00_HintCameraObject.RowSize, RX00_HintCameraObject.RowSize)
                .Select(i => scene.Host.Node(CameraMenuLayout.Slot(i)).WorldBounds).ToArray();
            foreach (var slot in slots)
            {
                // A view is 1080 x 1350; a slot a tenth of the canvas's width would be 108.
                Assert.InRange(slot.Height / slot.Width, 1.22f, 1.28f);
                Assert.InRange(slot.Width, 96f, 108f);
                // World x runs from -540 to 540 across the canvas and y grows upwards. Each slot
                // must therefore end below the row before it and start above the banner's top
                // edge.
                Assert.True(slot.X >= -540f && slot.XMax <= 540f && slot.Y > banner.YMax && slot.YMax < previousRow.Y, $"row {k}: slot {slot} against {previousRow} and the banner {banner}");
            }
            // Pairs each slot with its right neighbour: slots of one row may touch but not
            // overlap.
            Assert.All(slots.Zip(slots.Skip(1)), pair => Assert.True(pair.First.XMax <= pair.Second.X));
            previousRow = slots[0];
        }
        // Twelve photos fill slots 0 to 11, so rows 0 and 1 have lost their waiting words and row
        // 2, open but empty, still shows them.
        Assert.False(scene.Shown(CameraMenuLayout.Waiting(0)));
        Assert.False(scene.Shown(CameraMenuLayout.Waiting(1)));
        Assert.True(scene.Shown(CameraMenuLayout.Waiting(2)));
        Assert.True(scene.Shown(CameraMenuLayout.Slot(11)));
        Assert.False(scene.Shown(CameraMenuLayout.Slot(12)));
    }

    /// <summary>
    /// Rows count from zero, so the number of open rows is also the index of the next row to
    /// unlock: with 2 open, control 2 is the one to tap.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void While_the_introduction_is_up_the_next_row_s_unlock_button_takes_its_tap(int openRows)
    {
        var store = new MemoryPrefsStore();
        Unlock(store, openRows);
        var scene = GameSceneHost.Ready(store);
        // Taps the menu button directly, because OpenCameraMenu would close the introduction this
        // test needs.
        scene.TapAndSettle(nameof(RX00_GameObject.CameraMenuBtn));

        Assert.True(scene.Shown(nameof(RX00_HintCameraObject.RewardPanel)));
        var unlock = scene.Host.Node(CameraMenuLayout.UnlockControl(openRows));
        // A hit test at the button's centre finds what a finger would meet, so a panel lying over
        // the button fails here even though the button is visible.
        var target = scene.Host.HitTest(new(unlock.WorldBounds.CenterX, unlock.WorldBounds.CenterY));
        Assert.True(target.Reaches && target.ReceiverNode == unlock, $"a tap on {unlock.Name} meets {target.Hit?.Name}");
    }

    private static int FallbackRequests(GameSceneHost scene) =>
        scene.Ads!.Requests.Count(r => r.Network == AdNetworkRole.Fallback && r.Format == AdFormat.Rewarded);

    /// <summary>
    /// The introduction does not show on every opening, so it is closed only when present.
    /// Afterwards the album has no introduction over it.
    /// </summary>
    private static void OpenCameraMenu(GameSceneHost scene)
    {
        scene.TapAndSettle(nameof(RX00_GameObject.CameraMenuBtn));
        if (scene.Shown(nameof(RX00_HintCameraObject.RewardPanel)))
        {
            scene.TapAndSettle(nameof(RX00_HintCameraObject.pushCloseRewardPanelBtn));
        }
    }

    /// <summary>
    /// Expects the menu open and the given row to be the next in order. It waits for the loading
    /// panel to slide in, for the running flag to clear, and for the panel to slide out, checking
    /// the music on both sides.
    /// </summary>
    private static void UnlockByAd(GameSceneHost scene, int row)
    {
        var camera = scene.HintCamera;
        scene.Tap(CameraMenuLayout.UnlockControl(row));
        scene.Host.Advance(RX00_HintCameraObject.PanelSlideTime + 0.2f);
        Assert.True(scene.Shown(nameof(RX00_HintCameraObject.NowLoadingCameraPanel)));
        Assert.True(scene.Sound.bgmSource.IsPaused);
        Until(scene, () => !camera.isStartCameraReward, "the end of the unlock");
        scene.Host.Advance(RX00_HintCameraObject.PanelSlideTime + 0.2f);
        Assert.False(scene.Shown(nameof(RX00_HintCameraObject.NowLoadingCameraPanel)));
        Assert.False(scene.Sound.bgmSource.IsPaused);
    }

    /// <summary>
    /// Tests the condition before stepping, so one that already holds costs no frame. The limit is
    /// 60 s of engine time, which only moves with the frames, so a flow that never ends fails
    /// instead of hanging the run.
    /// </summary>
    private static void Until(GameSceneHost scene, Func<bool> condition, string what)
    {
        var end = scene.Host.Engine.Time.Time + 60f;
        while (!condition())
        {
            Assert.True(scene.Host.Engine.Time.Time < end, "no " + what);
            scene.Host.Frame();
        }
    }

    // Hall wall 1, its door, the door's close-up: a view that may be photographed.
    [Fact]
    public void A_wall_showing_its_changed_picture_stays_off_the_album()
    {
        // A row is open and the album is empty, so neither can be the reason the button stays
        // hidden on this wall.
        var store = new MemoryPrefsStore();
        Unlock(store, 1);
        store.SetInt(SaveKeys.CheckRoom04Door00, 1);
        store.SetInt(SaveKeys.SetItem(SaveKeys.Step_Sword02_00), 1);
        var scene = GameSceneHost.Ready(store);

        new Player(scene).GoTo(ViewNames.R04_R04Wall01_00);

        // The view keeps its name ending in 00 while its picture ends in 01, which proves the
        // seeded keys took effect before the button is checked.
        Assert.Equal("R04_R04Wall01_01", scene.Game.R04_R04Wall01_00.Image!.Sprite!.Name, ignoreCase: true);
        Assert.False(scene.Shown(Photo));
    }

    /// <summary>
    /// Needs a scene still on its opening screen, since the first hotspot is tapped from there. The
    /// closing assertion makes a broken walk fail here and not in the caller's checks.
    /// </summary>
    private static void WalkToDoor(GameSceneHost scene)
    {
        scene.TapAndSettle(ViewNames.HotspotButton(ViewNames.R00_R00Wall01_00));
        scene.TapAndSettle(ViewNames.HotspotButton(ViewNames.R00_Door00_01));
        Assert.Equal(ViewNames.R00_Door00_01, scene.Game.targetObject00?.Name);
    }

    /// <summary>
    /// Writes the three keys that a real unlock leaves behind: 2 rows give a flag of 1, a last row
    /// index of 1 and 20 usable slots. Zero rows writes nothing, as in a new game, because the
    /// index would otherwise be -1.
    /// </summary>
    private static void Unlock(IPrefsStore store, int rows)
    {
        if (rows == 0)
        {
            return;
        }
        store.SetInt(SaveKeys.isCameraList, 1);
        store.SetInt(SaveKeys.RowCt, rows - 1);
        store.SetInt(SaveKeys.intCameraList, rows * RX00_HintCameraObject.RowSize);
    }

    /// <summary>
    /// Pads with empty fields so the string has AlbumFields fields whatever the number of photos.
    /// More pictures than that would make the repeat count negative, and Enumerable.Repeat throws.
    /// </summary>
    private static void Album(IPrefsStore store, IEnumerable<string> pictures)
    {
        var fields = pictures.ToList();
        fields.AddRange(Enumerable.Repeat("", RX00_HintCameraObject.AlbumFields - fields.Count));
        store.SetString(SaveKeys.CameraSpriteStr, string.Join(',', fields));
    }
}
