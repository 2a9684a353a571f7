namespace EscapeHall.Platform.Scenes;

/// <summary>Where scene files come from, and the build order that gives each its index.</summary>
public interface ISceneSource
{
    IReadOnlyList<string> BuildOrder { get; }

    /// <summary>The file's name for messages, and its text.</summary>
    (string FileName, string Text) Read(string sceneName);
}
