namespace EscapeHall.Platform.Scenes;

/// <summary>A requested scene change; it happens at the start of the next frame.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>0 while waiting, 1 once the new scene is in place.</summary>
    public float Progress => IsDone ? 1f : 0f;

    public bool IsDone { get; internal set; }
}
