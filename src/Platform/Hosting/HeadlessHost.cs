using EscapeHall.Platform.Audio;
using EscapeHall.Platform.Content;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Net;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Storage;
using EscapeHall.Platform.Timing;

namespace EscapeHall.Platform.Hosting;

/// <summary>
/// The game without a window: a manual clock stepped in frames of 1/24 s, recorded sounds, an
/// in-memory store unless one is given, and taps by node name through the same hit-testing a
/// pointer uses. Faults are thrown by default, so a test cannot pass over one.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public const float FrameTime = 1f / 24f;

    private HeadlessHost(ManualClock clock, EngineServices services, ISceneSource scenes, ControllerCatalog controllers, HostOptions options)
        : base(services, clock, scenes, controllers, options)
    {
        Clock = clock;
    }

    public ManualClock Clock { get; }

    public IPrefsStore Store => Engine.Store;

    public RecordingAudioSystem Sounds => (RecordingAudioSystem)Engine.Audio;

    public RecordingLog Log => (RecordingLog)Engine.Log;

    public IDevice Device => Engine.Device;

    public static HeadlessHost Create(
        ISceneSource scenes,
        ControllerCatalog controllers,
        IPrefsStore? store = null,
        IDevice? device = null,
        IHttpFetcher? http = null,
        ILog? log = null,
        HostOptions? options = null,
        ContentSettings? content = null)
    {
        var services = new EngineServices
        {
            Store = store ?? new MemoryPrefsStore(),
            Audio = new RecordingAudioSystem(),
            Http = http ?? new HttpClientFetcher(),
            Device = device ?? new FakeDevice(),
            Log = new RecordingLog(log),
            Content = content ?? new ContentSettings(),
        };
        return new HeadlessHost(new ManualClock(), services, scenes, controllers, options ?? new HostOptions { RethrowFaults = true });
    }

    /// <summary>Steps one frame of 1/24 s.</summary>
    public void Frame()
    {
        Clock.Advance(FrameTime);
        Step();
    }

    /// <summary>Steps as many whole frames as it takes to cover the seconds.</summary>
    public void Advance(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        var frames = (int)Math.Ceiling((seconds / FrameTime) - 1e-4);
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    /// <summary>Taps the centre of a node, delivered in the next frame.</summary>
    /// <exception cref="TapRefusedException">The tap would not reach the node; the message names what it would reach.</exception>
    public void Tap(string nodeName)
    {
        var node = Node(nodeName);
        var point = HitTesting.CenterOf(node);
        var target = HitTest(point);
        if (target.ReceiverNode != node || !target.Reaches)
        {
            throw new TapRefusedException(DescribeRefusal(node, target));
        }
        QueueTap(point);
        Frame();
    }

    /// <summary>A node of the loaded scenes by exact name.</summary>
    public SceneObject Node(string name) =>
        Engine.Scenes.Find(name) ?? throw new KeyNotFoundException($"No node named '{name}' in the loaded scenes.");

    public bool IsShown(string name) => Node(name).IsShown;

    private static string DescribeRefusal(SceneObject node, TapTarget target)
    {
        if (node.Button is null && node.Slider is null)
        {
            return $"{node.Name} is not a button.";
        }
        if (!node.ActiveInHierarchy)
        {
            return $"{node.Name} is not active, so nothing there would receive the tap.";
        }
        if (target.ReceiverNode == node)
        {
            return $"{node.Name} does not take taps now (not interactable, or inside a panel that is not).";
        }
        if (target.ReceiverNode is { } other)
        {
            return $"A tap on {node.Name} would go to {other.Name}{(target.Reaches ? "" : ", which does not take taps now")}.";
        }
        if (target.Hit is { } cover)
        {
            return $"A tap on {node.Name} would be caught by {cover.Name}, which is no button.";
        }
        return $"Nothing would receive a tap on {node.Name}.";
    }
}
