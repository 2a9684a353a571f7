using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Util;

/// <summary>
/// The lookup behind the static <c>Instance</c> accessors of the game's single managers: the cached
/// instance while it lives, otherwise the first one in the running scenes, otherwise an error in the
/// log ("SoundManager Instance Error") and nothing.
/// </summary>
public static class ManagerInstance
{
    public static T? Find<T>(ref T? cache, string shortName)
        where T : Controller
    {
        if (IsAlive(cache))
        {
            return cache;
        }
        var engine = Engine.Current;
        cache = engine?.Scenes.FindComponent<T>();
        if (cache is null)
        {
            engine?.Log.Error(shortName + " Instance Error");
        }
        return cache;
    }

    /// <summary>A cached instance counts only while its node lives, in the engine that runs now.</summary>
    public static bool IsAlive<T>(T? cached)
        where T : Controller =>
        cached is { IsDestroyed: false } && ReferenceEquals(cached.Engine, Engine.Current);
}
