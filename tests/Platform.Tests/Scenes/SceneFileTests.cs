/*
 * Checks how scene JSON becomes live nodes and how mistakes in it are reported. The failing cases
 * start a host on a broken file and examine the file name, node name and message of the
 * SceneFileException. The succeeding ones build a scene through Host, read the resulting
 * properties, and in the largest test also fire the bindings to see them reach the probe's
 * handlers.
 */
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Tests.Support;
using static EscapeHall.Platform.Tests.Support.TestScenes;

namespace EscapeHall.Platform.Tests.Scenes;

public class SceneFileTests
{
    /// <summary>
    /// The node to blame is the nearest one with a name, so a child without a name is reported
    /// against its parent Box. Handlers are matched by argument type as well as name: Press accepts
    /// the number 2 elsewhere in this class, but with "x" the search is for a Press taking a string
    /// and finds none. In the same way a slider's onChange needs a handler taking a float, which
    /// Ping is not.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        // node JSON, the node the message must name, what it must say
        { """{ "name": "Lamp", "components": [ { "kind": "Imag" } ] }""", "Lamp", "unknown component kind \"Imag\"" },
        { """{ "name": "Door", "components": [ { "kind": "Button", "onTap": "OpenDoor" } ] }""", "Door", "unknown handler \"OpenDoor\"" },
        { """{ "name": "Dial", "components": [ { "kind": "Button", "onTap": { "handler": "Press", "arg": "x" } } ] }""", "Dial", "unknown handler \"Press\" taking string" },
        { """{ "name": "Knob", "components": [ { "kind": "Slider", "onChange": "Ping" } ] }""", "Knob", "taking float" },
        { """{ "name": "Sky", "components": [ { "kind": "Image", "color": "blue" } ] }""", "Sky", "\"color\" must be" },
        { """{ "name": "Box", "rect": { "size": [1, "2"] } }""", "Box", "\"rect.size\" must be an array of numbers" },
        { """{ "name": "Box", "rect": { "sise": [1, 2] } }""", "Box", "unknown rect property \"sise\"" },
        { """{ "name": "Box", "visible": true }""", "Box", "unknown property \"visible\"" },
        { """{ "name": "Box", "active": "yes" }""", "Box", "\"active\" must be true or false" },
        { """{ "name": "Box", "components": [ { "kind": "ProbeController", "Count": "many" } ] }""", "Box", "setting \"Count\" of ProbeController" },
        { """{ "name": "Box", "components": [ { "kind": "ProbeController", "Colour": 1 } ] }""", "Box", "ProbeController has no setting \"Colour\"" },
        { """{ "name": "Box", "components": [ { "kind": "ProbeController", "OnUpdate": 1 } ] }""", "Box", "setting \"OnUpdate\" of ProbeController is a Action`1, which scene files cannot give" },
        { """{ "name": "Box", "components": [ { "kind": "ProbeController", "Target": "Nowhere" } ] }""", "Box", "names node \"Nowhere\"" },
        { """{ "name": "Box", "children": [ { "rect": {} } ] }""", "Box", "a child has no \"name\"" },
        { """{ "name": "Fog", "components": [ { "kind": "Image", "blur": -1 } ] }""", "Fog", "\"blur\" must not be negative" },
        { """{ "name": "Fog", "components": [ { "kind": "Image", "blur": "soft" } ] }""", "Fog", "\"blur\" must be a number" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_scene_file_fails_to_load_naming_the_file_and_the_node(string node, string nodeName, string problem)
    {
        var source = new MemorySceneSource().Add("Broken", SceneJson(node));
        // Creating the host stays outside the assertion: a broken scene in the source must do no
        // harm until it is started.
        var host = HeadlessHost.Create(source, Catalog);

        var error = Assert.Throws<SceneFileException>(() => host.Start("Broken"));

        Assert.Equal("Broken.scene.json", error.FileName);
        // The node is checked both as a property and inside the message, since callers may use
        // either one.
        Assert.Equal(nodeName, error.NodeName);
        Assert.Contains($"Broken.scene.json: node '{nodeName}'", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// The first argument is a piece of JSON with its own leading comma, spliced in after the kind.
    /// The first row gives { "kind": "Image", "blur": 12.5 }, and the empty one leaves the kind
    /// alone and expects a radius of 0.
    /// </summary>
    [Theory]
    [InlineData(""", "blur": 12.5""", 12.5f)]
    [InlineData("", 0f)]
    public void An_image_reads_its_blur_radius_and_is_sharp_without_one(string setting, float blur)
    {
        var host = Host($$"""{ "name": "Fog", "components": [ { "kind": "Image"{{setting}} } ] }""");

        Assert.Equal(blur, host.Node("Fog").Image!.Blur);
    }

    [Fact]
    public void Text_that_is_not_json_names_the_file_and_the_line()
    {
        var host = HeadlessHost.Create(new MemorySceneSource().Add("Broken", "{ \"nodes\": [\n { \"name\": } ] }"), Catalog);

        var error = Assert.Throws<SceneFileException>(() => host.Start("Broken"));

        Assert.StartsWith("Broken.scene.json: not valid JSON (line 2)", error.Message);
    }

    [Fact]
    public void A_scene_file_builds_nodes_components_settings_and_bindings()
    {
        // Settings refers to Label, which sits inside the inactive Panel, so resolving Target has
        // to search nested and inactive nodes.
        var host = Host(
            """
            { "name": "Panel", "active": false,
              "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [-40, -40] },
              "components": [ { "kind": "FadeGroup", "alpha": 0.5 } ],
              "children": [
                { "name": "Dial_2", "rect": { "position": [10, 20], "size": [30, 40] }, "scale": [2, 2], "rotation": [0, 0, 45],
                  "components": [
                    { "kind": "Image", "sprite": "Button_Box00_00", "color": "#FF000080", "preserveAspect": true },
                    { "kind": "Button", "onTap": [ { "handler": "Press", "arg": 2 }, { "handler": "Say", "arg": "two", "target": "Game" } ] } ] },
                { "name": "Label", "components": [ { "kind": "Text", "text": "Hello", "size": 52, "alignment": "UpperLeft" } ] },
                { "name": "Volume", "rect": { "position": [0, -600] }, "components": [ { "kind": "Slider", "value": 0.25, "onChange": "Volume" } ] }
              ] },
            { "name": "Settings", "components": [ { "kind": "ProbeController", "Count": 3, "Label": "x", "Target": "Label" } ] }
            """);

        var panel = host.Node("Panel");
        Assert.False(panel.ActiveSelf);
        // With anchors at opposite corners the size is added to the parent's: 1080 by 1920 less 40
        // each way gives 1040 by 1880.
        Assert.Equal(new(1040f, 1880f), panel.Size);
        Assert.Equal(0.5f, panel.FadeGroup!.Alpha);
        var dial = host.Node("Dial_2");
        Assert.Equal("Button_Box00_00", dial.Image!.SpriteName);
        // The last two hex digits are alpha: 80 is 128, so the value is 128/255 and not exactly
        // one half.
        Assert.Equal(new Color(1f, 0f, 0f, 128f / 255f), dial.Image.Color);
        Assert.True(dial.Image.PreserveAspect);
        // The file gives two scale numbers, and the third falls back to 1.
        Assert.Equal(new(2f, 2f, 1f), dial.LocalScale);
        Assert.Equal(45f, dial.LocalEulerAngles.Z);
        Assert.Equal(new(10f, 20f), dial.AnchoredPosition);
        var label = host.Node("Label").Text!;
        Assert.Equal(("Hello", 52f, TextAlignment.UpperLeft), (label.Value, label.FontSize, label.Alignment));
        Assert.Equal(0.25f, host.Node("Volume").Slider!.Value);
        var settings = host.Node("Settings").GetComponent<ProbeController>()!;
        Assert.Equal((3, "x"), (settings.Count, settings.Label));
        // The setting holds the node itself, not a copy or its name.
        Assert.Same(host.Node("Label"), settings.Target);

        // Panel was loaded inactive, and taps inside an inactive panel are refused, so it must be
        // switched on before Dial_2 is tapped.
        panel.SetActive(true);
        panel.FadeGroup.Show();
        host.Tap("Dial_2");
        // Assigning the value from code raises onChange just as the binding expects, with the new
        // value as the argument.
        host.Node("Volume").Slider!.Value = 0.75f;
        // The order shows that the bindings of one tap run as listed in the file. Press names no
        // target and Say names Game, yet both arrive at this probe. There is no "volume 0.25", so
        // setting the slider's first value while loading raises no event.
        Assert.Equal(["press 2", "say two", "volume 0.75"], host.Probe().Events.Where(e => !e.StartsWith("awake", StringComparison.Ordinal) && !e.StartsWith("start", StringComparison.Ordinal)));
    }
}
