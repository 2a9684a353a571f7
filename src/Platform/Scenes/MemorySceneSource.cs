/*
 * Serves scene text from a dictionary, with a list beside it to keep the build order. Add
 * maintains both, so each name has one text and one place.
 */
namespace EscapeHall.Platform.Scenes;

/// <summary>Scene files held as strings, in build order: for tests and generated scenes.</summary>
public sealed class MemorySceneSource : ISceneSource
{
    private readonly Dictionary<string, string> _files = [];
    private readonly List<string> _order = [];

    public IReadOnlyList<string> BuildOrder => _order;

    public MemorySceneSource Add(string sceneName, string json)
    {
        // Adding a known name swaps its text but keeps its place: A, B, A leaves the order A, B.
        if (_files.TryAdd(sceneName, json))
        {
            _order.Add(sceneName);
        }
        else
        {
            _files[sceneName] = json;
        }
        return this;
    }

    /// <summary>
    /// Names match by exact case; the file name is made up for messages.
    /// </summary>
    public (string FileName, string Text) Read(string sceneName) =>
        _files.TryGetValue(sceneName, out var json)
            ? (sceneName + ".scene.json", json)
            : throw new SceneFileException(sceneName + ".scene.json", null, "no such scene");
}
