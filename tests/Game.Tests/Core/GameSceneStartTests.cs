/*
 * Covers what the game scene does as it starts, and a few actions that follow directly: taking an
 * item, comparing a code, and coming back from the background. Saved state is put into a
 * MemoryPrefsStore before the scene is loaded, because the start reads it to choose pictures,
 * pick-ups and inventory slots. The tests then inspect nodes, the store, played sounds or ad
 * requests through the scene host. Time moves only when a test advances it, so delays can be
 * checked exactly.
 */
using EscapeHall.Game.Ads;
using EscapeHall.Game.Core;
using EscapeHall.Game.Room;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Core;

public class GameSceneStartTests
{
    [Fact]
    public void A_first_start_shows_room00_with_its_turn_buttons_and_all_pick_ups_but_takes_no_input_for_2_seconds()
    {
        var store = new MemoryPrefsStore();
        // The other tests use Ready and can tap at once. Load followed by a single frame leaves
        // the opening input lock running, so its length can be measured.
        var scene = GameSceneHost.Load(store);
        scene.Host.Frame();

        Assert.True(scene.Shown(ViewNames.Room00));
        Assert.False(scene.Shown(ViewNames.Room01));
        Assert.True(scene.Shown(nameof(RX00_GameObject.turnLBtn)));
        Assert.True(scene.Shown(nameof(RX00_GameObject.turnRBtn)));
        Assert.False(scene.Shown(nameof(RX00_GameObject.zoomDBtn)));
        Assert.All(ItemNames.PickUps, p => Assert.True(scene.Game.PickUpButton(p.Item).ActiveSelf, p.Button));
        Assert.All(ItemNames.BonusPickUps, p => Assert.False(scene.Game.PickUpButton(p.Item).ActiveSelf, p.Button));
        // The start also writes both view lists to the empty store, so they exist before the
        // player has done anything.
        Assert.Equal(string.Join(',', WrittenCatalogue.Registry), store.GetString(SaveKeys.zoomList));
        Assert.Equal(ViewNames.ZoomNgList, store.GetString(SaveKeys.zoomNGList));

        // The first two advances add up to 1.8 seconds, still inside the 2 second lock, so both
        // taps must be lost. The later 0.3 brings the total to 2.1, and the same turn tap then
        // works.
        scene.Host.Advance(1f);
        scene.Tap(nameof(RX00_GameObject.turnRBtn));
        scene.Tap(ViewNames.HotspotButton(ViewNames.R00_R00Wall00_00));
        scene.Host.Advance(0.8f);
        Assert.Equal(0, scene.Game.roomNum);
        Assert.False(scene.Shown(ViewNames.R00_R00Wall00_00));
        // The music is tied to the opening of input as well: it is silent here and playing in the
        // last check.
        Assert.False(scene.Sound.bgmSource.IsPlaying);

        scene.Host.Advance(0.3f);
        scene.TapAndSettle(nameof(RX00_GameObject.turnRBtn));
        Assert.Equal(1, scene.Game.roomNum);
        Assert.True(scene.Shown(ViewNames.Room01));
        Assert.False(scene.Shown(ViewNames.Room00));
        Assert.True(scene.Sound.bgmSource.IsPlaying);
    }

    [Fact]
    public void The_start_asks_for_ads_and_banners_before_input_and_the_banners_again_when_input_opens()
    {
        var scene = GameSceneHost.Ready(ads: AdSimulationPreset.House);

        // The broker loads the app-open ad; on the desktop readAd loads no interstitial.
        Assert.IsType<AdMobReward>(scene.Game.FullScreenAds);
        // The hint board preloads rewarded ads of its own; the native panels ask for theirs (NativeConnectManagerTests).
        Assert.Equal([AdFormat.AppOpen], scene.Ads!.Requests.Where(r => r.Format is not AdFormat.Banner and not AdFormat.Rewarded and not AdFormat.Native).Select(r => r.Format));
        // Both banners at the start and again when input opens, each time a new view with a new request.
        var banners = Assert.IsType<GoogleMobileAdsBanner>(scene.Game.Banners);
        // Two banners requested twice make 4.
        Assert.Equal(4, scene.Ads.Requests.Count(r => r.Format == AdFormat.Banner));
        Assert.Equal(AdPosition.Top, banners.bannerView!.Position);
        Assert.Equal(AdPosition.Bottom, banners.bannerView01!.Position);
        Assert.Equal(24, scene.Host.Engine.Frame.TargetFrameRate);
        Assert.False(scene.Host.Engine.Frame.VSync);
    }

    [Fact]
    public void Restarting_after_the_sword_was_taken_shows_the_changed_room_without_the_sword()
    {
        var store = new MemoryPrefsStore();
        // The value 1 under an item's key marks it as taken. It has to be stored before Ready,
        // since the pictures are chosen while the scene starts.
        store.SetInt(SaveKeys.Item(ItemNames.Item_Sword00_00), 1);
        var scene = GameSceneHost.Ready(store);

        Assert.Equal("Room00_01", scene.Host.Node(ViewNames.Room00).Image!.Sprite!.Name, ignoreCase: true);
        Assert.False(scene.Host.Node("Btn_R00_Get_Sword00_00").ActiveSelf);
        Assert.False(scene.Host.Node(ItemNames.LyingPicture(ItemNames.Item_Sword00_00)).ActiveSelf);
        // The ring and the wall of room 1 are the counter-checks: the sword's key must leave them
        // in their first state.
        Assert.True(scene.Host.Node("Btn_R01_Get_Ring00_00").ActiveSelf);
        Assert.Equal(ViewNames.R00_R00Wall01_01, scene.Game.R00_R00Wall01_00.Image!.Sprite!.Name, ignoreCase: true);
        Assert.Equal(ViewNames.R01_R01Wall00_00, scene.Game.R01_R01Wall00_00.Image!.Sprite!.Name, ignoreCase: true);
    }

    /// <summary>Each restore row: the key, the room whose picture changes, and each wall with the picture it then shows.</summary>
    public static TheoryData<string, int, string[]> RestoreRows => new()
    {
        { "RX00_Item_Sword00_00", 0, ["R00_R00Wall01_00=R00_R00Wall01_01"] },
        { "RX00_Set_Item_Sword00_00", 1, ["R01_R01Wall00_00=R01_R01Wall00_01"] },
        { "RX00_Set_Item_NosePliers00_00", 2, ["R02_R02Wall00_00=R02_R02Wall00_01"] },
        { "RX00_Set_Item_Statue00_00", 3, ["R03_R03Wall00_00=R03_R03Wall00_01", "R03_R03Wall01_00=R03_R03Wall01_01"] },
        // The chest stands open once the sword opened it.
        { "RX00_Set_Item_Sword02_00", 4, ["R04_R04Wall01_00=R04_R04Wall01_01"] },
        { "RX00_Set_Item_Sword03_00", 5, ["R05_R05Wall00_00=R05_R05Wall00_01"] },
    };

    /// <summary>
    /// Each case sets a single key, so a changed picture can only come from that key.
    /// </summary>
    [Theory]
    [MemberData(nameof(RestoreRows))]
    public void Each_restore_row_changes_its_room_and_wall_pictures_and_no_other(string key, int room, string[] walls)
    {
        var store = new MemoryPrefsStore();
        store.SetInt(key, 1);
        var scene = GameSceneHost.Ready(store);

        for (var r = 0; r < ViewNames.RoomScreens.Count; r++)
        {
            // With room 3, for example, index 3 expects Room03_01 and the other indexes expect
            // their picture ending in _00, so a key that changed a second room would fail here.
            var expected = r == room ? $"Room0{r}_01" : $"Room0{r}_00";
            Assert.Equal(expected, scene.Host.Node(ViewNames.RoomScreens[r]).Image!.Sprite!.Name, ignoreCase: true);
        }
        foreach (var pair in walls)
        {
            // An entry such as "R03_R03Wall00_00=R03_R03Wall00_01" splits into the node to look up
            // and the picture it must show. A row may hold several, as the statue's does.
            var (wall, picture) = (pair.Split('=')[0], pair.Split('=')[1]);
            Assert.Equal(picture, scene.Game.View(wall).Image!.Sprite!.Name, ignoreCase: true);
        }
    }

    [Fact]
    public void A_confirmed_new_game_marks_the_game_started_and_the_bonus_stage_takes_the_last_key_away()
    {
        var store = new MemoryPrefsStore();
        // The two flags together describe a confirmed new game that enters the bonus stage. The
        // hint count of 7 is there to show that it survives this start.
        store.SetInt(SaveKeys.saveDestroy, 1);
        store.SetInt(SaveKeys.BonusGame, 1);
        store.SetInt(SaveKeys.HintCt, 7);
        store.SetString(SaveKeys.InventorySlot(0), ItemNames.Item_LastKey00_00);
        // A bracelet found before: it keeps its slot, the key's slot stays a gap until the next restore.
        store.SetString(SaveKeys.InventorySlot(1), ItemNames.Item_ExtraItem02_00);
        store.SetInt(SaveKeys.Item(ItemNames.Item_ExtraItem02_00), 1);
        var scene = GameSceneHost.Ready(store);

        Assert.Equal(1, store.GetInt(SaveKeys.start));
        Assert.Equal(7, scene.Game.getHintCt());
        Assert.Null(scene.Inventory.SlotButtonOf(ItemNames.Item_LastKey00_00));
        // The remaining item is not moved up: it was stored in slot 1 and is still on button 1
        // although slot 0 is now empty.
        Assert.Equal("ItemListButton_1", scene.Inventory.SlotButtonOf(ItemNames.Item_ExtraItem02_00));
        // The slot's entry must be gone from the store, not just from the screen, or the key would
        // return at the next restore.
        Assert.False(store.HasKey(SaveKeys.InventorySlot(0)));
    }

    [Fact]
    public void Taking_an_item_saves_its_key_fills_a_slot_and_plays_the_get_item_sound()
    {
        var store = new MemoryPrefsStore();
        var scene = GameSceneHost.Ready(store);
        var saved = new List<string>();
        // Subscribed after the start, so the list holds only keys saved from here on and none that
        // the start wrote.
        store.Saved += saved.AddRange;
        // Empties the record of played sounds, so the exact comparison at the end sees only what
        // getItem plays.
        scene.Host.Sounds.TakePlayed();

        scene.Game.getItem(ItemNames.Item_Coin00_00);

        Assert.Contains(SaveKeys.Item(ItemNames.Item_Coin00_00), saved);
        Assert.Equal("ItemListButton_0", scene.Inventory.SlotButtonOf(ItemNames.Item_Coin00_00));
        Assert.Equal(ItemNames.Item_Coin00_00, store.GetString(SaveKeys.InventorySlot(0)));
        Assert.Equal(["SE:decision3"], scene.Host.Sounds.TakePlayed().Select(p => p.ToString()));
    }

    /// <summary>
    /// The entered array sets how far the comparison goes. Entered 1, 2 against 1, 2, 3 gives true
    /// because both entered values match, while 1, 2, 3 against 1, 2 gives false. A true result
    /// alone therefore does not show that the code was entered in full.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2, 3 }, true)]
    [InlineData(new[] { 1, 2, 4 }, new[] { 1, 2, 3 }, false)]
    [InlineData(new[] { 9, 2, 3 }, new[] { 1, 2, 3 }, false)]
    [InlineData(new[] { 1, 2 }, new[] { 1, 2, 3 }, true)]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2 }, false)]
    public void checkArrayNum_compares_every_entered_value_with_the_answer(int[] entered, int[] answer, bool same) =>
        Assert.Equal(same, RX00_GameObject.checkArrayNum(entered, answer));

    /// <summary>
    /// Only Android with the menu closed shows the ad; the second row differs from the first in the
    /// menu alone, the last two in the platform.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, false, true)]
    [InlineData(RuntimePlatform.Android, true, false)]
    [InlineData(RuntimePlatform.IPhone, false, false)]
    [InlineData(RuntimePlatform.Desktop, false, false)]
    public void Coming_back_from_the_background_shows_an_app_open_ad_on_android_unless_a_menu_is_open(RuntimePlatform platform, bool menuOpen, bool shown)
    {
        var scene = GameSceneHost.Ready(platform: platform, ads: AdSimulationPreset.House);
        if (menuOpen)
        {
            scene.TapAndSettle(nameof(RX00_GameObject.MenuBtn));
        }
        // An ad must be ready in each case. Otherwise the rows that expect none would pass merely
        // because nothing was loaded.
        Assert.True(((AdMobReward)scene.Game.FullScreenAds).AppOpenAd?.CanShowAd());

        // Going to the background must not show anything; the ad belongs to the return, so the two
        // notifications are checked separately.
        scene.Host.NotifyPaused(true);
        Assert.False(scene.Ads!.IsShowingFullScreen);
        scene.Host.NotifyPaused(false);

        Assert.Equal(shown, scene.Ads.IsShowingFullScreen);
    }
}
