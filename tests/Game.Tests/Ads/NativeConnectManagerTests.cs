using EscapeHall.Game.Ads;
using EscapeHall.Game.Core;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;

namespace EscapeHall.Game.Tests.Ads;

public class NativeConnectManagerTests
{
    [Fact]
    public void Each_slot_is_drawn_in_turn_and_asked_for_again_timeOut_seconds_after_it_was_drawn()
    {
        var scene = GameSceneHost.Ready(ads: AdSimulationPreset.House);
        var native = Manager(scene);
        var units = scene.Ads!.Release.PrimaryUnits.NativeAndroid;

        var drawnAt = new double[NativeNodes.SlotCount];
        for (var i = 0; i < NativeNodes.SlotCount; i++)
        {
            var slot = i;
            Until(scene, () => native.nativeAdHeadlines[slot].Value.Length > 0, "slot " + i + " drawn");
            // The slot's timer started again when it was drawn.
            drawnAt[i] = scene.Host.Engine.Time.Time - native.timeElapsedList[i];
            var panel = scene.Game.NativePanels[i];
            Assert.True(panel.IsShown);
            Assert.NotNull(native.nativeAdImages[i].Sprite);
            Assert.NotNull(native.adChoicesLogos[i].Sprite);
            Assert.Equal(1, RequestsOf(scene, units[i]));
        }
        Assert.True(scene.Game.isNativePanel00 && scene.Game.isNativePanel01 && scene.Game.isNativePanel02);
        // The sequence asks for a slot 1 s after the ad of the slot before it arrived.
        var asked = units.Select(u => scene.Ads.Requests.First(r => r.UnitId == u).Time).ToArray();
        var wait = scene.Ads.Settings.Primary.Native.LoadLatency + 1f - HeadlessHost.FrameTime;
        Assert.All(Enumerable.Range(1, NativeNodes.SlotCount - 1), i => Assert.True(asked[i] - asked[i - 1] >= wait, $"slot {i} asked {asked[i] - asked[i - 1]} s after slot {i - 1}"));
        Assert.False(scene.Game.NativePanel03.ActiveSelf);

        for (var i = 0; i < NativeNodes.SlotCount; i++)
        {
            AdvanceTo(scene, drawnAt[i] + native.timeOut - 1);
            Assert.Equal(1, RequestsOf(scene, units[i]));
            AdvanceTo(scene, drawnAt[i] + native.timeOut + 0.5);
            Assert.Equal(2, RequestsOf(scene, units[i]));
        }
        Assert.DoesNotContain(scene.Host.Log.Messages(LogLevel.Error), m => m.Contains("native", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_start_sequence_waits_on_a_failed_slot_and_the_timers_ask_for_every_slot()
    {
        var scene = GameSceneHost.Ready(ads: AdSimulationPreset.FailAll);
        var native = Manager(scene);
        var units = scene.Ads!.Release.PrimaryUnits.NativeAndroid;

        AdvanceTo(scene, native.timeOut - 1);
        Assert.Equal([1, 0, 0], units.Select(u => RequestsOf(scene, u)));
        Assert.Contains(scene.Host.Log.Messages(LogLevel.Error), m => m.StartsWith("Failed to load native ad at index 0: ", StringComparison.Ordinal));
        Assert.False(native.isAdRequested[0]);

        AdvanceTo(scene, native.timeOut + 1);
        Assert.Equal([2, 1, 1], units.Select(u => RequestsOf(scene, u)));
        Assert.All(scene.Game.NativePanels, p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void A_panel_on_screen_is_put_away_while_the_menu_is_open_and_shown_again_after()
    {
        var scene = GameSceneHost.Ready(ads: AdSimulationPreset.House);
        var game = scene.Game;
        Until(scene, () => game.NativePanel00.IsShown, "panel 0 drawn");

        // The top banner fills and lies over the menu button, so the overlays are opened directly.
        game.menuOpen();
        Assert.False(game.NativePanel00.IsShown);
        Assert.True(game.isNativePaneled00);
        // An ad arriving while the menu is open waits for the menu to close.
        Until(scene, () => game.isNativePanel01, "slot 1 drawn");
        Assert.False(game.NativePanel01.IsShown);

        game.menuClose();
        Assert.True(game.NativePanel00.IsShown);
        Assert.True(game.NativePanel01.IsShown);
        Assert.False(game.NativePanel04.ActiveSelf);
    }

    private static NativeConnectManager Manager(GameSceneHost scene) => scene.Host.Engine.Scenes.FindComponent<NativeConnectManager>()!;

    private static int RequestsOf(GameSceneHost scene, string unit) =>
        scene.Ads!.Requests.Count(r => r.Format == AdFormat.Native && r.UnitId == unit);

    private static void AdvanceTo(GameSceneHost scene, double time)
    {
        while (scene.Host.Engine.Time.Time < time)
        {
            scene.Host.Frame();
        }
    }

    private static void Until(GameSceneHost scene, Func<bool> condition, string what)
    {
        var end = scene.Host.Engine.Time.Time + 30;
        while (!condition())
        {
            Assert.True(scene.Host.Engine.Time.Time < end, "no " + what + " within 30 s");
            scene.Host.Frame();
        }
    }
}
