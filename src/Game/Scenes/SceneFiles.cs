using System.Reflection;

namespace EscapeHall.Game.Scenes;

/// <summary>The scene files that travel inside the game's assembly, by scene name.</summary>
public static class SceneFiles
{
    public static string Read(string sceneName)
    {
        var resource = $"EscapeHall.Game.Scenes.{sceneName}.scene.json";
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource)
            ?? throw new FileNotFoundException($"the game has no scene file for {sceneName}", resource);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
