/*
 * Generates the scenes the platform benchmarks run on and starts them without a window. Json
 * writes the scene text and Host loads it, with BenchController registered so that the "Tick"
 * handler named by each button has an owner.
 */
using System.Globalization;
using System.Text;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Bench;

/// <summary>Builds a headless host over a generated scene of a given number of nodes, shaped like the game's views.</summary>
internal static class BenchScene
{
    /// <summary>
    /// Runs one frame after the start, so that first-frame work is done before a benchmark measures
    /// anything.
    /// </summary>
    public static HeadlessHost Host(int nodes, int controllers = 10)
    {
        var source = new MemorySceneSource().Add("Bench", Json(nodes, controllers));
        var host = HeadlessHost.Create(source, new ControllerCatalog().Add<BenchController>());
        host.Start("Bench");
        host.Frame();
        return host;
    }

    /// <summary>The scene file; with <paramref name="controllersLast"/> the controllers come after every button bound to them.</summary>
    public static string Json(int nodes, int controllers = 10, bool controllersLast = false)
    {
        var json = new StringBuilder("{ \"nodes\": [ ");
        void Controllers()
        {
            for (var c = 0; c < controllers; c++)
            {
                json.Append(CultureInfo.InvariantCulture, $$"""{ "name": "Controller_{{c}}", "components": [ { "kind": "BenchController" } ] }, """);
            }
        }
        if (!controllersLast)
        {
            Controllers();
        }
        // A view and its 29 buttons make 30 nodes. With 1000 nodes and 10 controllers there are 33
        // views: 10 + 33 * 30 = 1000.
        var panels = Math.Max(1, nodes / 30);
        var made = controllers;
        // The count is an upper limit, which rounding may leave unreached: 10,000 nodes with 1
        // controller give 333 views and 9,991 nodes. "Last" comes on top.
        for (var p = 0; p < panels && made < nodes; p++)
        {
            json.Append(CultureInfo.InvariantCulture, $$"""{ "name": "View_{{p}}", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] }, "components": [ { "kind": "FadeGroup" }, { "kind": "Image", "sprite": "View_{{p}}" } ], "children": [ """);
            made++;
            for (var i = 0; i < 29 && made < nodes; i++, made++)
            {
                // Buttons put the comma in front because nothing follows the last one; controllers
                // and views end with a comma because "Last" always follows them.
                json.Append(i == 0 ? "" : ", ");
                json.Append(CultureInfo.InvariantCulture, $$"""{ "name": "Btn_{{p}}_{{i}}", "rect": { "position": [{{i * 30}}, {{p * 10}}], "size": [120, 80] }, "components": [ { "kind": "Image", "sprite": "Button_{{i}}" }, { "kind": "Button", "onTap": "Tick" } ] }""");
            }
            json.Append(" ] }, ");
        }
        if (controllersLast)
        {
            Controllers();
        }
        json.Append("{ \"name\": \"Last\" } ] }");
        return json.ToString();
    }
}
