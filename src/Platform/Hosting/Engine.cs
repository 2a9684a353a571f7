using System.Numerics;
using EscapeHall.Platform.Audio;
using EscapeHall.Platform.Content;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Net;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Storage;
using EscapeHall.Platform.Timing;
using EscapeHall.Platform.Tweens;

namespace EscapeHall.Platform.Hosting;

/// <summary>Everything a controller can reach: time, scheduling, tweens, scenes and the device seams.</summary>
public sealed class Engine
{
    [ThreadStatic]
    private static Engine? _current;

    private const int KeptFaults = 100;

    private readonly List<EngineFault> _faults = [];
    private readonly Dictionary<string, int> _faultCounts = [];

    internal Engine(EngineServices services, ISceneSource scenes, ControllerCatalog controllers, Vector2 canvasSize)
    {
        Store = services.Store;
        Audio = services.Audio;
        Http = services.Http;
        Device = services.Device;
        Log = services.Log;
        Content = services.Content;
        Time = new GameTime();
        Scheduler = new Scheduler(Time, Fault);
        Tweens = new TweenRunner(Time, Fault);
        Scenes = new SceneManager(this, scenes, controllers, canvasSize);
        Screen = new ScreenInfo((int)canvasSize.X, (int)canvasSize.Y);
    }

    /// <summary>
    /// The engine running on this thread. Only the static <c>Instance</c> accessors of the game's
    /// single managers use it; everything else gets the engine from its controller.
    /// </summary>
    public static Engine? Current
    {
        get => _current;
        internal set => _current = value;
    }

    public GameTime Time { get; }

    public Scheduler Scheduler { get; }

    public TweenRunner Tweens { get; }

    public SceneManager Scenes { get; }

    public ScreenInfo Screen { get; }

    public FrameSettings Frame { get; } = new();

    public IPrefsStore Store { get; }

    public IAudioSystem Audio { get; }

    public IHttpFetcher Http { get; }

    public IDevice Device { get; }

    public ILog Log { get; }

    public ContentSettings Content { get; }

    /// <summary>The latest faults, the oldest dropped once there are many.</summary>
    public IReadOnlyList<EngineFault> Faults => _faults;

    public int FaultCount { get; private set; }

    /// <summary>How often the game asked to release unused assets; caches listen to <see cref="UnusedAssetsReleasing"/>.</summary>
    public int UnusedAssetReleases { get; private set; }

    public event Action? UnusedAssetsReleasing;

    public event Action<EngineFault>? FaultRaised;

    public void ReleaseUnusedAssets()
    {
        UnusedAssetReleases++;
        UnusedAssetsReleasing?.Invoke();
    }

    /// <summary>Runs game code so that an exception becomes a logged fault, not a crash.</summary>
    internal void Guard(string where, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Fault(where, e);
        }
    }

    internal void Fault(string where, Exception exception)
    {
        var fault = new EngineFault(where, exception, Time.FrameCount);
        FaultCount++;
        if (_faults.Count == KeptFaults)
        {
            _faults.RemoveAt(0);
        }
        _faults.Add(fault);
        // A fault that repeats every frame must not flood the log: write the first few, then every tenfold.
        var seen = _faultCounts[where] = _faultCounts.GetValueOrDefault(where) + 1;
        if (seen <= 3 || IsPowerOfTen(seen))
        {
            Log.Error(seen <= 1 ? $"{where} failed: {exception}" : $"{where} failed ({seen} times so far): {exception.Message}");
        }
        FaultRaised?.Invoke(fault);
    }

    private static bool IsPowerOfTen(int n)
    {
        while (n >= 10 && n % 10 == 0)
        {
            n /= 10;
        }
        return n == 1;
    }
}
