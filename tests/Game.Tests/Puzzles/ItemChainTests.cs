/*
 * Plays the item puzzles from pick-up to reward on a headless scene and checks what each step
 * leaves behind: the hint stage, the saved keys, the slots and the view shown. Start writes held
 * items and progress keys to a store, builds the scene on it and adds a Player, which walks the
 * views and taps hotspots. Waits and cutscenes are passed by advancing the host's clock, not by
 * real time. The tables hold one case per row, and a row seeds just the keys it needs instead of
 * playing the steps before it.
 */
using EscapeHall.Game.Core;
using EscapeHall.Game.Puzzles;
using EscapeHall.Game.Room;
using EscapeHall.Game.Scenes;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Puzzles;

public class ItemChainTests
{
    /// <summary>
    /// Seconds to advance so that a cutscene is over. If a cutscene outgrew it, the checks after it
    /// would still find the movie running and the stage and reward missing.
    /// </summary>
    private const float CutsceneEnd = 7f;

    /// <summary>
    /// Seeds the store before the scene is built, because the scene takes its slots and progress
    /// from it at the start. Held items fill the slots from 0 up, and each key is set to 1. No hint
    /// stage is written, so a test that needs a certain stage at the start has to fill its own
    /// store.
    /// </summary>
    private static (GameSceneHost Scene, Player Player, MemoryPrefsStore Store) Start(string[] held, params string[] keys)
    {
        var store = new MemoryPrefsStore();
        for (var i = 0; i < held.Length; i++)
        {
            store.SetString(SaveKeys.InventorySlot(i), held[i]);
        }
        foreach (var key in keys)
        {
            store.SetInt(key, 1);
        }
        var scene = GameSceneHost.Ready(store);
        return (scene, new Player(scene), store);
    }

    [Fact]
    public void Taking_the_sword_sets_stage_1_changes_the_hall_and_fills_a_slot()
    {
        var (scene, player, store) = Start([]);

        player.Take(ItemNames.Item_Sword00_00);

        Assert.Equal(1, scene.Game.getHintCt());
        Assert.False(scene.Shown("Btn_R00_Get_Sword00_00"));
        // Taking the sword also changes the hall's picture. Case is ignored here, while the sprite
        // names in the cutscene table below are matched exactly.
        Assert.Equal("Room00_01", scene.Host.Node(ViewNames.Room00).Image!.Sprite!.Name, ignoreCase: true);
        Assert.Equal(ItemNames.Item_Sword00_00, store.GetString(SaveKeys.InventorySlot(0)));
    }

    /// <summary>Each pick-up lying in a room: the item, the stage taking it sets, and the keys that open the way to it.</summary>
    public static TheoryData<string, int, string[]> PickUpRows => new()
    {
        { "Item_Sword00_00", 1, [] },
        { "Item_Ring00_00", 5, ["RX00_CheckBox00"] },
        { "Item_Pencil00_00", 8, ["RX00_CheckRoom02Door00"] },
        { "Item_NosePliers00_00", 11, ["RX00_CheckRoom02Door00", "RX00_CheckDevice00"] },
        // Taken before the paper lies on the stone, the second pencil leaves the stage as it was.
        { "Item_SharpenedPencil01_00", 0, ["RX00_CheckRoom02Door00"] },
        { "Item_Coin01_00", 17, ["RX00_CheckRoom03Door00"] },
        { "Item_TagKey00_00", 20, ["RX00_CheckRoom02Door00", "RX00_isBox01OK"] },
        { "Item_SmallKey00_00", 22, ["RX00_CheckRoom03Door00", "RX00_CheckShelf00Button"] },
        { "Item_Ring02_00", 23, ["RX00_CheckRoom02Door00", "RX00_Set_Item_SmallKey00_00"] },
        { "Item_DigitalCaliper00_00", 28, ["RX00_CheckRoom03Door00", "RX00_CheckShelf01"] },
        { "Item_Coin02_00", 33, ["RX00_SetRegisterNum00", "RX00_CheckSwordStand00"] },
        { "Item_Ring04_00", 39, ["RX00_SetRegisterNum00", "RX00_CheckBox02"] },
        { "Item_Handle00_00", 44, ["RX00_CheckRoom03Door00", "RX00_CheckShelf02"] },
        { "Item_Statue00_00", 46, ["RX00_CheckRoom04Door00", "RX00_CheckDevice01"] },
        { "Item_LastKey00_00", 48, ["RX00_CheckRoom03Door00", "RX00_CheckPainting00"] },
    };

    /// <summary>
    /// Each row stands alone: no stage is seeded, so the last key's row reaches stage 48 with two
    /// keys set and none of the earlier pick-ups made. Taking an item therefore must not depend on
    /// the stage before it.
    /// </summary>
    [Theory]
    [MemberData(nameof(PickUpRows))]
    public void Taking_an_item_writes_its_key_sets_its_stage_and_fills_a_slot(string item, int stage, string[] keys)
    {
        var (scene, player, store) = Start([], keys);

        player.Take(item);

        // The key is spelled out instead of being built by SaveKeys, so a change to the saved
        // format, which would lose players' progress, fails here. Item_Ring00_00 is saved as
        // RX00_Item_Ring00_00.
        Assert.Equal(1, store.GetInt("RX00_" + item));
        Assert.Equal(stage, scene.Game.getHintCt());
        Assert.Equal(item, store.GetString(SaveKeys.InventorySlot(0)));
    }

    [Fact]
    public void Ring_3_lies_in_the_opened_caliper_and_is_taken_from_its_close_up()
    {
        var (scene, player, store) = Start([ItemNames.Item_DigitalCaliper01_00]);
        // Holding the caliper is not enough: the ring's button stays hidden until the close-up is
        // open.
        Assert.False(scene.Shown("Btn_Item_Get_Ring03_00"));

        // The first tap on the slot selects the caliper, the second opens its close-up.
        player.Select(ItemNames.Item_DigitalCaliper01_00);
        player.Select(ItemNames.Item_DigitalCaliper01_00);
        scene.TapAndSettle("Btn_Item_Get_Ring03_00");

        Assert.Equal(29, scene.Game.getHintCt());
        Assert.Equal(1, store.GetInt(SaveKeys.Item(ItemNames.Item_Ring03_00)));
        Assert.False(scene.Shown("Btn_Item_Get_Ring03_00"));
    }

    [Fact]
    public void The_card_key_in_box_0_is_taken_shows_in_place_and_opens_the_lock_face_a_second_later()
    {
        var (scene, player, store) = Start([ItemNames.Item_Coin00_00, ItemNames.Item_CardKey00_00]);
        player.GoTo(ViewNames.R01_Box00_02);

        player.Select(ItemNames.Item_Coin00_00);
        // The coin is the wrong item for this hotspot, so the tap must place nothing and leave the
        // card key's placement key unset.
        scene.TapAndSettle(ViewNames.HotspotButton(ViewNames.R01_Box00_03));
        Assert.Equal(0, store.GetInt(SaveKeys.SetItem(ItemNames.Item_CardKey00_00)));

        player.Select(ItemNames.Item_CardKey00_00);
        scene.Tap(ViewNames.HotspotButton(ViewNames.R01_Box00_03));
        // Half a second in, the placement is only half done: the card key shows in place and the
        // selection is cleared, but the lock face is not up yet and the back button is hidden
        // during the wait. Another 0.6 s makes 1.1 s, just past the one second after which the
        // view switches.
        scene.Host.Advance(0.5f);
        Assert.True(scene.Game.PlacedPicture("Set_CardKey00_00").ActiveSelf);
        Assert.False(scene.Shown(nameof(RX00_GameObject.zoomDBtn)));
        Assert.False(scene.Shown(ViewNames.R01_Box00_03));
        Assert.Equal("", scene.Game.itemManager.getSelectItemName());
        scene.Host.Advance(0.6f);

        Assert.True(scene.Shown(ViewNames.R01_Box00_03));
        Assert.Equal(4, scene.Game.getHintCt());
        Assert.Equal(1, store.GetInt(SaveKeys.SetItem(ItemNames.Item_CardKey00_00)));
        Assert.Null(scene.Game.itemManager.SlotButtonOf(ItemNames.Item_CardKey00_00));
    }

    /// <summary>Each placement: the view it switches on, the item put in, the key it writes, the stage it sets, the door key of its room.</summary>
    public static TheoryData<string, string, string, int, string?> PlacementRows => new()
    {
        { ViewNames.R01_Box00_03, "Item_CardKey00_00", "RX00_Set_Item_CardKey00_00", 4, null },
        { ViewNames.R00_Room02Door00_03, "Item_Ring00_00", "RX00_Set_Item_Ring00_00", 6, null },
        { ViewNames.R02_Device00_03, "Item_SharpenedPencil00_00", "RX00_Set_Item_SharpenedPencil00_00", 10, "RX00_CheckRoom02Door00" },
        { ViewNames.R00_Room03Door00_03, "Item_Ring01_00", "RX00_Set_Item_Ring01_00", 15, null },
        { ViewNames.R03_Shelf00_03, "Item_TagKey00_00", "RX00_Set_Item_TagKey00_00", 21, "RX00_CheckRoom03Door00" },
        { ViewNames.R01_Room04Door00_03, "Item_Ring02_00", "RX00_Set_Item_Ring02_00", 24, null },
        { ViewNames.R03_Shelf01_03, "Item_TagKey01_00", "RX00_Set_Item_TagKey01_00", 27, "RX00_CheckRoom03Door00" },
        { ViewNames.R01_Room05Door00_03, "Item_Ring03_00", "RX00_Set_Item_Ring03_00", 30, null },
        { ViewNames.R05_SwordStand00_02, "Item_Sword00_00", "RX00_Set_Item_Sword03_00", 32, "RX00_SetRegisterNum00" },
        { ViewNames.R05_Box02_02, "Item_Paper01_00", "RX00_Set_Item_Paper01_00", 38, "RX00_SetRegisterNum00" },
        { ViewNames.R01_Room06Door00_03, "Item_Ring04_00", "RX00_Set_Item_Ring04_00", 40, null },
        { ViewNames.R03_Shelf02_03, "Item_TagKey02_00", "RX00_Set_Item_TagKey02_00", 43, "RX00_CheckRoom03Door00" },
    };

    [Theory]
    [MemberData(nameof(PlacementRows))]
    public void Placing_an_item_writes_its_key_sets_its_stage_shows_it_in_place_and_then_the_view_it_switches_on(
        string view, string item, string key, int stage, string? door)
    {
        // A null door marks a hotspot that can be reached from the start, so no room has to be
        // opened for it.
        var (scene, player, store) = door is null ? Start([item]) : Start([item], door);

        player.Use(item, ViewNames.HotspotButton(view), LaidOutNodes.HotspotParent(view));
        // Placing shows the item first and switches the view a second later; 1.1 s is just past
        // that.
        scene.Host.Advance(1.1f);

        // The key comes from its own column because it does not always follow from the item: the
        // sword in the stand is Item_Sword00_00 but writes RX00_Set_Item_Sword03_00.
        Assert.Equal(1, store.GetInt(key));
        Assert.Equal(stage, scene.Game.getHintCt());
        // The picture's name is the item's with its prefix exchanged: Item_CardKey00_00 gives
        // Set_CardKey00_00.
        Assert.True(scene.Game.PlacedPicture("Set_" + item["Item_".Length..]).ActiveSelf);
        Assert.True(scene.Shown(view));
        // A placed item leaves the slots. That holds for the sword in its stand too, although the
        // sword stays with the player through the cutscenes it is used in.
        Assert.Null(scene.Game.itemManager.SlotButtonOf(item));
    }

    [Fact]
    public void After_a_restart_with_the_card_key_placed_box_0_opens_on_its_lock()
    {
        // Only the placement key is seeded and the card key is not held, so the lock can come up
        // only from the saved key. The walk asks for the box's first view and lands on the lock
        // instead.
        var (scene, player, _) = Start([], SaveKeys.SetItem(ItemNames.Item_CardKey00_00));

        player.GoTo(ViewNames.R01_Box00_01);

        Assert.True(scene.Shown(ViewNames.R01_Box00_03));
        Assert.False(scene.Shown(ViewNames.R01_Box00_01));
    }

    public static TheoryData<string[]> CoinOrders => new()
    {
        { [ItemNames.Item_Coin00_00, ItemNames.Item_Coin01_00, ItemNames.Item_Coin02_00] },
        { [ItemNames.Item_Coin01_00, ItemNames.Item_Coin00_00, ItemNames.Item_Coin02_00] },
    };

    /// <summary>Each coin's cutscene, the stage its end sets and what the dog gives for it.</summary>
    private static readonly Dictionary<string, (string Cutscene, int Stage, string Reward)> DogGives = new()
    {
        [ItemNames.Item_Coin00_00] = ("Movie_Dog00", 3, "Item_CardKey00_00"),
        [ItemNames.Item_Coin01_00] = ("Movie_Dog01", 18, "Item_Screwdriver00_00"),
        [ItemNames.Item_Coin02_00] = ("Movie_Dog02", 34, "Item_Paper00_00"),
    };

    // Coin 2 lies behind what coins 0 and 1 buy, so it always comes last.
    [Theory]
    [MemberData(nameof(CoinOrders))]
    public void The_dog_gives_for_each_coin_its_own_reward_in_any_order_and_then_only_whines(string[] order)
    {
        // All three coins are held from the start, which makes the order free. Each use gives up a
        // coin and gains a reward, so three items are held after every round and the five slots
        // never run out.
        var (scene, player, _) = Start([ItemNames.Item_Coin00_00, ItemNames.Item_Coin01_00, ItemNames.Item_Coin02_00]);
        var dog = ViewNames.HotspotButton("R00_Dog00_02");
        player.GoTo(ViewNames.R00_Dog00_01);
        scene.Host.Sounds.TakePlayed();
        // With nothing selected the dog only barks. The sounds of the walk were dropped just
        // before, so the list holds this one alone.
        scene.Tap(dog);
        Assert.Equal(["SE:dog1"], scene.Host.Sounds.TakePlayed().Select(p => p.ToString()));

        foreach (var coin in order)
        {
            var (cutscene, stage, reward) = DogGives[coin];
            player.Use(coin, dog, ViewNames.R00_Dog00_01);
            Assert.True(scene.Shown(cutscene + "_00"));
            // After this the last frame must be gone, the stage set, the reward in a slot with its
            // close-up open, and the coin used up.
            scene.Host.Advance(CutsceneEnd);

            Assert.False(scene.Shown(cutscene + "_02"));
            Assert.Equal(stage, scene.Game.getHintCt());
            Assert.NotNull(scene.Game.itemManager.SlotButtonOf(reward));
            Assert.True(scene.Shown(reward));
            Assert.Null(scene.Game.itemManager.SlotButtonOf(coin));
        }

        // The last reward's close-up is still open, so the player has to walk back to the dog
        // first.
        player.GoTo(ViewNames.R00_Dog00_01);
        // An item is selected on purpose: once all three coins are given, the dog whines even when
        // something is held out to it. The card key is at hand as the reward for coin 0.
        player.Select(ItemNames.Item_CardKey00_00);
        scene.Host.Sounds.TakePlayed();
        scene.Tap(dog);
        Assert.Equal(["SE:dog_whine2"], scene.Host.Sounds.TakePlayed().Select(p => p.ToString()));
    }

    [Theory]
    [InlineData(false, 35)]
    [InlineData(true, 36)]
    public void Paper_on_the_stone_sets_stage_35_or_36_by_whether_the_second_pencil_is_taken(bool pencilFirst, int stageAfterPaper)
    {
        // Both rooms are opened by key, since the second pencil lies in one and the stone stands
        // in the other.
        var (scene, player, _) = Start([ItemNames.Item_Paper00_00], SaveKeys.CheckRoom02Door00, SaveKeys.CheckRoom04Door00);
        if (pencilFirst)
        {
            player.Take(ItemNames.Item_SharpenedPencil01_00);
            // Without the paper on the stone the pencil does not touch the stage; it only decides
            // which stage the paper sets later.
            Assert.Equal(0, scene.Game.getHintCt());
        }

        // The paper sets 35 while the pencil is still to be found and 36 when it is already taken.
        player.Use(ItemNames.Item_Paper00_00, ViewNames.HotspotButton(ViewNames.R04_RosettaStone00_02), ViewNames.R04_RosettaStone00_01);
        Assert.Equal(stageAfterPaper, scene.Game.getHintCt());
        Assert.True(scene.Shown(ViewNames.R04_RosettaStone00_02));

        if (!pencilFirst)
        {
            // Taking the pencil now makes up the missing step, so both orders end on stage 36.
            player.Take(ItemNames.Item_SharpenedPencil01_00);
            Assert.Equal(36, scene.Game.getHintCt());
        }
    }

    /// <summary>
    /// Restored games past the pliers step (stage 12), when the cabinet's hotspot no longer opens on
    /// its drawers: with the eye bolt out, with the bottom drawer opened by the small key, and with
    /// the paper already on the stone.
    /// </summary>
    public static TheoryData<int, string[], int> StagesAfterThePliers => new()
    {
        { 12, PliersUsed, 12 },
        { 23, [.. PliersUsed, .. SmallKeyUsed], 23 },
        { 35, [.. PliersUsed, .. SmallKeyUsed, SaveKeys.Item(ItemNames.Item_Paper00_00), SaveKeys.SetItem(ItemNames.Item_Paper00_00)], 36 },
    };

    /// <summary>The keys a game saved after the pliers pulled the eye bolt holds: the pick-ups and the placements up to then.</summary>
    private static readonly string[] PliersUsed =
    [
        SaveKeys.CheckRoom02Door00, SaveKeys.Item(ItemNames.Item_Pencil00_00), SaveKeys.SetItem(ItemNames.Item_Pencil00_00),
        SaveKeys.Item(ItemNames.Item_SharpenedPencil00_00), SaveKeys.SetItem(ItemNames.Item_SharpenedPencil00_00), SaveKeys.CheckDevice00,
        SaveKeys.Item(ItemNames.Item_NosePliers00_00), SaveKeys.SetItem(ItemNames.Item_NosePliers00_00), SaveKeys.Item(ItemNames.Item_EyeBolt00_00),
    ];

    /// <summary>And after the small key opened the bottom drawer and ring 2 was taken from it.</summary>
    private static readonly string[] SmallKeyUsed =
        [SaveKeys.Item(ItemNames.Item_SmallKey00_00), SaveKeys.SetItem(ItemNames.Item_SmallKey00_00), SaveKeys.Item(ItemNames.Item_Ring02_00)];

    /// <summary>
    /// The first two rows expect the stage to stay at 12 and 23, because the paper is not on the
    /// stone yet; the third goes from 35 to 36. The table is a property, built when it is read, and
    /// so may use the key arrays declared below it. As a static field it would be filled before
    /// them and find them null.
    /// </summary>
    [Theory]
    [MemberData(nameof(StagesAfterThePliers))]
    public void The_second_pencil_can_still_be_reached_and_taken_after_the_pliers_step(int stage, string[] keys, int stageAfter)
    {
        // Filled here and not by Start, which can only write keys as 1, while the hint stage needs
        // its own number.
        var store = new MemoryPrefsStore();
        store.SetInt(SaveKeys.HintCt, stage);
        foreach (var key in keys)
        {
            store.SetInt(key, 1);
        }
        var scene = GameSceneHost.Ready(store);
        var player = new Player(scene);
        // Makes sure that the start kept the saved stage and did not move it on by itself, or the
        // check at the end would prove little.
        Assert.Equal(stage, scene.Game.getHintCt());

        // The cabinet opens on a later view now, so no tap leads into its second drawer any more.
        player.GoTo(ViewNames.R02_Drawer00_01);
        Assert.False(scene.Shown(ViewNames.HotspotButton(ViewNames.R02_Drawer00_02)));

        // Every hotspot on the way to the pencil's place is tapped as a player taps it; a view that
        // cannot be opened at this stage refuses the tap.
        const string button = "Btn_R02_Get_SharpenedPencil01_00";
        // The view is looked up from the button's place in the layout, so the walk follows if the
        // button is laid out elsewhere.
        player.GoTo(LaidOutNodes.Row(button).Parent);
        Assert.True(scene.Shown(button));
        scene.TapAndSettle(button);

        Assert.Equal(1, store.GetInt(SaveKeys.Item(ItemNames.Item_SharpenedPencil01_00)));
        Assert.NotNull(scene.Game.itemManager.SlotButtonOf(ItemNames.Item_SharpenedPencil01_00));
        Assert.False(scene.Shown(button));
        Assert.Equal(stageAfter, scene.Game.getHintCt());
    }

    [Fact]
    public void The_swords_close_up_turns_it_over_and_with_the_pencil_selected_sharpens_the_pencil()
    {
        var (scene, player, store) = Start([ItemNames.Item_Sword00_00, ItemNames.Item_Pencil00_00]);
        var slot = InventoryTests.Slot(0);
        // The first tap selects the sword, the second opens its close-up.
        scene.Tap(slot);
        scene.Tap(slot);

        // With the sword itself selected, a tap on its close-up turns it to the other side and
        // clears the selection.
        scene.Tap(ItemNames.Item_Sword00_00);
        Assert.True(scene.Shown(ItemNames.Item_Sword00_01));
        Assert.Equal("", scene.Game.itemManager.getSelectItemName());

        // Since turning cleared the selection, two taps are needed again: one to select the sword,
        // one to bring its front back up.
        scene.Tap(slot);
        scene.Tap(slot);
        // One tap on the pencil's slot selects it and leaves the sword's close-up open, so the
        // next tap on the sword uses the pencil on it instead of turning it over.
        player.Select(ItemNames.Item_Pencil00_00);
        scene.Tap(ItemNames.Item_Sword00_00);
        scene.Host.Advance(0.5f);
        Assert.True(scene.Shown("Movie_Pencil00_00"));
        // At 2.25 s the cutscene is between its first two pictures: the second already shows while
        // the first has an alpha strictly between 0 and 1. That proves a fade and not a hard cut.
        scene.Host.Advance(1.75f);
        Assert.True(scene.Shown("Movie_Pencil00_01"));
        Assert.InRange(scene.Host.Node("Movie_Pencil00_00").FadeGroup!.Alpha, 0.01f, 0.99f);
        scene.Host.Advance(CutsceneEnd);

        // The key written and the item used up are the pencil's; the sword that did the work stays
        // in its slot.
        Assert.Equal(1, store.GetInt(SaveKeys.SetItem(ItemNames.Item_Pencil00_00)));
        Assert.Equal(9, scene.Game.getHintCt());
        Assert.NotNull(scene.Game.itemManager.SlotButtonOf(ItemNames.Item_SharpenedPencil00_00));
        Assert.Null(scene.Game.itemManager.SlotButtonOf(ItemNames.Item_Pencil00_00));
        Assert.NotNull(scene.Game.itemManager.SlotButtonOf(ItemNames.Item_Sword00_00));
    }

    /// <summary>Item, the door key of its room, the hotspot's view, the view it lies on, and a node with the picture it shows after the cutscene.</summary>
    public static TheoryData<string, string, string, string, string, string> ChangedAfterCutscene => new()
    {
        // The sword opens the chest: its wall and its room show it open.
        { ItemNames.Item_Sword00_00, SaveKeys.CheckRoom04Door00, ViewNames.R04_Chest00_03, ViewNames.R04_Chest00_02, ViewNames.R04_R04Wall01_00, "r04_r04wall01_01" },
        { ItemNames.Item_Sword00_00, SaveKeys.CheckRoom04Door00, ViewNames.R04_Chest00_03, ViewNames.R04_Chest00_02, ViewNames.Room04, "room04_01" },
        // The caliper takes the tag key out of the pot: the pot's mouth is empty.
        { ItemNames.Item_DigitalCaliper01_00, SaveKeys.CheckRoom06Door00, ViewNames.R06_Pot00_03, ViewNames.R06_Pot00_02, ViewNames.R06_Pot00_03, "r06_pot00_03_01" },
    };

    [Theory]
    [MemberData(nameof(ChangedAfterCutscene))]
    public void After_its_cutscene_the_object_is_drawn_as_it_now_is(string item, string door, string target, string onView, string node, string picture)
    {
        var (scene, player, _) = Start([item], door);
        // The picture must differ beforehand, or the last check would pass without the cutscene
        // having changed anything.
        Assert.NotEqual(picture, scene.Host.Node(node).Image!.Sprite!.Name);

        player.Use(item, ViewNames.HotspotButton(target), onView);
        scene.Host.Advance(CutsceneEnd);

        // The movie panel has to be gone first, so that what is checked is the picture the player
        // returns to.
        Assert.False(scene.Shown(MovieFrames.Movie_Panel));
        Assert.Equal(picture, scene.Host.Node(node).Image!.Sprite!.Name);
    }

    [Fact]
    public void The_turning_crank_shows_on_the_handle_cutscene_frame_it_turns_on_and_not_before_or_after()
    {
        var (scene, player, _) = Start([ItemNames.Item_Handle00_00], SaveKeys.CheckRoom04Door00);
        Assert.False(scene.Shown(MovieFrames.Anime_Handle00_00));

        player.Use(ItemNames.Item_Handle00_00, ViewNames.HotspotButton(ViewNames.R04_Device01_03), ViewNames.R04_Device01_02);
        Assert.True(scene.Shown("Movie_Handle00_00"));
        Assert.False(scene.Shown(MovieFrames.Anime_Handle00_00));

        // The crank is a node of its own laid over one frame of the cutscene, so it has to appear
        // together with that frame: hidden at the start, up after 2 s and still up at 6.5 s.
        scene.Host.Advance(2f);
        Assert.True(scene.Shown(RX00_GameSceneLayout.HandleTurnFrame));
        Assert.True(scene.Shown(MovieFrames.Anime_Handle00_00));
        scene.Host.Advance(4.5f);
        Assert.True(scene.Shown(MovieFrames.Anime_Handle00_00));
        // The crank turns towards negative angles, and the angle is read as it adds up, not
        // wrapped into 0 to 360. Three full turns are 1080 degrees, so at 6.5 s it has begun to
        // turn but has not finished a third turn.
        Assert.InRange(scene.Game.Anime_Handle00_00.LocalEulerAngles.Z, -1079f, -1f);

        scene.Host.Advance(CutsceneEnd);
        // This stage does not come from the cutscene table: OpeningAndStageTests expects the
        // Handle00 row there to have none, so using the handle has to set it in another way.
        Assert.Equal(45, scene.Game.getHintCt());
        Assert.False(scene.Shown(MovieFrames.Movie_Panel));
        Assert.False(scene.Shown(MovieFrames.Anime_Handle00_00));
    }

    [Fact]
    public void Another_cutscene_never_shows_the_crank()
    {
        // The pencil's cutscene is the one played, started from the sword's open close-up.
        var (scene, player, _) = Start([ItemNames.Item_Sword00_00, ItemNames.Item_Pencil00_00]);
        var slot = InventoryTests.Slot(0);
        scene.Tap(slot);
        scene.Tap(slot);
        player.Select(ItemNames.Item_Pencil00_00);
        scene.Tap(ItemNames.Item_Sword00_00);

        var seen = false;
        // Looks at the scene every quarter second, 28 times in 7 s, because a crank that came and
        // went would be missed by a single look at the end.
        for (var t = 0f; t < CutsceneEnd; t += 0.25f)
        {
            scene.Host.Advance(0.25f);
            seen |= scene.Shown(MovieFrames.Movie_Panel);
            Assert.False(scene.Shown(MovieFrames.Anime_Handle00_00), $"the crank shows {t + 0.25f} s into the pencil's cutscene");
        }
        // The crank's absence means something only if a cutscene really ran, so the movie panel
        // must have been seen; stage 9 then shows that it reached its end.
        Assert.True(seen);
        Assert.Equal(9, scene.Game.getHintCt());
    }

    [Fact]
    public void Showing_the_sword_to_the_mirror_keeps_the_sword_writes_nothing_and_can_be_repeated()
    {
        var (scene, player, store) = Start([ItemNames.Item_Sword00_00], SaveKeys.CheckRoom03Door00);
        // Counted after the start, so that keys written by the start itself do not matter.
        var before = store.Keys.Count;
        // The second round shows that the first neither used up the sword nor closed the hotspot.
        for (var i = 0; i < 2; i++)
        {
            player.Use(ItemNames.Item_Sword00_00, ViewNames.HotspotButton(ViewNames.R03_Mirror00_02), ViewNames.R03_Mirror00_01);
            Assert.True(scene.Shown(ViewNames.R03_Mirror00_02));
        }
        Assert.NotNull(scene.Game.itemManager.SlotButtonOf(ItemNames.Item_Sword00_00));
        Assert.Equal(before, store.Keys.Count);
    }

    /// <summary>
    /// Every cutscene that hands out an item: the key its start writes, the item, what the player
    /// still holds (the items the start does not take), and the stage its end sets (0: none).
    /// </summary>
    public static TheoryData<string, string, string[], int> Interrupted => new()
    {
        { "RX00_Set_Item_Sword00_00", "Item_Coin00_00", [ItemNames.Item_Sword00_00], 2 },
        { "RX00_Set_Item_Coin00_00", "Item_CardKey00_00", [], 3 },
        { "RX00_Set_Item_Pencil00_00", "Item_SharpenedPencil00_00", [ItemNames.Item_Sword00_00], 9 },
        { "RX00_Set_Item_NosePliers00_00", "Item_EyeBolt00_00", [ItemNames.Item_NosePliers00_00], 12 },
        { "RX00_Set_Item_NosePliers01_00", "Item_Ring01_00", [], 14 },
        { "RX00_Set_Item_Coin01_00", "Item_Screwdriver00_00", [], 18 },
        { "RX00_Set_Item_Sword02_00", "Item_TagKey01_00", [ItemNames.Item_Sword00_00], 26 },
        { "RX00_Set_Item_DigitalCaliper00_00", "Item_DigitalCaliper01_00", [], 0 },
        { "RX00_Set_Item_Coin02_00", "Item_Paper00_00", [], 34 },
        { "RX00_Set_Item_SharpenedPencil01_00", "Item_Paper01_00", [], 0 },
        { "RX00_Set_Item_DigitalCaliper01_00", "Item_TagKey02_00", [], 42 },
    };

    [Theory]
    [MemberData(nameof(Interrupted))]
    public void A_cutscene_cut_short_by_the_app_ending_hands_out_its_reward_at_the_next_start(string startKey, string reward, string[] held, int stage)
    {
        var store = new MemoryPrefsStore();
        for (var i = 0; i < held.Length; i++)
        {
            store.SetString(SaveKeys.InventorySlot(i), held[i]);
        }
        // This is the state an app that ended mid-cutscene leaves: the start has written its key
        // and taken its items, but the reward's own key is still missing.
        store.SetInt(startKey, 1);

        var scene = GameSceneHost.Ready(store);

        Assert.NotNull(scene.Game.itemManager.SlotButtonOf(reward));
        Assert.Equal(1, store.GetInt(SaveKeys.Item(reward)));
        // A row with 0 belongs to a cutscene whose end sets no stage, so the late reward must not
        // set one either.
        Assert.Equal(stage, scene.Game.getHintCt());
        Assert.True(scene.Shown(reward));

        // A second start on the same store must not hand the reward out again. In the first row
        // the sword and the coin make 1 + 1 = 2 filled slots; a repeated reward would make 3. The
        // close-up does not open again either.
        var again = GameSceneHost.Ready(store);
        Assert.Equal(held.Length + 1, Enumerable.Range(0, 5).Count(i => store.HasKey(SaveKeys.InventorySlot(i))));
        Assert.False(again.Shown(reward));
    }
}
