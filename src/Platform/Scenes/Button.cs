namespace EscapeHall.Platform.Scenes;

/// <summary>A tappable node. Listeners run in the order they were added.</summary>
public sealed class Button : Component
{
    private readonly List<Action> _listeners = [];

    public bool Interactable { get; set; } = true;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Runs the listeners. Input reaches this only through hit-testing.</summary>
    internal void Press()
    {
        // A listener may add or remove listeners; it runs against the list as it was.
        foreach (var listener in _listeners.ToArray())
        {
            listener();
        }
    }
}
