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

    /// <summary>The round handle's radius for a track this high: larger than the track, so a finger finds it.</summary>
    public static float HandleRadius(float trackHeight) => trackHeight * 0.65f;

    /// <summary>
    /// Where the handle's centre lies for a value: it travels between the track's ends inset by its
    /// radius, so at 0 and at 1 the whole handle stays on the track, not over what lies beside it.
    /// </summary>
    public static float HandleCentreX(RectArea track, float value)
    {
        var inset = Inset(track);
        return track.X + inset + ((track.Width - (2f * inset)) * Math.Clamp(value, 0f, 1f));
    }

    /// <summary>The value a tap or drag at x gives: the one whose handle centre lies under it.</summary>
    public static float ValueAt(RectArea track, float x)
    {
        var inset = Inset(track);
        var travel = track.Width - (2f * inset);
        return travel > 0f ? Math.Clamp((x - track.X - inset) / travel, 0f, 1f) : 0f;
    }

    private static float Inset(RectArea track) => Math.Min(HandleRadius(track.Height), track.Width / 2f);

    /// <summary>Sets the value without telling the listeners, as a scene does when it restores a setting.</summary>
    public void SetValueWithoutNotify(float value) => _value = Math.Clamp(value, 0f, 1f);
}
