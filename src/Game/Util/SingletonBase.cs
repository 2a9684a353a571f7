using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Util;

/// <summary>
/// Base of a scene controller that exists once. <see cref="Instance"/> (or, quietly, <see cref="Existing"/>) finds it
/// and runs its <see cref="Init"/> the first time; a second object of the same class is reported and kept.
/// </summary>
public abstract class SingletonBase<T> : Controller
    where T : SingletonBase<T>
{
    // One cache per engine thread, like Engine.Current, so that hosts on other threads never share it.
    [ThreadStatic]
    private static T? _instance;

    private bool _isInitialized;

    /// <summary>The instance, or an error in the log ("ReviewManager is nothing") and nothing.</summary>
    public static T? Instance
    {
        get
        {
            var found = Existing;
            if (found is null)
            {
                Engine.Current?.Log.Error(typeof(T).Name + " is nothing");
            }
            return found;
        }
    }

    /// <summary>Like <see cref="Instance"/>, but silent where a scene without one is normal.</summary>
    public static T? Existing
    {
        get
        {
            if (ManagerInstance.Existing(ref _instance) is not { } found)
            {
                return null;
            }
            if (!found._isInitialized)
            {
                // Set first, so that an Init that asks for Instance does not run twice.
                found._isInitialized = true;
                found.Init();
            }
            return found;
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
