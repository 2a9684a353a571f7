using System.Diagnostics.CodeAnalysis;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Timing;

namespace EscapeHall.Platform.Scenes;

/// <summary>
/// Base of the game's controllers. The engine calls <see cref="Awake"/> when the controller comes
/// into being, <see cref="Start"/> before its first frame, <see cref="Update"/> every frame while its
/// node is active, and the other hooks when the app or the node changes. Awake and Start run for
/// every controller of a loaded scene, whether its node is active or not.
/// </summary>
/// <remarks>Every controller keeps its handler methods through trimming: the handler registry finds them by reflection.</remarks>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)]
public abstract class Controller : Component
{
    private Engine? _engine;
    private HandlerRegistry? _handlers;

    public Engine Engine => _engine ?? throw new InvalidOperationException($"{GetType().Name} is not in a running scene.");

    public HandlerRegistry Handlers => _handlers ??= new HandlerRegistry(this);

    public bool IsDestroyed => !IsAttached || Owner.IsDestroyed;

    internal bool HasStarted { get; set; }

    internal bool IsRetired { get; set; }

    internal void Join(Engine engine) => _engine = engine;

    // The engine's calls; the hooks stay protected so that only the engine makes them.
    internal void RunAwake() => Awake();

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void RunLowMemory(string message) => OnLowMemory(message);

    internal void RunDestroy() => OnDestroy();

    protected virtual void Awake()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    /// <summary>The app went to the background (true) or came back (false).</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnLowMemory(string message)
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Runs this controller's handler after seconds of game time.</summary>
    protected ScheduledCall DelayedCall(string handlerName, float seconds) =>
        Engine.Scheduler.DelayedCall(this, handlerName, seconds);

    protected Routine StartRoutine(IEnumerable<Wait?> steps) => Engine.Scheduler.StartRoutine(this, steps);

    /// <summary>Finds a node of the loaded scenes by exact name, inactive nodes included.</summary>
    protected SceneObject? FindNode(string name) => Engine.Scenes.Find(name);
}
