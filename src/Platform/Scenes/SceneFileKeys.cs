/*
 * Names the JSON properties of scene files, grouped by the part of the file they describe. The
 * settings classes and SceneFileBinding write with them, so changing a value changes the format
 * and leaves existing files with the old name. Being public constants, they are compiled into the
 * assemblies that use them, which need rebuilding after a change.
 */
namespace EscapeHall.Platform.Scenes;

/// <summary>
/// The property names of a scene file, shared by <see cref="SceneFileReader"/> and
/// <see cref="SceneFileWriter"/>, so that the reader and every scene the code writes cannot drift apart.
/// </summary>
public static class SceneFileKeys
{
    public const string Nodes = "nodes";

    public const string Name = "name";
    public const string Active = "active";
    public const string Rect = "rect";
    public const string Scale = "scale";
    public const string Rotation = "rotation";
    public const string Components = "components";
    public const string Children = "children";

    public const string AnchorMin = "anchorMin";
    public const string AnchorMax = "anchorMax";
    public const string Pivot = "pivot";
    public const string Position = "position";
    /// <summary>
    /// FontSize and CameraSize are "size" as well, so no two of the three can be used in one JSON
    /// object.
    /// </summary>
    public const string Size = "size";

    /// <summary>
    /// ControllerSettings refuses this as a field name.
    /// </summary>
    public const string Kind = "kind";

    public const string Sprite = "sprite";
    public const string Color = "color";
    public const string PreserveAspect = "preserveAspect";
    public const string RaycastTarget = "raycastTarget";
    public const string NativeSize = "nativeSize";
    public const string Blur = "blur";

    public const string Text = "text";
    public const string FontSize = "size";
    public const string LetterSpacing = "letterSpacing";
    public const string Alignment = "alignment";

    public const string Interactable = "interactable";
    public const string OnTap = "onTap";
    /// <summary>
    /// These three form the object a binding needs when it has an argument or a target, as in
    /// {"handler":"Open","arg":3}; otherwise the handler's name is written as a plain string.
    /// </summary>
    public const string Handler = "handler";
    public const string Target = "target";
    public const string Arg = "arg";

    public const string Value = "value";
    public const string OnChange = "onChange";

    public const string Alpha = "alpha";
    public const string BlocksInput = "blocksInput";

    public const string CameraSize = "size";
    public const string Main = "main";
}
