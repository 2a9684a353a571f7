/*
 * Holds optional settings for an image and writes those that are set, leaving out the keys of null
 * ones. The picture is given by name, so no loaded sprite is needed to write a scene.
 */
using System.Text.Json;

namespace EscapeHall.Platform.Scenes;

public sealed class ImageSettings : SceneFileComponent
{
    public override string Kind => nameof(Scenes.Image);

    public string? Sprite { get; set; }

    public Color? Color { get; set; }

    public bool? PreserveAspect { get; set; }

    public bool? RaycastTarget { get; set; }

    /// <summary>
    /// False is written to the file, while null leaves the key out.
    /// </summary>
    public bool? NativeSize { get; set; }

    public float? Blur { get; set; }

    internal override void WriteSettings(Utf8JsonWriter writer)
    {
        Write(writer, SceneFileKeys.Sprite, Sprite);
        Write(writer, SceneFileKeys.Color, Color);
        Write(writer, SceneFileKeys.PreserveAspect, PreserveAspect);
        Write(writer, SceneFileKeys.RaycastTarget, RaycastTarget);
        Write(writer, SceneFileKeys.NativeSize, NativeSize);
        Write(writer, SceneFileKeys.Blur, Blur);
    }
}
