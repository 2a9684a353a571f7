using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Tests.Support;
using EscapeHall.Platform.Timing;
using static EscapeHall.Platform.Tests.Support.TestScenes;

namespace EscapeHall.Platform.Tests.Hosting;

public class HostTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f / 24f, 1)]
    [InlineData(0.1f, 3)]
    [InlineData(1f, 24)]
    [InlineData(2.5f, 60)]
    public void Advance_steps_whole_frames_of_a_24th_of_a_second(float seconds, long frames)
    {
        var host = Host();

        host.Advance(seconds);

        Assert.Equal(frames, host.Engine.Time.FrameCount);
        Assert.Equal(frames / 24.0, host.Engine.Time.Time, 6);
    }

    [Fact]
    public void A_strict_host_throws_a_fault_at_the_end_of_its_frame_naming_where_it_happened()
    {
        var host = Host(Button("Boom").Replace("\"onTap\": \"Ping\"", "\"onTap\": \"Fail\""));

        var error = Assert.Throws<EngineFaultException>(() => host.Tap("Boom"));

        Assert.Equal("tap on Boom failed in frame 1: boom", error.Message);
    }

    [Fact]
    public void A_lenient_host_logs_a_fault_keeps_it_and_goes_on()
    {
        var source = new MemorySceneSource().Add("Main", SceneJson(Button("Boom").Replace("\"onTap\": \"Ping\"", "\"onTap\": [\"Fail\", \"Ping\"]")));
        var host = HeadlessHost.Create(source, Catalog, options: new HostOptions { RethrowFaults = false });
        host.Start("Main");

        for (var i = 0; i < 30; i++)
        {
            host.Tap("Boom");
        }

        Assert.Equal(30, host.Engine.FaultCount);
        Assert.Equal("tap on Boom", host.Engine.Faults[^1].Where);
        // The first three of a kind are logged in full, then only every tenfold.
        Assert.Equal(4, host.Log.Messages(LogLevel.Error).Count());
        Assert.Equal(30, host.Probe().Events.Count(e => e.StartsWith("ping", StringComparison.Ordinal)));
    }

    [Fact]
    public void Each_host_is_the_current_engine_on_its_thread_while_it_runs()
    {
        var first = Host();
        var second = Host();
        Assert.Same(second.Engine, Engine.Current);

        first.Frame();

        Assert.Same(first.Engine, Engine.Current);
    }

    [Fact]
    public void Only_a_scene_change_or_a_tap_makes_a_frame_busy_not_work_that_waits_or_draws_nothing()
    {
        var host = Host(Button("Ping"));
        var volume = 0f;
        host.Probe().StartRoutine(WaitForever());
        host.Engine.Tweens.Value(() => volume, v => volume = v, 1f, 30f);
        var busy = new List<string>();
        void Note(string what) => busy.Add($"{what}: {host.LastFrameWasBusy}");

        host.Frame();
        Note("first frame");
        host.Advance(2f);
        Note("waiting");
        host.Tap("Ping");
        Note("tap");
        host.Frame();
        Note("after the tap");
        host.Engine.Scenes.LoadScene("Other");
        host.Frame();
        Note("scene change");

        Assert.Equal(["first frame: False", "waiting: False", "tap: True", "after the tap: False", "scene change: True"], busy);
        Assert.True(volume > 0f);

        static IEnumerable<Wait?> WaitForever()
        {
            while (true)
            {
                yield return Wait.Until(() => false);
            }
        }
    }
}
