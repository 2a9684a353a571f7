namespace EscapeHall.Platform.Scenes;

/// <summary>Something attached to a node: a picture, a text, a button, a controller.</summary>
public abstract class Component
{
    private SceneObject? _owner;

    /// <summary>The node this component is attached to.</summary>
    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    public bool IsAttached => _owner is not null;

    internal void Attach(SceneObject owner) => _owner = owner;
}
