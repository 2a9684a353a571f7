using System.Globalization;
using System.Text.Json.Nodes;

namespace EscapeHall.Game.Ads;

/// <summary>
/// The game scene's native panels (each with a headline, a picture and the ad-choices mark, hidden
/// until an ad arrives) and the <see cref="NativeConnectManager"/> that fills the first ones.
/// </summary>
public static class NativeNodes
{
    public const string Headline = "NativeAdHeadline";
    public const string Picture = "NativeAdImage";
    public const string Logo = "AdChoicesLogo";

    /// <summary>Panels filled with ads, one per native unit of the release.</summary>
    public const int SlotCount = 3;

    private const float Width = 900f;
    private const float Height = 240f;

    // The panels lie over the room view; nothing in them catches a tap, so the room's buttons
    // beneath stay playable (the simulated network has no tap to count anyway).
    public static JsonObject Panel(string name, int number, float y)
    {
        var panel = Node(name, 0, y, Width, Height, new JsonObject { ["kind"] = "Image", ["color"] = "#FFFFFF", ["raycastTarget"] = false });
        ((JsonArray)panel["components"]!).Add(new JsonObject { ["kind"] = "FadeGroup", ["alpha"] = 0, ["interactable"] = false, ["blocksInput"] = false });
        panel["active"] = false;
        panel["children"] = new JsonArray
        {
            Node(Entry(Picture, number), -300, 0, 240, 200, new JsonObject { ["kind"] = "Image", ["raycastTarget"] = false }),
            Node(Entry(Headline, number), 110, 0, 560, 200, new JsonObject { ["kind"] = "Text", ["text"] = "", ["color"] = "#000000", ["size"] = 40 }),
            Node(Entry(Logo, number), 425, 95, 40, 40, new JsonObject { ["kind"] = "Image", ["raycastTarget"] = false }),
        };
        return panel;
    }

    public static JsonObject Manager(IReadOnlyList<string> panels)
    {
        var slots = Enumerable.Range(0, SlotCount).ToArray();
        return Node(nameof(NativeConnectManager), 0, 0, 0, 0, new JsonObject
        {
            ["kind"] = nameof(NativeConnectManager),
            [nameof(NativeConnectManager.nativeAdHeadlines)] = Names(slots.Select(i => Entry(Headline, i))),
            [nameof(NativeConnectManager.nativeAdImages)] = Names(slots.Select(i => Entry(Picture, i))),
            [nameof(NativeConnectManager.adChoicesLogos)] = Names(slots.Select(i => Entry(Logo, i))),
            [nameof(NativeConnectManager.NativeTemp00)] = Names(panels.Take(SlotCount)),
        });
    }

    public static string Entry(string field, int i) => field + "_" + i.ToString(CultureInfo.InvariantCulture);

    private static JsonArray Names(IEnumerable<string> names) => new([.. names.Select(n => (JsonNode)n)]);

    private static JsonObject Node(string name, float x, float y, float width, float height, params JsonObject[] components) => new()
    {
        ["name"] = name,
        ["rect"] = new JsonObject { ["position"] = new JsonArray(x, y), ["size"] = new JsonArray(width, height) },
        ["components"] = new JsonArray([.. components]),
    };
}
