/*
 * Checks the item bar by playing a headless scene: selecting a slot, opening and closing an item's
 * close-up, running out of slots and closing gaps at a restart. A test first fills a
 * MemoryPrefsStore through Holding, then GameSceneHost.Ready builds the scene on it, so the slots
 * have to be written before that call. Taps go in by node name, and the outcome is read from the
 * inventory, the shown nodes and the store. A restart is played by building a second scene on the
 * same store.
 */
using EscapeHall.Game.Core;
using EscapeHall.Game.Puzzles;
using EscapeHall.Game.Room;
using EscapeHall.Game.Scenes;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Puzzles;

public class InventoryTests
{
    /// <summary>
    /// Gives the node name of a slot's button, counted from 0; the item chain tests tap slots
    /// through it as well.
    /// </summary>
    public static string Slot(int i) => RX00_GameSceneLayout.Entry(nameof(RX00_ItemManager.ItemListButton), i);

    private static string Frame(int i) => RX00_GameSceneLayout.Entry(nameof(RX00_ItemManager.ItemListFrameBackPanel), i);

    /// <summary>
    /// Puts the items in slots 0, 1, 2 and so on, in argument order. It writes the slot keys alone
    /// and not the keys that mark an item as taken.
    /// </summary>
    private static MemoryPrefsStore Holding(params string[] items)
    {
        var store = new MemoryPrefsStore();
        for (var i = 0; i < items.Length; i++)
        {
            store.SetString(SaveKeys.InventorySlot(i), items[i]);
        }
        return store;
    }

    [Fact]
    public void After_a_restart_the_held_items_close_up_into_the_lowest_slots()
    {
        var store = Holding(ItemNames.Item_Sword00_00, ItemNames.Item_Coin00_00, ItemNames.Item_CardKey00_00);
        var first = GameSceneHost.Ready(store);
        first.Game.delItem(ItemNames.Item_Coin00_00);
        // The hidden slot 1 shows that the card key does not move down while the game runs; the
        // gap is closed by the next start.
        Assert.False(first.Shown(Slot(1)));

        var second = GameSceneHost.Ready(store);

        Assert.Equal(Slot(0), second.Inventory.SlotButtonOf(ItemNames.Item_Sword00_00));
        Assert.Equal(Slot(1), second.Inventory.SlotButtonOf(ItemNames.Item_CardKey00_00));
        // The move has to reach the store as well: slot 2's key goes, or the card key would be
        // saved in two slots.
        Assert.Equal(ItemNames.Item_CardKey00_00, store.GetString(SaveKeys.InventorySlot(1)));
        Assert.False(store.HasKey(SaveKeys.InventorySlot(2)));
        Assert.False(second.Shown(Slot(2)));
    }

    /// <summary>
    /// Each tap on the one slot moves it on: nothing selected, selected, close-up open, nothing
    /// selected. The selection survives the second tap and is cleared by the third.
    /// </summary>
    [Theory]
    [InlineData("es", "acuñar")]
    [InlineData("fr", "Coin")]
    [InlineData("ja", "コイン")]
    public void Three_taps_select_open_with_the_caption_of_the_language_and_put_the_item_down(string languageCode, string caption)
    {
        var scene = GameSceneHost.Ready(Holding(ItemNames.Item_Coin00_00), language: LanguageDetector.FromCode(languageCode));
        var inventory = scene.Inventory;

        scene.Tap(Slot(0));
        Assert.Equal(ItemNames.Item_Coin00_00, inventory.getSelectItemName());
        Assert.True(scene.Shown(Frame(0)));
        Assert.Equal(1f, inventory.ItemListButton[0].Image!.Color.A);
        Assert.False(inventory.getIsItemPanel());

        scene.Tap(Slot(0));
        Assert.True(scene.Shown(ItemNames.Item_Coin00_00));
        Assert.Equal(caption, inventory.Text.Text!.Value);
        Assert.Equal(ItemNames.Item_Coin00_00, inventory.getSelectItemName());
        Assert.True(scene.Shown(nameof(RX00_GameObject.zoomDBtn)));

        scene.Tap(Slot(0));
        Assert.False(inventory.getIsItemPanel());
        Assert.Equal("", inventory.getSelectItemName());
        Assert.Equal("", inventory.Text.Text!.Value);
        Assert.False(scene.Shown(Frame(0)));
        Assert.Equal(RX00_ItemManager.IdleButtonAlpha, inventory.ItemListButton[0].Image!.Color.A);
        Assert.True(scene.Shown(nameof(RX00_GameObject.turnRBtn)));
    }

    [Fact]
    public void One_tap_on_another_slot_while_a_close_up_is_open_selects_that_item_and_keeps_the_close_up()
    {
        var scene = GameSceneHost.Ready(Holding(ItemNames.Item_Sword00_00, ItemNames.Item_Pencil00_00));
        scene.Tap(Slot(0));
        scene.Tap(Slot(0));

        // Selection and close-up are separate states: the sword stays open while the pencil
        // becomes the selected item. Using one item on another in its close-up depends on this.
        scene.Tap(Slot(1));

        Assert.True(scene.Shown(ItemNames.Item_Sword00_00));
        Assert.Equal(ItemNames.Item_Pencil00_00, scene.Inventory.getSelectItemName());
        Assert.True(scene.Shown(Frame(1)));
        Assert.False(scene.Shown(Frame(0)));
    }

    [Fact]
    public void With_five_items_held_a_sixth_is_counted_as_taken_but_not_held()
    {
        var store = Holding(ItemNames.Item_Sword00_00, ItemNames.Item_Coin00_00, ItemNames.Item_CardKey00_00, ItemNames.Item_Ring00_00, ItemNames.Item_Pencil00_00);
        var scene = GameSceneHost.Ready(store);

        // Slots 0 to 4 are full, so the ring finds no place, yet its own key is still set to 1.
        scene.Game.getItem(ItemNames.Item_Ring01_00);

        Assert.Null(scene.Inventory.SlotButtonOf(ItemNames.Item_Ring01_00));
        Assert.Equal(1, store.GetInt(SaveKeys.Item(ItemNames.Item_Ring01_00)));
        Assert.All(Enumerable.Range(0, 5), i => Assert.NotEqual(ItemNames.Item_Ring01_00, store.GetString(SaveKeys.InventorySlot(i))));
    }

    [Fact]
    public void The_back_button_closes_the_close_up_with_the_move_sound_and_brings_back_the_native_panel_it_hid()
    {
        var scene = GameSceneHost.Ready(Holding(ItemNames.Item_Coin00_00));
        var game = scene.Game;
        // Switched on by hand so that hiding it and bringing it back can both be seen.
        game.NativePanel01.SetActive(true);
        scene.Tap(Slot(0));
        scene.Tap(Slot(0));
        Assert.False(game.NativePanel01.ActiveSelf);
        // Drops the sounds of the two slot taps, so that the check below hears only the back
        // button.
        scene.Host.Sounds.TakePlayed();

        scene.TapAndSettle(nameof(RX00_GameObject.zoomDBtn));

        Assert.False(scene.Inventory.getIsItemPanel());
        Assert.True(game.NativePanel01.ActiveSelf);
        Assert.Equal("", scene.Inventory.getSelectItemName());
        Assert.Contains("SE:button06", scene.Host.Sounds.TakePlayed().Select(p => p.ToString()));
        Assert.True(scene.Shown(ViewNames.Room00));
    }

    [Theory]
    [InlineData(ItemNames.Item_CardKey00_00)]
    [InlineData(ItemNames.Item_TagKey01_00)]
    public void The_close_up_caption_lies_between_the_card_and_the_back_button_and_nothing_white_frames_the_card(string item)
    {
        var scene = GameSceneHost.Ready(Holding(item));
        var inventory = scene.Inventory;
        scene.Tap(Slot(0));
        scene.Tap(Slot(0));
        Assert.True(scene.Shown(nameof(RX00_ItemManager.TextBox)));

        var caption = inventory.TextBox.WorldBounds;
        var back = scene.Host.Node(nameof(RX00_GameObject.zoomDBtn)).WorldBounds;
        var card = scene.Host.Node(item).WorldBounds;
        Assert.False(Overlap(caption, back), $"the back button {back} covers the caption {caption}");
        Assert.False(Overlap(caption, card), $"the caption {caption} covers the card {card}");
        // Overlap would also accept a caption beside the button; this asks for one wholly above or
        // below it.
        Assert.True(caption.Y > back.YMax || caption.YMax < back.Y);
        // The panel behind the card draws nothing but still keeps taps from the room behind it.
        Assert.Equal(0f, inventory.ItemImagePanel.Image!.Color.A);
        Assert.True(inventory.ItemImagePanel.Image.RaycastTarget);
        Assert.True(scene.Shown(nameof(RX00_ItemManager.ItemImagePanel)));

        scene.TapAndSettle(nameof(RX00_GameObject.zoomDBtn));
        Assert.False(inventory.getIsItemPanel());
    }

    /// <summary>
    /// Strict comparisons let areas touch: one ending at X 10 and one starting at X 10 do not
    /// overlap, since 10 &lt; 10 is false.
    /// </summary>
    private static bool Overlap(RectArea a, RectArea b) =>
        a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
