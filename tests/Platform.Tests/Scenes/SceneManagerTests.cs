using EscapeHall.Platform.Tests.Support;
using static EscapeHall.Platform.Tests.Support.TestScenes;

namespace EscapeHall.Platform.Tests.Scenes;

public class SceneManagerTests
{
    [Fact]
    public void A_scene_change_takes_place_in_the_next_frame_and_ends_the_old_scene_s_work()
    {
        var host = Host("""{ "name": "Kept", "components": [ { "kind": "ProbeController" } ] }""");
        var game = host.Probe();
        var kept = host.Node("Kept").GetComponent<ProbeController>()!;
        host.Engine.Scenes.KeepAcrossScenes(host.Node("Kept"));
        host.Frame();
        game.DelayedCall(nameof(ProbeController.Ping), 0.5f);
        kept.DelayedCall(nameof(ProbeController.Ping), 0.5f);

        var load = host.Engine.Scenes.LoadScene(1);
        Assert.Equal(("Main", false), (host.Engine.Scenes.ActiveScene!.Name, load.IsDone));
        host.Frame();

        Assert.Equal(("Other", 1, true, 1f), (host.Engine.Scenes.ActiveScene!.Name, host.Engine.Scenes.ActiveScene.BuildIndex, load.IsDone, load.Progress));
        Assert.Equal(["awake", "start@1", "destroyed"], game.Events);
        Assert.True(game.IsDestroyed);
        var fresh = host.Probe();
        Assert.NotSame(game, fresh);
        Assert.Equal(["awake", "start@2"], fresh.Events);

        // Scheduled at the end of frame 1 for half a second: 12 frames later.
        host.Advance(1f);
        Assert.Equal(["awake", "start@1", "ping@13"], kept.Events);
        Assert.Same(host.Node("Kept"), host.Engine.Scenes.Persistent.Find("Kept"));
    }

    [Fact]
    public void Controllers_hear_pause_resume_and_low_memory_and_only_active_ones_update()
    {
        var host = Host("""{ "name": "Off", "active": false, "components": [ { "kind": "ProbeController" } ] }""");
        var off = host.Node("Off").GetComponent<ProbeController>()!;
        var updates = new List<string>();
        host.Probe().OnUpdate = _ => updates.Add("game");
        off.OnUpdate = _ => updates.Add("off");

        host.Frame();
        host.NotifyPaused(true);
        host.NotifyPaused(false);
        host.NotifyLowMemory("low");

        Assert.Equal(["game"], updates);
        Assert.Equal(["awake", "start@1", "paused", "resumed", "low memory low"], off.Events);
    }

    [Fact]
    public void Find_reaches_inactive_nodes_and_unknown_scenes_are_refused()
    {
        var host = Host("""{ "name": "Hidden", "active": false, "children": [ { "name": "Deep" } ] }""");

        Assert.False(host.Node("Deep").ActiveInHierarchy);
        Assert.Null(host.Engine.Scenes.Find("Nothing"));
        Assert.Throws<ArgumentException>(() => host.Engine.Scenes.LoadScene("Nowhere"));
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Engine.Scenes.LoadScene(2));
    }
}
