using System.Numerics;
using BenchmarkDotNet.Attributes;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Tweens;

namespace EscapeHall.Platform.Bench;

/// <summary>One frame step of a busy scene: 600 nodes, 50 running tweens and 20 pending delayed calls.</summary>
[Config(typeof(PerOperationConfig))]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchScene.Host(600);
        var controllers = _host.Engine.Scenes.FindComponents<BenchController>().ToList();
        for (var i = 0; i < 50; i++)
        {
            var node = _host.Node($"Btn_{i % 15}_{(i * 7) % 29}");
            // Endless loops keep the count of running tweens steady however long the benchmark runs.
            if (i % 2 == 0)
            {
                _host.Engine.Tweens.LocalMove(node, new Vector3(100f, 50f, 0f), 1.3f).SetLoops(-1, LoopType.Yoyo);
            }
            else
            {
                _host.Engine.Tweens.Rotate(node, new(0f, 0f, -360f), 1.6f, RotateMode.FastBeyond360)
                    .SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
            }
        }
        for (var i = 0; i < 20; i++)
        {
            _host.Engine.Scheduler.DelayedCall(controllers[i % controllers.Count], nameof(BenchController.Tick), 1e7f + i);
        }
        _host.Frame();
    }

    [Benchmark]
    public void FrameStep() => _host.Frame();
}
