/*
 * Pins the frame and the order in which delayed calls, routines, tweens and updates run. Each test
 * builds a fresh headless host, schedules work through the probe, steps the clock with Frame or
 * Advance and compares recorded frame numbers. The expected numbers rest on a step of 1/24 s, so
 * one game second is 24 frames, and on the first frame after Host() being number 1.
 */
using EscapeHall.Platform.Tests.Support;
using EscapeHall.Platform.Timing;
using static EscapeHall.Platform.Tests.Support.TestScenes;

namespace EscapeHall.Platform.Tests.Timing;

public class SchedulerTests
{
    [Fact]
    public void One_frame_runs_updates_routines_delayed_calls_tweens_and_end_of_frame_in_that_order()
    {
        var host = Host();
        var probe = host.Probe();
        var order = new List<string>();
        var group = host.Node("Game").AddComponent(new Platform.Scenes.FadeGroup());
        probe.Handlers.Register("Call", () => order.Add($"call@{Frame()}"));
        probe.OnUpdate = _ =>
        {
            // Updates log in all four frames, but only frame 2 schedules anything, so each later
            // entry can be traced to that one frame.
            order.Add($"update@{Frame()}");
            if (Frame() == 2)
            {
                probe.DelayedCall("Call", 0f);
                probe.StartRoutine(Steps());
                host.Engine.Tweens.Fade(group, 0f, 0f).OnComplete(() => order.Add($"tween@{Frame()}"));
            }
        };

        host.Advance(4f / 24f);

        // The call made during frame 2's update still runs in frame 2, after the update. The
        // routine and the zero-second tween wait for frame 3, where the routine runs first, then
        // the tween, then the routine's end-of-frame step. Yielding null resumes it in frame 4,
        // after that frame's update.
        Assert.Equal(["update@1", "update@2", "call@2", "update@3", "routine@3", "tween@3", "end of frame@3", "update@4", "routine again@4"], order);

        long Frame() => host.Engine.Time.FrameCount;

        IEnumerable<Wait?> Steps()
        {
            order.Add($"routine@{Frame()}");
            yield return Wait.EndOfFrame;
            order.Add($"end of frame@{Frame()}");
            yield return null;
            order.Add($"routine again@{Frame()}");
        }
    }

    /// <summary>
    /// The call is made after frame 1, so its frame is 1 plus the delay in frames, and at least 2.
    /// For 0.5 s that is 1 + 12 = 13, for 2 s it is 1 + 48 = 49. A delay of 0 and one of a single
    /// frame both give 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(1f / 24f, 2)]
    [InlineData(0.5f, 13)]
    [InlineData(1f, 25)]
    [InlineData(2f, 49)]
    public void A_delayed_call_runs_in_the_first_frame_at_or_after_its_time(float delay, long frame)
    {
        var host = Host();
        var probe = host.Probe();
        host.Frame();

        probe.DelayedCall(nameof(ProbeController.Ping), delay);
        host.Advance(3f);

        // Comparing the whole filtered list also proves that the call ran once and did not repeat
        // in the remaining frames of the 3 s.
        Assert.Equal([$"ping@{frame}"], probe.Events.Where(e => e.StartsWith("ping", StringComparison.Ordinal)));
    }

    [Fact]
    public void Due_calls_run_in_schedule_order_and_a_call_scheduled_by_a_call_waits_for_a_later_pass()
    {
        var host = Host();
        var probe = host.Probe();
        var order = new List<string>();
        probe.Handlers.Register("A", () =>
        {
            order.Add($"A@{host.Engine.Time.FrameCount}");
            probe.DelayedCall("C", 0f);
        });
        probe.Handlers.Register("B", () => order.Add($"B@{host.Engine.Time.FrameCount}"));
        probe.Handlers.Register("C", () => order.Add($"C@{host.Engine.Time.FrameCount}"));

        // Scheduled before any frame has run. 0.1 s is 2.4 frames, so A is due in frame 3, while B
        // with no delay runs in frame 1.
        probe.DelayedCall("A", 0.1f);
        probe.DelayedCall("B", 0f);
        var cancelled = probe.DelayedCall("B", 0f);
        cancelled.Cancel();
        host.Advance(0.5f);

        // C has no delay, yet it was scheduled while A's pass was running, so it waits for frame
        // 4. A single B shows that the cancelled call never ran.
        Assert.Equal(["B@1", "A@3", "C@4"], order);
        Assert.False(cancelled.IsPending);
    }

    [Fact]
    public void Scheduling_an_unknown_handler_fails_at_once()
    {
        var host = Host();

        var error = Assert.Throws<ArgumentException>(() => host.Probe().DelayedCall("startConf", 2f));

        Assert.Contains("ProbeController has no handler named 'startConf'", error.Message);
    }

    [Fact]
    public void Routines_start_in_the_next_frame_and_wait_for_game_seconds_conditions_and_tasks()
    {
        var host = Host();
        var probe = host.Probe();
        var log = new List<string>();
        var gate = false;
        var task = new TaskCompletionSource();
        host.Frame();

        var routine = probe.StartRoutine(Steps());
        // Covers frames 2 to 49. The routine begins in frame 2, and its one-second wait ends 24
        // frames later, in frame 26. It then stays at the closed gate.
        host.Advance(2f);
        // The gate opens between frames, so the condition is first seen true in frame 50. The task
        // finished after that frame lets the routine go on in frame 51.
        gate = true;
        host.Frame();
        task.SetResult();
        host.Frame();
        host.Frame();

        Assert.Equal(["begin@2", "after 1 s@26", "after the gate@50", "after the task@51"], log);
        Assert.False(routine.IsRunning);

        IEnumerable<Wait?> Steps()
        {
            log.Add($"begin@{host.Engine.Time.FrameCount}");
            yield return Wait.Seconds(1f);
            log.Add($"after 1 s@{host.Engine.Time.FrameCount}");
            yield return Wait.Until(() => gate);
            log.Add($"after the gate@{host.Engine.Time.FrameCount}");
            yield return Wait.For(task.Task);
            log.Add($"after the task@{host.Engine.Time.FrameCount}");
        }
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_delayed_calls_waits_and_tweens_but_not_real_time()
    {
        var host = Host();
        var probe = host.Probe();
        var node = host.Node("Game");
        var resumed = false;
        probe.DelayedCall(nameof(ProbeController.Ping), 0.5f);
        probe.StartRoutine(WaitHalf());
        var tween = host.Engine.Tweens.LocalMoveX(node, 100f, 1f);
        // One frame at normal speed gets the routine and the tween under way, so the freeze is
        // tested on work in progress.
        host.Frame();

        host.Engine.Time.TimeScale = 0f;
        var gameTime = host.Engine.Time.Time;
        var x = node.LocalPosition.X;
        host.Advance(5f);

        Assert.Equal(gameTime, host.Engine.Time.Time);
        // Advance feeds real time: the 5 s pass in full here while game time stands still.
        Assert.True(host.Engine.Time.UnscaledTime > 5f);
        Assert.DoesNotContain(probe.Events, e => e.StartsWith("ping", StringComparison.Ordinal));
        Assert.False(resumed);
        Assert.Equal(x, node.LocalPosition.X);

        host.Engine.Time.TimeScale = 1f;
        // One more game second is enough for both half-second waits and for the rest of the
        // one-second tween.
        host.Advance(1f);
        Assert.Contains(probe.Events, e => e.StartsWith("ping", StringComparison.Ordinal));
        Assert.True(resumed);
        Assert.True(tween.IsComplete);
        Assert.Equal(100f, node.LocalPosition.X);

        IEnumerable<Wait?> WaitHalf()
        {
            yield return Wait.Seconds(0.5f);
            resumed = true;
        }
    }

    [Fact]
    public void A_destroyed_controller_s_calls_and_routines_end_with_it()
    {
        var host = Host();
        var probe = host.Probe();
        var steps = 0;
        probe.DelayedCall(nameof(ProbeController.Ping), 0.2f);
        probe.StartRoutine(Forever());

        host.Frame();
        host.Node("Game").Destroy();
        host.Advance(1f);

        // The routine counted once in the frame before the destruction. Left running, it would
        // have counted again in each of the next 24 frames.
        Assert.Equal(1, steps);
        Assert.Equal(0, host.Engine.Scheduler.PendingCallCount);
        Assert.Equal(0, host.Engine.Scheduler.RunningRoutineCount);
        // The 0.2 s call would have fallen within the second just advanced, so a surviving call
        // would have put a ping after this entry.
        Assert.Equal("destroyed", probe.Events[^1]);

        IEnumerable<Wait?> Forever()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }
}
