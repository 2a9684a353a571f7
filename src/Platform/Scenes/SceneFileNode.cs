using System.Numerics;

namespace EscapeHall.Platform.Scenes;

/// <summary>
/// A node as a scene file holds it, for code that writes scenes (<see cref="SceneFileWriter"/>).
/// Unset properties are left out of the file, so the reader's defaults apply.
/// </summary>
public sealed class SceneFileNode
{
    public SceneFileNode(string name, params IEnumerable<SceneFileComponent> components)
    {
        Name = name;
        Components = [.. components];
    }

    public string Name { get; }

    public bool? Active { get; set; }

    public SceneFileRect? Rect { get; set; }

    public Vector3? Scale { get; set; }

    public Vector3? Rotation { get; set; }

    public List<SceneFileComponent> Components { get; }

    /// <summary>The children in drawing order; null writes no children at all.</summary>
    public List<SceneFileNode>? Children { get; set; }

    /// <summary>The first image, for code that sets its picture after the node is made.</summary>
    public ImageSettings? Image => Components.OfType<ImageSettings>().FirstOrDefault();

    public ButtonSettings? Button => Components.OfType<ButtonSettings>().FirstOrDefault();

    /// <summary>A node centred at (x, y) of its parent with the given size.</summary>
    public static SceneFileNode At(string name, float x, float y, float width, float height, params IEnumerable<SceneFileComponent> components) =>
        new(name, components) { Rect = new SceneFileRect(new Vector2(x, y), new Vector2(width, height)) };

    public SceneFileNode WithChildren(params IEnumerable<SceneFileNode> children)
    {
        Children = [.. children];
        return this;
    }

    public SceneFileNode Hidden()
    {
        Active = false;
        return this;
    }
}
