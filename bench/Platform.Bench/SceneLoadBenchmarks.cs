using BenchmarkDotNet.Attributes;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Bench;

/// <summary>
/// Loading a 10,000-node scene whose 9,600 buttons are bound to a handler of a controller that comes
/// after them in the tree: each untargeted binding once walked the tree up to its owner.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 10)]
public class SceneLoadBenchmarks
{
    private MemorySceneSource _source = null!;

    [GlobalSetup]
    public void Setup() => _source = new MemorySceneSource().Add("Bench", BenchScene.Json(10_000, controllers: 1, controllersLast: true));

    [Benchmark(Description = "load a 10,000-node scene, the handler owner last")]
    public Scene Load() => HeadlessHost.Create(_source, new ControllerCatalog().Add<BenchController>()).Start("Bench");
}
