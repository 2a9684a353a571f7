using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Ads;

/// <summary>The ad controllers' nodes in the game scene. They keep themselves across scenes; a scene loaded later drops its copies.</summary>
public static class AdNodes
{
    public static IEnumerable<SceneFileNode> GameScene()
    {
        yield return Controller(nameof(AdUnitIdManager));
        yield return Controller(nameof(AdMobReward));
        yield return Controller(nameof(GoogleMobileAdsBanner));
    }

    private static SceneFileNode Controller(string kind) => new(kind, new ControllerSettings(kind));
}
