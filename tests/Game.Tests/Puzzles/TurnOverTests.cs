/*
 * Verifies the one-time tip that tells the player an item in close-up can be turned over. Each
 * test puts items into the inventory slots of a store, builds a scene on it and opens close-ups
 * through OpenCloseUp. Whether the tip has been shown is kept in the store under
 * SaveKeys.TurnOverTip, so it outlives the scene, while the item's own _TurnOver node appears at
 * each opening.
 */
using EscapeHall.Game.Core;
using EscapeHall.Game.Room;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Puzzles;

public class TurnOverTests
{
    private const string Tip = "TurnOverTip";

    /// <summary>
    /// Taps the item's slot twice and checks the result, so a failure to open shows up here and not
    /// in a later step. An item that is not in the inventory has no slot to tap.
    /// </summary>
    private static void OpenCloseUp(GameSceneHost scene, string item)
    {
        var slot = scene.Inventory.SlotButtonOf(item)!;
        scene.Tap(slot);
        scene.Tap(slot);
        Assert.True(scene.Shown(item));
    }

    private static void CloseCloseUp(GameSceneHost scene)
    {
        scene.TapAndSettle(nameof(RX00_GameObject.zoomDBtn));
        Assert.False(scene.Inventory.getIsItemPanel());
    }

    /// <summary>The two items whose backs hold a clue, and the back a tap on the front shows.</summary>
    [Theory]
    [InlineData(ItemNames.Item_Sword00_00, ItemNames.Item_Sword00_01)]
    [InlineData(ItemNames.Item_DigitalCaliper00_00, ItemNames.Item_DigitalCaliper00_01)]
    public void The_first_turning_close_up_shows_the_tip_once_and_never_again_after_a_restart_while_its_mark_stays(string item, string back)
    {
        var store = new MemoryPrefsStore();
        store.SetString(SaveKeys.InventorySlot(0), ItemNames.Item_Coin00_00);
        store.SetString(SaveKeys.InventorySlot(1), item);
        var scene = GameSceneHost.Ready(store);

        // A close-up that does not turn says nothing and uses up nothing.
        OpenCloseUp(scene, ItemNames.Item_Coin00_00);
        Assert.False(scene.Shown(Tip));
        CloseCloseUp(scene);
        // HasKey rather than a value: the coin's close-up must not write the mark at all, or the
        // tip would be lost for the item that does turn.
        Assert.False(store.HasKey(SaveKeys.TurnOverTip));

        OpenCloseUp(scene, item);
        Assert.True(scene.Shown(Tip));
        Assert.Equal("Tap the item to turn it over and look closer.", scene.Host.Node(Tip + "Text").Text!.Value);
        Assert.True(scene.Shown(item + "_TurnOver"));
        // The mark is set as soon as the tip appears, before the player has turned anything.
        Assert.Equal(1, store.GetInt(SaveKeys.TurnOverTip));

        // The tap the tip asks for turns the item over, and the tip has done its work.
        scene.Tap(item);
        Assert.True(scene.Shown(back));
        Assert.False(scene.Shown(Tip));
        CloseCloseUp(scene);

        OpenCloseUp(scene, item);
        Assert.False(scene.Shown(Tip));
        Assert.True(scene.Shown(item + "_TurnOver"));

        // A second scene on the same store plays the restart: the inventory and the mark carry
        // over, nothing else does.
        var restarted = GameSceneHost.Ready(store);
        OpenCloseUp(restarted, item);
        Assert.False(restarted.Shown(Tip));
        Assert.True(restarted.Shown(item + "_TurnOver"));
    }

    [Theory]
    [InlineData("ja", "タップで裏返して、よく見てみよう。")]
    [InlineData("ru", "Нажмите на предмет, чтобы перевернуть его и рассмотреть.")]
    public void The_tip_reads_in_the_players_language(string languageCode, string text)
    {
        var store = new MemoryPrefsStore();
        store.SetString(SaveKeys.InventorySlot(0), ItemNames.Item_Sword00_00);
        // The store holds no mark yet, so this first close-up shows the tip, in the language
        // handed to the scene here.
        var scene = GameSceneHost.Ready(store, language: LanguageDetector.FromCode(languageCode));

        OpenCloseUp(scene, ItemNames.Item_Sword00_00);

        Assert.Equal(text, scene.Host.Node(Tip + "Text").Text!.Value);
    }
}
