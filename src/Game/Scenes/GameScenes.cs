using EscapeHall.Game.Core;
using EscapeHall.Game.Flow;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Scenes;

/// <summary>
/// The game's scenes as every host starts them: the scene files in build order, the controllers
/// they may attach, and the scene a play begins with.
/// </summary>
public static class GameScenes
{
    /// <summary>The scene files. Empty until the game's scenes are written.</summary>
    public static ISceneSource Source { get; } = new MemorySceneSource()
        .Add(SceneNames.LoadOstrelScene, SceneFiles.Read(SceneNames.LoadOstrelScene))
        .Add(Loading.SceneName, SceneFiles.Read(Loading.SceneName))
        .Add(SceneNames.RX00_GameScene, RX00_GameSceneLayout.Json());

    public static ControllerCatalog Controllers { get; } = ControllerCatalog.FromAssemblies(typeof(GameScenes).Assembly);

    /// <summary>The scene a play begins with: the first of the build order, or null when there is none.</summary>
    public static string? FirstScene => Source.BuildOrder.Count > 0 ? Source.BuildOrder[0] : null;
}
