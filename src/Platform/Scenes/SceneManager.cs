using System.Numerics;
using EscapeHall.Platform.Hosting;

namespace EscapeHall.Platform.Scenes;

/// <summary>
/// The running scene, the scene of objects kept across scene changes, and scene changes by name
/// or build index. A change requested during a frame takes place at the start of the next one.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly Engine _engine;
    private readonly ISceneSource _source;
    private readonly ControllerCatalog _catalog;
    private readonly List<Controller> _controllers = [];
    private readonly List<Controller> _awaitingStart = [];
    private readonly List<Controller> _updating = [];
    private SceneLoad? _pending;
    private (string Name, Task<PreparedScene> Reading)? _prepared;

    internal SceneManager(Engine engine, ISceneSource source, ControllerCatalog catalog, Vector2 canvasSize)
    {
        _engine = engine;
        _source = source;
        _catalog = catalog;
        CanvasSize = canvasSize;
        Persistent = new Scene(PersistentSceneName, -1, NewRoot(PersistentSceneName), null) { Manager = this };
    }

    /// <summary>The design canvas every scene root is sized to.</summary>
    public Vector2 CanvasSize { get; }

    /// <summary>Looks pictures up by content name while a scene file is read; unknown names stay names.</summary>
    public Func<string, Sprite?>? SpriteLookup { get; set; }

    public Scene? ActiveScene { get; private set; }

    public Scene Persistent { get; }

    /// <summary>The scenes in drawing order: the running scene, then the objects kept across scenes above it.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            if (ActiveScene is not null)
            {
                yield return ActiveScene;
            }
            yield return Persistent;
        }
    }

    public IReadOnlyList<string> BuildOrder => _source.BuildOrder;

    public bool IsChangePending => _pending is not null;

    public SceneLoad LoadScene(string sceneName)
    {
        if (!_source.BuildOrder.Contains(sceneName))
        {
            throw new ArgumentException($"There is no scene named '{sceneName}' in the build order.", nameof(sceneName));
        }
        _pending = new SceneLoad(sceneName);
        return _pending;
    }

    public SceneLoad LoadScene(int buildIndex) =>
        buildIndex >= 0 && buildIndex < _source.BuildOrder.Count
            ? LoadScene(_source.BuildOrder[buildIndex])
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene has that build index.");

    /// <summary>Moves a top-level node of the running scene to the scene that outlives scene changes.</summary>
    public void KeepAcrossScenes(SceneObject node)
    {
        var top = node;
        while (top.Parent is { } parent && parent.OwningScene is null)
        {
            top = parent;
        }
        top.SurvivesSceneChange = true;
        if (top.Parent != Persistent.Root)
        {
            top.SetParent(Persistent.Root);
        }
    }

    /// <summary>Finds a node by exact name in the running scene, then among the kept objects.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var scene in LoadedScenes)
        {
            if (scene.Root.Find(name) is { } found && found != scene.Root)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first live component of a type in the loaded scenes, in tree order.</summary>
    public T? FindComponent<T>()
        where T : class => FindComponents<T>().FirstOrDefault();

    public IEnumerable<T> FindComponents<T>()
        where T : class
    {
        foreach (var scene in LoadedScenes)
        {
            foreach (var node in scene.Root.SelfAndDescendants())
            {
                foreach (var component in node.Components)
                {
                    if (component is T match)
                    {
                        yield return match;
                    }
                }
            }
        }
    }

    public Camera? MainCamera => FindComponents<Camera>().FirstOrDefault(c => c.IsMain);

    internal IReadOnlyList<Controller> Controllers => _controllers;

    /// <summary>
    /// Reads a scene on a worker thread ahead of its load (during a fade, say), so that the load takes
    /// the nodes already made instead of reading them in its frame. Only the next load of that scene
    /// takes them; a scene the build order lacks is left for its load to refuse.
    /// </summary>
    public void Prepare(string sceneName)
    {
        if (IndexOf(sceneName) < 0 || _prepared?.Name == sceneName)
        {
            return;
        }
        var sprites = SpriteLookup;
        var reading = Task.Run(() => Read(sceneName, sprites));
        // A reading that fails is read again by the load, which reports it; here it is only looked at.
        reading.ContinueWith(static done => _ = done.Exception, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        _prepared = (sceneName, reading);
    }

    /// <summary>Loads a scene at once, replacing the running one. Hosts use it to start; the game asks through <see cref="LoadScene(string)"/>.</summary>
    internal Scene LoadNow(string sceneName)
    {
        PreparedScene? prepared = null;
        if (_prepared is { } ahead && ahead.Name == sceneName)
        {
            // A reading under way has done part of the work already; one that failed is read again here, so the fault is this load's.
            ((Task)ahead.Reading).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
            prepared = ahead.Reading.IsCompletedSuccessfully ? ahead.Reading.Result : null;
        }
        _prepared = null;
        var (fileName, root, content) = prepared ?? Read(sceneName, SpriteLookup);
        var scene = new Scene(sceneName, IndexOf(sceneName), root, fileName);
        Dictionary<(string, HandlerArgumentKind), Controller>? owners = null;
        foreach (var binding in content.Bindings)
        {
            // The owners of untargeted bindings are found in one walk of the tree per load, not one per binding.
            owners ??= binding.Target is null ? HandlerOwners(scene) : null;
            Bind(binding, scene, owners);
        }
        Unload();
        scene.Manager = this;
        ActiveScene = scene;
        foreach (var controller in content.Controllers)
        {
            Adopt(controller);
        }
        return scene;
    }

    /// <summary>Runs a requested scene change, if any. Returns whether the scene changed.</summary>
    internal bool ApplyPendingChange()
    {
        if (_pending is not { } load)
        {
            return false;
        }
        _pending = null;
        LoadNow(load.SceneName);
        load.IsDone = true;
        return true;
    }

    /// <summary>A controller came into being: it joins the engine, wakes now and starts before its first frame.</summary>
    internal void Adopt(Controller controller)
    {
        controller.Join(_engine);
        _controllers.Add(controller);
        _awaitingStart.Add(controller);
        _engine.Guard($"{controller.GetType().Name}.Awake", controller.RunAwake);
    }

    internal void Retire(Controller controller)
    {
        if (controller.IsRetired)
        {
            return;
        }
        controller.IsRetired = true;
        _engine.Scheduler.CancelAll(controller);
        _controllers.Remove(controller);
        _awaitingStart.Remove(controller);
        _engine.Guard($"{controller.GetType().Name}.OnDestroy", controller.RunDestroy);
    }

    /// <summary>Starts controllers that have not started, then steps every controller whose node is active.</summary>
    internal void UpdateControllers()
    {
        while (_awaitingStart.Count > 0)
        {
            var starting = _awaitingStart.ToArray();
            _awaitingStart.Clear();
            foreach (var controller in starting)
            {
                if (!controller.IsDestroyed && !controller.HasStarted)
                {
                    controller.HasStarted = true;
                    _engine.Guard($"{controller.GetType().Name}.Start", controller.RunStart);
                }
            }
        }
        // A reused copy, as an update may add or destroy controllers; nothing is allocated per frame.
        _updating.Clear();
        _updating.AddRange(_controllers);
        foreach (var controller in _updating)
        {
            if (controller.HasStarted && !controller.IsDestroyed && controller.Owner.ActiveInHierarchy)
            {
                try
                {
                    controller.RunUpdate();
                }
                catch (Exception e)
                {
                    _engine.Fault($"{controller.GetType().Name}.Update", e);
                }
            }
        }
        _updating.Clear();
    }

    internal void Broadcast(string what, Action<Controller> call)
    {
        foreach (var controller in _controllers.ToArray())
        {
            if (!controller.IsDestroyed)
            {
                _engine.Guard($"{controller.GetType().Name}.{what}", () => call(controller));
            }
        }
    }

    private void Unload()
    {
        if (ActiveScene is not { } old)
        {
            return;
        }
        foreach (var child in old.Root.Children.ToArray())
        {
            child.Destroy();
        }
        old.Manager = null;
        ActiveScene = null;
    }

    private void Bind(SceneBinding binding, Scene scene, Dictionary<(string, HandlerArgumentKind), Controller>? owners)
    {
        var controller = FindHandlerOwner(binding, scene, owners);
        switch (binding.Source)
        {
            case Button button:
                button.AddListener(controller.Handlers.Bind(binding.Handler, binding.Argument));
                break;
            case Slider slider:
                var onChange = controller.Handlers.BindFloat(binding.Handler);
                slider.ValueChanged += onChange;
                break;
        }
    }

    /// <summary>The first controller in tree order (the scene, then the kept objects) with each handler.</summary>
    private Dictionary<(string, HandlerArgumentKind), Controller> HandlerOwners(Scene scene)
    {
        var owners = new Dictionary<(string, HandlerArgumentKind), Controller>();
        foreach (var node in scene.Root.SelfAndDescendants().Concat(Persistent.Root.SelfAndDescendants()))
        {
            foreach (var component in node.Components)
            {
                if (component is Controller controller)
                {
                    foreach (var key in controller.Handlers.Keys)
                    {
                        owners.TryAdd(key, controller);
                    }
                }
            }
        }
        return owners;
    }

    private Controller FindHandlerOwner(SceneBinding binding, Scene scene, Dictionary<(string, HandlerArgumentKind), Controller>? owners)
    {
        var kind = binding.Source is Slider ? HandlerArgumentKind.FloatValue : binding.Argument.Kind;
        if (binding.Target is { } targetName)
        {
            var target = scene.Root.Find(targetName) ?? Persistent.Root.Find(targetName)
                ?? throw new SceneFileException(scene.FileName ?? scene.Name, binding.Node.Name, $"binding target \"{targetName}\" is not a node of the scene");
            foreach (var component in target.Components)
            {
                if (component is Controller controller && controller.Handlers.Contains(binding.Handler, kind))
                {
                    return controller;
                }
            }
        }
        else if (owners is not null && owners.TryGetValue((binding.Handler, kind), out var owner))
        {
            return owner;
        }
        var argument = kind == HandlerArgumentKind.None ? "" : $" taking {kind.ToString().ToLowerInvariant()}";
        throw new SceneFileException(scene.FileName ?? scene.Name, binding.Node.Name, $"binding to unknown handler \"{binding.Handler}\"{argument}");
    }

    private int IndexOf(string sceneName)
    {
        for (var i = 0; i < _source.BuildOrder.Count; i++)
        {
            if (_source.BuildOrder[i] == sceneName)
            {
                return i;
            }
        }
        return -1;
    }

    private PreparedScene Read(string sceneName, Func<string, Sprite?>? sprites)
    {
        var (fileName, text) = _source.Read(sceneName);
        var root = NewRoot(sceneName);
        return new PreparedScene(fileName, root, SceneFileReader.Read(fileName, text, _catalog, sprites, root));
    }

    private sealed record PreparedScene(string FileName, SceneObject Root, SceneFileContent Content);

    private SceneObject NewRoot(string name) => new(name)
    {
        SizeDelta = CanvasSize,
    };
}
