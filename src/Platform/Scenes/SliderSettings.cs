/*
 * Holds a slider's optional scene-file settings and writes them as properties of the JSON object
 * the caller has already opened.
 */
using System.Text.Json;

namespace EscapeHall.Platform.Scenes;

public sealed class SliderSettings : SceneFileComponent
{
    public override string Kind => nameof(Scenes.Slider);

    public float? Value { get; set; }

    public bool? Interactable { get; set; }

    public SceneFileBinding? OnChange { get; set; }

    internal override void WriteSettings(Utf8JsonWriter writer)
    {
        Write(writer, SceneFileKeys.Value, Value);
        Write(writer, SceneFileKeys.Interactable, Interactable);
        // The name is written only when a binding exists, because the binding must supply the
        // value that follows it.
        if (OnChange is { } binding)
        {
            writer.WritePropertyName(SceneFileKeys.OnChange);
            binding.Write(writer);
        }
    }
}
