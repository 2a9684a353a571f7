using BenchmarkDotNet.Attributes;
using EscapeHall.Desktop.Content;
using EscapeHall.Desktop.Rendering;
using EscapeHall.Game.Content;
using EscapeHall.Game.Scenes;
using EscapeHall.Platform.Bench;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Hosting.Automation;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Bench;

/// <summary>
/// One frame step of the real game scene, headless: the game's scenes and controllers, the content
/// downloaded from the built-in content server, reached from an empty save as a player reaches it.
/// </summary>
[Config(typeof(PerOperationConfig))]
[MemoryDiagnoser]
public class GameSceneFrameBenchmarks
{
    // Half a second between turns: each turn's 0.4 s slide and fade runs in the frames measured.
    private const int FramesPerTurn = 12;

    private ContentServer? _server;
    private HeadlessHost _host = null!;
    private SceneObject _turnLeft = null!;
    private SceneObject _turnRight = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        var log = new RecordingLog();
        var (content, server) = ContentServing.Open(null, BuiltContent.Folder, log);
        _server = server;
        _host = HeadlessHost.Create(GameScenes.Source, GameScenes.Controllers, log: log, content: content);
        _host.Start(GameScenes.FirstScene!);
        var runner = new AutomationRunner(new HeadlessAutomationDriver(_host, () => StartAssetBundleManager.IsDownloading(_host.Engine)));
        using var input = new ScriptInput(new StringReader(string.Join('\n', Opening.Script)));
        var errors = new StringWriter();
        if (runner.Run(input, TextWriter.Null, errors, stopAtFailure: true) != 0)
        {
            throw new InvalidOperationException("the game did not reach the hall: " + errors);
        }
        _turnLeft = _host.Node("turnLBtn");
        _turnRight = _host.Node("turnRBtn");
        // The turns really happen: the other wall comes into view and the hall comes back.
        _host.Tap(_turnRight.Name);
        _host.Advance(0.5f);
        var otherWall = _host.IsShown("Room01");
        _host.Tap(_turnLeft.Name);
        _host.Advance(0.5f);
        if (!otherWall || !_host.IsShown("Room00"))
        {
            throw new InvalidOperationException("turning between the walls did not show them");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();

    [Benchmark(Description = "game scene, hall, idle")]
    public void IdleFrame() => _host.Frame();

    /// <summary>What the window does every frame besides drawing: the step, the hover hit test under the pointer and the fingerprint that decides whether to draw.</summary>
    [Benchmark(Description = "game scene, hall, idle, with the window's hover hit test and fingerprint")]
    public int IdleWindowFrame()
    {
        _host.Frame();
        var pointing = _host.HitTest(new System.Numerics.Vector2(120f, -300f)).Reaches;
        return FrameFingerprint.Of(_host.LoadedScenes) ^ (pointing ? 1 : 0);
    }

    [Benchmark(Description = "game scene, turning between the walls every 0.5 s")]
    public void TurningFrame()
    {
        if (++_frame % FramesPerTurn == 0)
        {
            var button = _frame / FramesPerTurn % 2 == 0 ? _turnLeft : _turnRight;
            if (HitTesting.IsTappable(_host.LoadedScenes, button))
            {
                _host.QueueTap(HitTesting.CenterOf(button));
            }
        }
        _host.Frame();
    }
}
