namespace EscapeHall.Platform.Scenes;

/// <summary>A value from 0 to 1 that the player drags; listeners hear each change.</summary>
public sealed class Slider : Component
{
    private float _value;

    public event Action<float>? ValueChanged;

    public bool Interactable { get; set; } = true;

    public float Value
    {
        get => _value;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == _value)
            {
                return;
            }
            _value = clamped;
            ValueChanged?.Invoke(clamped);
        }
    }

    /// <summary>Sets the value without telling the listeners, as a scene does when it restores a setting.</summary>
    public void SetValueWithoutNotify(float value) => _value = Math.Clamp(value, 0f, 1f);
}
