/*
 * Holds a camera's optional size and main flag and writes them under their scene-file keys, size
 * first.
 */
using System.Text.Json;

namespace EscapeHall.Platform.Scenes;

public sealed class CameraSettings : SceneFileComponent
{
    public override string Kind => nameof(Camera);

    public float? Size { get; set; }

    public bool? Main { get; set; }

    internal override void WriteSettings(Utf8JsonWriter writer)
    {
        Write(writer, SceneFileKeys.CameraSize, Size);
        Write(writer, SceneFileKeys.Main, Main);
    }
}
