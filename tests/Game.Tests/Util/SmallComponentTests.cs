/*
 * Tests two small components through their visible effects: the status badge, which picks a panel
 * from a stored number, and the memory-warning receiver. Stored values are set before the host
 * starts, and a frame runs before the results are read.
 */
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Util;

public class SmallComponentTests
{
    [Theory]
    [InlineData(2, "ClearPanel")]
    [InlineData(1, "NowPlayingPanel")]
    [InlineData(0, "UnplayedPanel")]
    [InlineData(7, "UnplayedPanel")]
    [InlineData(null, "UnplayedPanel")]
    public void The_status_badge_activates_the_panel_of_the_stored_status_and_hides_none(int? status, string shown)
    {
        var store = new MemoryPrefsStore();
        // Null leaves the key out of the store, a different case from a stored 0, though both must
        // show the unplayed panel. The 7 stands for values without a panel of their own.
        if (status is { } value)
        {
            store.SetInt("isOstrelStatus", value);
        }
        var host = TestHost.Start("""
            { "name": "Badge", "components": [ { "kind": "CheckStatus", "isTargetStatus": "isOstrelStatus",
                "ClearPanel": "Clear", "NowPlayingPanel": "Playing", "UnplayedPanel": "Unplayed" } ],
              "children": [ { "name": "Clear", "active": false }, { "name": "Playing", "active": false }, { "name": "Unplayed", "active": false } ] }
            """, store: store);
        // Maps the component's fields to the child nodes they are wired to, so the loop can check
        // that exactly one of the three is active.
        var panels = new Dictionary<string, string> { ["ClearPanel"] = "Clear", ["NowPlayingPanel"] = "Playing", ["UnplayedPanel"] = "Unplayed" };

        host.Frame();

        foreach (var (field, node) in panels)
        {
            Assert.Equal(field == shown, host.Node(node).ActiveSelf);
        }
    }

    [Fact]
    public void The_status_badge_never_hides_a_panel_that_the_scene_shows()
    {
        var store = new MemoryPrefsStore();
        store.SetInt("isDravoStatus", 2);
        // Unplayed has no "active": false, so it starts out shown. Status 2 must add Clear and
        // leave Unplayed on, so two panels show at once.
        var host = TestHost.Start("""
            { "name": "Badge", "components": [ { "kind": "CheckStatus", "isTargetStatus": "isDravoStatus",
                "ClearPanel": "Clear", "NowPlayingPanel": "Playing", "UnplayedPanel": "Unplayed" } ],
              "children": [ { "name": "Clear", "active": false }, { "name": "Playing", "active": false }, { "name": "Unplayed" } ] }
            """, store: store);

        host.Frame();

        Assert.True(host.Node("Clear").ActiveSelf);
        Assert.True(host.Node("Unplayed").ActiveSelf);
    }

    [Fact]
    public void A_memory_warning_is_logged_and_frees_memory_and_unused_assets()
    {
        var host = TestHost.Start("""{ "name": "Memory", "components": [ { "kind": "MemoryWarningReciever" } ] }""");
        var releases = 0;
        host.Engine.UnusedAssetsReleasing += () => releases++;
        // The component gets a frame to start before the warning arrives.
        host.Frame();

        host.NotifyLowMemory("Received memory warning.");

        Assert.Contains("Received memory warning.", host.Log.Messages(LogLevel.Warning));
        // The cast relies on the host's default device being a FakeDevice, as TestHost.Start
        // passes none.
        Assert.Equal(1, ((FakeDevice)host.Device).GarbageCollections);
        Assert.Equal(1, releases);
    }
}
