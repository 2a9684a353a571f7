/*
 * Proves that scenes written from typed objects mean the same as scenes written by hand. Shapes
 * pairs a JSON node with its SceneFileNode equivalent; the theory writes the typed one, reads both
 * texts with SceneFileReader and compares the trees. Describe flattens a tree into lines of text,
 * using Settings for the components, so a mismatch shows up as a readable line. One more fact
 * covers a setting name that the writer's types refuse.
 */
using System.Numerics;
using System.Reflection;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Tests.Support;

namespace EscapeHall.Platform.Tests.Scenes;

/// <summary>
/// Both halves of a new shape must state the same values, with colours converted: alpha 80 in hex
/// is 128f / 255f in code. The button shape passes 2 to Press and 2.0 to Volume on purpose, because
/// Describe prints the kind of each argument and would show a whole float that came back as
/// something else.
/// </summary>
public class SceneFileWriterTests
{
    // Each shape as a scene file writes it by hand and as code writes it with the typed writer.
    private static readonly Dictionary<string, (string Json, SceneFileNode Node)> Shapes = new()
    {
        ["rect, scale and rotation"] = (
            """{ "name": "Box", "active": false, "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "pivot": [0, 1], "position": [10, -20.5], "size": [-40, 30] }, "scale": [2, 3, 1], "rotation": [0, 0, 45] }""",
            new SceneFileNode("Box")
            {
                Active = false,
                Rect = new SceneFileRect(new Vector2(10f, -20.5f), new Vector2(-40f, 30f), Vector2.Zero, Vector2.One, new Vector2(0f, 1f)),
                Scale = new Vector3(2f, 3f, 1f),
                Rotation = new Vector3(0f, 0f, 45f),
            }),
        ["image"] = (
            """{ "name": "Lamp", "components": [ { "kind": "Image", "sprite": "Button_Box00_00", "color": "#FF000080", "preserveAspect": true, "raycastTarget": false, "blur": 12.5 } ] }""",
            new SceneFileNode("Lamp", new ImageSettings { Sprite = "Button_Box00_00", Color = new Color(1f, 0f, 0f, 128f / 255f), PreserveAspect = true, RaycastTarget = false, Blur = 12.5f })),
        ["text"] = (
            """{ "name": "Label", "components": [ { "kind": "Text", "text": "Say \"hi\"\n<&>", "color": "#2B2118", "size": 52, "letterSpacing": 2, "alignment": "UpperLeft", "raycastTarget": true } ] }""",
            new SceneFileNode("Label", new TextSettings { Text = "Say \"hi\"\n<&>", Color = Color.Hex("#2B2118"), FontSize = 52f, LetterSpacing = 2f, Alignment = TextAlignment.UpperLeft, RaycastTarget = true })),
        ["button bindings"] = (
            """
            { "name": "Keys", "children": [
                { "name": "Plain", "components": [ { "kind": "Image" }, { "kind": "Button", "onTap": "Ping" } ] },
                { "name": "Dial_2", "components": [ { "kind": "Button", "interactable": false, "onTap": [ { "handler": "Press", "arg": 2 }, { "handler": "Say", "arg": "two", "target": "Game" }, { "handler": "Volume", "arg": 2.0 } ] } ] } ] }
            """,
            new SceneFileNode("Keys").WithChildren(
                new SceneFileNode("Plain", new ImageSettings(), new ButtonSettings { OnTap = { "Ping" } }),
                new SceneFileNode("Dial_2", new ButtonSettings
                {
                    Interactable = false,
                    OnTap = { new SceneFileBinding("Press", HandlerArgument.Of(2)), new SceneFileBinding("Say", HandlerArgument.Of("two"), "Game"), new SceneFileBinding("Volume", HandlerArgument.Of(2f)) },
                }))),
        ["slider"] = (
            """{ "name": "Volume", "components": [ { "kind": "Slider", "value": 0.25, "interactable": false, "onChange": "Volume" } ] }""",
            new SceneFileNode("Volume", new SliderSettings { Value = 0.25f, Interactable = false, OnChange = "Volume" })),
        ["fade group and camera"] = (
            """{ "name": "Panel", "components": [ { "kind": "FadeGroup", "alpha": 0.5, "interactable": false, "blocksInput": true }, { "kind": "Camera", "size": 960, "main": true } ] }""",
            new SceneFileNode("Panel", new FadeGroupSettings { Alpha = 0.5f, Interactable = false, BlocksInput = true }, new CameraSettings { Size = 960f, Main = true })),
        ["controller settings and node references"] = (
            """{ "name": "Settings", "components": [ { "kind": "ProbeController", "Count": 3, "Label": "x", "Target": "Child_1" } ], "children": [ { "name": "Child_0" }, { "name": "Child_1", "children": [] } ] }""",
            new SceneFileNode("Settings", new ControllerSettings(nameof(ProbeController)).Set(nameof(ProbeController.Count), 3).Set(nameof(ProbeController.Label), "x").Set(nameof(ProbeController.Target), "Child_1"))
                .WithChildren(new SceneFileNode("Child_0"), new SceneFileNode("Child_1").WithChildren())),
    };

    /// <summary>
    /// Only the keys go to xunit, which keeps the case names short; the test looks up the pair
    /// itself.
    /// </summary>
    public static TheoryData<string> ShapeNames => [.. Shapes.Keys];

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void A_written_node_reads_back_as_the_same_tree_as_the_hand_written_file(string shape)
    {
        var (json, node) = Shapes[shape];

        var written = SceneFileWriter.Write([node]);

        // Comparing trees and not text leaves the writer free in spacing, member order and the
        // leaving out of defaults. Write returns a whole file, while the hand-written half is a
        // single node and needs the "nodes" wrapper first.
        Assert.Equal(Describe($$"""{ "nodes": [ {{json}} ] }"""), Describe(written));
    }

    /// <summary>
    /// A controller's settings share one JSON object with its "kind", so a setting under that key
    /// would clash with the member that selects the component. The refusal comes from Set, before
    /// anything is written.
    /// </summary>
    [Fact]
    public void A_controller_setting_cannot_take_the_name_of_the_component_kind()
    {
        Assert.Throws<ArgumentException>(() => new ControllerSettings(nameof(ProbeController)).Set(SceneFileKeys.Kind, "x"));
    }

    // Everything the reader builds: each node's own properties, each component's settings and each binding.
    private static List<string> Describe(string file)
    {
        // The reader hangs the file's top nodes under this root. The root is not part of the file,
        // so the walk starts at its children.
        var root = new SceneObject("root");
        var content = SceneFileReader.Read("Test.scene.json", file, TestScenes.Catalog, null, root);
        var lines = new List<string>();
        // Parents come before children and siblings keep their order, so a change of order counts
        // as a difference. The path, such as Keys/Dial_2, also reveals a node attached to the
        // wrong parent.
        void Walk(SceneObject node, string path)
        {
            lines.Add($"{path} active={node.ActiveSelf} min={node.AnchorMin} max={node.AnchorMax} pivot={node.Pivot} at={node.AnchoredPosition} size={node.SizeDelta} scale={node.LocalScale} rotation={node.LocalEulerAngles}");
            foreach (var component in node.Components)
            {
                lines.Add($"{path} {component.GetType().Name}: {Settings(component)}");
            }
            foreach (var child in node.Children)
            {
                Walk(child, path + "/" + child.Name);
            }
        }
        foreach (var node in root.Children)
        {
            Walk(node, node.Name);
        }
        // Bindings come back beside the tree, still naming their target as text, so they are
        // listed separately. A dash marks one without a target, which keeps it distinct from one
        // that names a node.
        lines.AddRange(content.Bindings.Select(b => $"{b.Node.Name} {b.Source.GetType().Name} -> {b.Handler}({b.Argument.Kind} {b.Argument}) on {b.Target ?? "-"}"));
        return lines;
    }

    /// <summary>
    /// Reflection picks up a new public setting without any change here. For a controller, only
    /// properties declared on its own type are read; for ProbeController in the shapes this gives
    /// Count=3, Label=x and Target=Child_1 among its values. Getters run before the filter on type,
    /// so one that throws would fail the test even if its value were then dropped. Other reference
    /// types, such as lists and delegates, are left out.
    /// </summary>
    private static string Settings(Component component)
    {
        var type = component.GetType();
        // A controller's engine properties are only there in a running scene; its settings are its own members.
        var values = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.GetIndexParameters().Length == 0 && (component is not Controller || p.DeclaringType == type))
            .Select(p => (p.Name, Type: p.PropertyType, Value: p.GetValue(component)))
            .Concat(type.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => (f.Name, Type: f.FieldType, Value: f.GetValue(component))))
            .Where(v => v.Type.IsPrimitive || v.Type.IsEnum || v.Type == typeof(string) || v.Type.IsValueType || v.Type == typeof(SceneObject))
            .OrderBy(v => v.Name, StringComparer.Ordinal)
            .Select(v => $"{v.Name}={(v.Value is SceneObject target ? target.Name : v.Value)}");
        // Names are sorted beforehand because reflection promises no order. Nodes are printed by
        // name, since the two trees being compared hold different instances.
        return string.Join(" ", values);
    }
}
