namespace EscapeHall.Platform.Scenes;

/// <summary>Draws a picture, tinted by a colour, over the node's rect.</summary>
public sealed class Image : Component
{
    private Sprite? _sprite;

    /// <summary>The content name of the picture; kept even before the picture itself has arrived.</summary>
    public string? SpriteName { get; set; }

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            if (value is not null)
            {
                SpriteName = value.Name;
            }
        }
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Fit the picture inside the rect keeping its aspect instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether this picture catches taps, so that it covers what lies under it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Blur radius in design-canvas pixels; 0 draws the picture sharp. Renderers without a blur ignore it.</summary>
    public float Blur { get; set; }

    /// <summary>Sizes the rect to the picture's own pixel size.</summary>
    public void SetNativeSize()
    {
        if (_sprite is { } sprite)
        {
            Owner.Size = new(sprite.Width, sprite.Height);
        }
    }
}
