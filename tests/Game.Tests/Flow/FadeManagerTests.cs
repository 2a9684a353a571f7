/*
 * Checks the scene change behind a fading overlay, which FadeManager runs from one instance that
 * outlives the scenes. Host starts three small scenes, of which First and Third contain a
 * FadeManager and Second doesn't. The tests call LoadScene, advance the host's clock and then look
 * at the active scene, the opacity and the log. Record gives the timing test a frame-by-frame
 * account of one whole change.
 */
using EscapeHall.Game.Flow;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Tests.Flow;

public sealed class FadeManagerTests
{
    private const string Fade = """{ "name": "FadeManager", "components": [ { "kind": "FadeManager" } ] }""";
    private const float Frame = HeadlessHost.FrameTime;

    /// <summary>
    /// The intervals are the length of one half: darkening takes one and brightening another, so
    /// 0.5 means about a second for the whole change.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(1.2f)]
    [InlineData(1.6f)]
    public void A_change_darkens_for_the_interval_switches_behind_the_overlay_and_brightens_as_long(float interval)
    {
        var host = Host();
        var fade = FadeManager.Instance!;
        var start = host.Engine.Time.Time;

        fade.LoadScene("Second", interval);
        var frames = Record(host, fade, () => !fade.isFading);

        // Splits the record at the first frame that is no longer in First, so that frame opens the
        // second half.
        var before = frames.TakeWhile(f => f.Scene == "First").ToList();
        var after = frames.SkipWhile(f => f.Scene == "First").ToList();
        var switchedAt = after[0].Time - start;
        // The switch may not come before the darkening is over, but has four frames of leeway,
        // because time advances in whole frames.
        Assert.InRange(switchedAt, interval, interval + (4 * Frame));
        // The peak seen before the switch may miss full black by two frames' worth of fading. With
        // an interval of 0.5 that is four frame times.
        Assert.InRange(before.Max(f => f.Alpha), 1f - (2 * Frame / interval), 1f);
        Assert.True(after[0].Alpha > 0.9f, "the switch happens behind the darkened overlay");
        // Comparing a list with its sorted self proves that it never steps back: opacity doesn't
        // fall before the switch and doesn't rise after it.
        Assert.Equal(before.Select(f => f.Alpha).Order(), before.Select(f => f.Alpha));
        Assert.Equal(after.Select(f => f.Alpha).OrderDescending(), after.Select(f => f.Alpha));
        Assert.InRange(frames[^1].Time - start, 2 * interval, (2 * interval) + (5 * Frame));
        // The last frame is left out because the fade has ended there and the overlay is already
        // hidden, as the next check says.
        Assert.All(frames.SkipLast(1), f => Assert.True(f.OverlayShown && f.OverlayAlpha == f.Alpha));
        Assert.False(frames[^1].OverlayShown);
        Assert.Equal(0f, fade.fadeAlpha);
    }

    /// <summary>
    /// The fade runs on game time, so a pause holds both the opacity and the pending scene change
    /// until time runs again.
    /// </summary>
    [Fact]
    public void The_fade_stands_still_while_game_time_is_stopped()
    {
        var host = Host();
        var fade = FadeManager.Instance!;
        fade.LoadScene("Second", 0.5f);
        host.Advance(0.25f);

        host.Engine.Time.TimeScale = 0f;
        // One frame passes before the opacity is read, so the value compared later was taken with
        // time already stopped.
        host.Frame();
        var alpha = fade.fadeAlpha;
        host.Advance(3f);

        Assert.Equal(alpha, fade.fadeAlpha);
        Assert.Equal("First", host.Engine.Scenes.ActiveScene!.Name);
        host.Engine.Time.TimeScale = 1f;
        // About 0.75 of the fade's full second is left after the first 0.25, so 1.2 seconds are
        // enough to finish it.
        host.Advance(1.2f);
        Assert.Equal("Second", host.Engine.Scenes.ActiveScene!.Name);
        Assert.False(fade.isFading);
    }

    /// <summary>
    /// The second request is dropped with a log entry, not queued: two seconds later the scene is
    /// still Second.
    /// </summary>
    [Fact]
    public void A_change_asked_for_during_a_fade_is_ignored()
    {
        var host = Host();
        var fade = FadeManager.Instance!;
        fade.LoadScene("Second", 0.5f);
        host.Advance(0.2f);

        fade.LoadScene("Third", 0.5f);
        host.Advance(2f);

        Assert.Equal("Second", host.Engine.Scenes.ActiveScene!.Name);
        Assert.Contains(host.Log.Messages(LogLevel.Info), m => m.Contains("Third ignored", StringComparison.Ordinal));
        // Once the fade is over the same request works, so ignoring it has left no lock behind.
        fade.LoadScene("Third", 0.5f);
        host.Advance(1.2f);
        Assert.Equal("Third", host.Engine.Scenes.ActiveScene!.Name);
    }

    /// <summary>
    /// Third brings its own FadeManager. That newcomer must go, because the first holds the running
    /// fade; losing the first would leave the overlay dark.
    /// </summary>
    [Fact]
    public void A_later_copy_destroys_itself_and_the_first_survives_every_change()
    {
        var host = Host();
        var first = FadeManager.Instance!;

        first.LoadScene("Third", 0.2f);
        host.Advance(1f);

        Assert.Equal("Third", host.Engine.Scenes.ActiveScene!.Name);
        Assert.Same(first, FadeManager.Instance);
        Assert.Single(host.Engine.Scenes.FindComponents<FadeManager>());
    }

    /// <summary>
    /// An unknown name must not leave the player in the dark: the fade completes in the old scene
    /// and the error is logged.
    /// </summary>
    [Fact]
    public void An_unknown_scene_is_logged_and_the_screen_brightens_again()
    {
        var host = Host();
        var fade = FadeManager.Instance!;

        fade.LoadScene("NoSuchScene", 0.5f);
        host.Advance(1.5f);

        Assert.Equal("First", host.Engine.Scenes.ActiveScene!.Name);
        Assert.False(fade.isFading);
        Assert.Contains(host.Log.Messages(LogLevel.Error), m => m.Contains("NoSuchScene", StringComparison.Ordinal));
    }

    /// <summary>
    /// Runs one frame after the start, so the manager is set up before a test reads
    /// FadeManager.Instance.
    /// </summary>
    private static HeadlessHost Host()
    {
        var source = new MemorySceneSource()
            .Add("First", $$"""{ "nodes": [ {{Fade}}, { "name": "InFirst" } ] }""")
            .Add("Second", """{ "nodes": [ { "name": "InSecond" } ] }""")
            .Add("Third", $$"""{ "nodes": [ {{Fade}} ] }""");
        var host = HeadlessHost.Create(source, TestHost.Catalog);
        host.Start("First");
        host.Frame();
        return host;
    }

    /// <summary>
    /// Runs frames until done returns true and returns one entry per frame, including the one on
    /// which it became true.
    /// </summary>
    private static List<(double Time, string Scene, float Alpha, bool OverlayShown, float OverlayAlpha)> Record(HeadlessHost host, FadeManager fade, Func<bool> done)
    {
        var frames = new List<(double, string, float, bool, float)>();
        // Looked up once, before the change, and read in both scenes, so the overlay must survive
        // the switch together with its manager.
        var overlay = host.Node(FadeManager.OverlayName);
        // The limit of 200 frames ends the test if a fade doesn't finish; the checks on the last
        // frame then report it.
        for (var i = 0; i < 200; i++)
        {
            host.Frame();
            frames.Add((host.Engine.Time.Time, host.Engine.Scenes.ActiveScene!.Name, fade.fadeAlpha, overlay.ActiveInHierarchy, overlay.Image!.Color.A));
            if (done())
            {
                break;
            }
        }
        return frames;
    }
}
