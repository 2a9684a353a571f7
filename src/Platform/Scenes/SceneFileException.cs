namespace EscapeHall.Platform.Scenes;

/// <summary>A scene file that cannot be loaded; the message names the file and the node.</summary>
public sealed class SceneFileException : Exception
{
    public SceneFileException(string fileName, string? nodeName, string problem, Exception? inner = null)
        : base(nodeName is null ? $"{fileName}: {problem}" : $"{fileName}: node '{nodeName}': {problem}", inner)
    {
        FileName = fileName;
        NodeName = nodeName;
    }

    public string FileName { get; }

    public string? NodeName { get; }
}
