using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Util;

/// <summary>Keeps its node across scene changes; a later copy destroys its own node.</summary>
public sealed class DontDestroyOnLoad : Controller
{
    [ThreadStatic]
    private static DontDestroyOnLoad? _instance;

    public static DontDestroyOnLoad? Instance => ManagerInstance.IsAlive(_instance) ? _instance : null;

    protected override void Awake()
    {
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }
        _instance = this;
        Engine.Scenes.KeepAcrossScenes(Owner);
    }
}
