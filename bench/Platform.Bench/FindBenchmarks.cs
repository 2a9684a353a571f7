using BenchmarkDotNet.Attributes;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Bench;

/// <summary>Finding a node by exact name in a 1,000-node scene, as controllers do once at scene start.</summary>
[MemoryDiagnoser]
public class FindBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup() => _host = BenchScene.Host(1000);

    [Benchmark]
    public SceneObject? FindMiddle() => _host.Engine.Scenes.Find("Btn_16_14");

    [Benchmark]
    public SceneObject? FindLast() => _host.Engine.Scenes.Find("Last");

    [Benchmark]
    public SceneObject? FindMissing() => _host.Engine.Scenes.Find("NoSuchNode");
}
