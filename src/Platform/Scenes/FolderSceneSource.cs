/*
 * Reads a scene's file from disk on each call and caches nothing, so an edited file shows at the
 * next Read. The build order comes from the caller and is not checked against the folder.
 */
namespace EscapeHall.Platform.Scenes;

/// <summary>Scene files named after their scene, "NAME.scene.json", in one folder.</summary>
public sealed class FolderSceneSource : ISceneSource
{
    private readonly string _folder;

    public FolderSceneSource(string folder, IReadOnlyList<string> buildOrder)
    {
        _folder = folder;
        BuildOrder = buildOrder;
    }

    public IReadOnlyList<string> BuildOrder { get; }

    public (string FileName, string Text) Read(string sceneName)
    {
        var path = Path.Combine(_folder, sceneName + ".scene.json");
        // Gives a missing file the same exception type as other scene file problems, with the path
        // in its message.
        if (!File.Exists(path))
        {
            throw new SceneFileException(path, null, "the scene file does not exist");
        }
        return (path, File.ReadAllText(path));
    }
}
