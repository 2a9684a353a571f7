/*
 * Runs game scenes headless against a simulated ad network to check how native ads are asked for,
 * drawn into panels, refreshed, hidden and kept clear of buttons. Tests move engine time by
 * stepping frames, with Until for a condition and AdvanceTo for a moment on the clock. Two things
 * send requests: a start sequence that goes from slot to slot, and a timer for each slot that asks
 * again after timeOut seconds. The simulated network's request list, counted by unit id, tells
 * which slot was asked for and how often.
 */
using EscapeHall.Game.Ads;
using EscapeHall.Game.Core;
using EscapeHall.Game.Puzzles;
using EscapeHall.Game.Room;
using EscapeHall.Game.Scenes;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Ads;

public class NativeConnectManagerTests
{
    /// <summary>
    /// One slot index is used across the layout places, panels, unit ids, headlines, images and
    /// timers, so their orders have to agree.
    /// </summary>
    private static readonly int Slots = NativePanelLayout.Places.Count;

    [Fact]
    public void Each_slot_is_drawn_in_turn_on_its_wall_and_asked_for_again_timeOut_seconds_after_it_was_drawn()
    {
        var scene = GameSceneHost.Ready(ads: AdSimulationPreset.House);
        var native = Manager(scene);
        var units = scene.Ads!.Release.PrimaryUnits.NativeAndroid;
        Assert.Equal(Slots, native.nativeAdHeadlines.Length);

        // Holds the engine time at which each slot was drawn, worked out as the current time minus
        // the slot's own timer. With the clock at 12 s and a timer at 0.1 s, for example, the slot
        // was drawn at 11.9 s.
        var drawnAt = new double[Slots];
        for (var i = 0; i < Slots; i++)
        {
            // A for variable is shared by the lambdas made in its loop, so the condition captures
            // a copy that stays fixed for this pass.
            var slot = i;
            Until(scene, () => native.nativeAdHeadlines[slot].Value.Length > 0, "slot " + i + " drawn");
            // The slot's timer started again when it was drawn.
            drawnAt[i] = scene.Host.Engine.Time.Time - native.timeElapsedList[i];
            var panel = scene.Game.NativePanels[i];
            Assert.Equal(NativePanelLayout.Places[i].View, panel.Parent!.Name);
            Assert.True(panel.ActiveSelf);
            Assert.Equal(1f, panel.FadeGroup!.Alpha);
            Assert.NotNull(native.nativeAdImages[i].Sprite);
            Assert.NotNull(native.adChoicesLogos[i].Sprite);
            // A second request here would mean that the slot's timer had fired before its ad was
            // even checked.
            Assert.Equal(1, RequestsOf(scene, units[i]));
        }
        Assert.True(scene.Game.isNativePanel00 && scene.Game.isNativePanel01 && scene.Game.isNativePanel02 && scene.Game.isNativePanel03 && scene.Game.isNativePanel04);
        // The sequence asks for a slot 1 s after the ad of the slot before it arrived.
        var asked = units.Select(u => scene.Ads.Requests.First(r => r.UnitId == u).Time).ToArray();
        // The gap between two requests is the load latency plus the one second pause, less one
        // frame because requests fall on frame boundaries. A latency of 0.5 s, for example, would
        // ask for at least 1.5 s minus a frame.
        var wait = scene.Ads.Settings.Primary.Native.LoadLatency + 1f - HeadlessHost.FrameTime;
        Assert.All(Enumerable.Range(1, Slots - 1), i => Assert.True(asked[i] - asked[i - 1] >= wait, $"slot {i} asked {asked[i] - asked[i - 1]} s after slot {i - 1}"));

        for (var i = 0; i < Slots; i++)
        {
            // The refresh is caught between two moments: one second before it is due the count is
            // still 1, and half a second after it is 2. Slots were drawn in index order, so taking
            // them in that order only ever moves the clock forward.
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
        // One second before the first timeout only slot 0 has been asked for, because the sequence
        // is still waiting for the ad that failed to come.
        Assert.Equal([1, 0, 0, 0, 0], units.Select(u => RequestsOf(scene, u)));
        Assert.Contains(scene.Host.Log.Messages(LogLevel.Error), m => m.StartsWith("Failed to load native ad at index 0: ", StringComparison.Ordinal));
        // The failed request no longer counts as open, and the timer asks for the slot again
        // below.
        Assert.False(native.isAdRequested[0]);

        AdvanceTo(scene, native.timeOut + 1);
        // Slot 0 has one request from the start sequence and one from its timer. The other four
        // have only the one from their timers.
        Assert.Equal([2, 1, 1, 1, 1], units.Select(u => RequestsOf(scene, u)));
        // No ad was delivered, so no panel may be switched on, however many requests went out.
        Assert.All(scene.Game.NativePanels, p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void A_panel_on_screen_is_put_away_while_the_menu_is_open_and_shown_again_after()
    {
        var scene = GameSceneHost.Ready(ads: AdSimulationPreset.House);
        var game = scene.Game;
        Until(scene, () => game.isNativePanel00, "panel 0 drawn");
        Assert.True(game.NativePanel00.ActiveSelf);

        scene.TapAndSettle(nameof(RX00_GameObject.MenuBtn));
        Assert.False(game.NativePanel00.ActiveSelf);
        // This flag remembers that the panel was on screen when the menu opened, so that closing
        // the menu can bring it back. It is down again once that has happened.
        Assert.True(game.isNativePaneled00);
        // An ad arriving while the menu is open waits for the menu to close.
        Until(scene, () => game.isNativePanel01, "slot 1 drawn");
        // The isNativePanel flag says that a slot has been drawn, not that it can be seen: here it
        // is true while the panel is off.
        Assert.False(game.NativePanel01.ActiveSelf);

        scene.TapAndSettle(nameof(RX00_GameObject.menuClose));
        Assert.True(game.NativePanel00.ActiveSelf);
        Assert.True(game.NativePanel01.ActiveSelf);
        Assert.False(game.isNativePaneled00 || game.isNativePaneled01);
        // Slot 4 comes last in the sequence, and closing the menu must not switch its panel on
        // along with the others.
        Assert.False(game.NativePanel04.ActiveSelf);
    }

    [Fact]
    public void An_ad_without_an_ad_choices_mark_is_drawn_and_registered_with_the_mark_turned_off()
    {
        // Only the mark is left out of the ad. Headline and image still arrive, so the panel has
        // to be filled and registered without it.
        var settings = AdSimulationSettings.For(AdSimulationPreset.House) with { NativeAdChoicesLogo = false };
        var scene = GameSceneHost.Ready(adSettings: settings);
        var native = Manager(scene);
        Until(scene, () => scene.Game.isNativePanel00, "panel 0 drawn");

        // The object that owns the logo is turned off, so no empty image stays on the panel.
        Assert.False(native.adChoicesLogos[0].Owner.ActiveSelf);
        Assert.NotEmpty(native.nativeAdHeadlines[0].Value);
        Assert.NotNull(native.nativeAdImages[0].Sprite);
        Assert.Equal(1f, scene.Game.NativePanel00.FadeGroup!.Alpha);
        Assert.DoesNotContain(scene.Host.Log.Messages(LogLevel.Error), m => m.StartsWith("Failed to register", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_ads_arriving_in_one_frame_each_fill_their_own_panel()
    {
        var scene = GameSceneHost.Ready(ads: AdSimulationPreset.House);
        var native = Manager(scene);
        Until(scene, () => scene.Game.isNativePanel00, "panel 0 drawn");

        // Asked for in the same frame, both answers come in one frame too.
        native.RequestNativeAd(3);
        // Both slots are requested ahead of the start sequence, which has only just drawn slot 0.
        native.RequestNativeAd(4);
        Until(scene, () => native.nativeAdHeadlines[3].Value.Length > 0, "slot 3 drawn");

        // The wait above watched slot 3 alone, so slot 4 has to be filled by the same frame.
        // Different headlines show that neither ad was drawn into both panels.
        Assert.NotEmpty(native.nativeAdHeadlines[4].Value);
        Assert.NotEqual(native.nativeAdHeadlines[3].Value, native.nativeAdHeadlines[4].Value);
    }

    [Fact]
    public void A_slot_emptied_for_its_refresh_is_out_of_sight_until_the_next_ad_is_drawn()
    {
        var scene = GameSceneHost.Ready(ads: AdSimulationPreset.House);
        var native = Manager(scene);
        var panel = scene.Game.NativePanel00;
        Until(scene, () => scene.Game.isNativePanel00, "panel 0 drawn");
        var drawnAt = scene.Host.Engine.Time.Time - native.timeElapsedList[0];

        // One frame past the due time the timer has emptied the slot and the replacement has not
        // arrived yet, which is the short gap this test looks at.
        AdvanceTo(scene, drawnAt + native.timeOut + HeadlessHost.FrameTime);
        Assert.Equal("", native.nativeAdHeadlines[0].Value);
        // The panel is hidden through its fade group's alpha, so its text and picture can change
        // without being seen. Drawing the next ad sets the alpha back to 1.
        Assert.Equal(0f, panel.FadeGroup!.Alpha);

        Until(scene, () => native.nativeAdHeadlines[0].Value.Length > 0, "slot 0 drawn again");
        Assert.Equal(1f, panel.FadeGroup.Alpha);
    }

    [Fact]
    public void An_ad_arriving_under_the_item_close_up_shows_once_the_back_button_closes_it()
    {
        var store = new MemoryPrefsStore();
        // The save has to hold the coin in inventory slot 0 before the scene is built from it, or
        // there would be no item to open in close-up.
        store.SetString(SaveKeys.InventorySlot(0), ItemNames.Item_Coin00_00);
        store.SetInt(SaveKeys.Item(ItemNames.Item_Coin00_00), 1);
        var scene = GameSceneHost.Ready(store, ads: AdSimulationPreset.House);
        var game = scene.Game;
        // Slot 3 must still be undrawn at this point, or its ad would not be arriving under the
        // close-up.
        Assert.False(game.isNativePanel03);

        scene.Tap(nameof(RX00_ItemManager.ItemListButton) + "_0");
        scene.Tap(nameof(RX00_ItemManager.ItemListButton) + "_0");
        Assert.True(scene.Inventory.getIsItemPanel());
        Until(scene, () => game.isNativePanel03, "slot 3 drawn");
        Assert.False(game.NativePanel03.ActiveSelf);

        scene.TapAndSettle(nameof(RX00_GameObject.zoomDBtn));
        Assert.False(scene.Inventory.getIsItemPanel());
        Assert.True(game.NativePanel03.ActiveSelf);
    }

    [Fact]
    public void On_android_with_the_first_slots_suppressed_slot_0_is_asked_for_once_and_never_drawn()
    {
        var scene = GameSceneHost.Load(platform: RuntimePlatform.Android, ads: AdSimulationPreset.House);
        var native = Manager(scene);
        // Both fields are set before the wait below, so that the first ad for slot 0 already meets
        // them.
        native.isandroidNG = true;
        native.ngIndex = 0;

        Until(scene, () => scene.Game.isNativePanel01, "slot 1 drawn");
        // Two full timeouts leave room for slot 1 to be refreshed at least once, while slot 0
        // stays at its single request. A suppressed slot is therefore not asked for again by its
        // timer.
        AdvanceTo(scene, (2 * native.timeOut) + 1);

        Assert.False(scene.Game.NativePanel00.ActiveSelf);
        Assert.Equal("", native.nativeAdHeadlines[0].Value);
        Assert.Equal(1, RequestsOf(scene, scene.Ads!.Release.PrimaryUnits.NativeAndroid[0]));
        Assert.True(RequestsOf(scene, scene.Ads.Release.PrimaryUnits.NativeAndroid[1]) >= 2);
        Assert.True(scene.Game.NativePanel01.ActiveSelf);
    }

    [Fact]
    public void No_panel_covers_a_button_or_hotspot_of_the_view_it_hangs_on_and_each_fits_inside_it()
    {
        var scene = GameSceneHost.Load();
        // Buttons that float over every view: the turns, the back button and the camera's photo button.
        string[] overViews = [nameof(RX00_GameObject.turnLBtn), nameof(RX00_GameObject.turnRBtn), nameof(RX00_GameObject.zoomDBtn), "BtnCameraObject00"];
        foreach (var place in NativePanelLayout.Places)
        {
            var panel = scene.Host.Node(place.Panel);
            var view = scene.Host.Node(place.View);
            Assert.Same(view, panel.Parent);
            var area = panel.WorldBounds;
            var viewArea = view.WorldBounds;
            // Edges may touch: a panel that ends exactly where its view ends still fits.
            Assert.True(area.X >= viewArea.X && area.XMax <= viewArea.XMax && area.Y >= viewArea.Y && area.YMax <= viewArea.YMax, $"{place.Panel} leaves {place.View}");
            // The view's own buttons are joined by the floating ones, looked up by name because
            // they are not tied to a single view.
            var buttons = view.SelfAndDescendants().Where(n => n.Button is not null)
                .Concat(overViews.Select(scene.Host.Node))
                .ToList();
            Assert.NotEmpty(buttons);
            foreach (var button in buttons)
            {
                Assert.False(Overlap(area, button.WorldBounds), $"{place.Panel} on {place.View} covers {button.Name}");
            }
        }
    }

    /// <summary>
    /// The comparisons are strict, so areas that only share an edge do not overlap: a panel ending
    /// at x = 100 may stand next to a button starting at 100.
    /// </summary>
    private static bool Overlap(RectArea a, RectArea b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static NativeConnectManager Manager(GameSceneHost scene) => scene.Host.Engine.Scenes.FindComponent<NativeConnectManager>()!;

    private static int RequestsOf(GameSceneHost scene, string unit) =>
        scene.Ads!.Requests.Count(r => r.Format == AdFormat.Native && r.UnitId == unit);

    /// <summary>
    /// Steps whole frames until the clock reaches the given engine time, so it can end up to a
    /// frame late. A time that has already passed steps nothing.
    /// </summary>
    private static void AdvanceTo(GameSceneHost scene, double time)
    {
        while (scene.Host.Engine.Time.Time < time)
        {
            scene.Host.Frame();
        }
    }

    /// <summary>
    /// The condition is tested before the first frame, so one that already holds costs no time. The
    /// limit is 30 s of engine time, and running out of it fails with the name of what was awaited
    /// instead of looping forever.
    /// </summary>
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
