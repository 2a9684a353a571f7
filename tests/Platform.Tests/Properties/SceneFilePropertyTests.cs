/*
 * Feeds scene text through a headless start and one frame and accepts two endings: a clean run, or
 * a SceneFileException carrying the right file name. Three properties supply the text, from
 * generated JSON trees, from a valid file with one character changed or added, and from raw bytes.
 * They meet in LoadsOrRefuses, which calls Start and lets other exceptions through so that the
 * property fails. A plain fact loads the valid text undamaged, which keeps the damage property
 * meaningful.
 */
using System.Text;
using System.Text.Json.Nodes;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Tests.Support;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace EscapeHall.Platform.Tests.Properties;

/// <summary>
/// Scene files come from a folder on disk (`--scenes DIR`): whatever they hold, loading one either
/// works or fails with a <see cref="SceneFileException"/> that names the file.
/// </summary>
public sealed class SceneFilePropertyTests
{
    /// <summary>
    /// References run both ways here: Game's Target names Lamp, which comes later, and Lamp's onTap
    /// targets Game, which comes earlier. Damage to either name therefore also exercises the lookup
    /// of nodes.
    /// </summary>
    private const string Valid = """
        { "nodes": [
          { "name": "Game", "components": [ { "kind": "ProbeController", "Count": 3, "Label": "x", "Target": "Lamp" } ] },
          { "name": "Lamp", "active": true, "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "pivot": [0.5, 0.5], "position": [10, -20], "size": [200, 100] },
            "scale": [1, 1, 1], "rotation": [0, 0, 45],
            "components": [ { "kind": "Image", "color": "#FF8800CC", "sprite": "lamp", "preserveAspect": true, "raycastTarget": true, "blur": 2 },
                            { "kind": "Button", "interactable": true, "onTap": { "handler": "Press", "arg": 2, "target": "Game" } },
                            { "kind": "FadeGroup", "alpha": 0.5, "interactable": true, "blocksInput": false } ],
            "children": [ { "name": "Label", "components": [ { "kind": "Text", "text": "Hi", "size": 40, "alignment": "MiddleCenter", "color": "#FFFFFF" } ] } ] },
          { "name": "Knob", "components": [ { "kind": "Slider", "value": 0.3, "onChange": "Volume" } ] },
          { "name": "Eye", "components": [ { "kind": "Camera", "main": true, "size": 960 } ] }
        ] }
        """;

    /// <summary>
    /// Random member names would nearly always stop at the unknown-property check. Drawing from
    /// real keys and ProbeController settings lets generated objects get as far as the checks on
    /// values.
    /// </summary>
    private static readonly string[] s_keys =
    [
        "nodes", "name", "active", "rect", "anchorMin", "anchorMax", "pivot", "position", "size", "scale", "rotation", "components", "children",
        "kind", "color", "sprite", "preserveAspect", "raycastTarget", "blur", "nativeSize", "text", "alignment", "letterSpacing", "interactable",
        "onTap", "onChange", "handler", "arg", "target", "value", "alpha", "blocksInput", "main", "Count", "Label", "Target", "OnUpdate", "Events",
    ];

    /// <summary>
    /// Names that can resolve are mixed with a two-digit colour and empty, blank, control and
    /// non-Latin strings, so generated references both succeed and fail.
    /// </summary>
    private static readonly string[] s_words =
    [
        "Image", "Text", "Button", "Slider", "FadeGroup", "Camera", "ProbeController", "Controller", "Ping", "Press", "Say", "Volume", "Fail",
        "Game", "Lamp", "#FF00FF", "#12", "MiddleCenter", "", " ", "..", "\u0000", "日本",
    ];

    /// <summary>
    /// FsCheck finds this generator by its return type when a property lists this class under
    /// Arbitrary, so it has to stay public and static.
    /// </summary>
    public static Arbitrary<string> SceneTexts()
    {
        // The doubles sit at numeric edges: 1e39 is beyond float's range, 3.4e38 just inside it,
        // 2147483648 is one more than the largest int, and 1e-45 is near the smallest float above
        // zero. They are finite, because JSON has no way to write NaN or infinity.
        var scalars = Gen.OneOf(
            Gen.Constant<JsonNode?>(null),
            Gen.Elements<JsonNode?>(JsonValue.Create(true), JsonValue.Create(false)),
            ArbMap.Default.GeneratorFor<int>().Select(i => (JsonNode?)JsonValue.Create(i)),
            Gen.Elements(0.5, -1.0, 1e39, -1e39, 3.4e38, 2147483648.0, 1e-45).Select(d => (JsonNode?)JsonValue.Create(d)),
            Gen.Elements(s_words).Select(s => (JsonNode?)JsonValue.Create(s)),
            ArbMap.Default.GeneratorFor<string>().Where(s => s is not null).Select(s => (JsonNode?)JsonValue.Create(s)));
        // Dividing the size by three ends the recursion: 30, 10, 3, 1, then 0, which gives
        // scalars. A tree of size 30 thus nests at most four containers deep.
        Gen<JsonNode?> Tree(int size)
        {
            if (size <= 0)
            {
                return scalars;
            }
            var array = Gen.Choose(0, 4).SelectMany(n => Gen.ListOf(Tree(size / 3), n)).Select(items => (JsonNode?)new JsonArray([.. items.Select(Copy)]));
            var members = Gen.Choose(0, 6).SelectMany(n => Gen.ListOf(Gen.Zip(Gen.Elements(s_keys), Tree(size / 3)), n)).Select(Object);
            return Gen.Frequency([(3, scalars), (3, array), (4, members)]);
        }
        // Five texts in six have a proper "nodes" array at the root, so most runs get past the
        // outermost check. The sixth is a bare tree, whose root may be an array, a scalar or null;
        // a null node has no object to serialise and is written out as the word null.
        var nodes = Gen.Choose(0, 4).SelectMany(n => Gen.ListOf(Tree(30), n))
            .Select(items => new JsonObject { ["nodes"] = new JsonArray([.. items.Select(Copy)]) }.ToJsonString());
        return Arb.From(Gen.Frequency([(1, Tree(20).Select(n => n?.ToJsonString() ?? "null")), (5, nodes)]));
    }

    [Property(MaxTest = 400, Arbitrary = [typeof(SceneFilePropertyTests)])]
    public void A_generated_scene_file_loads_or_is_refused_by_name(string text) => LoadsOrRefuses(text);

    /// <summary>
    /// The remainder keeps the position between 0 and Length - 1, so an insertion lands before an
    /// existing character and a replacement has one to overwrite.
    /// </summary>
    [Property(MaxTest = 400)]
    public void A_valid_scene_file_damaged_anywhere_loads_or_is_refused_by_name(PositiveInt at, char replacement, bool insert)
    {
        var text = new StringBuilder(Valid);
        var position = at.Get % text.Length;
        if (insert)
        {
            text.Insert(position, replacement);
        }
        else
        {
            text[position] = replacement;
        }
        LoadsOrRefuses(text.ToString());
    }

    /// <summary>
    /// Decoding replaces malformed UTF-8 with U+FFFD instead of throwing, so whatever the bytes
    /// are, the loader receives a string.
    /// </summary>
    [Property(MaxTest = 200)]
    public void Arbitrary_bytes_as_a_scene_file_load_or_are_refused_by_name(byte[] bytes) =>
        LoadsOrRefuses(Encoding.UTF8.GetString(bytes));

    /// <summary>
    /// If Valid itself were refused, the damage property would still pass while testing next to
    /// nothing. Reading Count back as 3 shows that the settings were applied too.
    /// </summary>
    [Fact]
    public void The_undamaged_file_loads()
    {
        var host = Start(Valid);
        Assert.Equal(3, host.Node("Game").GetComponent<ProbeController>()!.Count);
    }

    private static void LoadsOrRefuses(string text)
    {
        try
        {
            Start(text);
        }
        catch (SceneFileException e)
        {
            // The expected name is the scene name given in Start plus ".scene.json", so the two
            // must change together.
            Assert.Equal("Fuzz.scene.json", e.FileName);
        }
    }

    /// <summary>
    /// The frame after Start matters: work put off until the first frame is held to the same rule
    /// as the loading.
    /// </summary>
    private static HeadlessHost Start(string text)
    {
        var host = HeadlessHost.Create(new MemorySceneSource().Add("Fuzz", text), TestScenes.Catalog);
        host.Start("Fuzz");
        host.Frame();
        return host;
    }

    private static JsonNode? Object(List<(string Key, JsonNode? Value)> members)
    {
        var node = new JsonObject();
        foreach (var (key, value) in members)
        {
            // Setting by key lets a repeated name overwrite the earlier value, where Add would
            // throw. Drawing "name" twice keeps the second value.
            node[key] = Copy(value);
        }
        return node;
    }

    /// <summary>
    /// A JsonNode can have only one parent, and the generators hand out the same instances again
    /// and again, such as the two booleans. Attaching one a second time without cloning would
    /// throw.
    /// </summary>
    private static JsonNode? Copy(JsonNode? node) => node?.DeepClone();
}
