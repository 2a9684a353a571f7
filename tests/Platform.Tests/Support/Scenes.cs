using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Tests.Support;

/// <summary>Builds headless hosts over small scene files written in the test.</summary>
public static class TestScenes
{
    public static ControllerCatalog Catalog { get; } = new ControllerCatalog().Add<ProbeController>();

    /// <summary>A host running one scene made of the given nodes (JSON objects), with a probe controller on "Game".</summary>
    public static HeadlessHost Host(params string[] nodes)
    {
        var source = new MemorySceneSource().Add("Main", SceneJson(nodes)).Add("Other", SceneJson());
        var host = HeadlessHost.Create(source, Catalog);
        host.Start("Main");
        return host;
    }

    public static string SceneJson(params string[] nodes)
    {
        var all = new[] { """{ "name": "Game", "components": [ { "kind": "ProbeController" } ] }""" }.Concat(nodes);
        return $$"""{ "nodes": [ {{string.Join(",\n", all)}} ] }""";
    }

    public static ProbeController Probe(this HeadlessHost host) => host.Node("Game").GetComponent<ProbeController>()!;

    /// <summary>A full-canvas button calling Ping, optionally inside extra node JSON.</summary>
    public static string Button(string name, float x = 0, float y = 0, float w = 200, float h = 100, string extra = "") =>
        $$"""{ "name": "{{name}}", "rect": { "position": [{{x}}, {{y}}], "size": [{{w}}, {{h}}] }, "components": [ { "kind": "Image" }, { "kind": "Button", "onTap": "Ping" } ]{{extra}} }""";
}
