/*
 * Builds small scenes around a button named "Go" and checks which node a tap on it would reach.
 * The theory runs a table of layouts and expects either the ping handler to run or a refusal with
 * a given reason. Two facts cover nodes kept across scenes and hit areas under rotation and scale.
 * Cover and Panel write the JSON for a node lying over the button and for one holding it.
 */
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Tests.Support;
using static EscapeHall.Platform.Tests.Support.TestScenes;

namespace EscapeHall.Platform.Tests.Scenes;

public class HitTestingTests
{
    /// <summary>
    /// Sibling order decides what lies on top, so the same Cover blocks when written after Go and
    /// does not when written before it. The refusal texts tell apart a picture that catches the
    /// tap, another button that would get it, and a Go that is reached but not interactable. The
    /// last row edits the helper's JSON by text, so it relies on Button writing "kind": "Button"
    /// with exactly that spacing.
    /// </summary>
    public static TheoryData<string, string, string?> Cases => new()
    {
        // scene nodes besides the target "Go", then the expected refusal (null: the tap reaches "Go")
        { "plain button", Button("Go"), null },
        { "later sibling picture covers it", Button("Go") + ",\n" + Cover("Cover", """{ "kind": "Image" }"""), "caught by Cover" },
        { "covering picture lets taps through", Button("Go") + ",\n" + Cover("Cover", """{ "kind": "Image", "raycastTarget": false }"""), null },
        { "covering text lets taps through", Button("Go") + ",\n" + Cover("Cover", """{ "kind": "Text", "text": "hi" }"""), null },
        { "covering button takes the tap", Button("Go") + ",\n" + Button("Other", w: 400, h: 400), "would go to Other" },
        { "covering panel faded out", Button("Go") + ",\n" + Cover("Cover", """{ "kind": "Image" }""", """{ "kind": "FadeGroup", "alpha": 0 }"""), null },
        { "covering panel not blocking", Button("Go") + ",\n" + Cover("Cover", """{ "kind": "Image" }""", """{ "kind": "FadeGroup", "blocksInput": false }"""), null },
        { "covering panel inactive", Button("Go") + ",\n" + Cover("Cover", """{ "kind": "Image" }""", active: false), null },
        { "earlier sibling does not cover", Cover("Cover", """{ "kind": "Image" }""") + ",\n" + Button("Go"), null },
        { "inside a panel that is not interactable", Panel("""{ "kind": "FadeGroup", "interactable": false }""", Button("Go")), "does not take taps now" },
        { "inside a hidden panel", Panel("""{ "kind": "FadeGroup", "alpha": 0, "interactable": false, "blocksInput": false }""", Button("Go")), "Nothing would receive" },
        { "inside an inactive panel", Panel(null, Button("Go"), active: false), "not active" },
        { "button not interactable", Button("Go", extra: "").Replace("\"kind\": \"Button\"", "\"kind\": \"Button\", \"interactable\": false"), "does not take taps now" },
    };

    /// <summary>
    /// The first argument is only a label; it names the case and appears when the ping is missing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tap_reaches_a_button_only_when_nothing_shown_and_blocking_lies_above_it(string why, string nodes, string? refusal)
    {
        var host = Host(nodes);
        if (refusal is null)
        {
            // The number after the at sign is the frame. No Frame call is made here, yet the
            // handler has run in frame 1 by the time Tap returns.
            host.Tap("Go");
            Assert.True(host.Probe().Events.Contains("ping@1"), why);
        }
        else
        {
            var error = Assert.Throws<TapRefusedException>(() => host.Tap("Go"));
            Assert.Contains(refusal, error.Message);
            // A refusal must also leave the handler alone. Matching the prefix catches a ping from
            // any frame.
            Assert.DoesNotContain(host.Probe().Events, e => e.StartsWith("ping", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Kept_objects_draw_and_catch_taps_above_the_running_scene()
    {
        var host = Host(Button("Go"), Cover("Overlay", """{ "kind": "Image" }"""));
        var overlay = host.Node("Overlay");
        // Written after Go, the overlay would cover it. Moving it to first place puts it
        // underneath, and the tap that follows proves this, so the later refusal can only come
        // from keeping the node across scenes.
        overlay.SetAsFirstSibling();
        host.Tap("Go");

        host.Engine.Scenes.KeepAcrossScenes(overlay);

        var error = Assert.Throws<TapRefusedException>(() => host.Tap("Go"));
        Assert.Contains("caught by Overlay", error.Message);
    }

    [Fact]
    public void A_turned_and_scaled_button_is_hit_where_it_is_drawn()
    {
        var host = Host("""{ "name": "Holder", "rect": { "position": [300, 0], "size": [10, 10] }, "scale": [2, 2], "rotation": [0, 0, 90], "children": [ """ + Button("Go", x: 100, y: 0, w: 40, h: 20) + " ] }");
        var go = host.Node("Go");

        // Turned a quarter about the holder at (300, 0) and doubled: the centre moves to (300, 200), 40 wide and 80 high.
        var bounds = go.WorldBounds;
        // Go's offset (100, 0) doubles to (200, 0), turns to (0, 200) and is added to (300, 0).
        // Its 40 by 20 size doubles to 80 by 40, and the quarter turn swaps the sides.
        Assert.Equal(300f, bounds.CenterX, 3);
        Assert.Equal(200f, bounds.CenterY, 3);
        Assert.Equal(40f, bounds.Width, 3);
        Assert.Equal(80f, bounds.Height, 3);
        // Each point tells the turned shape from an unturned one. 35 above the centre is inside
        // the half height of 40 but would miss an unturned half height of 20; 30 to the right is
        // outside the half width of 20 but would hit an unturned 40.
        Assert.Equal(go, host.HitTest(new(300f, 235f)).ReceiverNode);
        Assert.Null(host.HitTest(new(330f, 200f)).ReceiverNode);
    }

    /// <summary>
    /// The optional group joins the picture on the same node, so a FadeGroup passed here governs
    /// the cover itself.
    /// </summary>
    private static string Cover(string name, string component, string? group = null, bool active = true) =>
        $$"""{ "name": "{{name}}", "active": {{(active ? "true" : "false")}}, "rect": { "size": [1000, 1000] }, "components": [ {{component}}{{(group is null ? "" : ", " + group)}} ] }""";

    /// <summary>
    /// The panel carries no picture or button of its own, so the outcome for the child depends on
    /// the group and the active flag. A null group leaves an empty component list.
    /// </summary>
    private static string Panel(string? group, string child, bool active = true) =>
        $$"""{ "name": "Panel", "active": {{(active ? "true" : "false")}}, "rect": { "size": [1000, 1000] }, "components": [ {{group ?? ""}} ], "children": [ {{child}} ] }""";
}
