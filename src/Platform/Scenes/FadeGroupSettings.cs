/*
 * Holds optional settings for a fade group and writes those that are set. Null leaves the key out,
 * while 0 and false are still written.
 */
using System.Text.Json;

namespace EscapeHall.Platform.Scenes;

public sealed class FadeGroupSettings : SceneFileComponent
{
    public override string Kind => nameof(FadeGroup);

    public float? Alpha { get; set; }

    public bool? Interactable { get; set; }

    public bool? BlocksInput { get; set; }

    /// <summary>A group shown and taking taps, or hidden and letting them through.</summary>
    public static FadeGroupSettings Shown(bool shown) => new() { Alpha = shown ? 1f : 0f, Interactable = shown, BlocksInput = shown };

    internal override void WriteSettings(Utf8JsonWriter writer)
    {
        // Alpha goes out as given; the clamp to 0..1 is in FadeGroup's setter, not here.
        Write(writer, SceneFileKeys.Alpha, Alpha);
        Write(writer, SceneFileKeys.Interactable, Interactable);
        Write(writer, SceneFileKeys.BlocksInput, BlocksInput);
    }
}
