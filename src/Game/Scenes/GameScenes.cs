using EscapeHall.Game.Content;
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
    /// <summary>
    /// The scene files in build order. The title is build index 0, the scene the boot scene and the
    /// ads-settings reset load; the boot scene itself comes last, since nothing loads it by index.
    /// </summary>
    public static ISceneSource Source { get; } = new MemorySceneSource()
        .Add(SceneNames.RX00_TitleScene, SceneFiles.Read(SceneNames.RX00_TitleScene))
        .Add(SceneNames.LoadOstrelScene, SceneFiles.Read(SceneNames.LoadOstrelScene))
        .Add(SceneNames.RX00_GameScene, RX00_GameSceneLayout.Json())
        .Add(SceneNames.RX00_CreditScene, SceneFiles.Read(SceneNames.RX00_CreditScene))
        .Add(Loading.SceneName, SceneFiles.Read(Loading.SceneName));

    public static ControllerCatalog Controllers { get; } = ControllerCatalog.FromAssemblies(typeof(GameScenes).Assembly);

    /// <summary>The scene a play begins with: the consent-first boot scene, which hands over to build index 0.</summary>
    public static string? FirstScene => Source.BuildOrder.Contains(Loading.SceneName) ? Loading.SceneName : null;

    /// <summary>The pictures the scene files may name before any content is downloaded.</summary>
    public static Func<string, Sprite?> Sprites { get; } = PackagedSprites.Find;
}
