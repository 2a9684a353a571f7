/*
 * Plays both endings of the game scene: the last key used on the door in the main game, and the
 * five extra items of the bonus stage. GameSceneHost.Ready brings up the scene, Player walks to
 * views and selects items, and the tests then read the store, the inventory bar, the played sounds
 * and the scene changer's requests. Progress is prepared in the store before Ready, because the
 * scene reads it as it starts. Delays are crossed by advancing the host, often to just before and
 * just after a step.
 */
using EscapeHall.Game.Ads;
using EscapeHall.Game.Core;
using EscapeHall.Game.Puzzles;
using EscapeHall.Game.Room;
using EscapeHall.Game.Sound;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Core;

public sealed class EndingTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(ItemNames.Item_Coin00_00)]
    [InlineData(ItemNames.Item_Sword00_00)]
    public void The_last_door_refuses_every_item_but_the_last_key(string? selected)
    {
        var scene = GameSceneHost.Ready();
        var player = new Player(scene);
        // The key is in the bar in every case, so a refusal can only come from what is selected.
        // The null case selects nothing at all.
        scene.Game.getItem(ItemNames.Item_LastKey00_00);
        if (selected is not null)
        {
            scene.Game.getItem(selected);
        }
        player.GoTo(ViewNames.R00_Door00_02);
        if (selected is not null)
        {
            player.Select(selected);
        }

        scene.TapAndSettle("Btn_R00_Door00_03");
        // The wait lets delayed steps run, so a request for the credits that came late would be
        // caught as well.
        scene.Host.Advance(5f);

        Assert.False(scene.Shown("Movie_Panel"));
        Assert.False(scene.Host.Store.HasKey(SaveKeys.SetItem(ItemNames.Item_LastKey00_00)));
        Assert.Empty(scene.Game.SceneChanger.Requests);
    }

    [Fact]
    public void The_last_key_opens_the_door_and_the_credits_follow_the_cutscene_and_a_pause()
    {
        var scene = GameSceneHost.Ready(ads: AdSimulationPreset.FailAll);
        var player = new Player(scene);
        scene.Game.getItem(ItemNames.Item_LastKey00_00);
        player.GoTo(ViewNames.R00_Door00_02);
        player.Select(ItemNames.Item_LastKey00_00);
        var sounds = scene.Host.Sounds;
        // Empties the record of played sounds, so the later check sees only what follows the tap.
        sounds.TakePlayed();

        scene.Tap("Btn_R00_Door00_03");

        // The step is stored at the tap itself, before the cutscene has run, and the key keeps its
        // slot in the bar.
        Assert.Equal(1, scene.Host.Store.GetInt(SaveKeys.SetItem(ItemNames.Item_LastKey00_00)));
        Assert.NotNull(scene.Inventory.SlotButtonOf(ItemNames.Item_LastKey00_00));
        Assert.True(scene.Shown("Movie_Panel"));
        // Two frames of float_movieT each, then the open door, then the pause before the credits.
        scene.Host.Advance((2 * scene.Game.float_movieT) + 0.5f);
        Assert.False(scene.Shown("Movie_Panel"));
        Assert.True(scene.Shown(ViewNames.R00_Door00_03));
        var played = sounds.TakePlayed().Select(p => p.Clip).ToList();
        Assert.Contains("keyin1", played);
        Assert.Contains("room_door_O", played);
        // The door is open at this point, but neither the request for the credits nor the HappyEnd
        // key may come before the pause is over.
        Assert.Empty(scene.Game.SceneChanger.Requests);
        Assert.False(scene.Host.Store.HasKey(SaveKeys.HappyEnd));

        scene.Host.Advance(1.4f);

        // Comparing the whole list also proves that the credits were requested exactly once.
        Assert.Equal([(SceneNames.RX00_CreditScene, 1.2f)], scene.Game.SceneChanger.Requests);
        Assert.Equal(1, scene.Host.Store.GetInt(SaveKeys.HappyEnd));
        // Both banner views must be gone once the credits are requested.
        var banners = (GoogleMobileAdsBanner)scene.Game.Banners;
        Assert.Null(banners.bannerView);
        Assert.Null(banners.bannerView01);
    }

    [Fact]
    public void The_bonus_stage_marks_the_main_game_solved_but_one_tag_key_and_puts_out_the_extra_items_still_missing()
    {
        var store = new MemoryPrefsStore();
        store.SetInt(SaveKeys.BonusGame, 1);
        store.SetInt(SaveKeys.Item(ItemNames.Item_ExtraItem00_00), 1);
        store.SetInt(SaveKeys.Item(ItemNames.Item_ExtraItem02_00), 1);
        // A main item left in the bar from before, to check that the bonus stage clears it out.
        store.SetString(SaveKeys.InventorySlot(0), ItemNames.Item_LastKey00_00);

        var scene = GameSceneHost.Ready(store);

        // Joins the keys of the main items, the solved locks and the placed items, leaving out
        // Item_TagKey01_00, whose step must stay unset. The key is passed as the message so that a
        // failure names it.
        foreach (var key in ItemNames.Main.Select(SaveKeys.Item).Concat(SaveKeys.SolvedLocks)
                     .Concat(SaveKeys.SetItemSteps.Select(SaveKeys.SetItem).Where(k => k != SaveKeys.SetItem(ItemNames.Item_TagKey01_00))))
        {
            Assert.True(store.GetInt(key) == 1, key);
        }
        Assert.False(store.HasKey(SaveKeys.SetItem(ItemNames.Item_TagKey01_00)));
        Assert.Equal(1, store.GetInt(SaveKeys.CheckShelf01));
        Assert.Null(scene.Inventory.SlotButtonOf(ItemNames.Item_LastKey00_00));
        // An extra item counts as put out only when both its button and its picture are active.
        // Items 00 and 02 are stored as found, which leaves 01, 03 and 04.
        var shown = ItemNames.BonusPickUps.Where(p => scene.Host.Node(p.Button).ActiveSelf && scene.Host.Node(ItemNames.LyingPicture(p.Item)).ActiveSelf).Select(p => p.Item);
        Assert.Equal([ItemNames.Item_ExtraItem01_00, ItemNames.Item_ExtraItem03_00, ItemNames.Item_ExtraItem04_00], shown);
    }

    [Fact]
    public void The_extra_items_stay_hidden_in_the_main_game()
    {
        var scene = GameSceneHost.Ready();

        Assert.All(ItemNames.BonusPickUps, p => Assert.False(scene.Host.Node(p.Button).ActiveSelf));
    }

    /// <summary>
    /// Each array is a pick-up order. Its numbers index both ItemNames.BonusPickUps and
    /// SideRoomDoors, so the two lists must stay in step.
    /// </summary>
    public static TheoryData<int[]> Orders => new() { new[] { 0, 1, 2, 3, 4 }, new[] { 4, 2, 0, 3, 1 }, new[] { 3, 4, 1, 0, 2 } };

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_fifth_extra_item_in_any_order_opens_the_bonus_ending_through_the_door(int[] order)
    {
        var store = new MemoryPrefsStore();
        store.SetInt(SaveKeys.BonusGame, 1);
        var scene = GameSceneHost.Ready(store);
        var player = new Player(scene);

        for (var i = 0; i < order.Length; i++)
        {
            var (button, item) = ItemNames.BonusPickUps[order[i]];
            // The same index gives the item and the door of the room it lies in: index 2 is the
            // third extra item, behind the door to Room04.
            var (door, entry) = SideRoomDoors[order[i]];
            player.GoTo(door);
            scene.TapAndSettle(entry);
            scene.TapAndSettle(button);
            Assert.Equal(1, store.GetInt(SaveKeys.Item(item)));
            Assert.False(scene.Host.Node(button).ActiveSelf);
            Assert.NotNull(scene.Inventory.SlotButtonOf(item));
            // The key must be missing after each of the first four items and present after the
            // fifth, whichever item that is.
            Assert.Equal(i == order.Length - 1, store.HasKey(SaveKeys.isExtraEnd));
            // With five items this is i == 3, straight after the fourth pick-up.
            if (i == order.Length - 2)
            {
                // One short: the door's close hotspot does nothing yet.
                player.GoTo(ViewNames.R00_Door00_01);
                scene.TapAndSettle("Btn_R00_Door00_02");
                scene.Host.Advance(2f);
                Assert.Empty(scene.Game.SceneChanger.Requests);
                Assert.False(scene.Shown(ViewNames.R00_Door00_03));
            }
        }

        player.GoTo(ViewNames.R00_Door00_01);
        // Clears the sounds of the walk and the pick-ups, so the door sound found below belongs to
        // this tap.
        scene.Host.Sounds.TakePlayed();
        scene.TapAndSettle("Btn_R00_Door00_02");
        Assert.True(scene.Shown(ViewNames.R00_Door00_03));
        Assert.Contains("room_door_O", scene.Host.Sounds.TakePlayed().Select(p => p.Clip));
        scene.Host.Advance(1.4f);

        Assert.Equal([(SceneNames.RX00_CreditScene, 1.2f)], scene.Game.SceneChanger.Requests);
        Assert.Equal(1, store.GetInt(SaveKeys.BonusEnd));
    }

    [Fact]
    public void The_bonus_stage_keeps_the_bar_for_the_bracelets_so_none_is_lost_to_a_full_bar()
    {
        // A bar full of main items, and a bracelet counted as found that an earlier full bar never took in.
        var store = new MemoryPrefsStore();
        store.SetInt(SaveKeys.BonusGame, 1);
        // Five main items, one for each slot, so a bracelet would find no room if they stayed.
        string[] held = [ItemNames.Item_LastKey00_00, ItemNames.Item_Coin00_00, ItemNames.Item_Ring00_00, ItemNames.Item_Pencil00_00, ItemNames.Item_Handle00_00];
        for (var slot = 0; slot < held.Length; slot++)
        {
            store.SetString(SaveKeys.InventorySlot(slot), held[slot]);
        }
        // Marked as found but placed in no slot, so the scene has to put it into the bar by itself
        // when it starts.
        store.SetInt(SaveKeys.Item(ItemNames.Item_ExtraItem03_00), 1);

        var scene = GameSceneHost.Ready(store);
        var player = new Player(scene);

        Assert.All(held, item => Assert.Null(scene.Inventory.SlotButtonOf(item)));
        Assert.NotNull(scene.Inventory.SlotButtonOf(ItemNames.Item_ExtraItem03_00));
        // Index 3 is left out because that bracelet is already in the bar.
        foreach (var index in new[] { 0, 1, 2, 4 })
        {
            var (door, entry) = SideRoomDoors[index];
            player.GoTo(door);
            scene.TapAndSettle(entry);
            scene.TapAndSettle(ItemNames.BonusPickUps[index].Button);
        }

        var slots = Enumerable.Range(0, RX00_ItemManager.SlotCount).Select(i => store.GetString(SaveKeys.InventorySlot(i))).ToList();
        // Slots fill in the order of finding, with 03 first here, so both sides are sorted before
        // they are compared. Equality then means each bracelet sits in exactly one slot and
        // nothing else is left in the bar.
        Assert.Equal(ItemNames.Bonus.Order(StringComparer.Ordinal), slots.Order(StringComparer.Ordinal));
        Assert.All(ItemNames.Bonus, item => Assert.NotNull(scene.Inventory.SlotButtonOf(item)));
        // The bracelet restored at the start counts towards the five, although only four were
        // picked up in this run.
        Assert.Equal(1, store.GetInt(SaveKeys.isExtraEnd));

        // A restart of the bonus stage brings back the same five.
        var again = GameSceneHost.Ready(store);
        Assert.All(ItemNames.Bonus, item => Assert.NotNull(again.Inventory.SlotButtonOf(item)));
    }

    [Fact]
    public void The_last_key_door_sound_step_hides_the_cutscene_a_second_later_with_the_open_door_sound()
    {
        var scene = GameSceneHost.Ready();
        // The step is called directly, without the cutscene before it, so the panel and its frame
        // are switched on by hand to give it something to hide.
        scene.Game.Movie_Panel.SetActive(true);
        scene.Game.MovieFrame(RX00_GameObject.Movie_Door00_00).SetActive(true);
        scene.Host.Sounds.TakePlayed();

        scene.Game.soundMovie_LastKeyDoor00_00();
        // Checks at 0.9 and 1.1 seconds bracket the one-second delay.
        scene.Host.Advance(0.9f);
        Assert.True(scene.Game.Movie_Panel.ActiveSelf);
        scene.Host.Advance(0.2f);

        Assert.False(scene.Game.Movie_Panel.ActiveSelf);
        Assert.False(scene.Game.MovieFrame(RX00_GameObject.Movie_Door00_00).ActiveSelf);
        // The record was emptied before the step, so this also proves that no other sound was
        // played.
        Assert.Equal(["room_door_O"], scene.Host.Sounds.TakePlayed().Select(p => p.Clip));
    }

    // The extra items lie on the side rooms' screens, R02 to R06 in item order.
    private static readonly (string Door, string Entry)[] SideRoomDoors =
    [
        (ViewNames.R00_Room02Door00_01, "Btn_R00_GoRoom02"),
        (ViewNames.R00_Room03Door00_01, "Btn_R00_GoRoom03"),
        (ViewNames.R01_Room04Door00_01, "Btn_R01_GoRoom04"),
        (ViewNames.R01_Room05Door00_01, "Btn_R01_GoRoom05"),
        (ViewNames.R01_Room06Door00_01, "Btn_R01_GoRoom06"),
    ];
}
