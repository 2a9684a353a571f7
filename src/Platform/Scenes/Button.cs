namespace EscapeHall.Platform.Scenes;

/// <summary>A tappable node. Listeners run in the order they were added.</summary>
public sealed class Button : Component
{
    private readonly List<Action> _listeners = [];

    public bool Interactable { get; set; } = true;

    /// <summary>
    /// False for an ad's own surface (a banner, a full-screen ad's picture): a tap still opens it, but
    /// keys and pads never move focus onto it, so a player steering by keys cannot open an ad by accident.
    /// </summary>
    public bool TakesFocus { get; set; } = true;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>The listeners as they are when a tap arrives; one may add or remove others while it runs.</summary>
    internal Action[] ListenersNow() => _listeners.ToArray();
}
