using EscapeHall.Game.Core;
using EscapeHall.Game.Room;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Storage;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace EscapeHall.Game.Tests.Properties;

/// <summary>
/// The save is a file on the player's disk. Whatever the hint camera's album string, the inventory's
/// slot names and the hint stage hold, the game scene starts on them, the camera menu opens and
/// closes, and every filled slot can be selected, without a fault.
/// </summary>
public sealed class StoredProgressPropertyTests
{
    private static readonly string[] s_fields = ["", "R01_Box00_01", "R02_Device00_01(Clone)", "Item_Sword00_00", "Room00_01", "..", "/", "\u0000", "日本", "\ud800", " "];

    public static Arbitrary<string> Albums()
    {
        var field = Gen.OneOf(Gen.Elements(s_fields), ArbMap.Default.GeneratorFor<string>().Where(s => s is not null));
        return Arb.From(Gen.Choose(0, 130).SelectMany(n => Gen.ListOf(field, n)).Select(f => string.Join(",", f)));
    }

    [Property(MaxTest = 40, Arbitrary = [typeof(StoredProgressPropertyTests)])]
    public void The_game_starts_and_the_camera_menu_opens_on_any_stored_album_slots_and_stage(string album, string slot0, string slot3, int stage)
    {
        var store = new MemoryPrefsStore();
        store.SetString(SaveKeys.CameraSpriteStr, album);
        store.SetInt(SaveKeys.isCameraList, 1);
        store.SetInt(SaveKeys.RowCt, stage % 12);
        store.SetString(SaveKeys.InventorySlot(0), slot0);
        store.SetString(SaveKeys.InventorySlot(3), slot3);
        store.SetInt(SaveKeys.HintCt, stage);

        var scene = GameSceneHost.Ready(store);
        scene.TapAndSettle(nameof(RX00_GameObject.CameraMenuBtn));
        Assert.True(scene.Shown(nameof(RX00_GameObject.CameraMenuCanvas)));
        scene.TapAndSettle(nameof(RX00_GameObject.CameraMenuClose));
        foreach (var item in new[] { slot0, slot3 })
        {
            if (scene.Inventory.SlotButtonOf(item) is { } button && scene.Host.Engine.Scenes.Find(button) is { IsShown: true })
            {
                scene.TapAndSettle(button);
            }
        }
        Assert.Empty(scene.Host.Engine.Faults);
    }
}
