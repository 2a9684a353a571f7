namespace EscapeHall.Platform.Scenes;

/// <summary>A line or block of text drawn in the node's rect.</summary>
public sealed class Text : Component
{
    public string Value { get; set; } = "";

    public Color Color { get; set; } = Color.Black;

    /// <summary>Font size in design-canvas pixels.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Extra space between letters, in design-canvas pixels.</summary>
    public float LetterSpacing { get; set; }

    /// <summary>Texts let taps through unless told otherwise.</summary>
    public bool RaycastTarget { get; set; }
}
