using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;

namespace EscapeHall.Game.Core;

/// <summary>
/// Changes scene at once, without a fade, when no fade service is in the scenes, and records each
/// request. A scene not in the build order is logged, not thrown.
/// </summary>
public sealed class DirectSceneChanger
{
    private readonly Engine _engine;

    public DirectSceneChanger(Engine engine) => _engine = engine;

    public List<(string Scene, float Interval)> Requests { get; } = [];

    public void LoadScene(string sceneName, float interval)
    {
        Requests.Add((sceneName, interval));
        if (_engine.Scenes.BuildOrder.Contains(sceneName))
        {
            _engine.Scenes.LoadScene(sceneName);
        }
        else
        {
            _engine.Log.Warning($"scene {sceneName} is not in the build order yet; staying here");
        }
    }
}
