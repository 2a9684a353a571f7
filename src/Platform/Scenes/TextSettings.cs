/*
 * Holds a text component's optional scene-file settings and writes them as properties of the JSON
 * object the caller has already opened.
 */
using System.Text.Json;

namespace EscapeHall.Platform.Scenes;

public sealed class TextSettings : SceneFileComponent
{
    public override string Kind => nameof(Scenes.Text);

    public string? Text { get; set; }

    public Color? Color { get; set; }

    public float? FontSize { get; set; }

    public float? LetterSpacing { get; set; }

    public TextAlignment? Alignment { get; set; }

    public bool? RaycastTarget { get; set; }

    internal override void WriteSettings(Utf8JsonWriter writer)
    {
        Write(writer, SceneFileKeys.Text, Text);
        Write(writer, SceneFileKeys.Color, Color);
        Write(writer, SceneFileKeys.FontSize, FontSize);
        Write(writer, SceneFileKeys.LetterSpacing, LetterSpacing);
        // Passes the alignment as text, such as MiddleCenter; the conditional call keeps an unset
        // one null, where a plain ToString would give an empty string.
        Write(writer, SceneFileKeys.Alignment, Alignment?.ToString());
        Write(writer, SceneFileKeys.RaycastTarget, RaycastTarget);
    }
}
