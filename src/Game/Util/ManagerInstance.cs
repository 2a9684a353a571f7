using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Util;

/// <summary>
/// The one way the game finds its single managers. <see cref="Find"/> is behind the static
/// <c>Instance</c> accessors: the cached instance while it lives, otherwise the first one in the
/// running scenes, otherwise an error in the log ("SoundManager Instance Error") and nothing.
/// <see cref="Existing{T}(ref T?)"/> and <see cref="Existing{T}(Engine)"/> are the quiet lookups,
/// for places where a scene without the manager is normal (a fade outside the boot scene, the
/// hint board in a test scene): they answer nothing and log nothing.
/// </summary>
public static class ManagerInstance
{
    public static T? Find<T>(ref T? cache, string shortName)
        where T : Controller
    {
        var found = Existing(ref cache);
        if (found is null)
        {
            Engine.Current?.Log.Error(shortName + " Instance Error");
        }
        return found;
    }

    /// <summary>Like <see cref="Find"/>, through the same cache, but silent when there is none.</summary>
    public static T? Existing<T>(ref T? cache)
        where T : Controller
    {
        if (!IsAlive(cache))
        {
            cache = Engine.Current?.Scenes.FindComponent<T>();
        }
        return cache;
    }

    /// <summary>
    /// A manager or scene companion in <paramref name="engine"/>'s scenes, found by its class or by
    /// an interface it serves, without a cache and without a word when there is none.
    /// </summary>
    public static T? Existing<T>(Engine engine)
        where T : class => engine.Scenes.FindComponent<T>();

    /// <summary>A cached instance counts only while its node lives, in the engine that runs now.</summary>
    public static bool IsAlive<T>(T? cached)
        where T : Controller =>
        cached is { IsDestroyed: false } && ReferenceEquals(cached.Engine, Engine.Current);
}
