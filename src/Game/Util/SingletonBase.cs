using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Util;

/// <summary>
/// Base of a scene controller that exists once. <see cref="Instance"/> finds it and runs its
/// <see cref="Init"/> the first time; a second object of the same class is reported and kept.
/// </summary>
public abstract class SingletonBase<T> : Controller
    where T : SingletonBase<T>
{
    // One cache per engine thread, like Engine.Current, so that hosts on other threads never share it.
    [ThreadStatic]
    private static T? _instance;

    private bool _isInitialized;

    public static T? Instance
    {
        get
        {
            if (!ManagerInstance.IsAlive(_instance))
            {
                _instance = Engine.Current?.Scenes.FindComponent<T>();
            }
            if (_instance is null)
            {
                Engine.Current?.Log.Error(typeof(T).Name + " is nothing");
                return null;
            }
            if (!_instance._isInitialized)
            {
                // Set first, so that an Init that asks for Instance does not run twice.
                _instance._isInitialized = true;
                _instance.Init();
            }
            return _instance;
        }
    }

    protected override void Awake()
    {
        if (Instance != this)
        {
            Engine.Log.Error(typeof(T).Name + " is duplicated");
        }
    }

    protected virtual void Init()
    {
    }
}
