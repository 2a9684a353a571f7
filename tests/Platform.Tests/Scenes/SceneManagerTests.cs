/*
 * Exercises scene changes frame by frame: when a requested load takes effect, what survives it,
 * and what happens to scenes read ahead or broken. A load is only requested by LoadScene and is
 * carried out by the next Frame, so the tests check the state on both sides of that call.
 * ProbeController's event list is the main evidence, with the frame number after the at sign.
 * CountingSource wraps a scene source to show how often a scene was really read.
 */
using System.Collections.Concurrent;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;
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
        // Both controllers schedule the same call, so the only difference between them is that one
        // node is kept across scenes.
        game.DelayedCall(nameof(ProbeController.Ping), 0.5f);
        kept.DelayedCall(nameof(ProbeController.Ping), 0.5f);

        var load = host.Engine.Scenes.LoadScene(1);
        // Until a frame runs, the old scene stays active and the load is unfinished.
        Assert.Equal(("Main", false), (host.Engine.Scenes.ActiveScene!.Name, load.IsDone));
        host.Frame();

        Assert.Equal(("Other", 1, true, 1f), (host.Engine.Scenes.ActiveScene!.Name, host.Engine.Scenes.ActiveScene.BuildIndex, load.IsDone, load.Progress));
        // The old probe ends with "destroyed" and no ping, so its pending call died with the
        // scene.
        Assert.Equal(["awake", "start@1", "destroyed"], game.Events);
        Assert.True(game.IsDestroyed);
        var fresh = host.Probe();
        Assert.NotSame(game, fresh);
        // The frame that swaps the scenes also starts the new one: this is frame 2, and the new
        // probe has already started in it.
        Assert.Equal(["awake", "start@2"], fresh.Events);

        // Scheduled at the end of frame 1 for half a second: 12 frames later.
        host.Advance(1f);
        // Half a second is 12 frames, so the call is due in frame 1 + 12 = 13. The kept controller
        // neither wakes nor starts again, and its timer runs on through the change.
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

        // One frame ran, so the active controller updated once and the inactive one not at all.
        Assert.Equal(["game"], updates);
        // Being inactive holds back only the updates here: the controller still woke, started and
        // heard the three notices.
        Assert.Equal(["awake", "start@1", "paused", "resumed", "low memory low"], off.Events);
    }

    [Fact]
    public void Find_reaches_inactive_nodes_and_unknown_scenes_are_refused()
    {
        var host = Host("""{ "name": "Hidden", "active": false, "children": [ { "name": "Deep" } ] }""");

        Assert.False(host.Node("Deep").ActiveInHierarchy);
        Assert.Null(host.Engine.Scenes.Find("Nothing"));
        // Unknown scenes are refused at the call, with no frame needed. Index 2 is the first one
        // past Main at 0 and Other at 1. Assert.Throws wants the exact type, so the two kinds of
        // refusal cannot be swapped.
        Assert.Throws<ArgumentException>(() => host.Engine.Scenes.LoadScene("Nowhere"));
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Engine.Scenes.LoadScene(2));
    }

    [Fact]
    public void A_scene_read_ahead_is_taken_by_its_next_load_and_the_load_after_reads_it_anew()
    {
        var source = new CountingSource(new MemorySceneSource().Add("Main", SceneJson()).Add("Other", SceneJson("""{ "name": "Extra" }""")));
        var host = HeadlessHost.Create(source, Catalog);
        host.Start("Main");

        host.Engine.Scenes.Prepare("Other");
        host.Engine.Scenes.LoadScene("Other");
        host.Frame();

        // One read covers both Prepare and the load, so the load used what had been read ahead.
        Assert.Equal(("Other", 1), (host.Engine.Scenes.ActiveScene!.Name, source.Reads("Other")));
        var first = host.Node("Extra");
        Assert.Equal(["awake", "start@1"], host.Probe().Events);

        host.Engine.Scenes.LoadScene("Other");
        host.Frame();

        // The prepared copy is used up by the first load. Loading again reads the source a second
        // time and builds new nodes, even though the same scene is already active.
        Assert.Equal(2, source.Reads("Other"));
        Assert.NotSame(first, host.Node("Extra"));
        Assert.Equal(["awake", "start@2"], host.Probe().Events);
    }

    /// <summary>
    /// Neither Prepare nor LoadScene may throw for a broken scene. The error has to wait for the
    /// frame that carries out the load, so callers handle it in one place.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_broken_scene_fails_its_load_the_same_whether_it_was_read_ahead_or_not(bool readAhead)
    {
        var source = new MemorySceneSource().Add("Main", SceneJson()).Add("Broken", """{ "nodes": [ { "name": "X", "components": [ { "kind": "NoSuchController" } ] } ] }""");
        var host = HeadlessHost.Create(source, Catalog);
        host.Start("Main");
        if (readAhead)
        {
            host.Engine.Scenes.Prepare("Broken");
        }

        host.Engine.Scenes.LoadScene("Broken");
        var failure = Assert.ThrowsAny<Exception>(host.Frame);

        Assert.Contains("NoSuchController", failure.Message, StringComparison.Ordinal);
        // The failed load leaves the old scene active.
        Assert.Equal("Main", host.Engine.Scenes.ActiveScene!.Name);
    }

    private sealed class CountingSource(ISceneSource inner) : ISceneSource
    {
        /// <summary>
        /// The concurrent dictionary keeps the counts right even when reads come from different
        /// threads.
        /// </summary>
        private readonly ConcurrentDictionary<string, int> _reads = new();

        public IReadOnlyList<string> BuildOrder => inner.BuildOrder;

        /// <summary>
        /// A scene that was never read counts as 0.
        /// </summary>
        public int Reads(string sceneName) => _reads.GetValueOrDefault(sceneName);

        public (string FileName, string Text) Read(string sceneName)
        {
            // Counted before the inner read, so a read that throws is included.
            _reads.AddOrUpdate(sceneName, 1, (_, n) => n + 1);
            return inner.Read(sceneName);
        }
    }
}
