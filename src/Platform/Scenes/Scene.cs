namespace EscapeHall.Platform.Scenes;

/// <summary>A loaded scene: its root node, sized to the design canvas, and what it came from.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex, SceneObject root, string? fileName)
    {
        Name = name;
        BuildIndex = buildIndex;
        Root = root;
        FileName = fileName;
        root.OwningScene = this;
    }

    public string Name { get; }

    /// <summary>Position in the build order; -1 for the scene of objects that survive scene changes.</summary>
    public int BuildIndex { get; }

    public SceneObject Root { get; }

    public string? FileName { get; }

    internal SceneManager? Manager { get; set; }

    public SceneObject? Find(string name) => Root.Find(name);

    internal void NotifyDestroyed(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            if (component is Controller controller)
            {
                Manager?.Retire(controller);
            }
        }
    }

    public override string ToString() => Name;
}
