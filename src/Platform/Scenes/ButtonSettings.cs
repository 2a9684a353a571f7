/*
 * Holds a button's scene-file settings, its interactable flag and tap handlers, and writes them as
 * JSON properties into an object the caller has open.
 */
using System.Text.Json;

namespace EscapeHall.Platform.Scenes;

public sealed class ButtonSettings : SceneFileComponent
{
    public override string Kind => nameof(Scenes.Button);

    public bool? Interactable { get; set; }

    /// <summary>The handlers a tap calls, in order.</summary>
    public List<SceneFileBinding> OnTap { get; } = [];

    internal override void WriteSettings(Utf8JsonWriter writer)
    {
        Write(writer, SceneFileKeys.Interactable, Interactable);
        // A single binding is written bare, several as an array in tap order, and none leaves the
        // property out.
        if (OnTap.Count == 1)
        {
            writer.WritePropertyName(SceneFileKeys.OnTap);
            OnTap[0].Write(writer);
        }
        else if (OnTap.Count > 1)
        {
            writer.WriteStartArray(SceneFileKeys.OnTap);
            foreach (var binding in OnTap)
            {
                binding.Write(writer);
            }
            writer.WriteEndArray();
        }
    }
}
