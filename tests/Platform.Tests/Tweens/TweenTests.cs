/*
 * Checks the values tweens reach, when they call back and when the engine lets go of them. Each
 * test makes a tween on a fresh headless host, advances game time by an exact amount and compares
 * the node's state with a value worked out from the ease. ActiveCount tells whether the engine
 * still holds a tween, which matters for killed tweens, destroyed targets and scene changes.
 */
using System.Numerics;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Tweens;
using static EscapeHall.Platform.Tests.Support.TestScenes;

namespace EscapeHall.Platform.Tests.Tweens;

public class TweenTests
{
    [Fact]
    public void A_zero_second_fade_completes_in_the_next_frame_not_in_the_one_that_made_it()
    {
        var host = Host();
        var group = host.Node("Game").AddComponent(new FadeGroup { Alpha = 0f });
        var done = new List<long>();
        host.Frame();

        host.Engine.Tweens.Fade(group, 1f, 0f).OnComplete(() => done.Add(host.Engine.Time.FrameCount));
        // Even with no duration, creating the tween leaves the value alone; only the next frame,
        // number 2, applies the end value and calls back.
        Assert.Equal(0f, group.Alpha);
        host.Frame();

        Assert.Equal([2L], done);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void Tweens_without_an_ease_use_out_quad_and_take_their_start_value_when_their_delay_ends()
    {
        var host = Host();
        var node = host.Node("Game");
        var tween = host.Engine.Tweens.LocalMoveY(node, 100f, 1f).SetDelay(0.5f);
        host.Advance(0.25f);
        // The node is moved halfway through the delay, so the tween must start from 20 and not
        // from the value it had when it was made.
        node.LocalPosition = node.LocalPosition with { Y = 20f };

        host.Advance(0.25f + 0.5f);

        Assert.Equal(Ease.OutQuad, tween.Ease);
        // After the delay, 0.5 s of the 1 s tween has run. OutQuad at 0.5 is 0.75, and the
        // distance left from 20 is 80, which gives 20 + 60 = 80.
        Assert.Equal(20f + (80f * 0.75f), node.LocalPosition.Y, 3);
    }

    [Theory]
    [InlineData(true, new[] { "done" })]
    [InlineData(false, new string[0])]
    public void Complete_jumps_to_the_end_with_or_without_the_callbacks(bool withCallbacks, string[] expected)
    {
        var host = Host();
        var node = host.Node("Game");
        var heard = new List<string>();
        var tween = host.Engine.Tweens.Scale(node, 3f, 10f).OnComplete(() => heard.Add("done"));
        host.Frame();

        tween.Complete(withCallbacks);
        // The 10 s tween is far from its natural end. Running on for a second shows that a
        // suppressed callback does not come late and that a delivered one does not come twice.
        host.Advance(1f);

        Assert.Equal(new Vector3(3f), node.LocalScale);
        Assert.Equal(expected, heard);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_never_calls_back()
    {
        var host = Host();
        var node = host.Node("Game");
        var called = false;
        var tween = host.Engine.Tweens.AnchorPosition(node, new(100f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => called = true);
        host.Advance(0.5f);

        tween.Kill();
        host.Advance(1f);

        // Half of a linear one-second move to 100 is 50. Kill leaves that value in place, whereas
        // Complete would jump to the end.
        Assert.Equal(50f, node.AnchoredPosition.X, 3);
        Assert.False(called);
        Assert.Equal(0, host.Engine.Tweens.ActiveCount);
    }

    /// <summary>
    /// FastBeyond360 turns through the whole angle, so half of the time gives half of -1080. Fast
    /// takes the shortest way, and -1080 is three full turns, so there is nothing to turn and the
    /// angle stays 0.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.FastBeyond360, 2.5f, -540f)]
    [InlineData(RotateMode.FastBeyond360, 5f, -1080f)]
    [InlineData(RotateMode.Fast, 2.5f, 0f)]
    public void A_rotation_passes_360_degrees_only_when_asked(RotateMode mode, float after, float angle)
    {
        var host = Host();
        var handle = host.Node("Game");
        host.Engine.Tweens.Rotate(handle, new(0f, 0f, -1080f), 5f, mode).SetEase(Ease.Linear);

        host.Advance(after);

        Assert.Equal(angle, handle.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Rotating_the_shortest_way_crosses_zero_instead_of_turning_back()
    {
        var host = Host();
        var node = host.Node("Game");
        node.LocalEulerAngles = new(0f, 0f, 350f);
        host.Engine.Tweens.Rotate(node, new(0f, 0f, 10f), 1f).SetEase(Ease.Linear);

        host.Advance(0.5f);

        // From 350 to 10 the short way is 20 degrees upwards, ending at 370, so halfway is 360.
        // The angle is reported unwrapped: 360 here, not 0.
        Assert.Equal(360f, node.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void An_endless_incremental_spin_continues_each_turn_from_the_last()
    {
        var host = Host();
        var spinner = host.Node("Game");
        host.Engine.Tweens.Rotate(spinner, new(0f, 0f, -360f), 1.6f, RotateMode.FastBeyond360)
            .SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

        host.Advance(4f);

        // 4 s at 1.6 s a turn is 2.5 turns, and 2.5 × -360 = -900. Each loop adds to the last, and
        // with -1 loops the tween is still active.
        Assert.Equal(-900f, spinner.LocalEulerAngles.Z, 1);
        Assert.Equal(1, host.Engine.Tweens.ActiveCount);
    }

    /// <summary>
    /// Three loops of one second each. Restart at 2.5 s is halfway through the third pass. Yoyo at
    /// 1.5 s is halfway back, and its third pass runs forwards again, so it ends at 100.
    /// Incremental adds 100 a loop, ending at 300.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 50f)]
    [InlineData(LoopType.Yoyo, 1.5f, 50f)]
    [InlineData(LoopType.Yoyo, 3f, 100f)]
    [InlineData(LoopType.Incremental, 3f, 300f)]
    public void Finite_loops_end_where_their_kind_says(LoopType type, float after, float x)
    {
        var host = Host();
        var node = host.Node("Game");
        host.Engine.Tweens.LocalMoveX(node, 100f, 1f).SetEase(Ease.Linear).SetLoops(3, type);

        host.Advance(after);

        Assert.Equal(x, node.LocalPosition.X, 2);
    }

    [Fact]
    public void A_sequence_plays_appended_tweens_in_turn_joined_ones_together_and_callbacks_in_place()
    {
        var host = Host();
        var node = host.Node("Game");
        var image = node.AddComponent(new Image());
        var events = new List<string>();
        var tweens = host.Engine.Tweens;
        // On the sequence's clock the move runs from 0 to 1 s with the fade beside it until 0.5 s,
        // the callback comes at 1 s, the pause lasts until 1.5 s and the resize until 2.5 s.
        tweens.Sequence()
            .Append(tweens.LocalMoveX(node, 100f, 1f).SetEase(Ease.Linear))
            .Join(tweens.Fade(image, 0f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => events.Add($"halfway x={node.LocalPosition.X:0}"))
            .AppendInterval(0.5f)
            .Append(tweens.Size(node, new(300f, 300f), 1f))
            .OnComplete(() => events.Add("done"));

        host.Advance(0.25f);
        Assert.Equal((25f, 0.5f), (node.LocalPosition.X, image.Color.A));
        // Together with the first 0.25 s this makes exactly 2.5 s, the length of the sequence, so
        // "done" must have been heard by now.
        host.Advance(2.25f);

        Assert.Equal(["halfway x=100", "done"], events);
        Assert.Equal(new Vector2(300f, 300f), node.SizeDelta);
    }

    [Fact]
    public void Destroying_the_target_ends_its_tweens_without_callbacks()
    {
        var host = Host("""{ "name": "Door" }""");
        var door = host.Node("Door");
        var called = false;
        host.Engine.Tweens.LocalMove(door, new(5f, 5f, 0f), 1f).OnComplete(() => called = true);

        door.Destroy();
        host.Advance(2f);

        // The 2 s advanced are longer than the tween, so a surviving tween would have called back.
        Assert.False(called);
        Assert.Equal(0, host.Engine.Tweens.ActiveCount);
    }

    public static TheoryData<string> SceneAnimations => ["sequence of moves", "value linked to a node", "endless turn"];

    [Theory]
    [MemberData(nameof(SceneAnimations))]
    public void A_scenes_animations_end_with_the_scene(string kind)
    {
        var host = Host("""{ "name": "Spinner" }""");
        var spinner = host.Node("Spinner");
        var tweens = host.Engine.Tweens;
        var level = 0f;
        // Each kind would outlast the 1.5 s of this test by itself: 8 s, 40 s or without end. Only
        // the scene change can bring the count to 0. The value tween moves a plain variable, so
        // SetLink is what ties it to the node.
        _ = kind switch
        {
            "sequence of moves" => (Tween)tweens.Sequence()
                .Append(tweens.LocalMove(spinner, new(10f, 0f, 0f), 4f))
                .Append(tweens.LocalMove(spinner, new(0f, 10f, 0f), 4f)),
            "value linked to a node" => tweens.Value(() => level, v => level = v, 1f, 40f).SetLink(spinner),
            _ => tweens.Rotate(spinner, new(0f, 0f, -360f), 1.6f, RotateMode.FastBeyond360).SetRelative().SetLoops(-1, LoopType.Incremental),
        };
        host.Advance(1f);
        // A sequence counts as one active tween, whatever it contains.
        Assert.Equal(1, tweens.ActiveCount);

        host.Engine.Scenes.LoadScene("Other");
        host.Advance(0.5f);

        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void A_sequence_of_callbacks_alone_runs_on_after_a_scene_change()
    {
        var host = Host();
        var called = false;
        // Nothing here is bound to a node, so the scene's end has no target to take the sequence
        // with it.
        host.Engine.Tweens.Sequence().AppendInterval(2f).AppendCallback(() => called = true);

        host.Engine.Scenes.LoadScene("Other");
        host.Advance(3f);

        Assert.True(called);
    }
}
