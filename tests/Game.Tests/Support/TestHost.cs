/*
 * Builds a headless host over two in-memory scenes, First and Second, and starts First without
 * stepping a frame.
 */
using EscapeHall.Game.Scenes;
using EscapeHall.Game.Util;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Support;

/// <summary>Headless hosts over small scene files written in the test, with the game's controllers available.</summary>
public static class TestHost
{
    /// <summary>
    /// The test assembly is scanned too, so scenes can name kinds such as CountingSingleton.
    /// </summary>
    public static ControllerCatalog Catalog { get; } =
        ControllerCatalog.FromAssemblies(typeof(CheckStatus).Assembly, typeof(TestHost).Assembly).AddSettingTypes(GameScenes.SettingTypes);

    public static HeadlessHost Start(string nodes, string otherScene = "", IPrefsStore? store = null, int width = 1080, int height = 1920)
    {
        var source = new MemorySceneSource()
            .Add("First", $$"""{ "nodes": [ {{nodes}} ] }""")
            .Add("Second", $$"""{ "nodes": [ {{otherScene}} ] }""");
        var host = HeadlessHost.Create(source, Catalog, store: store);
        // Sized before the start, so components already meet the requested screen while First
        // loads.
        host.Engine.Screen.Resize(width, height);
        host.Start("First");
        return host;
    }
}
